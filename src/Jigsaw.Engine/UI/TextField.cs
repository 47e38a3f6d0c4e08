using System.Globalization;

namespace Jigsaw.Engine.UI;

/// <summary>One line of text that the player types while it is selected.</summary>
public class TextField : Pressable, ITypingListener
{
    const string Caret = "|";

    public Signal<string> Changed { get; } = new();

    /// <summary>Raised when the editing ends, by Enter or by a press elsewhere.</summary>
    public Signal<string> Submitted { get; } = new();

    /// <summary>Shows the value.</summary>
    public Label? Label { get; set; }

    /// <summary>Shown while the field is empty and not being edited.</summary>
    public SceneObject? Placeholder { get; set; }

    public string Value
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            Changed.Raise(value);
        }
    } = "";

    public bool IsEditing => Selection.Current == Object;

    public void OnText(string text) => Value += string.Concat(text.Where(character => !char.IsControl(character)));

    public void OnBackspace()
    {
        if (StringInfo.ParseCombiningCharacters(Value) is [.., var lastStart])
            Value = Value[..lastStart];
    }

    public void OnEnter() => Selection.Current = null;

    public override void OnDeselect()
    {
        base.OnDeselect();
        Submitted.Raise(Value);
    }

    protected internal override void OnLateFrame()
    {
        base.OnLateFrame();
        Label?.RichText = false;
        Label?.Text = IsEditing ? Value + Caret : Value;
        Placeholder?.Active = Value.Length == 0 && !IsEditing;
    }
}
