/*
 * Flies copies of a reward template to a target. Launch pops a copy up and, after its pauses,
 * calls SetOff, which moves it along a Bézier path; Arrive then destroys it. The copies launched
 * from one instance share the arrived flag, so only the first to land makes the target bounce and
 * runs the action. A new burst therefore needs a new instance.
 */
namespace Jigsaw.Game.UI.Animation;

enum FlightStyle
{
    Bow,
    Flat,
    WindUp,
}

/// <summary>The flight of some copies of one template to one target.</summary>
sealed class RewardFlight(FlightStyle style, SceneObject template, int curve, SceneObject root, SceneObject target, Action? action)
{
    public const int ByName = -1;
    public const int AsCoins = 0;
    public const int AsPicture = 1;
    public const int AsHints = 2;

    const float MoveTime = 1;
    const float WindUpSeconds = 0.8f;
    const float LateStartSeconds = 0.2f;
    const float BounceSeconds = 0.2f;
    const int PathSamples = 10;

    bool arrived;

    string Kind => curve switch
    {
        AsCoins => RewardTokens.Coin,
        AsPicture => RewardTokens.Picture,
        AsHints => RewardTokens.Hint,
        _ => template.Name,
    };

    /// <summary>
    /// Goes by the template's own name, not by Kind, so an explicit curve does not change it.
    /// </summary>
    bool FadesOut => template.Name is RewardTokens.Picture or RewardTokens.Hint;

    bool IsPictureBow => style == FlightStyle.Bow && curve == AsPicture;

    /// <summary>From the start to the point towards which the path bows.</summary>
    Vector2 Bow
    {
        get
        {
            bool flat = style == FlightStyle.Flat;
            // Before the phone factor this is (-400, -1200), or (-800, -400) when flat. Coins turn
            // it round to (400, 1200), and on the flat style they get no bow, which makes their
            // path straight.
            var bow = new Vector2(flat ? -800 : -400, (template.Name == RewardTokens.SeasonPicture ? -840 : -1200) / (flat ? 3f : 1));
            bow *= AnimatorHelper.PhoneFactor;
            return Kind switch
            {
                RewardTokens.Coin => flat ? Vector2.Zero : -bow,
                RewardTokens.Picture when style == FlightStyle.WindUp => bow with { X = 1.5f * bow.X },
                _ => bow,
            };
        }
    }

    /// <summary>Pops one copy up at a point of the root, and sends it off after a delay.</summary>
    public void Launch(Vector2 from, float delay)
    {
        SceneObject item = template.Copy(root);
        // A copy is a child of the root and inherits its scale; at a root scale of 0.5 this gives
        // 2, which cancels it.
        float unscaled = 1 / root.LocalScale.X;
        float normalScale = curve == ByName ? AnimatorHelper.PhoneFactor : style == FlightStyle.Bow ? unscaled : 1;
        bool startsFull = FadesOut || template.Name == RewardTokens.SeasonPicture;
        // By name, coins grow from nothing while pictures and hints appear at full size. With an
        // explicit curve a copy starts at the scale that cancels the root's.
        item.LocalScale = new(curve != ByName ? unscaled : startsFull ? normalScale : 0);
        item.LocalPosition = from.WithZ();

        // Read once at launch, so a target that moves later is not followed.
        Vector3 to = root.ToLocal(target.WorldPosition.XY()).WithZ();
        new Timeline(item)
            .Pause(IsPictureBow ? LateStartSeconds : 0)
            .Next(item.TweenScale(normalScale, Dice.Between(0.1f, 0.3f)).Eased(Ease.OutQuart))
            .Pause(delay + (template.Name == RewardTokens.Hint ? LateStartSeconds : 0))
            .Then(() => SetOff(item, to, normalScale));
    }

    void SetOff(SceneObject item, Vector3 to, float normalScale)
    {
        Vector3 start = item.LocalPosition, control = start + Bow.WithZ();
        var flight = new Timeline(item);
        if (style == FlightStyle.WindUp)
        {
            // A fifth of the bow's height, the other way: a bow of -1200 lifts the copy by 240
            // first.
            Vector3 back = start with { Y = start.Y - 0.2f * Bow.Y };
            flight.Next(item.TweenLocalPosition(back, WindUpSeconds).Eased(Ease.OutBack));
            start = template.Name == RewardTokens.Picture ? back : start;
        }

        // The curve's samples stop at t = 0.9, so the target is added as the eleventh point;
        // without it the copy would end short.
        List<Vector3> path = [.. new MyBezier(start, control, to, PathSamples).vertexs, to];
        flight.Next(item.TweenLocalPath(path, MoveTime).Eased(style == FlightStyle.Flat ? Ease.OutQuad : Ease.InOutQuad));
        if (curve == ByName)
        {
            // Shares of the normal scale: at a phone factor of 0.75 a picture shrinks to 0.2 *
            // 0.75 = 0.15.
            float finalScale = template.Name == RewardTokens.Hint ? 0.5f : Kind switch
            {
                RewardTokens.Coin => 1,
                RewardTokens.Picture => 0.2f,
                RewardTokens.SeasonPicture => 0.5f,
                _ => 0.1f,
            };
            flight.Alongside(item.TweenScale(finalScale * normalScale, MoveTime));
            flight.Alongside(FadesOut ? FadeAtEnd(item, alpha: 0.1f, seconds: 0.3f) : null);
        }
        else if (IsPictureBow)
        {
            flight.Alongside(item.TweenScale(normalScale / 2, MoveTime)).Alongside(FadeAtEnd(item, alpha: 0, seconds: 0.25f));
        }
        flight.Then(() => Arrive(item));
    }

    /// <summary>
    /// Delayed so that the fade ends together with the move: one of 0.3 s starts 0.7 s into it.
    /// </summary>
    static Tween FadeAtEnd(SceneObject item, float alpha, float seconds) =>
        item.GetOrAdd<FadeGroup>().TweenAlpha(alpha, seconds).Delayed(MoveTime - seconds);

    void Arrive(SceneObject item)
    {
        item.Destroy();
        // A target named "gallery_pos" neither bounces nor runs the action.
        if (arrived || target.Name == "gallery_pos")
            return;
        arrived = true;

        // Read in the middle of another flight's bounce, the target's scale would stay off for good.
        Tween.CompleteAll(new BounceOf(target));
        // At a resting scale of 1 the target goes to 0.9, 1.1 and back to 1 in 0.6 s, and only
        // then does the action run.
        float rest = target.Name == "home" ? 0.9f * AnimatorHelper.PhoneFactor : target.LocalScale.X;
        new Timeline(new BounceOf(target))
            .Next(target.TweenScale(rest - 0.1f, BounceSeconds))
            .Next(target.TweenScale(rest + 0.1f, BounceSeconds))
            .Next(target.TweenScale(rest, BounceSeconds))
            .Then(action);
    }

    /// <summary>
    /// Being a record, it compares by value: bounces of one target started by different flights
    /// have equal keys, which lets CompleteAll find them.
    /// </summary>
    sealed record BounceOf(SceneObject Target);
}
