/*
 * Follows the player from the last move through the lose popups to a continue, a new try or the
 * way home. Each case starts on a hopeless level 2 with 5000 coins and usually calls
 * RunOutOfMoves, then answers the popups by clicks. PlayOn waits for a continue to take effect;
 * Refuse turns the offers down until the try-again card is up. LevelFailPopup holds the price, the
 * extra moves and the result, and ProgressSession.noMovesCount, which grows each time the moves
 * run out, decides how far the price has risen.
 */
using Saffron.Engine.UI.Scrolling;
using Saffron.Game.Home;
using Saffron.Game.Level;
using Saffron.Game.Level.Lose;
using Saffron.Game.Level.Lose.Offers;
using Saffron.Game.Level.Lose.Steps;
using Saffron.Game.Shopping;
using Saffron.Services;
using Saffron.Tools;

namespace Saffron.Game.Tests.Level;

public sealed class LoseFlowTests : IDisposable
{
    const int Coins = 5000;

    readonly HeadlessGame game = new ReturningPlayer(cleared: 1) { Coins = Coins }.Start().EnterHopelessLevel(number: 2);

    static int Moves => SessionInfo.current!.GetMovesCount();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_continue_for_coins_costs_more_and_brings_one_more_bomb()
    {
        List<int> bombs = [];
        Project.onBoosterCreated.Add(created => bombs.Add(created.Count));
        // The four prices add up to 4800, within the 5000 coins the player starts with, so no step
        // ends in the shop.
        foreach (var price in (int[])[500, 900, 1400, 2000])
        {
            var before = Player.Instance.Coin;
            game.RunOutOfMoves().Run(1.6f);
            // The ad is offered at the first price only.
            Assert.Equal(price == 500, game.CanClick("LevelFailStep1/Ad"));
            game.Click("LevelFailStep1/Coins");
            PlayOn();
            Assert.Equal((price, 5), (before - Player.Instance.Coin, Moves));
        }
        // One entry for each continue: the first brings no bomb, the fourth three.
        Assert.Equal([0, 1, 2, 3], bombs);
    }

    [Theory]
    [InlineData("LevelFailStep1/Ad", "Continue", "ExtraMoveByRewardedAd")]
    [InlineData("PromotionInLose/Coins2/Buy", "Buy", "ExtraMoveByIAP")]
    public void An_ad_or_a_purchase_continues_without_spending_coins(string button, string answer, string gain)
    {
        List<object?> gains = [];
        // Gathers the source named in each journal entry about used moves. Several entries may be
        // written for one continue, hence the Distinct before Single below.
        Outside.Services.Journal.Written += entry => gains.AddRange(entry.Name == "v_move_use" ? [entry.Values["gain_type"]] : []);
        game.RunOutOfMoves().Run(2.5f);
        game.Click(button);
        game.Run(4);
        game.Click(answer);
        PlayOn();

        Assert.Equal(5, Moves);
        // A range, because the purchase may add coins while the ad leaves the balance as it was;
        // neither may take any away.
        Assert.InRange(Player.Instance.Coin, Coins, int.MaxValue);
        Assert.Equal(gain, Assert.Single(gains.Distinct()));
        Assert.Null(PromotionInLose.Instance);
    }

    [Fact]
    public void A_paid_continue_is_neither_paid_again_nor_lost_by_closing()
    {
        game.RunOutOfMoves();
        var popup = LevelFailPopup.main!;
        // The second payment and the close arrive before the first has been carried out. Only the
        // first may count: 5000 - 500 = 4500 coins and five moves.
        popup.BtnGetExtraMoveByCoin();
        popup.BtnGetExtraMoveByCoin();
        popup.BtnCloseClicked();
        PlayOn();
        Assert.Equal((Coins - 500, 5), (Player.Instance.Coin, Moves));
        Assert.Equal(nameof(GameScene), UIManager.GetInstance().GetCurrentView());

        // Back has to open the pause, which shows that no lose popup is left to take the key.
        game.Back();
        game.Until(() => PopupManager.Instance!.GetPopup<PausePopup>(out _));
    }

