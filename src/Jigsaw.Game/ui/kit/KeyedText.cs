namespace Jigsaw.Game.UI.Kit;

/// <summary>Gives its object's label a fixed text in the current language, whenever the object appears.</summary>
public sealed class KeyedText : Component
{
    public string Key { get; set; } = "";

    protected override void OnEnable() => Object.Require<Label>().Text = LocalizationHelper.GetInstance().GetText(Key);
}
