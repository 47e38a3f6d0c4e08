using System.Net.Sockets;

namespace Jigsaw.Testing;

/// <summary>The accepting side of the servers that tests and trials run on the loopback.</summary>
public static class Connections
{
    /// <summary>
    /// Hands each connection that the listener accepts to a thread of its own, from a background thread, until the listener is
    /// stopped.
    /// </summary>
    public static void AcceptEach(TcpListener listener, Action<TcpClient> converse, string? name = null) =>
        new Thread(() =>
        {
            try
            {
                while (true)
                {
                    TcpClient client = listener.AcceptTcpClient();
                    new Thread(() => converse(client)) { IsBackground = true }.Start();
                }
            }
            catch (Exception error) when (error is SocketException or InvalidOperationException or ObjectDisposedException)
            {
                // The listener has been stopped.
            }
        })
        { IsBackground = true, Name = name }.Start();
}
