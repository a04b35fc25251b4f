using Saffron.Game.Rules.Match;

namespace Saffron.Game.Elements.Dishes;

/// <summary>A shell of two by two cells that nothing breaks. Each hit on it, and each chip matched beside it, sends out a pearl.</summary>
public sealed class Shell : IBigBlock, INeedToBeSetup
{
    /// <summary>The flight that carries a pearl to its cell; without one the pearl appears at once.</summary>
    public StrikeEffect? nodeEffect;

    /// <summary>Where the pearls leave from.</summary>
    public SceneObject? emitter;

    /// <summary>The template of a pearl.</summary>
    public IChip reference = null!;

    /// <summary>The cells whose matched chips hit it.</summary>
    [NotCopied] public List<Slot> hitterSlots = [];

    protected override NeighbourRule Neighbours => NeighbourRule.Standard;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public override bool CanItContainChip() => false;

    public void OnSetupByContentInfo(Slot slot, SlotContent info) => OnSetup(slot);

    public void OnSetup(Slot slot) => hitterSlots = [.. GetSlots()
        .SelectMany(static cell => Utils.straightSides.Select(side => cell[side])).OfType<Slot>().Distinct().Except(GetSlots())];

    public override int Hit(HitContext? context)
    {
        if (!CanBeHit)
            return 0;
        ShowHit(emitter?.Position);
        EditPearl();
        return base.Hit(context);
    }

    /// <summary>Sends one pearl to a plain chip somewhere on the board.</summary>
    public void EditPearl()
    {
        if (Slot.allActive.Values.Where(static cell => cell.GetCurrentContent() is IChip { destroying: false } and IDefaultSlotContent)
                .GetRandom() is not { } target)
            return;
        if (nodeEffect is null || emitter is null)
        {
            FieldAssistant.main.Add(reference, target);
            return;
        }
        var flight = Content.Emit(nodeEffect);
        flight.Object.Position = emitter.Position;
        flight.SetTarget(target.Object);
        flight.onReach += () => FieldAssistant.main.Add(reference, target);
        flight.Play();
    }

    /// <summary>Each chip matched in a cell beside it, however many there are.</summary>
    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (content is IChip { context.reason: HitReason.Matching, slot: { } cell } && hitterSlots.Contains(cell))
            slot?.HitAndScore();
    }
}

/// <summary>A chip of every colour at once: it lines up with any chip.</summary>
public sealed class Pearl : IChip, IColored, IDestroyable, IGeneratedWithProbability, IShuffled
{
    public SceneObject? tint;

    public ItemColor color { get => ItemColor.Universal; set { } }

    public int destroyReward => 1;

    public override void OnPress()
    {
        base.OnPress();
        Project.onStackCountChanged.Add(UpdateColor);
    }

    public override void OnUnpress()
    {
        base.OnUnpress();
        Project.onStackCountChanged.Remove(UpdateColor);
        tint?.SetActive(false);
    }

    /// <summary>While a chain is drawn through it, it shows the chain's colour.</summary>
    public void UpdateColor()
    {
        if (SessionInfo.current?.rule is not MatchChainRule chain || tint is null)
            return;
        tint.SetActive(chain.GetStackColor().IsPhysicalColor());
        tint.Get<SetSpriteColor>()?.SetColor(chain.GetStackColor());
    }

    public IEnumerator Destroying()
    {
        OnUnpress();
        if (!context.IsBlast)
            sound?.Play("Destroying");
        animator?.Play("Destroying");
        while (animator?.IsPlaying("Destroying") == true)
            yield return null;
    }
}
