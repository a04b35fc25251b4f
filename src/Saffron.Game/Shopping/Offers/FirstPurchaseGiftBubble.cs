using Saffron.Game.App.Timing;
using Saffron.Game.Home;
using Saffron.Game.Home.City;

namespace Saffron.Game.Shopping.Offers;

/// <summary>
/// A home button that tells a player who has bought nothing of the first-purchase gift: on the day after install, and
/// after an absence of two days. A press shows its bubble for a moment.
/// </summary>
public sealed class FirstPurchaseGiftBubble : Component, IHomeWidget
{
    private const float BubbleSeconds = 2;

    /// <summary>
    /// Where the bubble may stand beside the rail, about the button's middle, in the order tried: the first that leaves every
    /// landmark's price and padlock in sight is taken.
    /// </summary>
    private static readonly Vector2[] Spots = [new(-300, -30), new(-300, 150), new(-300, -250)];

    private SceneObject bubble = null!;
    private Routine? bubbleRoutine;

    public HomePlace Place => HomePlace.RightRail;

    public int Order => 860;

    public static bool IsAvailable()
    {
        if (FirstPurchaseGiftReward.HasEarnedPurchaseGift())
            return false;
        var install = StoredTime.Get(SessionRecoder.InstallTimeKey);
        if (install == 0)
            return false;
        var days = (TimeExtension.UTCNowUnixTimeSecond - install) / (double)TimeSpan.SecondsPerDay;
        if (days < 1)
            return false;
        if ((int)days == 1)
            return true;
        var left = StoredTime.Get(SessionRecoder.LeaveSessionTimeKey);
        return left != 0 && (TimeExtension.UTCNowUnixTimeSecond - left) / (double)TimeSpan.SecondsPerDay >= 2;
    }

    // The bubble rises beside the rail, clear of the caption of the button above this one.
    public SceneObject Build(MainScene page) =>
        RailButton("gifts/gift-open", Accent.Gold, OnClicked, Phrase("offer/gift-button"))
            .With(Tooltip(380, Body(Phrase("offer/gift-bubble"))).At(Spots[0].X, Spots[0].Y).As(out bubble))
            .Named(nameof(FirstPurchaseGiftBubble)).With(this);

    public void OnClicked()
    {
        bubbleRoutine?.Stop();
        bubbleRoutine = null;
        if (bubble.IsActive)
        {
            bubble.SetActive(false);
            return;
        }

        bubbleRoutine = StartRoutine(ShowBubble());
    }

    protected override void OnEnable()
    {
        bubble.SetActive(false);
        Object.SetPresent(IsAvailable());
        Player.onInventoryChanged.Add(LeaveOnceEarned);
    }

    protected override void OnDisable() => Player.onInventoryChanged.Remove(LeaveOnceEarned);

    // The gift is written with the boosters it grants, so the button goes in the frame its promise is kept.
    private void LeaveOnceEarned()
    {
        if (FirstPurchaseGiftReward.HasEarnedPurchaseGift())
            Object.SetPresent(false);
    }

    private IEnumerator ShowBubble()
    {
        var prices = LandmarkUtil.Main?.Current?.landmarkObjects.Where(landmark => landmark.Object.IsActiveInScene)
            .Select(landmark => HitTest.BoxOnScreen(landmark.btn)).ToList() ?? [];
        foreach (var spot in Spots)
        {
            bubble.Rect.AnchoredPosition = spot;
            if (!prices.Any(HitTest.BoxOnScreen(bubble.Children[0]).Overlaps))
                break;
        }

        bubble.SetActive(true);
        yield return Wait.Seconds(BubbleSeconds);
        bubble.SetActive(false);
    }
}
