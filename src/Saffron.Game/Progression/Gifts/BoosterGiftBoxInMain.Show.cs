using Saffron.Game.Home;
using Saffron.Game.Shopping.Ads;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Progression.Gifts;

// The show: opening, doubling, claiming.
public sealed partial class BoosterGiftBoxInMain
{
    public readonly Signal onBoxOpenEvent = new(), onClaimEvent = new();

    private const float LidSeconds = 0.55f, SecondsApart = 0.15f, RiseSeconds = 0.45f, BoxY = -160;

    /// <summary>Where "Tap to open" stands: its letters clear below the box while it wobbles, whose lower corners then swing some 25 units lower.</summary>
    private const float TapToOpenY = BoxY - ChestBox.Size / 2 - 80;

    private static readonly Vector2[] Places = [new(-300, 230), new(0, 290), new(300, 230), new(-170, 520), new(170, 520)];
    /// <summary>"X2" for things, "100" for coins, and the unlimited items' seconds as a countdown.</summary>
    public static readonly AmountFormat Amounts = new("X{0}", "{0}", TimeExtension.TimeToString);

    private static readonly int[][] SlotsByCount = [[], [1], [0, 2], [0, 1, 2], [0, 2, 3, 4], [0, 1, 2, 3, 4]];

    private readonly ChestBox box = new();
    private readonly ChestBoxRewardX2AdButton adBtn = new();
    private SceneObject[] items = [];
    private SceneObject buttons = null!, tapToOpen = null!, title = null!, shadow = null!;
    private List<Gift> gifts = [];
    private List<(Gift Gift, int Slot)> shown = [];
    private bool hasOpen, doubleReward, isClaimed, isSaved;
    private Action? booking;

    /// <summary>The request that this presenter answers, taken when it is made, so that the next request finds the statics free.</summary>
    private int request;
    private ChestBox.Type boxType;
    private bool skipOpenBox, rewardedAdAvailable;

    public SceneObject Layout()
    {
        items = [.. Places.Select(_ => Box(240, 240, Glow(380), Reward(size: 230, format: Amounts)).Hidden())];
        return Overlay("Chest",
        [
            Dim(deep: true).As(out shadow),
            Cheer(Phrase("gifts/title"), TextSize.Huge).Size(960, 170).At(0, 760).PoppingIn().As(out title),
            box.Layout().With(box).At(0, BoxY),
            .. items,
            // Just under the box, above the home page's play button, whose dimmed words would show through it lower down.
            TapAnywhere(OpenBox).With(Outlined(Phrase("gifts/tap-to-open"), TextSize.Big).At(0, TapToOpenY).Pulsing()).As(out tapToOpen),
            Column(adBtn.Layout(OnAdClicked).With(adBtn), PrimaryButton(Phrase("common/claim"), OnClaimClicked)).At(0, -660).PoppingIn().Hidden().As(out buttons),
        ]);
    }

    public void Init()
    {
        adBtn.Object.SetActive(rewardedAdAvailable);
        adBtn.Init([.. shown.Select(entry => entry.Gift.Item.Icon())]);
        box.Setup(boxType);
        tapToOpen.SetActive(!skipOpenBox);
    }

    public void Play()
    {
        // There is no way to lay these out, but they are the player's all the same.
        if (shown is [])
        {
            SaveReward();
            Finish();
            return;
        }

        Sounds.Play("UI/Reward");
        if (!skipOpenBox)
            return;
        hasOpen = true;
        box.SkipToOpenBox();
        WriteAmounts();
        var drop = boxType != ChestBox.Type.WithoutBox ? 0 : shown.Count == 1 ? 300 : 200;
        foreach (var (_, slot) in shown)
            items[slot].SetActive(true).Rect.AnchoredPosition = Places[slot] - new Vector2(0, drop);
        buttons.SetActive(true);
    }

    public void OpenBox()
    {
        if (hasOpen)
            return;
        hasOpen = true;
        onBoxOpenEvent.Invoke();
        StartRoutine(ShowItems());
    }

