namespace Saffron.Game.Board.Effects;

/// <summary>A special gift shown over the middle of the board, which then flies to where it is kept.</summary>
public sealed class SpecialGiftReachEffect : IEffect
{
    private static readonly Vector3 Stage = new(3.15f, 3.15f, 0), CoinBend = new(-2, -1, 0);

    public SpriteRenderer iconRenderer = null!;
    public CurveMoveTween moveTween = null!;
    public SceneObject? target;
    public Action? onReach;

    private bool _completed;

    public void Setup(ItemID itemID, Sprite? sprite, SceneObject target)
    {
        (iconRenderer.Sprite, this.target) = (sprite, target);
        if (itemID == ItemID.coin)
            moveTween.control = CoinBend;
    }

    public override bool IsComplete() => _completed;

    public override void Launch()
    {
        moveTween.endLocation = target;
        moveTween.InitializeParameters();
        Require<ClipPlayer>().Play().OnComplete(() => _completed = true);
    }

    /// <summary>A mark of its clip, as is <see cref="Reach"/>.</summary>
    public void MoveToTarget() => moveTween.Play();

    public void Reach() => onReach?.Invoke();

    protected override void OnEnable() => Object.Position = Stage;
}
