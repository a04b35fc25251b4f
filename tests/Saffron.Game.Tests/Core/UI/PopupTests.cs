/*
 * Drives popups through opening, stacking, closing and the back key in a headless game that holds
 * the bare frame. Open builds an OrderPopup under a chosen name and gives it half a second, Close
 * waits until the popup is gone, and PressBack sends the key and lets time pass. OrderPopup counts
 * its clicks and releases, so that a step done twice shows up in the numbers. The popup manager,
 * view stack and back-key handlers are reached through static members, which is why the game is
 * started before a test body runs.
 */
using Saffron.Game.App.StandIns;
using Saffron.Services.Store;

namespace Saffron.Game.Tests.Core.UI;

public sealed class PopupTests : IDisposable
{
    private readonly HeadlessGame game = FrameScene.Start();

    /// <summary>
    /// Not null here, since FrameScene.Start waits until PopupManager.IsInitialized before the test
    /// body runs.
    /// </summary>
    private static PopupManager Popups => PopupManager.Instance!;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_popup_closes_once_and_refuses_clicks_on_its_way_out()
    {
        var popup = Open("Order");
        var closings = 0;
        popup.onClosed = () => closings++;

        game.Click("Cook");
        // Calls the button directly while the popup is closing. Cook has no guard of its own, so a
        // click let through would raise Cooked to 2.
        popup.Object.Part("Cook").Require<Button>().OnClick(default);
        // A second request to close, which must not raise the closings or the releases above 1.
        Close(popup);

        Assert.Equal((1, 1, 1), (popup.Cooked, popup.Releases, closings));
    }

    [Fact]
    public void The_back_key_closes_the_top_popup_and_screens_are_reported()
    {
        List<object> screens = [];
        // Subscribed before Home is pushed, so that Home is the first screen in the list.
        EventBus.Subscription<AnalyticsEvent>(sent => screens.Add(sent.Parameters["screen_name"]));
        UIManager.GetInstance().PushView("Home");
        var (lower, upper) = (Open("Order"), Open("Bill"));

        PressBack();
        Assert.Equal((true, false), (lower.Exists(), upper.Exists()));
        PressBack();

        // Closing reports the screen that comes back: Order after Bill, then Home after Order.
        Assert.Equal(["Home", "Order", "Bill", "Order", "Home"], screens);
    }

    [Fact]
    public void A_popup_over_another_dims_it_as_two_dims_dim_the_page()
    {
        var (lower, upper) = (Open("Order"), Open("Bill"));
        float Dim(OrderPopup popup) => popup.Object.Find("Dim")!.Require<Image>().Color.A;

        Assert.Equal(Palette.Dim.A, Dim(lower));
        // Two layers of alpha a let (1 - a) * (1 - a) of the page through, and the upper dim must
        // match that by itself. With a = 0.5 a quarter is left, so the upper alpha would be 0.75.
        Assert.Equal((1 - Dim(lower)) * (1 - Dim(lower)), 1 - Dim(upper), 3);
        // The upper dim, title slab and all, is drawn after the whole of the lower popup.
        Assert.Equal(upper.Object.Parent, lower.Object.Parent);
        Assert.True(upper.Object.SiblingIndex > lower.Object.SiblingIndex);
    }

    [Fact]
    public void A_popup_over_another_puts_away_the_title_and_close_button_below_it_until_it_closes()
    {
        var lower = Open("Order");
        Assert.Equal((true, true), TitleAndClose(lower));

        var upper = Open("Bill");
        Assert.Equal((false, false), TitleAndClose(lower));

        Close(upper);
        Assert.Equal((true, true), TitleAndClose(lower));
    }

    [Fact]
    public void The_sample_store_over_a_popup_puts_away_its_title_and_close_button_until_it_closes()
    {
        var lower = Open("Order");
        // Null means that the sheet has not answered yet, which the wait below tells apart from a
        // refusal.
        bool? bought = null;

        new StoreSheet(new StoreProduct("coins", ProductType.Consumable, "Coins", "A pile of coins.", 0.99m), result => bought = result).Open();
        game.Run(0.5f);
        Assert.Equal((false, false), TitleAndClose(lower));

        game.Click("StoreSheet/Cancel");
        game.Until(() => bought is not null);
        Assert.Equal((true, true), TitleAndClose(lower));
    }

    [Fact]
    public void A_title_put_away_stays_away_while_a_popup_opened_over_its_cover_outlives_that_cover()
    {
        var lower = Open("Order");
        // Bill covers Order and Tip covers Bill. Bill then closes first, so the title of Order may
        // come back when nothing is left above it, not when its first cover goes.
        var (upper, top) = (Open("Bill"), Open("Tip"));

        Close(upper);
        Assert.Equal((false, false), TitleAndClose(lower));

        Close(top);
        Assert.Equal((true, true), TitleAndClose(lower));
    }

