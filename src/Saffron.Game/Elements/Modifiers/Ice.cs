using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>A block of ice over a chip, which stays in its cell underneath. Each match beside it and each hit takes a layer.</summary>
public sealed class Ice : LayeredBlock
{
    public const int Layers = 3;

    /// <summary>Some ice was hit since the reaction last looked.</summary>
    public static bool crushed;

    public override int destroyReward => 1;

    public override int GetLayerCount() => Layers;

    public override bool CanItContainChip() => true;

    public override int Hit(HitContext? context)
    {
        crushed = true;
        return base.Hit(context);
    }

    public sealed class LevelStart : ILevelStartHook
    {
        public void ResetForLevel() => crushed = false;
    }
}

/// <summary>
/// Looks at the cells beside the ice once a move. Ice does not spread: a move that left ice untouched and chips beside it only
/// sends the rule back through gravity.
/// </summary>
public sealed class IceReaction : Reaction
{
    public override int GetPriority() => 1;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() =>
        SessionInfo.current!.design is var design && (design.Placed<Ice>().Any() || design.Placed<IceBox>().Any());

    public override IEnumerator React()
    {
        if (Ice.crushed)
        {
            Ice.crushed = false;
            yield break;
        }
        if (ILiveContent.Contains<JamNodeEffect>())
            yield break;
        var iced = Slot.allActive.Values.Where(static cell => cell.GetCurrentContent() is Ice);
        var candidates = iced.SelectMany(static cell => Utils.straightSides.Select(side => cell[side]))
            .Where(static cell => cell is { isActiveSlot: true, block: null, chip: not null } && cell.GetCurrentContent() is not Ice);
        if (!candidates.Any())
            yield break;
        yield return ReactionResult.Gravity;
    }
}

/// <summary>Stays open while an ice box stands or has yet to lay its ice; meanwhile the counter shows the ice on the board.</summary>
public sealed class IceGoal : MachineFedGoal
{
    public static bool ExistIceBox => OnBoard<IceBox>() || ILiveContent.Contains<IceBoxDestroyEffect>();

    protected override bool MachineStands => ExistIceBox;
}
