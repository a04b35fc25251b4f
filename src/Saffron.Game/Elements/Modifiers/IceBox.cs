using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>
/// A box of coloured bottles over three by three cells. A match beside it breaks a bottle of its colour, and a blast or a missile
/// any bottle. Once the last is gone, the box goes and lays ice over the chips that fill its cells.
/// </summary>
public sealed class IceBox : ElementBigBlock, IGoalContentFromElement, IColoredParts
{
    public static readonly ItemColor[] SupportColors = [ItemColor.Red, ItemColor.Blue, ItemColor.Green, ItemColor.Yellow];

    private static readonly NeighbourRule Rule = NeighbourRule.Standard with { ColorBombs = false };

    public List<ColorBottle> colorBottles = [];

    /// <summary>The template of what lays the ice.</summary>
    public IceBoxDestroyEffect destroyEffect = null!;

    private ItemColor targetColor = ItemColor.Unknown;
    private ColorBottle? lastBottle;

    public IceBox() => size = new(3, 3);

    /// <summary>The bottles still in it.</summary>
    public int Count => colorBottles.Count(static bottle => bottle.Object.IsActive);

    public override int destroyReward => 30;

    protected override NeighbourRule Neighbours => Rule;

    public static bool IsSupportColor(ItemColor color) => SupportColors.Contains(color);

    /// <summary>Its bottles break only to matches of their own colours, whatever the level's colour mask.</summary>
    public IEnumerable<ItemColor> ColorsIn(SlotContent placed) => colorBottles.Select(static bottle => bottle.color);

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public Vector3 GetGoalPosition() => (lastBottle ?? colorBottles[0]).Object.Position;

    public Sprite? GetGoalSprite() => (lastBottle ?? colorBottles[0]).picture;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => colorBottles.ForEach(static bottle => bottle.Object.SetActive(true));

    public override int Hit(HitContext? context)
    {
        if (!CanBeHit || IsRepeat(context, Once.PerGroup))
            return 0;
        var bottle = context?.reason switch
        {
            null => Shown(targetColor),
            HitReason.PointExplosion or HitReason.RocketExplosion => Shown(null),
            HitReason.Matching => Shown(targetColor),
            HitReason.BombExplosion when context.group is not null => Shown(null),
            _ => null,
        };
        if (bottle is null)
            return 0;
        lastBottle = bottle;
        bottle.Break();
        ShowHit(bottle.Object.Position);
        Project.onSlotContentPrepareToDestroy.Invoke(this);
        (this.context, targetColor) = (context, ItemColor.Unknown);
        return Count == 0 ? base.Hit(context) : 0;
    }

    public override IEnumerator Destroying()
    {
        var layer = Content.Emit(destroyEffect);
        layer.Object.Position = Centre;
        layer.Init(GetSlots());
        layer.Play();
        yield return Wait.Seconds(0.15f);
    }

    /// <summary>A match beside it of a colour that it still holds asks for that colour's bottle.</summary>
    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (!Rule.Accepts(this, content) || content.colored?.color is not { } color || Shown(color) is null)
            return;
        targetColor = color;
        slot!.HitAndScore(content.context);
    }

    private ColorBottle? Shown(ItemColor? color) =>
        colorBottles.Find(bottle => bottle.Object.IsActive && (color is null || bottle.color == color));
}

/// <summary>One bottle of an ice box.</summary>
public sealed class ColorBottle : Component
{
    public ItemColor color;

    public Sprite? picture;

    public void Break() => Object.SetActive(false);
}

/// <summary>Break so many bottles, or every ice box. The last bottle of a box counts twice, as the box goes with it.</summary>
public sealed class IceBoxGoal : CollectionGoal
{
    private const int BoxWeight = 3;

    public static bool Check(ISlotContent content) => content is IceBox { Count: > 0 };

    public int CalculateCount() => GetAll<ISlotContent>(Check, target).Sum(static box => ((IceBox)box).Count);

    public override bool IsComplete() => toDestroyAllTargets ? !Contains<ISlotContent>(Check, target) : count <= 0;

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, toDestroyAllTargets ? CalculateCount() : count);

    public override int GetAssess(Slot slot) => slot.GetCurrentContent() is not { } content ? 0
        : 10 * slot.Content().Count(target.EqualContent) + RewardOf(content) + (content is IceBox ? BoxWeight : 0);

    public override void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if ((toDestroyAllTargets || count > 0) && target.EqualContent(content))
            EmitCollectionEffect(content);
    }
}
