namespace Saffron.Game.Elements.Bombs;

public sealed partial class RocketChip
{
    /// <summary>The cells that missiles are flying to, which no other is sent to.</summary>
    public static readonly List<Slot> stack = [];

    public static void PushInStack(Slot target) => stack.Add(target);

    public static void OnTargetKilled(Slot target) => stack.Remove(target);

    public static bool IsIngredientChip(ISlotContent? content) => content is ICarriedItem;

    public static bool IsNearWithRocketChip(Slot cell) => Utils.straightSides.Any(side => cell[side]?.GetCurrentContent() is RocketChip);

    /// <summary>The first of the cells with the highest score.</summary>
    public static Slot? GetMax(Dictionary<Slot, int> scores) => scores.Count == 0 ? null : scores.MaxBy(entry => entry.Value).Key;

    /// <summary>What each cell worth a missile means to the open goals. With <paramref name="any"/> off, only chips that are no bombs.</summary>
    public static Dictionary<Slot, int> FindTargets(bool any, IEnumerable<Slot> ignoreSlots) =>
        Candidates(any).Except(ignoreSlots).ToDictionary(cell => cell, cell => Worth(cell) - (IsNearWithRocketChip(cell) ? 1 : 0));

    /// <summary>For a missile that needs another target.</summary>
    public static Dictionary<Slot, int> RefindTargets(bool any) =>
        Candidates(any).Where(cell => !IsNearWithRocketChip(cell)).ToDictionary(cell => cell, Worth);

    private static int Worth(Slot cell) => SessionInfo.current!.GetGoals().Where(goal => !goal.IsComplete()).Sum(goal => goal.GetAssess(cell));

    private static IEnumerable<Slot> Candidates(bool any) => Slot.allActive.Values.Where(cell =>
        !stack.Contains(cell) && cell.block is not IMissileProof { IsMissileProof: true }
        && cell.GetCurrentContent() is { destroying: false } content and not (ICarriedItem or NodeBomb or IMissileProof { IsMissileProof: true })
        && (any || content is IChip and not IBomb) && content.birthDate != SessionInfo.current!.rule.matchDate);

    public sealed class StackReset : ILevelStartHook
    {
        public void ResetForLevel() => stack.Clear();
    }
}