    [Fact]
    public void A_player_short_of_coins_is_sent_to_the_shop_and_the_second_time_is_promised_fifteen_moves()
    {
        // The count is set to 1 beforehand, so running out makes this the second time, at 900
        // coins; 899 is one short.
        var refusals = 0;
        EventBus.Subscription<InventoryNotEnoughEvent>(_ => refusals++);
        (Player.Instance.Coin, GameController.Instance.ProgressSession.noMovesCount) = (899, 1);
        game.RunOutOfMoves().Until(() => LevelFailPopup.GetExtraMovesCount() == 15);
        game.Click("LevelFailStep1/Coins");
        // One refusal, nothing spent, and the lose popup still waiting for its answer while the
        // shop is open.
        Assert.Equal((1, 899, true), (refusals, Player.Instance.Coin, LevelFailPopup.Wait()));

        foreach (var button in new[] { "Tabs/Coins", "Coins1/Buy", "StoreSheet/Buy", "PurchaseCompletedPopup/Claim" })
            game.Click(button);
        game.Until(() => game.Find("PurchaseCompletedPopup") is null);
        // A first purchase: its gift, then the offer that follows every purchase.
        game.Click("FirstPurchaseGiftReward/Claim");
        game.Click("ExclusiveOffer/Close");
        game.Click("LevelFailStep1/Coins");
        PlayOn();
        // The pack brings 1500 and the continue costs 900: 899 + 1500 - 900 = 1499 coins, with the
        // fifteen moves promised.
        Assert.Equal((899 + 1500 - 900, 15), (Player.Instance.Coin, Moves));
    }

    [Fact]
    public void Refusing_everything_books_one_loss_and_leads_home()
    {
        Refuse();
        game.Back();
        game.Until(() => SessionInfo.current is null && MainScene.Instance is { Object.IsActiveInScene: true });
        Assert.Equal((1, Coins), (CurrentUser.main.sessions[2].failedCount, Player.Instance.Coin));
    }

    [Fact]
    public void Trying_again_starts_afresh_at_the_first_price_but_without_the_ad()
    {
        Refuse();
        game.Click("TryAgain/TryAgain");
        game.Run(3);
        if (game.CanClick("BoosterSelector/Play"))
            game.Click("BoosterSelector/Play");
        // The new session has to start with its count back at zero, or the price would go on
        // rising from the last try.
        game.Until(() => GameController.Instance.ProgressSession.noMovesCount == 0 && Moves > 0);
        Assert.Equal(1, CurrentUser.main.sessions[2].failedCount);

        // Sets the count that running out once would give, since the popup is shown directly here.
        // The price is therefore the first, 500, while the ad stays away.
        GameController.Instance.ProgressSession.noMovesCount = 1;
        PopupManager.Instance!.ShowInternalPopup(PopupName.LevelFailStep1);
        game.Run(1.6f);
        Assert.Equal((500, 2, false), (LevelFailPopup.GetContinuePrice(), LevelFailPopup.main!.GetPlusContentIndex(), game.CanClick("LevelFailStep1/Ad")));
    }

    [Theory]
    [InlineData("Coins", LevelFailPopup.ResultCode.ExtraMoveByCoin, 2000)]
    [InlineData("Close", LevelFailPopup.ResultCode.Exit, 0)]
    public void A_mission_step_caps_its_progress_and_decides_the_result(string button, LevelFailPopup.ResultCode result, int paid)
    {
        var step = (ContinueStep2)PopupManager.Instance!.ShowInternalPopup(PopupName.LevelFailStep3)!;
        // 10 collected and 3 caught make 13, shown as 12/12 because the progress stops at what is
        // required.
        step.Tell(Art.Jam, "Jam", caught: 3, collected: 10, required: 12);
        game.Run(0.5f);
        Assert.Contains("12/12", game.Texts);

        game.Click($"LevelFailStep3/{button}");
        game.Until(() => !step.Playing);
        Assert.Equal((result, Coins - paid), (LevelFailPopup.GetResult(), Player.Instance.Coin));
    }

    [Fact]
    public void The_carousel_drops_a_bought_starter_bundle_and_turns_only_between_its_first_two_pages()
    {
        var pages = Open();
        var all = pages.PageCount;
        List<int> seen = [];
        pages.PageChangeEnded.Add(seen.Add);
        game.Run(12);
        pages.TurnTo(2);
        game.Run(12);
        // Left alone for twelve seconds, the carousel turns to page 1 and back to 0. Once it is
        // turned to page 2 by hand it stays there for the next twelve, so no fourth entry follows.
        Assert.Equal([1, 0, 2], seen);

        // Released first, so that the next Open builds the pages anew and can leave out the bundle
        // bought in between.
        PromotionInLose.ReleaseObject();
        Player.AddPurchasedProduct(ProductID.StarterBundle);
        Assert.Equal(all - 1, Open().PageCount);

        PagedScrollView Open()
        {
            var carousel = PopupManager.Instance!.ShowPopup(PromotionInLose.Template)!;
            game.Run(0.5f);
            return carousel.Object.GetInChildren<PagedScrollView>()!;
        }
    }

