namespace Jigsaw.Engine.UI;

/// <summary>Finds what a press would land on. A graphic is hit anywhere in its rectangle, however transparent it is.</summary>
public static class HitTest
{
    /// <summary>The frontmost graphic that catches presses at a point of the screen.</summary>
    public static Graphic? TopmostAt(Vector2 screenPoint)
    {
        DrawList list = PerRun<DrawList>.Value;
        list.Refresh();
        for (int i = list.Items.Length - 1; i >= 0; i--)
        {
            if (list.Items[i] is { Pressable: true, Drawable: Graphic { CatchesPresses: true } graphic } item
                && graphic.Object.ContainsScreenPoint(screenPoint) && IsInside(list.Clips, item.Clip, screenPoint))
                return graphic;
        }
        return null;
    }

    static bool IsInside(ReadOnlySpan<ClipArea> clips, int clip, Vector2 screenPoint) =>
        clip == ClipArea.None || clips[clip].Object.ContainsScreenPoint(screenPoint) && IsInside(clips, clips[clip].Outer, screenPoint);
}
