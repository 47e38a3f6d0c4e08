namespace Jigsaw.Game.Screens.Lobby;

/// <summary>The run of a list's places that have an element at present.</summary>
public sealed class RecyclingWindow(Action<int> create, Action<int> release)
{
    const int None = -1;

    public int LastStartIndex { get; private set; } = None;

    public int LastEndIndex { get; private set; } = None;

    /// <summary>Releases the places that leave the window, then creates those that enter it.</summary>
    public void MoveTo(int first, int last, int count)
    {
        if (count == 0)
            return;
        (first, last) = (Math.Clamp(first, 0, count - 1), Math.Clamp(last, 0, count - 1));
        Vector4 change = LayoutUtility.GetUpdateInfo(new(first, last, LastStartIndex, LastEndIndex), count - 1, None);
        (LastStartIndex, LastEndIndex) = (first, last);
        ForEach((int)change.X, (int)change.Y, release);
        ForEach((int)change.Z, (int)change.W, create);
    }

    public void Empty()
    {
        ForEach(LastStartIndex, LastEndIndex, release);
        LastStartIndex = LastEndIndex = None;
    }

    static void ForEach(int from, int to, Action<int> action)
    {
        for (int place = Math.Max(from, 0); place <= to; place++)
            action(place);
    }
}
