/*
 * Sets up a crate's bottles from the level data, chooses which one a hit breaks, and reports each
 * break to the goal. A matched chip beside the crate stores its colour in _targetColor and hits
 * the slot, while blasts and missiles reach Hit with a context that gives their reason. Both ways
 * end in DestroyBottle, which lowers layer and kills the crate at zero. A bottle's active flag
 * tells whether it still stands and layer counts those left, so the two must change together.
 */
using System.Xml.Linq;

namespace Saffron.Game.Elements.Dishes;

/// <summary>
/// A crate of four bottles of their own colours. A chip matched beside it breaks a bottle of its colour, a blast the bottle of the
/// cell it comes through, and a strike or a missile any bottle. The crate goes with its last bottle, with no destroying routine.
/// </summary>
public sealed class LargeWoodAndColorBottle : LayeredBigBlock, IDish, IGoalContentFromElement, IColoredParts
{
    public const int Bottles = 4;
    public const string bottleColorKeyFormat = "bottle_{0}";

    public List<ColorBottleInfo> bottles = [];

    /// <summary>The bottle's picture in each colour.</summary>
    public Func<ItemColor, Sprite> icon = null!;

    /// <summary>
    /// The colour that a Hit without context looks for, and after a break the colour of the broken
    /// bottle. While it is not a physical colour, GetGoalSprite falls back to red.
    /// </summary>
    private ItemColor _targetColor = ItemColor.Unknown;

    public int Count => layer;

    public override int GetLayerCount() => Bottles;

    /// <summary>
    /// Held between 0 and 4, so a level that asks for 6 counts as 4 for the goal, and ColorsIn
    /// reads no key past the fourth bottle.
    /// </summary>
    public int PartsIn(SlotContent placed) => Math.Clamp(placed[LevelKeys.Layer].Int, 0, Bottles);

    public IEnumerable<ItemColor> ColorsIn(SlotContent placed) =>
        Enumerable.Range(0, PartsIn(placed)).Select(i => placed[bottleColorKeyFormat.FormatText(i)].ItemColor);

    /// <summary>
    /// Empty because DestroyBottle hides the bottle, shows the hit and reports the part itself;
    /// reporting here too could count a bottle twice.
    /// </summary>
    public override void OnChangeLayer(int layer) { }

    public override IEnumerator Destroying() { yield break; }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        // Capped by the bottles the object has, so that the loop below cannot run off the list.
        layer = Math.Min(info[LevelKeys.Layer].Int, bottles.Count);
        for (var i = 0; i < layer; i++)
        {
            var color = info[bottleColorKeyFormat.FormatText(i)].ItemColor;
            // An unknown colour is drawn at random here, before SetupBottles picks the picture for
            // it.
            bottles[i].color = color.IsUnknown() ? ItemColorUtils.physiscalColors.GetRandom() : color;
        }
        SetupBottles();
    }

    /// <summary>
    /// With layer 3, bottles 0 to 2 show and bottle 3 is hidden. This fits a fresh crate only:
    /// later breaks come in any order, so layer no longer tells which indexes stand.
    /// </summary>
    public void SetupBottles()
    {
        for (var i = 0; i < bottles.Count; i++)
        {
            bottles[i].bottle.SetActive(i < layer);
            if (i >= layer)
                continue;
            bottles[i].bottle.Get<SpriteRenderer>()!.Sprite = icon(bottles[i].color);
            bottles[i].bottle.Find(BigDishTemplates.Emblem)?.Get<SpriteRenderer>()?.Sprite = RealColors.Chip(bottles[i].color);
        }
    }

    public Sprite? GetIcon() => _targetColor.IsPhysicalColor() ? icon(_targetColor) : null;

    public Vector3 GetGoalPosition() => Centre;

    public Sprite GetGoalSprite() => GetIcon() ?? icon(ItemColor.Red);

    public override void Serialize(XElement xContent)
    {
        base.Serialize(xContent);
        for (var i = 0; i < layer && i < bottles.Count; i++)
            xContent.SetAttributeValue(bottleColorKeyFormat.FormatText(i), (int)bottles[i].color);
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        base.Deserialize(xContent, slotContent);
        for (var i = 0; i < slotContent[LevelKeys.Layer].Int; i++)
        {
            var key = bottleColorKeyFormat.FormatText(i);
            // A key missing from the saved level leaves the slot's colour untouched.
            if (xContent.Has(key))
                slotContent[key].ItemColor = (ItemColor)xContent.Int(key);
        }
    }

    /// <summary>
    /// The arms are tried from the top. A bomb with a negative index falls through to a random
    /// bottle, while an index past the group, or an empty entry in it, breaks nothing.
    /// </summary>
    public override int Hit(HitContext? context) => context switch
    {
        null => DestroyBottle(Shown(bottle => bottle.color == _targetColor).GetRandom()),
        { reason: HitReason.PointExplosion or HitReason.RocketExplosion } => DestroyBottle(Shown().GetRandom()),
        { reason: HitReason.BombExplosion, group: { } group, index: >= 0 and var index } =>
            index < group.Length && group[index] is { } cell ? DestroyBottle(BottleOf(cell)) : 0,
        { reason: HitReason.BombExplosion, group: not null } => DestroyBottle(Shown().GetRandom()),
        _ => 0,
    };

    public int DestroyBottle(ColorBottleInfo? info) => info is null ? 0 : DestroyBottle(bottles.IndexOf(info));

    public int DestroyBottle(int index)
    {
        // A bottle already broken returns 0 before anything is reported, so a blast through its
        // cell costs no layer.
        if (index < 0 || index >= bottles.Count || !bottles[index].bottle.IsActive)
            return 0;
        var broken = bottles[index];
        broken.bottle.SetActive(false);
        // Stored before the report, since GetGoalSprite takes its picture from this colour.
        _targetColor = broken.color;
        ShowHit(broken.bottle.Position);
        Project.onSlotContentPrepareToDestroy.Invoke(this);
        // Lowered after the report, so with two bottles left a listener still reads Count as 2;
        // then layer becomes 1 and the crate stays.
        if (--layer > 0)
            return destroyLayerReward;
        Kill();
        return destroyReward;
    }

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (NeighbourRule.ChipsWithoutContext.Accepts(this, content) && content is IColored { color: var color }
            && bottles.Exists(bottle => bottle.bottle.IsActive && bottle.color == color))
        {
            // Set before the hit, because a Hit without context picks its bottle by this colour.
            _targetColor = color;
            slot!.HitAndScore();
        }
    }

    // Bottles 0 to 3 stand on the anchor, right of it, above it and above right.
    private ColorBottleInfo? BottleOf(Slot cell)
    {
        var (row, column) = (cell.y == slot!.y, cell.x == slot.x);
        var index = (row, column) switch { (true, true) => 0, (true, false) => 1, (false, true) => 2, _ => 3 };
        return index < bottles.Count ? bottles[index] : null;
    }

    private List<ColorBottleInfo> Shown(Func<ColorBottleInfo, bool>? which = null) =>
        bottles.FindAll(bottle => bottle.bottle.IsActive && (which?.Invoke(bottle) ?? true));
}

/// <summary>One bottle of a <see cref="LargeWoodAndColorBottle"/>.</summary>
public sealed class ColorBottleInfo
{
    public ItemColor color;
    public SceneObject bottle = null!;
}

public sealed class LargeWoodAndColorBottleGoal : DishGoal<LargeWoodAndColorBottle>;
