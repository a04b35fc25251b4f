/*
 * Serves a tray piece by piece and sends each one to the goal from the place where it lay.
 * OnChangeLayer handles a piece taken by a hit, and Destroying collects one more as the tray goes.
 * Both find the piece through Piece, which depends on the current layer.
 */
namespace Saffron.Game.Elements.Dishes;

/// <summary>A tray of eight pieces, each hit serving one straight to the <see cref="LasagnaGoal"/>.</summary>
public sealed class Lasagna : LayeredBigBlock, IFixedLayers, IGoalContentFromElement
{
    public const int Pieces = 8;

    public List<SceneObject> pieces = [];
    public List<IEffect> destroyEffects = [];

    /// <summary>Heard each time a piece leaves.</summary>
    public string pickAudio = "";

    public Lasagna() => size = new(1, 2);

    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    public override int GetLayerCount() => Pieces;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    /// <summary>
    /// A size of 1 by 2 gives the cells (0, 0) and (0, 1).
    /// </summary>
    public override IEnumerable<int2> Shape() => HugeCake.Columns(size);

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = Pieces;
        pieces.ForEach(piece => piece.SetActive(true));
    }

    public Vector3 GetGoalPosition() => Piece.Position;

    public Sprite GetGoalSprite() => Piece.Get<SpriteRenderer>()!.Sprite!;

    /// <summary>
    /// The argument is not used: Piece reads the field, so the hidden piece, the effect and the
    /// goal's picture agree only while layer stays the same throughout.
    /// </summary>
    public override void OnChangeLayer(int layer)
    {
        Sounds.Play(pickAudio);
        Piece.SetActive(false);
        animator?.Play("Hit");
        EmitEffect(hitEffect, GetGoalPosition());
        CollectGoal();
    }

    public override IEnumerator Destroying()
    {
        destroyEffects.ForEach(effect => EmitEffect(effect, Piece.Position));
        Sounds.Play(pickAudio);
        CollectGoal();
        yield break;
    }

    public void CollectGoal() => ElementGoal<Lasagna>.Collect(this, GetGoalPosition(), GetGoalSprite());

    /// <summary>
    /// At layer 7 this is pieces[7], and at 8 the clamp gives pieces[7] too, so a full tray never
    /// indexes past the list.
    /// </summary>
    private SceneObject Piece => pieces[Math.Clamp(layer, 0, pieces.Count - 1)];
}

public sealed class LasagnaGoal : ElementGoal<Lasagna>
{
    protected override int PartsOf(Lasagna dish) => dish.layer;
}
