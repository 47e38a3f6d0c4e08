/*
 * Plays what follows a claim, over amounts that are already stored. RewardValueCallBack starts
 * AllNewAnimationsStepTwo, which runs the coin text at once and the star text 0.2 seconds later.
 * The star text sends off the coins together with the count-up of the balance, then the stars, and
 * last UpdateStarMileStoneProgress, which moves the bar. Waits alone tie these steps together, so
 * a changed duration has to be matched in the waits around it.
 */
namespace Jigsaw.Game.Screens.Play.Completion;

// What the player sees after the claim. None of it changes what is stored.
public sealed partial class BattleOverSubLayer
{
    const int CoinsPerFlight = 20;
    const int StarsPerFlight = 5;
    const float FlightScatter = 75;
    const float StarFlightSeconds = 1;
    const int StarPathSamples = 10;

    SceneObject StarSprite => StarRow["StarSprite"];

    static GameControl Tasks => GameControl.GetInstance();

    void AllNewAnimationsStepTwo()
    {
        LayerCtrl.lockobj.Active = LayerCtrl.exitBtn.Active = true;
        LayerCtrl.rewardVideoBtn.Active = LayerCtrl.normalRewardBtn.Active = false;
        LayerCtrl.nextPuzzleTitleRoot.Active = true;
        LayerCtrl.nextPuzzleTitleRoot.TweenLocalY(0, 0.5f);
        Tasks.StartTask(CoinTextAnimaiton());
        // The lock goes after 0.4 seconds, while flights and count-ups still run. The player may
        // therefore leave in the middle, and OnClose stops the tasks.
        new Timeline(LayerCtrl).Pause(0.2f).Call(() => Tasks.StartTask(StartTextAnimation())).Pause(0.2f).Call(() =>
        {
            if (TimeManager.GetInstance().IsTimeShow())
                PopIn(MilestonePanel);
            LayerCtrl.lockobj.Active = false;
        });
    }

    static void Pulse(SceneObject icon) => new Timeline(icon).Next(icon.TweenScale(1.15f, 0.1f)).Next(icon.TweenScale(1, 0.1f));

    void ShadowCoin() => Pulse(CoinRow["CoinSprite"]);

    void ShadowStar() => Pulse(StarSprite);

    IEnumerable<Wait> CoinTextAnimaiton()
    {
        PopIn(CoinRow);
        yield return Wait.Seconds(0.1f);
        ShadowCoin();
        LayerCtrl.rewardCoinText.Text = $"X{layerParam.coinGift}";
    }

    IEnumerable<Wait> StartTextAnimation()
    {
        int stars = layerParam.startGift;
        if (stars > 0)
            PopIn(StarRow);
        ShadowStar();
        AudioHelper.GetInstance().PlayEffect(stars > 1 ? "clip_numAdd" : "clip_numAdd_last");
        ShowAmounts();
        yield return Wait.Seconds(0.5f);

        if (layerParam.coinGift != 0)
        {
            SceneObject counter = LayerCtrl.coinAmountText.Object.Parent!["CoinImage"];
            AnimatorHelper.GetInstance()
                .GetCoinsAnim3D(CoinRow.WorldPosition, CoinsPerFlight, CoinRow, counter, CoinRow, -FlightScatter, FlightScatter);
            Tasks.StartTask(AddCoinTextAnimation());
            yield return Wait.Seconds(0.5f);
        }
        if (stars > 0)
        {
            FlyStars();
            // A star needs 1.1 to 1.3 seconds, 0.1 to 0.3 to grow and 1 to fly, so the bar begins
            // to count as they land.
            yield return Wait.Seconds(1.2f);
            Tasks.StartTask(UpdateStarMileStoneProgress());
        }
    }

    IEnumerable<Wait> AddCoinTextAnimation()
    {
        const float UntilCoinsLandSeconds = 1.8f;
        yield return Wait.Seconds(UntilCoinsLandSeconds);
        // Gold already includes the reward, so the count climbs up to it: with 130 coins, 30 of
        // them new, it shows 100, 101 and so on to 130, one number per fixed step.
        for (int addCointCount = layerParam.coinGift; addCointCount >= 0; addCointCount--)
        {
            LayerCtrl.coinAmountText.Text = $"{Gold - addCointCount}";
            yield return Wait.FixedStep;
        }
        EconomicSystem.Instance.RefreshAllGoldInfos();
    }

    void FlyStars()
    {
        AudioHelper.GetInstance().PlayEffect("clip_cup");
        // The path is given in local positions, so the bar's place is first brought into the space
        // of StarSprite.
        Vector3 bar = StarSprite.ToLocal(LayerCtrl.milestoneProgressImage.Object.WorldPosition.XY()).WithZ();
        for (int i = 0; i < StarsPerFlight; i++)
        {
            // The picture changes on the copy: the template is shared with every coin flight of the game.
            SceneObject star = RewardTokens.Load(RewardTokens.Coin).Copy(StarSprite).Scaled(0);
            (star.Require<Image>().Sprite, star.SizeDelta) = (StarSprite.Require<Image>().Sprite, StarSprite.Size);
            var start = new Vector3(Dice.Between(-FlightScatter, FlightScatter), Dice.Between(-FlightScatter, FlightScatter), 0);
            star.LocalPosition = start;
            // The bar's point is added behind the sampled curve so that the path ends exactly
            // there. The star shrinks while it flies and is destroyed at the end.
            new Timeline(star)
                .Next(star.TweenScale(1, Dice.Between(0.1f, 0.3f)).Eased(Ease.OutQuart))
                .Next(star.TweenLocalPath([.. new MyBezier(start, start, bar, StarPathSamples).vertexs, bar], StarFlightSeconds)
                    .Eased(Ease.InOutQuad))
                .Alongside(star.TweenScale(0.1f, StarFlightSeconds).Eased(Ease.InQuart))
                .Then(star.Destroy);
        }
    }
}