    [Theory]
    [InlineData("StoreSheet/Buy", 3000)]
    [InlineData("StoreSheet/Cancel", 0)]
    public void Giving_up_offers_the_bundle_once_and_the_lose_flow_goes_on_however_it_ends(string answer, int coins)
    {
        game.RunOutOfMoves().Click("LevelFailStep1/Close");
        game.Run(1);
        // The loss card waits until the offer has closed.
        Assert.Null(game.Find("TryAgain"));
        var before = Player.Instance.Coin;
        game.Click("DontGiveUp/Buy");
        game.Click(answer);
        // Zero coins marks the cancelled purchase, which brings up a notice of its own that must
        // be closed before the flow goes on.
        if (coins == 0)
            game.Click("IAPPurchaseCancelPopup/Close");
        game.Until(() => game.CanClick("TryAgain/TryAgain"));
        Assert.Equal((before + coins, coins > 0), (Player.Instance.Coin, Player.HasPurchasedProduct(ProductID.DonotGiveUp)));
        // The offer must not come back once it has been answered, whether it was bought or
        // cancelled.
        Assert.False(game.CanClick("DontGiveUp/Close"));
    }

    /// <summary>
    /// The offer of moves, with no bombs on the house and with one, two and three, stands between the goal card above and the
    /// offers' page below, its title slab included, clear of both; a later step, a mission's, stands clear of the offers.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    public void Every_lose_card_stands_clear_of_the_goal_card_and_of_the_offers_under_it(int width, int height)
    {
        Screen.Resize(width, height);
        // Four losses in a row, each paid for, take the card through zero, one, two and three
        // bombs.
        for (var loss = 0; loss < 4; loss++)
        {
            game.RunOutOfMoves().Until(() => PromotionInLose.Instance is not null);
            game.Run(1.5f);
            AssertClear(PopupName.LevelFailStep1, underGoals: true);
            game.Click("LevelFailStep1/Coins");
            PlayOn();
        }
        // A continue takes the offers away with it, so they are opened again by hand before the
        // mission's step is shown.
        PopupManager.Instance!.ShowPopup(PromotionInLose.Template);
        ((MissionContinueStep)PopupManager.Instance.ShowInternalPopup(PopupName.LevelFailStep2)!).Tell(Art.Jam, "Jam", caught: 3, collected: 10, required: 12);
        game.Run(1.5f);
        AssertClear(PopupName.LevelFailStep2, underGoals: false);

        void AssertClear(PopupName popup, bool underGoals)
        {
            const float Clearance = 12;
            // Screen units for each unit of the reference canvas, so that the clearance means the
            // same at both sizes: at a factor of 2, a gap of 24 on the screen is just the 12
            // required.
            var unit = Screen.Height / Canvas.ReferenceHeight;
            var card = game.Find($"{popup}")!.FindBelow("Card")!;
            // Y grows upwards here: the card's foot is its lowest edge and is held against the top
            // of the offers' ribbon, the title's top against the lower edge of the goal card.
            var (foot, top) = (HitTest.BoxOnScreen(card).Min.Y, HitTest.BoxOnScreen(card.FindBelow("Title")!).Max.Y);
            var goals = HitTest.BoxOnScreen(game.Find("GameScene/Goals")!.Parent!).Min.Y;
            var page = PromotionInLose.Instance!.Object.GetAllInChildren<OfferInLose>().First(offer => offer.Object.IsActiveInScene);
            var offers = HitTest.BoxOnScreen(page.Object.FindBelow("Ribbon")!).Max.Y;
            Assert.True((foot - offers) / unit >= Clearance, $"{popup}'s card reaches {(offers - foot) / unit:0} units into the offers' title at {width} × {height}.");
            Assert.True(!underGoals || (goals - top) / unit >= Clearance, $"{popup}'s title reaches {(top - goals) / unit:0} units into the goal card at {width} × {height}.");
        }
    }

    /// <summary>
    /// Waits for both, as the moves may be granted before the board can be played again.
    /// </summary>
    void PlayOn() => game.Until(() => Moves > 0 && game.IsBoardOpen);

    /// <summary>
    /// Turns down the continue and, if it appears, the bundle offered after it, and ends with the
    /// try-again card ready to click. It expects the session's first failure, so it can be used
    /// once in a game.
    /// </summary>
    void Refuse()
    {
        game.RunOutOfMoves().Click("LevelFailStep1/Close");
        game.Run(1);
        if (game.CanClick("DontGiveUp/Close"))
            game.Click("DontGiveUp/Close");
        game.Until(() => game.CanClick("TryAgain/TryAgain"));
        game.Run(1);
        Assert.Equal(1, GameController.Instance.ProgressSession.failCount);
    }
}