    [Fact]
    public void A_popup_destroyed_from_outside_lets_go_of_all_it_held()
    {
        var popup = Open("Order");
        Popups.HideAllExtPopups();
        // One step lets the destruction take effect before the counts are read.
        game.Step();

        Assert.Equal((1, ""), (popup.Releases, UIManager.GetInstance().GetCurrentView()));
    }

    [Fact]
    public void A_kept_popup_can_be_shown_again_by_its_waiter_while_time_stands_still()
    {
        Time.Scale = 0;
        // The name "Kept" turns IsKept on, so closing deactivates the object and leaves it in
        // existence.
        var popup = Open("Kept");
        // Shows the popup again from inside its own closing callback.
        popup.onClosed = () => popup.Object.SetActive(true);

        game.Click("Close");
        game.Run(1);
        // Without this the second closing would be undone as well, and the wait for an inactive
        // popup would not end.
        popup.onClosed = null;
        game.Click("Cook");
        game.Until(() => !popup.Object.IsActive);

        // Two releases, one for each time that it was shown.
        Assert.Equal((true, 2), (popup.Exists(), popup.Releases));
    }

    [Fact]
    public void A_waiting_popup_that_is_asked_for_on_its_way_out_closes_once_and_stays_up()
    {
        var (popup, container, closings) = (Open("Kept"), Popups.GetDynamicPopupContainer(), 0);
        // Renamed so that the request for TryAgain finds this object in the container. The view
        // name comes from the template, so it is still "Kept" at the end.
        popup.Object.Name = nameof(PopupName.TryAgain);
        popup.onClosed = () => closings++;
        popup.Dismiss();
        // Two steps leave the popup in the middle of closing when it is asked for again.
        game.Step(2);

        new PopupManager(container, container).ShowInternalPopup(PopupName.TryAgain);
        game.Run(1);

        Assert.Equal((1, true, "Kept"), (closings, game.CanClick("Cook"), UIManager.GetInstance().GetCurrentView()));
    }

    /// <summary>
    /// The first press is followed by the given pause: 0.5 s makes the second press a double, 1.5 s
    /// makes it another single.
    /// </summary>
    [Theory]
    [InlineData(0.5f, "single double")]
    [InlineData(1.5f, "single single")]
    public void A_second_back_press_is_double_only_within_a_second_and_dead_handlers_are_passed_over(float pause, string heard)
    {
        var (handler, dead) = (World.Add(new SceneObject()).Add<KeyHandler>(), World.Add(new SceneObject()).Add<KeyHandler>());
        BackKeyManager.SubscriptSingleClick(handler);
        BackKeyManager.SubscriptDoubleClick(handler);
        BackKeyManager.SubscriptSingleClick(dead);
        BackKeyManager.UnSubscriptSingleClick(handler);
        // Destroyed while still subscribed, so the presses below meet a handler that no longer
        // exists.
        dead.Object.DestroyNow();

        PressBack(pause);
        PressBack();

        Assert.Equal(heard, string.Join(' ', handler.Heard));
    }

    private OrderPopup Open(string name)
    {
        var popup = (OrderPopup)Popups.ShowPopup(new OrderPopup().BuildTemplate(name))!;
        // Gives the opening time to finish before a test clicks or measures.
        game.Run(0.5f);
        return popup;
    }

    /// <summary>
    /// Not for a popup named "Kept": that one still exists after closing, so the wait would not be
    /// met.
    /// </summary>
    private void Close(OrderPopup popup)
    {
        popup.BtnCloseClicked();
        game.Until(() => !popup.Exists());
    }

    /// <summary>Whether the popup's title slab and its close button are in the scene.</summary>
    private static (bool Title, bool Close) TitleAndClose(OrderPopup popup)
    {
        var card = popup.Object.Part("Card");
        return (card.Part("Title").IsActiveInScene, card.Part("Close").IsActiveInScene);
    }

    /// <summary>
    /// The default wait is longer than the one second within which a second press counts as double.
    /// </summary>
    private void PressBack(float thenWait = 1.5f)
    {
        game.Back();
        game.Run(thenWait);
    }

    /// <summary>
    /// One class plays Order, Bill, Tip and Kept. The template name decides the reported screen and
    /// whether the popup outlives its closing.
    /// </summary>
    private sealed class OrderPopup : Popup
    {
        public int Cooked, Releases;

        protected override string SubView => TemplateName;

        protected override bool IsKept => TemplateName == "Kept";

        protected override SceneObject Layout() => Dialog("Order", onClose: BtnCloseClicked, PrimaryButton("Cook", Cook));

        protected override void OnRelease() => Releases++;

        private void Cook()
        {
            Cooked++;
            Dismiss();
        }
    }

    /// <summary>
    /// Both callbacks write to one list, which keeps the order in which single and double presses
    /// came.
    /// </summary>
    private sealed class KeyHandler : Component, IBackKeySingleClickHandler, IBackKeyDoubleClickHandler
    {
        public readonly List<string> Heard = [];

        public void OnBackKeySingleClicked() => Heard.Add("single");

        public void OnBackKeyDoubleClicked() => Heard.Add("double");
    }
}
