using System.Globalization;
using static SDL.SDL3;

namespace Jigsaw.Desktop;

/// <summary>This computer, as the engine sees it.</summary>
sealed record DesktopDevice(Vector2 ScreenSize, string DataPath, string ContentPath) : IDevice
{
    public TimeProvider Time => TimeProvider.System;

    public string Locale { get; } = CultureInfo.CurrentUICulture.Name;

    // Offline is the normal case: the default addresses are answered on this machine.
    public bool IsNetworkReachable => true;

    public void OpenLink(Uri address)
    {
        if (!SDL_OpenURL(address.AbsoluteUri))
            Log.Warning($"Could not open {address}: {SDL_GetError()}");
    }
}
