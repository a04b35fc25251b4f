/*
 * Carries a single booster through the gift popup, which calls Init, Show, perhaps GetX2, and then
 * Collect, in that order. Movement and clips run side by side, and the popup learns through
 * callbacks when a booster has settled or landed. The booster itself adds the item to the player's
 * inventory, at the end of its flight.
 */
namespace Saffron.Game.Events.ChefGifts;

/// <summary>One booster out of the gift box: it jumps to its place, may double, and flies to its slot, where it is granted.</summary>
public sealed class ChefGiftRewardObject : Component
{
    public const string InClip = "ChefGift_Reward_Object_In", OutClip = "ChefGift_Reward_Object_Out", X2Clip = "ChefGift_Reward_Object_X2";

    private const float MoveSeconds = 0.45f, AfterReach = 0.5f;

    public static readonly Clip In = new Clip(InClip).Scale((0, 0), (.3, 1.15, Ease.OutBack), (.45, 1));
    public static readonly Clip Out = new Clip(OutClip).Scale((0, 1), (.45, .5, Ease.InQuad));
    public static readonly Clip X2 = new Clip(X2Clip).On("X2").Scale((0, 0), (.2, 1.4, Ease.OutBack), (.35, 1));

    private ClipPlayer _animater = null!;
    private SceneObject icon = null!;
    private Label x2 = null!;
    [NotCopied] private ItemID _itemID;
    /// <summary>
    /// 1 after Init and 2 after GetX2; it is the amount granted on landing, so the doubling must
    /// come before Collect.
    /// </summary>
    [NotCopied] private int _rewardFactor = 1;

    public ItemID Item => _itemID;

    public int Factor => _rewardFactor;

    public static SceneObject Template() => Templates.Build<ChefGiftRewardObject>(reward =>
        Box(220, 220,
            Glow(260),
            Picture(ItemID.linebomb.Icon(), 180).Named("icon").As(out reward.icon),
            Outlined("x2", TextSize.Big).Named("X2").At(Anchor.BottomRight, -10, 10).As(out reward.x2))
        .Named("Reward").With(reward._animater = new ClipPlayer(In, Out, X2)));

    public void Init(ItemID itemID, Sprite sprite, Vector3 position, Vector3 scale, Vector3 rotate)
    {
        (_itemID, _rewardFactor) = (itemID, 1);
        // The popup passes a zero scale, which keeps the booster unseen until the In clip grows
        // it.
        Object.LocalScale = scale;
        Object.Rect.AnchoredPosition = new(position.X, position.Y);
        icon.LocalAngle = rotate.Z;
        icon.Require<Image>().Sprite = sprite;
        x2.Object.LocalScale = Vector3.Zero;
    }

    public void Show(SceneObject target, Action callback)
    {
        _animater.Play(InClip);
        // The move takes 0.45 seconds, as long as the In clip, so growth and travel end together
        // and the callback reports a booster at rest.
        Object.MoveTo(target.Position, MoveSeconds).Eased(Ease.OutCubic).OnComplete(callback);
    }

    public void GetX2()
    {
        _rewardFactor = 2;
        _animater.Play(X2Clip);
    }

    public void Collect(Vector3 targetPosition, Action callback)
    {
        _animater.Play(OutClip);
        // On landing the booster is shrunk to nothing but not destroyed, because DoReach still has
        // to run on it.
        Object.JumpTo(targetPosition, height: 1.2f, MoveSeconds).OnComplete(() =>
        {
            HandleCollectAnimationDone();
            StartRoutine(DoReach(callback));
        });
    }

    public void HandleCollectAnimationDone()
    {
        _animater.Stop();
        Object.LocalScale = Vector3.Zero;
    }

    public IEnumerator DoReach(Action callback)
    {
        Sounds.Play("UI/Reward");
        // Just these three boosters are granted; another item would still play its sound and call
        // back.
        if (_itemID is ItemID.linebomb or ItemID.simplebomb or ItemID.rainbow)
            Player.Instance.AddAmount(_itemID, _rewardFactor);
        // The callback comes half a second after the grant, so a caller that counts callbacks
        // knows the items are already added.
        yield return Wait.Seconds(AfterReach);
        callback();
    }
}
