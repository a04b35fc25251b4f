using Saffron.Game.Home;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Events.HappyHours;

/// <summary>
/// Winds up an expired session: grants what it earned and was not claimed, and grants it again for an ad. The session ends
/// as this shows, and the first grant goes with it, so that no crash in between loses it.
/// </summary>
[PopupTemplate("HappyHourSeasonFinishPopup")]
public sealed class HappyHourSeasonFinishPopup : Popup
{
    public const string AdPlacement = "ad_happy_hour_finish_reward_x2";

    private const float Pause = 0.05f, FlightSeconds = 0.75f;

    private SceneObject _mainLayout = null!, _rewardLayout = null!, _x2AdButton = null!, claimButton = null!;
    private ChestBoxRewardX2AdButton adButton = null!;
    private Label message = null!;
    private List<SceneObject> _items = [];
    private List<ItemID> itemIds = [];

    [NotCopied] private bool _claimClicked;
    [NotCopied] private int _rewardFactor = 1;
    [NotCopied] private Dictionary<ItemID, int> _rewards = [];

    /// <summary>Where an item flies: index 6 is the coin counter, anything else the play button.</summary>
    public static Func<int, Vector3>? onTargetPositionRequest;

    public IReadOnlyDictionary<ItemID, int> Rewards => _rewards;

    public void OnContinueClicked()
    {
        if (IsClosing || _rewardLayout.IsActive)
            return;
        if (_rewards.Count == 0)
            Dismiss();
        else
            StartRoutine(RewardLayout());
    }

    public void OnClaimClicked() => _claimClicked = true;

    public void OnX2AdClicked() => Advertisement.OfferRewarded(GrantAgain, AdPlacement);

    // The second grant is paid in the frame that the video pays for it, so a game killed as it shows loses none of it.
    private void GrantAgain()
    {
        if (_rewardFactor == 2)
            return;
        (_rewardFactor, _claimClicked) = (2, true);
        foreach (var (item, count) in _rewards.Where(reward => itemIds.Contains(reward.Key)))
            Player.Instance.AddAmount(item, count);
    }

    protected override SceneObject Layout()
    {
        adButton = new ChestBoxRewardX2AdButton();
        itemIds = [.. HappyHourTable.Load().Items];
        _items = [.. itemIds.Select(item => Reward(item, 0, 150).Named(item.ToString()).With(new ClipPlayer(HappyHourClips.FlyAway)))];
        // The glass stays over both pages: what was left, then the prizes.
        return Dialog(Phrase("happy-hour/finish-title"), onClose: null, Accent.Pink,
            Hero(HappyHourArt.Emblem, 300),
            Column(
                Body().Set<Label>(label => message = label),
                PrimaryButton(Phrase("common/continue"), OnContinueClicked).Named("Continue")).As(out _mainLayout),
            Column(
                Heading(Phrase("happy-hour/earned")),
                Inset(Flow([.. _items])).Named("content"),
                adButton.Layout(OnX2AdClicked).With(adButton).As(out _x2AdButton),
                PrimaryButton(Phrase("common/claim"), OnClaimClicked).Named("Claim").As(out claimButton)).As(out _rewardLayout));
    }

    protected override void OnShow()
    {
        onTargetPositionRequest = HandleTargetPositionRequest;
        (_claimClicked, _rewardFactor) = (false, 1);
        _rewards = HappyHourUtil.Main?.CalculateRemainRewards() ?? [];
        message.Text = Phrase(_rewards.Count == 0 ? "happy-hour/finish-all-collected" : "happy-hour/finish");
        HappyHourUtil.Main?.SessionCompleted();
        foreach (var (item, count) in _rewards.Where(reward => itemIds.Contains(reward.Key)))
            Player.Instance.AddAmount(item, count);
        _mainLayout.SetActive(true);
        _rewardLayout.SetActive(false);
        foreach (var view in _items)
            view.SetActive(false);
    }

    protected override void OnRelease() => onTargetPositionRequest = null;

    private static Vector3 HandleTargetPositionRequest(int index) =>
        MainScene.Instance is { } page ? (index == MainScene.CoinGiftIndex ? page.coinIcon : page.levelIcon).Position : Vector3.Zero;

    private IEnumerator RewardLayout()
    {
        _mainLayout.SetActive(false);
        _rewardLayout.SetActive(true);
        adButton.Init([.. _rewards.Keys.Select(item => item.Icon())]);
        yield return null;
        foreach (var (item, count) in _rewards)
            SetItem(item, count);
        yield return Wait.Until(() => _claimClicked);
        _x2AdButton.SetActive(false);
        claimButton.SetActive(false);
        if (_rewardFactor == 2)
        {
            foreach (var (item, count) in _rewards)
            {
                SetItem(item, count);
                yield return Wait.Seconds(Pause);
            }
        }

        yield return Wait.Seconds(0.1f);
        foreach (var (item, view) in itemIds.Zip(_items).Where(entry => entry.Second.IsActive))
        {
            view.Require<ClipPlayer>().Play();
            (item == ItemID.coin ? (Action)OnCoinReached : OnItemReached).Invoke();
            yield return null;
        }

        yield return Wait.Seconds(FlightSeconds);
        Dismiss();
    }

    // An item with no view is not shown, and neither grant pays it.
    private void SetItem(ItemID item, int count)
    {
        if (itemIds.IndexOf(item) is var index && index < 0)
            return;
        var view = _items[index];
        view.SetActive(true);
        view.Require<RewardView>().Show(item, count * _rewardFactor);
    }

    private static void OnItemReached() => PlayButton.ReachReward();

    private static void OnCoinReached()
    {
        CoinBox.CoinReached();
        CoinBox.StartSync(true);
    }
}
