/*
 * Raises Clicked on a pointer click, provided the inherited AcceptsInput holds at that moment.
 */
namespace Jigsaw.Engine.UI;

/// <summary>A control that is clicked.</summary>
public class Button : Pressable, IClickListener
{
    public Signal Clicked { get; } = new();

    public virtual void OnPointerClick(PointerEvent pointer)
    {
        if (AcceptsInput)
            Clicked.Raise();
    }
}
