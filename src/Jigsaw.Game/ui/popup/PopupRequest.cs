namespace Jigsaw.Game.UI.Popup;

/// <summary>A message box for <see cref="PopupSystem"/>: a title, content that its owner builds, and buttons.</summary>
public sealed class PopupRequest : ILiving
{
    /// <param name="autoKill">Disposes the request after one showing; otherwise it can be opened again.</param>
    /// <param name="LayoutFunction">Builds the content, once and at once, usually on <see cref="PopupSystem.GeneratePanel"/>.</param>
    /// <param name="exit">Shows the close button.</param>
    public PopupRequest(bool autoKill, string? titleID, Func<SceneObject>? LayoutFunction, ButtonConfig[]? configs, bool exit)
    {
        (AutoKill, Title, ButtonConfigs, ExitEnabled) = (autoKill, titleID, configs, exit);
        if (LayoutFunction is null)
        {
            Log.Error("Popup Request Creat Error");
            Dispose();
            return;
        }

        CustomUI = LayoutFunction();
        CustomUI.Name = "PopupData";
        LayoutUtility.SetParentExtension(CustomUI, null);
        ScaleRatio = CustomUI.Size.Y / CustomUI.Size.X;
    }

    public bool ExitEnabled { get; set; }

    public bool AutoKill { get; }

    /// <summary>The text id of the title, if it has one.</summary>
    public string? Title { get; set; }

    /// <summary>The content's height over its width.</summary>
    public float ScaleRatio { get; set; }

    public SceneObject CustomUI { get; } = null!;

    /// <summary>From left to right.</summary>
    public ButtonConfig[]? ButtonConfigs { get; set; }

    /// <summary>Of the requests that wait, the highest is shown first.</summary>
    public int Priority { get; set; }

    public bool IsDestroyed { get; private set; }

    public void CacheAndHide()
    {
        LayoutUtility.SetParentExtension(CustomUI, null);
        CustomUI.Active = false;
    }

    public void Dispose()
    {
        foreach (ButtonConfig? config in ButtonConfigs ?? [])
            config?.Dispose();
        ButtonConfigs = null;
        CustomUI?.DestroyNow();
        IsDestroyed = true;
    }
}
