using Saffron.Game.Elements.Bombs;

namespace Saffron.Tools.Playtest;

/// <summary>What clearing each cell is worth just now. It knows no element: only the goals' assessments and the board's markers.</summary>
sealed class CellValues
{
    const float AnyChip = 1, Obstacle = 4, MostWanted = 12, UnderCarriedItem = 9;
    const float BesideShare = 0.8f, NearnessShare = 0.12f, PerRowDown = 0.03f;
    const int BlastRadius = 2, MissileBlastRadius = 1;

    readonly Dictionary<Slot, float> values;

    public CellValues(SessionInfo session)
    {
        values = Slot.allActive.Values.ToDictionary(cell => cell, cell => cell.Content().Any(IsObstacle) ? Obstacle : AnyChip);
        foreach (var goal in session.goals.Where(goal => !goal.IsComplete()))
            AddAssessments(goal);
        foreach (var cell in Slot.allActive.Values.Where(cell => cell.chip is ICarriedItem))
            ClearTheWayDown(cell);

        // Play near what is wanted stirs the chips around it, and low play stirs more of them.
        var wanted = values.Where(entry => entry.Value > Obstacle).ToList();
        foreach (var cell in Slot.allActive.Values)
        {
            var pull = wanted.Select(near => near.Value / (1 + near.Key.position.FourSideDistanceTo(cell.position))).DefaultIfEmpty().Max();
            values[cell] += NearnessShare * pull + PerRowDown * (session.activeArea.up - cell.y);
        }
    }

    public float Of(Slot cell) => cell.chip is ICarriedItem && cell.block is null ? 0 : values.GetValueOrDefault(cell);

    /// <summary>The cells themselves, and the neighbours that only a match beside them can reach.</summary>
    public float OfMatch(IReadOnlyCollection<Slot> cells) => cells.Sum(Of) + BesideShare * cells
        .SelectMany(cell => Utils.straightSides.Select(side => cell[side])).OfType<Slot>().Distinct()
        .Where(near => !cells.Contains(near) && near.Content().Any(IsObstacle) && (near.IsShielded || !near.color.IsMatchableColor()))
        .Sum(Of);

    /// <summary>A guess at what a bomb would clear from a cell.</summary>
    public float OfBlast(IChip bomb, Slot from) => bomb switch
    {
        NodeBomb => ItemColorUtils.physiscalColors.Average(OfColor) * ItemColorUtils.physiscalColors.Length / SessionInfo.current!.colorMask.Count,
        IMixable => values.Keys.Max(Of) + Sum(cell => cell.position.FourSideDistanceTo(from.position) <= MissileBlastRadius),
        { shortName: "hB" } => Sum(cell => cell.y == from.y),
        { shortName: "vB" } => Sum(cell => cell.x == from.x),
        { shortName: "XB" } => Sum(cell => cell.x == from.x || cell.y == from.y),
        _ => Sum(cell => cell.position.FourSideDistanceTo(from.position) <= BlastRadius),
    };

    public float OfColor(ItemColor color) => OfMatch([.. values.Keys.Where(cell => cell.color == color)]);

    static bool IsObstacle(ISlotContent content) => content is IDestroyable and not (IDefaultSlotContent or IBomb) or IBlock;

    float Sum(Func<Slot, bool> within) => values.Keys.Where(within).Sum(Of);

    // Goals weigh in units of their own, so each is stretched over the same range.
    void AddAssessments(ILevelGoal goal)
    {
        var assessed = values.Keys.Where(cell => cell.chip is not IBomb || cell.modifiers.Count > 0).ToDictionary(cell => cell, goal.GetAssess);
        var (least, most) = (assessed.Values.DefaultIfEmpty().Min(), assessed.Values.DefaultIfEmpty().Max());
        foreach (var (cell, weight) in assessed)
            values[cell] += MostWanted * Maths.InverseLerp(least, most, weight);
    }

    void ClearTheWayDown(Slot from)
    {
        HashSet<Slot> way = [];
        for (var cell = Below(from); cell is { isActiveSlot: true } && way.Add(cell); cell = Below(cell))
            values[cell] += UnderCarriedItem;

        static Slot? Below(Slot cell) => cell.falling.Values.FirstOrDefault(next => next is not null);
    }
}
