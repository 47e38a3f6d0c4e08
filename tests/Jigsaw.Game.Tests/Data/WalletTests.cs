/*
 * Checks the gold and tip balances, the purchase dialogues, the shop list and the bonuses that are
 * paid once. The tests change balances through the wallet, answer popups as a player would, and
 * compare the stored balance with the counter on screen. A restart in between shows what was
 * really saved.
 */
namespace Jigsaw.Game.Tests.Data;

public sealed class WalletTests : DataTest
{
    /// <summary>
    /// The rows cover a plain sum (30 + 12 = 42), the floor (30 - 50 gives 0, not -20) and the
    /// ceiling (int.MaxValue + 1 stays there instead of wrapping to a negative number).
    /// </summary>
    [Theory]
    [InlineData(30, 12, 42)]
    [InlineData(30, -50, 0)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    public void Balances_stay_in_range_and_survive_a_restart(int held, int change, int balance)
    {
        foreach (int amount in new[] { held, change })
        {
            Wallet.AddGold(amount, refreshUI: true);
            Wallet.AddTip(amount, isBought: false);
        }
        Assert.Equal($"{balance}", Counter.Info);

        Restart();

        Assert.Equal((balance, balance), (Wallet.GetGoldCount(), Store.GetIntForKey("tips")));
    }

    [Fact]
    public void A_payment_is_asked_for_then_taken_then_acknowledged()
    {
        List<string> steps = [];
        Wallet.AddGold(100, refreshUI: true);
        void Buy() => Wallet.TryConsumeGold(60, activity: 0, () => steps.Add("paid"), () => steps.Add("acknowledged"));

        Buy();
        Answer("No");
        Assert.Equal(100, Wallet.GetGoldCount());
        Buy();
        Answer("Yes");
        // Only one "paid" after two attempts: the refused one ran no callback, and the
        // acknowledgement still waits for "OK".
        Assert.Equal(["paid"], steps);
        Answer("OK");

        Assert.Equal(["paid", "acknowledged"], steps);
        Assert.Equal("40", Counter.Info);
    }

    /// <summary>
    /// With 25 more, 125 - 60 leaves 65. With 50 less, the remaining 50 can't cover 60, so nothing
    /// is taken and the player is offered coins.
    /// </summary>
    [Theory]
    [InlineData(25, 65, true, "OK")]
    [InlineData(-50, 50, false, "Get coins")]
    public void The_price_is_taken_from_the_balance_as_it_is_at_the_answer(int meanwhile, int balance, bool isPaid, string nextButton)
    {
        bool paid = false;
        Wallet.AddGold(100, refreshUI: true);
        Wallet.TryConsumeGold(60, activity: 0, () => paid = true);

        Wallet.AddGold(meanwhile, refreshUI: true);
        Answer("Yes");

        Assert.Equal((balance, isPaid), (Wallet.GetGoldCount(), paid));
        Assert.True(Player.SeesText(nextButton));
    }

    [Fact]
    public void The_shop_lists_its_packs_by_id_and_refuses_a_row_with_a_bad_number()
    {
        Assert.Equal([0, 1, 2, 3, 4, 5], Wallet.GetShopInfoArray().Select(pack => pack.ID));
        Assert.Equal("$ 0.99", Wallet.GetData(1)!.PriceText);

        CSVDataObject row = Content.csvTable[ResourcesManager.ShopConfig]["2"]!;
        // Text where a number is expected makes Create log an error and return null rather than
        // throw.
        row["Discount"] = "half";

        Assert.Null(MerchandiseData.Create(row));
        Assert.True(Player.Game.Log.Contains("MerchandiseData create error 2 Tag 7"));
    }

    [Fact]
    public void The_newcomer_bonus_is_offered_after_an_interrupted_tutorial_and_paid_once()
    {
        // The flag must be in the store before the systems start and read it.
        Restart(beforeSetUp: () => Store.SetBoolForKey("IsNeedTutorial", false));

        TutorialSystem.Instance.ClaimBonus(popup: false);
        // The gold is credited as soon as the bonus is offered; only the counter waits for the
        // claim.
        Assert.Equal(("0", 400), (Counter.Info, Wallet.GetGoldCount()));
        Answer("Claim");
        Assert.True(TutorialSystem.IsClaiming);
        Player.Wait(5);
        Assert.Equal(("400", false), (Counter.Info, TutorialSystem.IsClaiming));

        Restart();
        TutorialSystem.Instance.ClaimBonus(popup: true);
        Assert.Equal(400, Wallet.GetGoldCount());
    }

    [Fact]
    public void The_social_page_pays_for_the_first_visit_only()
    {
        AllUIOperator.Instance.OpenFunction["FacebookLayerView"]();
        Restart();
        AllUIOperator.Instance.OpenFunction["FacebookLayerView"]();

        // One payment of 100; a second after the restart would make 200.
        Assert.Equal(100, Wallet.GetGoldCount());
    }
}
