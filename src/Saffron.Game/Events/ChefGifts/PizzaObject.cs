/*
 * Keeps the status of one place on the card and moves its pizza between the plate and the shove.
 * ChefGift sets the status, runs DoCollect to stamp the pizza, and in a takeout runs Lose before
 * SetParentOnShove. The clips and the status scale the place that holds the pizza, so the plate
 * beside it stays in view.
 */
namespace Saffron.Game.Events.ChefGifts;

/// <summary>One pizza of the card: stamped and shown, or an empty plate waiting for a win.</summary>
public sealed class PizzaObject : Component
{
    public enum StatusType
    {
        Collected = 0,
        /// <summary>
        /// Booked but not yet stamped: it looks like an empty plate until DoCollect runs.
        /// </summary>
        Collecting = 1,
        WaitCollect = 2,
    }

    private const float StampSeconds = 0.25f;

    private static readonly Clip Stamp = new Clip(StampClip).Scale((0, 0), (.15, 1.25, Ease.OutQuad), (.25, 1, Ease.InQuad));
    // A lost stamp jolts loose; the card's takeout then sweeps it off.
    private static readonly Clip Lost = new Clip(LoseClip).Scale((0, 1), (.1, 1.15, Ease.OutQuad), (.25, 1, Ease.InQuad)).MoveY((0, 0), (.25, -16, Ease.InQuad));

    public const string StampClip = "Pizza_Stamp", LoseClip = "Pizza_Lose";

    private SceneObject pizza = null!, _parentRT = null!, _shoveRT = null!;
    private ClipPlayer _animation = null!;
    public string _collectAnimClipName = StampClip, _loseAnimClipName = LoseClip;
    public string? _pizzaAwakeClip = "UI/Whoosh", _pizzaReachClip = "UI/Coin";
    [NotCopied] private StatusType _statusType = StatusType.WaitCollect;

    public static SceneObject Slot(int index, SceneObject shove) => Templates.Build<PizzaObject>(slot =>
    {
        slot._shoveRT = shove;
        return Box(112, 112,
            Picture(Plate, 104).Named("Plate"),
            Box(112, 112, Picture(Pizza, 100).Named("Pizza").Tilted(index * 23).As(out slot.pizza)).Named("Place").As(out slot._parentRT)
                .With(slot._animation = new ClipPlayer(Stamp, Lost))).Named($"Pizza{index + 1}");
    });

    public static Sprite Pizza => "chef-gift/pizza";

    public static Sprite Plate => "chef-gift/plate";

    public void SetStatus(StatusType status)
    {
        _statusType = status;
        // Only Collected shows the pizza. The position is reset as well, because the Lost clip
        // leaves the place 16 units low.
        _parentRT.LocalScale = new Vector3(status == StatusType.Collected ? 1 : 0);
        _parentRT.LocalPosition = Vector3.Zero;
    }

    public StatusType GetStatusType() => _statusType;

    public bool IsCollected() => _statusType == StatusType.Collected;

    public void SetParentOnCoupon()
    {
        pizza.SetParent(_parentRT, keepWorldPlacement: false);
        pizza.LocalScale = Vector3.One;
    }

    /// <summary>Slides a stamped pizza off the card, for the takeout.</summary>
    public void SetParentOnShove()
    {
        // World placement is kept so that the pizza does not jump when it changes parent; from
        // here it follows the shove. The status change then takes it out of IsCollected.
        pizza.SetParent(_shoveRT, keepWorldPlacement: true);
        pizza.LocalScale = Vector3.One;
        _statusType = StatusType.WaitCollect;
    }

    public IEnumerator DoCollect()
    {
        // The status comes first because it sets the place to full scale; the clip then restarts
        // it from 0. A blank clip name or a null sound skips that part, but the wait remains.
        SetStatus(StatusType.Collected);
        if (_pizzaAwakeClip is { } awake)
            Sounds.Play(awake);
        if (!string.IsNullOrWhiteSpace(_collectAnimClipName))
            _animation.Play(_collectAnimClipName);
        yield return Wait.Seconds(StampSeconds);
        if (_pizzaReachClip is { } reach)
            Sounds.Play(reach);
    }

    /// <summary>
    /// Plays the jolt and leaves the status alone; SetParentOnShove changes it afterwards.
    /// </summary>
    public IEnumerator Lose()
    {
        if (!string.IsNullOrWhiteSpace(_loseAnimClipName))
            _animation.Play(_loseAnimClipName);
        yield return Wait.Seconds(StampSeconds);
    }
}
