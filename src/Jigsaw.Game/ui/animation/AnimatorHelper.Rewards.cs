namespace Jigsaw.Game.UI.Animation;

// In all of these the items become children of coinRoot, are scattered by up to fx and fy, and numRoot is not used.
public sealed partial class AnimatorHelper
{
    const float SecondsBetweenCoins = 0.05f;
    const float HopSeconds = 0.4f;
    const float FallSeconds = 0.8f;

    /// <summary>How large the effects, which are drawn for tablets, are on this device.</summary>
    internal static float PhoneFactor => GameDef.GetInstance().DeviceScreen == GameDef.ScreenType.PAD ? 1 : 0.75f * NarrowFactor;

    internal static float NarrowFactor =>
        GameDef.GetInstance() is { DeviceScreen: GameDef.ScreenType.FullScreen } device ? device.FullScreenScaleW : 1;

    /// <summary>Coins burst out at a point of the world, hop, and drop into a counter. The action runs when the last has landed.</summary>
    public void GetCoinsAnim3D(
        Vector3 start, int showNum, SceneObject? coinRoot, SceneObject? targetRoot, SceneObject? numRoot,
        float fx, float fy, Action? action = null)
    {
        if (!coinRoot.IsAlive() || !targetRoot.IsAlive())
            return;
        SceneObject template = RewardTokens.Load(RewardTokens.SpinningCoin);
        Vector2 origin = coinRoot.ToLocal(start.XY());
        Vector3 end = coinRoot.ToLocal(targetRoot.WorldPosition.XY()).WithZ();
        for (int i = 0; i < showNum; i++)
        {
            SceneObject coin = template.Copy(coinRoot);
            coin.LocalPosition = (origin + Scatter(fx, fy) * PhoneFactor).WithZ();
            HopAndDrop(coin, i * SecondsBetweenCoins, end, i == showNum - 1 ? action : null);
        }
        AudioHelper.GetInstance().PlayEffect("clip_coin_out");
    }

    /// <summary>Copies of a template fly in a bow to a target, which bounces at the first arrival; then the action runs.</summary>
    /// <param name="curve">0: as coins, 1: as a picture, 2: as hints, -1: as whatever the template is named.</param>
    public void GetCoinsAnim(
        SceneObject preb, Vector3 start, int showNum, SceneObject? coinRoot, SceneObject? targetRoot, SceneObject? numRoot,
        float fx, float fy, Action? action = null, int curve = RewardFlight.ByName, float timedelay = 0)
    {
        if (Fly(FlightStyle.Bow, preb, start, showNum, coinRoot, targetRoot, new(fx, fy), action, curve, timedelay)
            && (preb.Name == RewardTokens.Coin || curve == RewardFlight.AsCoins))
            AudioHelper.GetInstance().PlayEffect("clip_coins");
    }

    /// <summary>Like <see cref="GetCoinsAnim"/>, on a flatter path that starts fast.</summary>
    public void GetAtlasAnim(
        SceneObject preb, Vector3 start, int showNum, SceneObject? coinRoot, SceneObject? targetRoot, SceneObject? numRoot,
        float fx, float fy, Action? action = null, int curve = RewardFlight.ByName, float timedelay = 0) =>
        Fly(FlightStyle.Flat, preb, start, showNum, coinRoot, targetRoot, new(fx, fy), action, curve, timedelay);

    /// <summary>Like <see cref="GetCoinsAnim"/>, after a wind-up in the other direction.</summary>
    public void GetCoins1Anim(
        SceneObject preb, Vector3 start, int showNum, SceneObject? coinRoot, SceneObject? targetRoot, SceneObject? numRoot,
        float fx, float fy, Action? action = null, int curve = RewardFlight.ByName, float timedelay = 0) =>
        Fly(FlightStyle.WindUp, preb, start, showNum, coinRoot, targetRoot, new(fx, fy), action, curve, timedelay);

    static Vector2 Scatter(float x, float y) => new(Dice.Between(-x, x), Dice.Between(-y, y));

    static bool Fly(
        FlightStyle style, SceneObject template, Vector3 start, int count, SceneObject? root, SceneObject? target, Vector2 spread,
        Action? action, int curve, float delay)
    {
        if (!root.IsAlive() || !target.IsAlive())
            return false;
        var flight = new RewardFlight(style, template, curve, root, target, action);
        for (int i = 0; i < count; i++)
            flight.Launch(root.ToLocal(start.XY()) + Scatter(spread.X, spread.Y), delay);
        return true;
    }

    static void HopAndDrop(SceneObject coin, float delay, Vector3 end, Action? landed)
    {
        RigPlayer spin = coin.GetInChildren<RigPlayer>()!;
        float y = coin.LocalPosition.Y;
        (spin.Enabled, coin.LocalScale) = (false, Vector3.Zero);
        new Timeline(coin)
            .Pause(delay)
            .Call(() => spin.Enabled = true)
            .Next(coin.TweenScale(PhoneFactor, HopSeconds))
            .Next(coin.TweenLocalY(y + 40, HopSeconds))
            .Next(coin.TweenLocalY(y - 60, HopSeconds))
            .Next(coin.TweenLocalPosition(end, FallSeconds))
            .Alongside(coin.TweenScale(0.9f * PhoneFactor, FallSeconds))
            .Then(() =>
            {
                Log.Guard(landed);
                AudioHelper.GetInstance().PlayEffect("clip_coin_in");
                coin.Destroy();
            });
    }
}