    public void OnAdClicked() => Advertisement.OfferRewarded(Double, boxType switch
    {
        ChestBox.Type.RedChestBox => "chest_box_reward_red",
        ChestBox.Type.GreenChestBox => "chest_box_reward_green",
        _ => "chest_box_reward_x2",
    });

    public void OnClaimClicked()
    {
        if (isClaimed)
            return;
        isClaimed = true;
        onClaimEvent.Invoke();
        StartRoutine(DoItemClaiming());
    }

    // The caller's list is read once and left as it was; the next plain gift box asks for the level's own gift again.
    protected override void OnConstruct()
    {
        (request, boxType, skipOpenBox, rewardedAdAvailable, booking) = (requests, BoxType, SkipOpenBox, RewardedAdAvailable, nextBooking);
        gifts = CalculateGifts();
        shown = [.. gifts.Zip(SlotsByCount.ElementAtOrDefault(gifts.Count) ?? [])];
        (DailyRewardParams, SkipOpenBox, nextBooking) = ([], false, null);
    }

    protected override void OnStart()
    {
        Init();
        Play();
    }

    // What the player has been shown is not lost by closing the game.
    protected override void OnApplicationQuit() => SaveReward();

    protected override void OnDestroy()
    {
        if (request == requests)
            Playing = false;
    }

    private static void Finish()
    {
        onStatusChanged.Invoke("hide");
        onHidden.Invoke();
        Hide();
    }

    private IEnumerator ShowItems()
    {
        tapToOpen.SetActive(false);
        box.Open();
        WriteAmounts();
        yield return Wait.Seconds(LidSeconds);
        foreach (var (_, slot) in shown)
        {
            var item = items[slot].SetActive(true);
            (item.Rect.AnchoredPosition, item.LocalScale) = (new(0, BoxY), Vector3.Zero);
            item.SlideTo(Places[slot], RiseSeconds).Eased(OutBack);
            item.ScaleTo(1, RiseSeconds).Eased(OutBack);
            Sounds.Play("UI/Whoosh");
            yield return Wait.Seconds(SecondsApart);
        }

        yield return Wait.Seconds(RiseSeconds);
        buttons.SetActive(true);
    }

    private void WriteAmounts()
    {
        foreach (var (gift, slot) in shown)
        {
            var reward = items[slot].GetInChildren<RewardView>(includeInactive: true)!;
            reward.Show(gift.Item, doubleReward ? 2 * gift.Count : gift.Count);
            reward.HangLower(gift.IsTimed);
        }
    }

    private void Double()
    {
        if (isClaimed || !this.Exists())
            return;
        doubleReward = true;
        adBtn.Object.SetActive(false);
        WriteAmounts();
        shown.ForEach(entry => items[entry.Slot].Punch(0.3f, 0.4f));
    }

    private IEnumerator DoItemClaiming()
    {
        onStatusChanged.Invoke("claim_start");
        buttons.SetActive(false);
        title.SetActive(false);
        box.Claim();
        shadow.FadeTo(0.01f, 0.4f);
        var landed = 0;
        foreach (var (gift, slot) in shown)
        {
            var end = onItemEndLocationRequested?.Invoke(gift.Index) ?? MainScene.Instance?.OnChestBoxItemEndPositionRequest(gift.Index) ?? Anchor.Bottom;
            items[slot].Add(new BoosterClaimEffect { reward = gift.Index }).Fly(Camera.Main!.ViewportToWorld(end), bend: slot % 3 - 1, () =>
            {
                SaveReward();
                landed++;
            });
        }

        yield return Wait.Until(() => landed == shown.Count);
        Finish();
    }

    /// <summary>The first call grants everything, and has the caller book its claim in the same frame.</summary>
    private void SaveReward()
    {
        if (isSaved)
            return;
        isSaved = true;
        gifts.ForEach(gift => Save(gift.Index, doubleReward ? 2 * gift.Count : gift.Count));
        gifts = [];
        booking?.Invoke();
    }
}
