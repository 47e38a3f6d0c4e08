namespace Jigsaw.Trials.Tests.RandomPlay;

/// <summary>Somewhere to press, and what is there.</summary>
readonly record struct Target(string Name, Vector2 Point)
{
    public override string ToString() => $"{Name} ({Point.X:0}, {Point.Y:0})";
}

/// <summary>Finds the things that answer a press, and favours those that have been chosen least.</summary>
sealed class Targets(Session session)
{
    readonly Dictionary<string, int> timesChosen = [];

    public static Rect WholeScreen => new(Vector2.Zero, Screen.Size);

    public Target Anywhere() => new("anywhere", session.PointIn(WholeScreen));

    public Target ToClick() => Choose(each => Listens<IClickListener>(each) || Listens<IPressListener>(each));

    public Target ToDrag() => Choose(Listens<IDragListener>);

    public Target ToWheel() => Choose(Listens<IWheelListener>);

    static bool Listens<T>(SceneObject target) where T : class => target.Get<T>() is Component { IsRunning: true };

    // The cells of a list count as one control, or a long list would get all the clicks.
    static string KindOf(SceneObject target) => string.Concat(target.FullPath.Where(letter => !char.IsDigit(letter)));

    Target Choose(Func<SceneObject, bool> suits)
    {
        SceneObject[] candidates =
        [
            .. Stage.Current.Roots.SelectMany(root => root.SelfAndDescendants())
                .Where(each => each.ActiveInScene && suits(each) && each.WorldRect.Overlaps(Camera.View)),
        ];
        // The first cells of a list get more than their share, so that a picture is also met again.
        if (session.Chance(0.5))
            session.Random.Shuffle(candidates);
        foreach (IGrouping<string, SceneObject> kind in candidates.GroupBy(KindOf).OrderBy(kind => Turn(kind.Key)))
        {
            foreach (SceneObject candidate in kind)
            {
                Vector2 point = session.PointIn(Player.ScreenRectOf(candidate).Intersection(WholeScreen));
                if (HitTest.TopmostAt(point)?.Object.IsWithin(candidate) != true)
                    continue;
                timesChosen[kind.Key] = timesChosen.GetValueOrDefault(kind.Key) + 1;
                return new(candidate.FullPath, point);
            }
        }
        return Anywhere();
    }

    // Sorting by exponential draws is a weighted shuffle.
    double Turn(string kind) => -Math.Log(1 - session.Random.NextDouble()) * Reluctance(kind);

    // Deleting the profile throws away all that makes the rest of the session interesting.
    int Reluctance(string kind) =>
        kind.StartsWith("PrivacyPage") && kind.EndsWith("delete_btn") ? 30 : 1 + timesChosen.GetValueOrDefault(kind);
}
