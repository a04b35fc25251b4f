using Saffron.Game.Home;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Progression.Wheel;

/// <summary>
/// What a spin won, with an ad that multiplies it. Closing pays it: coins fly to the counter, a bomb to the play button. The spin is
/// booked in the frame that pays it, so a game killed before then offers the spin again, and one killed after has both.
/// </summary>
[PopupTemplate(PopupName)]
public sealed class LuckySpinRewardReceivePopup : Popup
{
    public const string PopupName = "DailyWheelRewardReceivePopup";

    private const float CloseAfterAd = 0.5f, AfterCoins = 1, FlightSeconds = 0.7f, AfterLanding = 0.5f;

    private SceneObject adBtn = null!, closeBtn = null!, rewardRoot = null!;
    private Image rewardImage = null!;
    private Label counter = null!, adResultText = null!;
    private UIGroup canvasGroup = null!;
    [NotCopied] private ItemID _itemId;
    [NotCopied] private int _count, _bouns = 1;
    [NotCopied] private bool isCollecting;
    [NotCopied] private Action? booking;

    public ItemID Item => _itemId;

    public int Total => _count * _bouns;

    public void Setup(RouletteSlot slot, Action? onPaid = null)
    {
        (_bouns, _itemId, _count, booking) = (1, slot.itemID, slot.count, onPaid);
        rewardImage.Sprite = slot.icon ?? _itemId.Icon();
        // The amount shows as the wheel showed it, a bomb's too ("x2"), so the player sees what the sector pays.
        counter.Text = AmountFormat.Plain.Text(_itemId, _count);
        adBtn.SetActive(true);
        closeBtn.SetActive(true);
        canvasGroup.Alpha = 1;
        adResultText.Text = AmountFormat.Plain.Things.FormatText(GetRewardedResult());
    }

    /// <summary>An ad doubles any item, and raises the smallest coin prizes more.</summary>
    public int GetRewardedResult() => _itemId != ItemID.coin ? 2 : _count switch { 10 => 5, 20 => 3, _ => 2 };

    public void OnAdClicked() => Advertisement.OfferRewarded(OnRewardedReceived, "ad_lucky_spin_reward_x2");

    public void OnRewardedReceived()
    {
        if (isCollecting || !Object.IsActiveInScene)
            return;
        _bouns = GetRewardedResult();
        counter.Text = AmountFormat.Plain.Text(_itemId, Total);
        adBtn.SetActive(false);
        Sounds.Play("UI/Reward");
        StartRoutine(CloseLater());
    }

    public void OnCloseClicked()
    {
        if (isCollecting)
            return;
        isCollecting = true;
        StartRoutine(Collect());
    }

    public override void OnBackKeySingleClicked() => OnCloseClicked();

    /// <summary>Only the three bombs are granted; a wheel holds nothing else but coins.</summary>
    public void SaveReward()
    {
        if (_itemId is ItemID.linebomb or ItemID.simplebomb or ItemID.rainbow)
        {
            Player.Instance.AddAmount(_itemId, Total);
            PlayButton.ReachReward();
        }
        Booked();
    }

    private void Booked()
    {
        var book = booking;
        booking = null;
        book?.Invoke();
    }

    protected override SceneObject Layout() =>
        Showcase(
            Cheer(Phrase("wheel/won"), TextSize.Huge),
            Box(520, 460,
                Rays(900).At(0, 0),
                Overlay("Root",
                    Picture(Art.Coin, 300).At(0, 40).As(out rewardImage).Bobbing(),
                    Outlined("", TextSize.Huge).At(0, -170).As(out counter)).As(out rewardRoot)),
            AdButton("", OnAdClicked).As(out adResultText).As(out adBtn).Pulsing(),
            PrimaryButton(Phrase("common/claim"), OnCloseClicked).Named("Claim").As(out closeBtn))
        .Set<UIGroup>(group => canvasGroup = group);

    protected override void OnShow() => isCollecting = false;

    private IEnumerator CloseLater()
    {
        yield return Wait.Seconds(CloseAfterAd);
        OnCloseClicked();
    }

    private IEnumerator Collect()
    {
        adBtn.SetActive(false);
        closeBtn.SetActive(false);
        yield return _itemId == ItemID.coin ? CollectCoin() : CollectItem();
        Dismiss();
    }

    private IEnumerator CollectCoin()
    {
        canvasGroup.Alpha = 0;
        if (MainScene.Instance is { } page)
        {
            yield return page.CollectCoins(Total, withX2Ad: false, Booked);
        }
        else
        {
            CoinBox.EarnCoin(Total);
            Booked();
        }
        yield return Wait.Seconds(AfterCoins);
    }

    private IEnumerator CollectItem()
    {
        if (MainScene.Instance?.levelIcon is { } target)
        {
            rewardRoot.ScaleTo(0.4f, FlightSeconds);
            yield return rewardRoot.JumpTo(target.Position, height: 1.5f, FlightSeconds);
        }

        rewardRoot.SetActive(false);
        SaveReward();
        yield return Wait.Seconds(AfterLanding);
    }
}
