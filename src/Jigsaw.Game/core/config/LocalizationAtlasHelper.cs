namespace Jigsaw.Game.Core.Config;

/// <summary>Puts the names of milestone pictures and packages into labels, from the current language's picture-name table.</summary>
public sealed class LocalizationAtlasHelper : MonoSingleton<LocalizationAtlasHelper>
{
    /// <summary>Null until a picture-name table has been loaded; labels are left as they are until then.</summary>
    public CSVTable? LocalizationConfig { get; private set; }

    public void LoadConfig(CSVTable table) => LocalizationConfig = table;

    public string GetText(string key, params object?[] args) => LocalizationHelper.FormattedText(LocalizationConfig?[key], args);

    /// <summary>Sets the label of that name below <paramref name="root"/>.</summary>
    /// <returns>The text before its placeholders are filled; empty when nothing was set.</returns>
    public string SetText(SceneObject root, string name, string key, params object?[] args) =>
        FindLabel(root, name) is { } label ? LocalizationHelper.Apply(label, LocalizationConfig?[key], args) : "";

    /// <summary>Every label understands tags, so this is <see cref="SetText"/>.</summary>
    public string SetTextByRichText(SceneObject root, string name, string key, params object?[] args) => SetText(root, name, key, args);

    /// <summary>Sets the label and sizes its font so that the longest line fills a width: the given one, or else the row's.</summary>
    public string SetTextByAutoFontSize(SceneObject root, string name, string key, Font font, float targetWidth, params object?[] args) =>
        FindLabel(root, name) is { } label
            ? LocalizationHelper.ApplyByWidth(label, LocalizationConfig?[key], font, targetWidth, args)
            : "";

    public void SetTextInfo(Label label, CSVDataObject row) => LocalizationHelper.SetTextInfo(label, row);

    static Label? FindLabel(SceneObject root, string name) => GameObjectHelper.FindTheChildNode(root, name)?.Get<Label>();
}
