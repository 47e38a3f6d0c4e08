using System.Text;

namespace Jigsaw.Testing;

public sealed partial class Player
{
    // An object that moves further than this in a frame would be missed, as it would by a hand.
    const float StillPixels = 2;

    // The middle first; then the rest, for an object that is partly covered or clipped.
    static readonly IReadOnlyList<float> AimShares = [0.5f, 0.3f, 0.7f, 0.1f, 0.9f];

    /// <summary>The texts on the screen, in the order of the tree, even those that are clipped or covered.</summary>
    public IReadOnlyList<string> VisibleTexts => [.. VisibleLabels.Select(label => label.Text)];

    public IEnumerable<Label> VisibleLabels => game.Stage.FindAll<Label>()
        .Where(label => label is { IsRunning: true, Text.Length: > 0, Alpha: > 0 } && IsVisible(label.Object));

    /// <summary>Whether an object of that name, or whose path ends so, is active, on the screen and not faded out.</summary>
    public bool Sees(string nameOrPath) => Visible(nameOrPath).Any();

    public bool SeesText(string text) => LabelsSaying(text).Any();

    /// <summary>Whether a press could land on such an object right now.</summary>
    public bool CanReach(string nameOrPath) => FindPointOn(nameOrPath) is not null;

    /// <summary>Where a press would land on such an object right now, if anywhere.</summary>
    public Vector2? FindPointOn(string nameOrPath) => Visible(nameOrPath).Select(Aim).FirstOrDefault(point => point is not null);

    public Player WaitFor(string nameOrPath) => Await($"\"{nameOrPath}\"", () => Sees(nameOrPath));

    public Player WaitForText(string text) => Await($"the text \"{text}\"", () => SeesText(text));

    public Player WaitUntilGone(string nameOrPath) => Await($"\"{nameOrPath}\" to go", () => !Sees(nameOrPath));

    /// <summary>A screen point at which a press lands on the object. Waits until there is one and it holds still.</summary>
    public Vector2 PointOn(string nameOrPath) => AwaitPoint($"\"{nameOrPath}\"", () => Visible(nameOrPath));

    /// <inheritdoc cref="PointOn(string)"/>
    public Vector2 PointOn(SceneObject target) => AwaitPoint($"\"{target.FullPath}\"", () => IsVisible(target) ? [target] : []);

    /// <summary>Where on the screen the visible object of that name lies.</summary>
    public Rect BoxOf(string nameOrPath) => ScreenRectOf(Visible(nameOrPath).First());

    /// <summary>Where on the screen the last label with that text lies.</summary>
    public Rect BoxOfText(string text) => ScreenRectOf(LabelsSaying(text).Last());

    /// <summary>The visible tree, an object a line, with its components, its rectangle on the screen and its text.</summary>
    public string DescribeScreen()
    {
        var lines = new StringBuilder();
        foreach (SceneObject root in game.Stage.Roots)
            Describe(root, 0, lines);
        return lines.ToString();
    }

    /// <summary>The upright box around an object, in pixels of the screen.</summary>
    public static Rect ScreenRectOf(SceneObject target) =>
        Rect.Between(Camera.WorldToScreen(target.WorldRect.Min), Camera.WorldToScreen(target.WorldRect.Max));

    static void Describe(SceneObject target, int depth, StringBuilder lines)
    {
        if (!target.SelfAndDescendants().Any(each => each.HasRect && IsVisible(each)))
            return;
        Rect box = ScreenRectOf(target);
        lines.Append(' ', 2 * depth).Append($"{target.Name} ({box.X:0}, {box.Y:0}) {box.Width:0}x{box.Height:0}");
        foreach (Component component in target.Components)
            lines.Append(component is Label label ? $" \"{label.Text.ReplaceLineEndings("\\n")}\"" : $" {component.GetType().Name}");
        lines.AppendLine();
        foreach (SceneObject child in target.Children)
            Describe(child, depth + 1, lines);
    }

    static bool IsVisible(SceneObject target)
    {
        if (!target.ActiveInScene || target.IsDoomed || target.LocalToWorld.GetDeterminant() == 0)
            return false;
        for (SceneObject? each = target; each is not null; each = each.Parent)
        {
            if (each.Get<FadeGroup>() is { IsRunning: true, Alpha: <= 0 })
                return false;
        }
        return target.WorldRect.Overlaps(Camera.View);
    }

    static Vector2? Aim(SceneObject target)
    {
        var screen = new Rect(Vector2.Zero, Screen.Size);
        return AimShares
            .SelectMany(y => AimShares.Select(x => target.LocalToScreen(target.Rect.Min + target.Rect.Size * new Vector2(x, y))))
            .Where(point => screen.Contains(point) && HitTest.TopmostAt(point)?.Object is { } hit && Serves(hit, target))
            .Select(point => (Vector2?)point)
            .FirstOrDefault();
    }

    // A label need not catch presses itself, as long as the press goes to the control that it belongs to.
    static bool Serves(SceneObject hit, SceneObject target) =>
        hit.IsWithin(target) || (ControlOf(hit) is { } control && control == ControlOf(target));

    static SceneObject? ControlOf(SceneObject? part) =>
        part is null || part.Get<IClickListener>() is not null || part.Get<IPressListener>() is not null
            ? part
            : ControlOf(part.Parent);

    IEnumerable<SceneObject> LabelsSaying(string text) =>
        VisibleLabels.Where(label => label.Text == text).Select(label => label.Object);

    IEnumerable<SceneObject> Visible(string nameOrPath)
    {
        string name = nameOrPath[(nameOrPath.LastIndexOf('/') + 1)..];
        return game.Stage.Roots.Where(root => root.ActiveInScene).SelectMany(root => root.SelfAndDescendants())
            .Where(each => each.Name == name && $"/{each.FullPath}".EndsWith($"/{nameOrPath}", StringComparison.Ordinal))
            .Where(IsVisible);
    }

    Vector2 AwaitPoint(string what, Func<IEnumerable<SceneObject>> candidates)
    {
        Vector2? point = null;
        Await($"{what} to be within reach", () =>
        {
            Vector2? before = point;
            point = candidates().Select(Aim).FirstOrDefault(found => found is not null);
            return (point - before)?.Length() <= StillPixels;
        });
        return point!.Value;
    }

    Player Await(string what, Func<bool> condition)
    {
        try
        {
            return Act(() => game.RunUntil(condition, what));
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message}\n\nOn the screen:\n{DescribeScreen()}");
        }
    }
}
