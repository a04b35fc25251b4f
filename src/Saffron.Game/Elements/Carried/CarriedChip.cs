namespace Saffron.Game.Elements.Carried;

/// <summary>
/// A chip that cannot be destroyed on the open board: the player brings it down into a cell with an <see cref="IngredientHolder"/>,
/// where it is collected. Generators bring in new ones while its goal keeps too few of them on the board.
/// </summary>
public abstract class CarriedChip : IChip, IDestroyable, IGeneratedWithCondition, IGoalExclusive, ICarriedItem
{
    /// <summary>Below this throw of the dice a generator makes a plain chip instead.</summary>
    private const float GenerationChance = 0.4f;

    public int destroyReward => 1;

    public virtual bool CollectedWhileWaiting => true;

    /// <summary>Only so that the prepare-to-destroy event reaches <see cref="OnChipPrepareToDestroyed"/>; the rule is its own.</summary>
    protected override NeighbourRule Neighbours => NeighbourRule.Standard;

    /// <summary>The match step in which one of its kind last began to be destroyed; shared by the kind, put back for each level.</summary>
    protected abstract int LastDestroyDate { get; set; }

    private bool InHolder => slot?.GetModifier<IngredientHolder>() is not null;

    public override int Hit(HitContext? context) => InHolder ? base.Hit(context) : 0;

    public override void OnLand()
    {
        if (InHolder)
            slot!.HitAndScore();
        base.OnLand();
    }

    public IEnumerator Destroying()
    {
        LastDestroyDate = SessionInfo.current?.rule.matchDate ?? 0;
        Play("Destroying");
        yield break;
    }

    public abstract bool GenerationCondition();

    public abstract bool IsCompatibleWithGoal(ILevelGoal goal);

    /// <summary>Whatever is destroyed in another cell collects it, if it stands in a holder.</summary>
    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (content.slot is { } there && slot is { } here && there.position != here.position && InHolder)
            here.HitAndScore();
    }

    /// <summary>The shared test of generators: a goal that wants more, none begun this step, a throw of the dice, and room.</summary>
    /// <param name="onBoard">How many of what the limit counts are on the board.</param>
    protected bool MayBeGenerated<TGoal>(Func<int> onBoard) where TGoal : CarriedGoal
    {
        if (SessionInfo.current is not { } session || !session.IsLevelGoal<TGoal>())
            return false;
        var goal = session.goals.Find(static goal => goal.GetType() == typeof(TGoal)) as TGoal;
        if (goal is null || session.IsCompleteTarget<TGoal>() || LastDestroyDate >= session.rule.matchDate)
            return false;
        return Dice.Rules.Value > GenerationChance && onBoard() < Math.Min(goal.targetCount, goal.activeCount);
    }
}
