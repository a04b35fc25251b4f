namespace Saffron.Game.Elements.Dishes;

/// <summary>A closed box of fillings. The first hit opens it; from then on each hit, or each chip matched beside it, takes a filling.</summary>
public class Taco : LayeredBigBlock, IFixedLayers
{
    public const int Fillings = 10;

    private const float OpenSeconds = .05f;

    public SceneObject closedBox = null!;
    public List<SceneObject> elements = [];
    public IEffect? doorOpenEffect, boxDestroyEffect;

    public bool doorOpened;

    public int Count => layer;

    // A closed box opens once for one match; an open one gives a filling to every chip of it.
    protected override NeighbourRule Neighbours => doorOpened ? NeighbourRule.Standard : NeighbourRule.OncePerContext;

    public override int GetLayerCount() => Fillings;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit", "Open"];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = Math.Clamp(info[LevelKeys.Layer].Int, 1, elements.Count);
        doorOpened = false;
        closedBox.SetActive(true);
        var positions = GetPositions();
        for (var i = 0; i < elements.Count; i++)
        {
            elements[i].SetActive(i < layer);
            elements[i].LocalPosition = positions[Math.Min(i, positions.Count - 1)];
        }
        ShowFillings(layer);
    }

    public override int Hit(HitContext? context)
    {
        if (doorOpened)
            return base.Hit(context);
        if (CanBeHit)
        {
            this.context = context;
            StartRoutine(OpenDoor());
        }
        return 0;
    }

    public override void OnChangeLayer(int layer)
    {
        var taken = elements[layer].Position;
        ShowFillings(layer);
        ShowHit(taken);
        CollectGoal(taken);
    }

    public override IEnumerator Destroying()
    {
        EmitEffect(boxDestroyEffect);
        CollectGoal(elements[0].Position);
        return StandardDestroying();
    }

    public void CollectGoal(Vector3 from) => ElementGoal<Taco>.Collect(this, from, elements[0].Get<SpriteRenderer>()!.Sprite);

    /// <summary>Where the fillings sit for the present count, in the box's own units: the top row, then the bottom row.</summary>
    public virtual List<Vector3> GetPositions() => FillingRows.For(layer, FillingRows.Box);

    protected virtual IEnumerator OpenDoor()
    {
        closedBox.SetActive(false);
        Play("Open");
        EmitEffect(doorOpenEffect);
        yield return Wait.Seconds(OpenSeconds);
        doorOpened = true;
    }

    /// <summary>Fillings leave from the end of the list: the bottom row, right end first.</summary>
    protected void ShowFillings(int count)
    {
        for (var i = 0; i < elements.Count; i++)
            elements[i].SetActive(i < count);
    }
}

/// <summary>The fillings' places. Two rows of equal length, with fewer and wider columns for fewer fillings.</summary>
public static class FillingRows
{
    /// <summary>Column x and the two rows' y, in cells from the box's lower left corner.</summary>
    public static readonly (float[] Columns, float Top, float Bottom) Box = ([.38f, .69f, 1f, 1.31f, 1.62f], 1.3f, .7f);

    public static readonly (float[] Columns, float Top, float Bottom) Oven = ([.42f, .71f, 1f, 1.29f, 1.58f], 1.12f, .6f);

    public static List<Vector3> For(int count, (float[] Columns, float Top, float Bottom) table)
    {
        float[] columns = count switch
        {
            8 => Spread(table.Columns, 4),
            6 => Spread(table.Columns, 3),
            4 => Spread(table.Columns, 2),
            _ => table.Columns,
        };
        return [.. new[] { table.Top, table.Bottom }.SelectMany(y => columns.Select(x => Pieces.Cells(x - 1, y - 1).WithZ()))];
    }

    private static float[] Spread(float[] columns, int count) =>
        [.. Enumerable.Range(0, count).Select(i => columns[0] + (columns[^1] - columns[0]) * (i + .5f) / count)];
}

public sealed class TacoGoal : ElementGoal<Taco>
{
    protected override int PartsOf(Taco taco) => taco.layer;
}
