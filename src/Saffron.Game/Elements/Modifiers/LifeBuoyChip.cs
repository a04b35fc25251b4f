namespace Saffron.Game.Elements.Modifiers;

/// <summary>A chip of a colour that plays like any other; the flood goal counts it, and it is worth points of its own.</summary>
public sealed class LifeBuoyChip : ElementChip, IColored, IGoalExclusive, IGeneratedWithProbability
{
    private const int Points = 20;

    public ItemColor color { get; set; }

    public override int destroyReward => 1;

    protected override NeighbourRule? Neighbours => null;

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is FloodGoal;

    /// <summary>One made during play takes a colour of the level, not that of the chip it replaces.</summary>
    public override void OnSetup(Slot slot)
    {
        if (SessionInfo.current?.colorMask.Values.ToList() is [_, ..] colors)
            ISlotContent.Repaint(this, colors[Dice.Rules.Range(0, colors.Count)]);
    }

    public override IEnumerator Destroying()
    {
        SessionInfo.current?.AddScorePoint(Points);
        Play("Destroying");
        while (animator?.IsPlaying("Destroying") == true)
            yield return null;
    }
}
