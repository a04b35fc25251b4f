namespace Saffron.Game.Elements.Machines;

/// <summary>
/// A stand of coloured bottles. A chip matched beside it takes a bottle of its own colour, and an explosion one of any colour left,
/// once a match or blast. It goes with its last bottle, at once and without a destroy sequence.
/// </summary>
public sealed class ColoredCruet : ElementBigBlock, ILayered, IFixedLayers
{
    public const string ColorKeyFormat = "elements_{0}";

    public const int Reward = 3;

    /// <summary>The bottles, in the order of their keys.</summary>
    public List<SceneObject> elements = [];

    /// <summary>Each bottle's colour; <see cref="ItemColor.Unknown"/> once it is taken.</summary>
    public List<ItemColor> colors = [];

    private ItemColor _targetColor = ItemColor.Red;

    public int layer { get; set; }

    public int destroyLayerReward => Reward;

    /// <summary>The bottle taken last.</summary>
    public SceneObject? CollectedObject { get; private set; }

    public int Count => colors.Count(color => color != ItemColor.Unknown);

    public int GetLayerCount() => elements.Count;

    public void OnChangeLayer(int layer) { }

    public override IEnumerable<string> GetAnimationNames() => ["Hit", "Destroy"];

    public override IEnumerable<string> GetSoundNames() => ["Hit", "Destroy"];

    public bool IsMatchColor(ItemColor color) => colors.Contains(color);

    /// <summary>A bottle whose key is missing takes a colour at random.</summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = info[LevelKeys.Layer].Int;
        colors.Clear();
        for (var i = 0; i < layer; i++)
        {
            var color = info[ColorKeyFormat.FormatText(i)].ItemColor;
            colors.Add(color.IsPhysicalColor() ? color : (ItemColor)Dice.Rules.Range(0, 6));
        }
        SetLayer(layer);
    }

    public new void SetLayer(int count) => PaintedParts.Show(elements, colors, count);

    public override int Hit(HitContext? context)
    {
        if (IsRepeat(context, Once.PerGroup))
            return 0;
        this.context = context;
        var color = context.IsExplosion ? colors.Where(color => color != ItemColor.Unknown).GetRandom() : _targetColor;
        return DestroyElement(colors.IndexOf(color));
    }

    /// <summary>Takes a bottle and returns the reward, or 0 when there is no such bottle.</summary>
    public int DestroyElement(int i)
    {
        if (i < 0 || i >= elements.Count)
        {
            Log.Warning($"Has some error on there. The cruet {Name} has no bottle {i} of {_targetColor} to give.");
            return 0;
        }
        var bottle = elements[i];
        if (!bottle.IsActive)
            return 0;
        ShowHit(bottle.Position);
        bottle.SetActive(false);
        colors[i] = ItemColor.Unknown;
        CollectedObject = bottle;
        ElementGoal<ColoredCruet>.Collect(this, bottle.Position, bottle.GetInChildren<SpriteRenderer>()?.Sprite);
        if (--layer <= 0)
            Remove();
        return Reward;
    }

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (destroying || DistanceTo(content) > 1 || content.context is not { } hit || hit.IsBlast)
            return;
        if (content is not (IChip and IColored { color: var color }) || !IsMatchColor(color))
            return;
        _targetColor = color;
        if (content is not ICannotMatch)
            slot!.HitAndScore(hit);
    }

    // No destroy sequence: it leaves its cells in the same frame, with no effect and no event.
    private void Remove()
    {
        foreach (var cell in slots)
            cell.DetachContent(this);
        destroying = true;
        Kill();
    }
}

/// <summary>Counts the bottles of the cruets, and is done when no cruet is left.</summary>
public sealed class ColoredCruetGoal : ElementGoal<ColoredCruet>
{
    protected override int PartsOf(ColoredCruet cruet) => cruet.Count;
}
