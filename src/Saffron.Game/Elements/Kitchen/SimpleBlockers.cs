using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Elements.Kitchen;

/// <summary>Steam over a chip. Until a match beside it or a hit clears it, the chip is out of play and line rockets stop at it.</summary>
public sealed class Fog : ElementBlock, ICannotSwap, ICannotMatch, IAllowInterceptCrossBomb
{
    protected override NeighbourRule Neighbours => NeighbourRule.WithoutContext;

    public override bool CanItContainChip() => true;
}

/// <summary>Also weighs the plain chips around the fog, whose matches clear it.</summary>
public sealed class FogGoal : CollectionGoal
{
    private const int NeighbourWeight = 10;

    public override int GetAssess(Slot slot) => slot.GetCurrentContent() is not Fog ? 0
        : base.GetAssess(slot) + NeighbourWeight * Utils.allSides.Count(side => slot[side]?.GetCurrentContent() is SimpleChip);
}

/// <summary>A plate of sushi that one match beside it or one hit clears.</summary>
public sealed class Sushi : ElementBlock;

/// <summary>A block that nothing removes. All of a level's are drawn as one shape, which the first of them builds.</summary>
public sealed class UndeadBlocker : IBlock, INeedToBeSetup, IMissileProof
{
    public static SlotRenderer? renderer;

    public SlotRenderer slotRenderer = null!;

    public bool IsMissileProof => true;

    public override bool CanItContainChip() => false;

    /// <summary>Rings, so that a player sees the hit land, and leaves it as it was.</summary>
    public override int Hit(HitContext? context)
    {
        if (CanBeHit)
            ShowHit();
        return 0;
    }

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        if (renderer.Exists())
            return;
        renderer = Content.Emit(slotRenderer);
        renderer.Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
        renderer.Object.Reset();
        renderer.Rebuild([.. SessionInfo.current!.design.slots.Where(cell => cell.block?.name == Name).Select(cell => cell.position)]);
    }

    public void OnSetup(Slot slot) { }

    public sealed class LevelStart : ILevelStartHook
    {
        public void ResetForLevel() => renderer = null;
    }
}
