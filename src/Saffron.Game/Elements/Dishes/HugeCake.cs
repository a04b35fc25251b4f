namespace Saffron.Game.Elements.Dishes;

/// <summary>A cake of eight pieces. Each hit, or each match beside it, serves one; the last leaves with the plate.</summary>
public sealed class HugeCake : LayeredBigBlock, IFixedLayers, IDish, IGoalContentFromElement
{
    public const int Pieces = 8;

    public List<SceneObject> pieces = [];

    public HugeCake() => size = new(3, 3);

    public int Count => layer;

    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    public override int GetLayerCount() => Pieces;

    public int PartsIn(SlotContent placed) => Pieces;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<int2> Shape() => Columns(size);

    /// <summary>The cells of a rectangle column by column, as the big dishes list them.</summary>
    public static IEnumerable<int2> Columns(int2 size) =>
        Enumerable.Range(0, size.x).SelectMany(x => Enumerable.Range(0, size.y).Select(y => new int2(x, y)));

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = Pieces;
        pieces.ForEach(piece => piece.SetActive(true));
    }

    public Vector3 GetGoalPosition() => Centre;

    public Sprite GetGoalSprite() => pieces[0].Get<SpriteRenderer>()!.Sprite!;

    public override void OnChangeLayer(int layer)
    {
        var served = pieces[layer - 1];
        served.SetActive(false);
        animator?.Play("Hit");
        EmitEffect(hitEffect, served.Position);
        Project.onSlotContentPrepareToDestroy.Invoke(this);
    }
}

public sealed class HugeCakeGoal : DishGoal<HugeCake>;
