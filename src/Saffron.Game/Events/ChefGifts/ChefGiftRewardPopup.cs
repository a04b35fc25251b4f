/*
 * Draws the boosters when it is shown, unpacks them on a tap and grants them at claim. OnShow
 * resets the box and creates the hidden boosters; a tap runs Unboxing, which brings up the buttons
 * once all have settled. Claiming runs DoClaim directly, while a paid ad runs DoX2Reward, which
 * doubles the boosters and then goes through the same DoClaim. Both routines count callbacks from
 * the boosters to know when they may go on. The booster ids and the booster objects are parallel
 * lists, matched by index throughout.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Events.ChefGifts;

/// <summary>
/// The full card's gift: a box the player taps open, one to three different boosters that settle in their places, and a claim
/// that flies each to its slot, where it is granted. A rewarded ad doubles them first.
/// </summary>
[PopupTemplate(PopupName)]
public class ChefGiftRewardPopup : Popup
{
    public const string PopupName = "ChefGiftRewardPopup";

    /// <summary>Where a booster flies at claim, in world space. The booster selection sets it.</summary>
    public static Func<ItemID, Vector3>? OnItemEndPositionRequest;

    /// <summary>
    /// OpenSeconds and DisappearSeconds repeat the lengths of the Open and Disappear clips below,
    /// so a change to either clip needs the same change here.
    /// </summary>
    private const float ShadowAlpha = 225 / 255f, OpenSeconds = 0.833f, BetweenRewards = 0.05f, DisappearSeconds = 1.333f, AfterX2 = 0.25f;
    private const float AfterClaim = 0.5f;

    private static readonly Clip Idle = new Clip("Idle").On("Box").Rotate((0, -4), (.6, 4, Ease.InOutSine), (1.2, -4, Ease.InOutSine)).Loop();
    private static readonly Clip Open = new Clip("Open").On("Box").Scale((0, 1), (.3, 1.25, Ease.OutQuad), (.6, .9), (.833, 1));
    private static readonly Clip Disappear = new Clip("Disappear").On("Box").Scale((0, 1), (.5, 1.2), (1, 0, Ease.InBack)).Lasting(1.333);

    protected AlphaGroup _shadowImage = null!;
    private SceneObject _tapToOpen = null!, _claimBtn = null!, _adBtn = null!, _placeholder1 = null!, _placeholder2 = null!, _placeholder3 = null!;
    private SceneObject rewardLayer = null!, tapArea = null!;
    private ClipPlayer _box = null!;

    /// <summary>Seconds between two boosters leaving at claim.</summary>
    public float _emitCollectEffectInterval = 0.15f;

    [NotCopied] private List<ItemID> _rewardIds = [];
    [NotCopied] private List<ChefGiftRewardObject> _rewardItems = [];
    [NotCopied] private bool isOpened;

    /// <summary>Raised as each booster lands.</summary>
    public readonly Signal onRewardReached = new();

    public IReadOnlyList<ItemID> Rewards => _rewardIds;

    public float ShadowOpacity => _shadowImage.Alpha;

    /// <summary>
    /// The boosters are granted during the claim, so leaving before it would give the player
    /// nothing.
    /// </summary>
    protected override bool TakesBackKey => false;

    /// <summary>One to three different boosters, in the order drawn.</summary>
    public virtual List<ItemID> CalculateRewards()
    {
        List<ItemID> pool = [ItemID.linebomb, ItemID.simplebomb, ItemID.rainbow];
        // The upper bound of Range is exclusive, as the index below relies on, so 0 to 2 plus 1
        // gives one to three draws. The count is fixed before the pool starts to shrink.
        var count = Dice.Rules.Range(0, pool.Count) + 1;
        var drawn = new List<ItemID>();
        for (var draw = 0; draw < count; draw++)
        {
            var item = pool[Dice.Rules.Range(0, pool.Count)];
            drawn.Add(item);
            // Removing the drawn item keeps the boosters different: two draws pick from three
            // items, then from the remaining two.
            pool.Remove(item);
        }
        return drawn;
    }

    public static List<float> GetRotations(int count) => count switch { 1 => [0], 2 => [10, -10], _ => [10, 0, -10] };

    /// <summary>
    /// A single booster takes the middle place, two take left and right, and three take left, right
    /// and middle, in the order drawn.
    /// </summary>
    public List<SceneObject> GetTargets() => _rewardItems.Count switch
    {
        1 => [_placeholder3],
        2 => [_placeholder1, _placeholder2],
        _ => [_placeholder1, _placeholder2, _placeholder3],
    };

    public List<Sprite> GetSprites() => [.. _rewardIds.Select(GetSpriteByItemID)];

    public static Sprite GetSpriteByItemID(ItemID item) => item.Icon();

    public void OnTapClicked()
    {
        // A second tap would start a second Unboxing and show the boosters twice.
        if (isOpened)
            return;
        isOpened = true;
        tapArea.SetActive(false);
        StartRoutine(Unboxing());
    }

    public void OnClaimClicked()
    {
        // Hiding both buttons before the routine starts keeps a second press from claiming again.
        SetButtons(false);
        StartRoutine(DoClaim());
    }

    /// <summary>The buttons stay until the ad pays: a refused or skipped ad leaves the player both ways on.</summary>
    public void OnAdClicked() => Advertisement.OfferRewarded(() =>
    {
        // The ad may pay after the player has already claimed. Hidden buttons then mean that a
        // claim is under way, and the late reward must not start another.
        if (!_claimBtn.IsActive)
            return;
        SetButtons(false);
        StartRoutine(DoX2Reward());
    }, "ad_chef_gift_reward_x2");

    protected override SceneObject Layout() =>
        PopupRoot(null,
            Overlay("Shadow").With(new Image { Color = Palette.Night, TakesTouches = true }, _shadowImage = new AlphaGroup()),
            Column(
                Cheer(Phrase("chef_gift/title"), TextSize.Huge),
                Box(900, 700,
                    Rays(900).At(0, 0),
                    // The boosters settle above the open box, clear of it and of each other.
                    Box(0, 0).Named("Place1").At(-260, 170).As(out _placeholder1),
                    Box(0, 0).Named("Place2").At(260, 170).As(out _placeholder2),
                    Box(0, 0).Named("Place3").At(0, 210).As(out _placeholder3),
                    Picture(Art.Gift(GiftColor.Red), 360).Named("Box").At(0, -140),
                    Overlay("Rewards").As(out rewardLayer)),
                Message(Phrase("chef_gift/tap"), TextSize.Large).Named("TapToOpen").As(out _tapToOpen).Pulsing(),
                AdButton(Phrase("chef_gift/double"), OnAdClicked).As(out _adBtn).Hidden(),
                PrimaryButton(Phrase("common/claim"), OnClaimClicked).Named("Claim").As(out _claimBtn).Hidden()).Gap(40).At(0, 0),
            TapAnywhere(OnTapClicked).Named("Tap").As(out tapArea))
        .With(_box = new ClipPlayer(Idle, Open, Disappear));

    protected override void OnShow()
    {
        (_shadowImage.Alpha, isOpened) = (ShadowAlpha, false);
        _box.Play("Idle");
        _tapToOpen.SetActive(true);
        tapArea.SetActive(true);
        SetButtons(false);
        // The order counts: the ids are drawn first, the boosters of an earlier showing are
        // destroyed next, and the new ones are built from the new ids.
        _rewardIds = CalculateRewards();
        ClearRewardObjects();
        CreateRewardObjects();
    }

    private IEnumerator Unboxing()
    {
        _tapToOpen.SetActive(false);
        Sounds.Play("UI/Unlock");
        _box.Play("Open");
        yield return Wait.Seconds(OpenSeconds);
        var targets = GetTargets();
        var settled = 0;
        for (var index = 0; index < _rewardItems.Count; index++)
        {
            Sounds.Play("UI/Whoosh");
            // Boosters start 0.05 seconds apart and travel for 0.45, so three settle at about
            // 0.45, 0.50 and 0.55 seconds. The buttons wait for the last, so a claim cannot move a
            // booster that is still arriving.
            _rewardItems[index].Show(targets[index], () => settled++);
            yield return Wait.Seconds(BetweenRewards);
        }
        yield return Wait.Until(() => settled >= _rewardItems.Count);
        SetButtons(true);
    }

    private void ClearRewardObjects()
    {
        foreach (var reward in _rewardItems ?? [])
            reward.Object.Destroy();
        _rewardItems = [];
    }

    private void CreateRewardObjects()
    {
        var tilts = GetRotations(_rewardIds.Count);
        for (var index = 0; index < _rewardIds.Count; index++)
        {
            var reward = ChefGiftRewardObject.Template().Copy(rewardLayer).Require<ChefGiftRewardObject>();
            reward.Object.Position = rewardLayer.FindBelow("Box")?.Position ?? rewardLayer.Position;
            reward.Init(_rewardIds[index], GetSpriteByItemID(_rewardIds[index]), Vector3.Zero, Vector3.Zero, new(0, 0, tilts[index]));
            _rewardItems.Add(reward);
        }
    }

    private IEnumerator DoX2Reward()
    {
        // One booster is doubled per frame, and all have their factor before DoClaim sends the
        // first one off.
        foreach (var reward in _rewardItems)
        {
            reward.GetX2();
            yield return null;
        }
        yield return Wait.Seconds(AfterX2);
        yield return DoClaim();
    }

    /// <summary>
    /// The box goes first, then the boosters leave 0.15 seconds apart. Each calls back 0.95 seconds
    /// after leaving, 0.45 in flight and 0.5 after its grant, so with three the wait ends at about
    /// 1.25 seconds.
    /// </summary>
    private IEnumerator DoClaim()
    {
        _box.Play("Disappear");
        yield return Wait.Seconds(DisappearSeconds);
        StartRoutine(DoShadowImageFade(0, 2));
        var landed = 0;
        for (var index = 0; index < _rewardItems.Count; index++)
        {
            Sounds.Play("UI/Whoosh");
            // With no handler set, or none that answers, the booster flies to the world origin and
            // is still granted.
            var position = OnItemEndPositionRequest?.Invoke(_rewardIds[index]) ?? Vector3.Zero;
            _rewardItems[index].Collect(position, () =>
            {
                onRewardReached.Invoke();
                landed++;
            });
            yield return Wait.Seconds(_emitCollectEffectInterval);
        }
        yield return Wait.Until(() => landed >= _rewardItems.Count);
        // Raised once for the whole claim, after the last grant, so listeners read the final
        // amounts.
        Player.onInventoryChanged.Invoke();
        yield return Wait.Seconds(AfterClaim);
        Dismiss();
    }

    private IEnumerator DoShadowImageFade(float fadeTo, float speed)
    {
        while (Math.Abs(_shadowImage.Alpha - fadeTo) > 0.01f)
        {
            _shadowImage.Alpha += Math.Clamp(fadeTo - _shadowImage.Alpha, -speed, speed);
            yield return null;
        }
        // The loop stops within 0.01 of the target, so the exact value is set here.
        _shadowImage.Alpha = fadeTo;
    }

    private void SetButtons(bool shown)
    {
        _claimBtn.SetActive(shown);
        _adBtn.SetActive(shown);
    }
}
