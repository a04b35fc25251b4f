/*
 * Turns the moves left into line bombs on plain chips and then sets them off. Logic picks random
 * free cells, at most one per move, sends a bomb to each while burning a move, and waits for the
 * landings. CollapseAllPowerups then explodes the active bombs on the board one by one. Logic is
 * repeated until the moves run out or no cell qualifies, and the two private flags describe its
 * latest run.
 */
using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Rules.Bonuses;

/// <summary>Every move left becomes a line bomb, and then every bomb goes off, from the top down.</summary>
public sealed class BombsBonus : CompleteBonus, IDefault
{
    public const string EmitterTag = "MovesCounter";

    private const int PointsPerBomb = 1000;
    private const float PointsDelay = 0.032f, PauseBeforeBlasts = 0.05f;

    public List<IChip> bombTypes = [];

    /// <summary>Carries a bomb from the moves counter to its cell.</summary>
    public NodeEffect? nodeEffect;
    public IEffect? bombAwakeEffect;

    private bool isCompleted;
    private bool foundNoTarget;

    private static Match3GoalVariableAsset Pace => Project.main.goalVariableAsset;

    private static SessionInfo Session => SessionInfo.current!;

    public static List<ISlotContent> FindBombs() => GetAll<ISlotContent>(content => content is IBomb && content.isActiveContent);

    public static List<ISlotContent> FindPowerups() => FindBombs();

    /// <summary>
    /// Moves can outnumber cells: with 12 moves and 8 targets the first run leaves 4 moves, so
    /// another is needed. foundNoTarget ends the show when moves remain but no cell can take a
    /// bomb; without it the runs would never end.
    /// </summary>
    public override bool IsComplete() => bombTypes.Count == 0 || (isCompleted && (foundNoTarget || Session.OutOfLimit()));

    public override IEnumerator Logic()
    {
        isCompleted = false;
        // Changes the list itself. If nothing survives, no target is taken below, so no bomb is
        // drawn from the empty list, and IsComplete turns true.
        bombTypes.RemoveAll(bomb => bomb is not CrossBomb { IsLine: true });
        var targets = Slot.allActive.Values.Where(cell => cell is { block: null, chip: IDefaultSlotContent }).ToList();
        Dice.Rules.Shuffle(targets);
        targets = [.. targets.Take(bombTypes.Count == 0 ? 0 : Session.GetMovesCount())];
        foundNoTarget = targets.Count == 0;

        var emitter = LevelScreenPoint.Of(EmitterTag);
        // Walks a copy, since each landing removes its cell from targets while bombs are still
        // being sent.
        foreach (var cell in targets.ToArray())
        {
            Send(bombTypes.GetRandom()!, emitter, cell, () => targets.Remove(cell));
            Session.BurnMove();
            yield return Yielder.GetSeconds(Pace.bonusBombEmitInterval);
        }
        yield return Wait.Until(() => targets.Count == 0);
        Session.rule.matchDate++;
        yield return Yielder.GetSeconds(PauseBeforeBlasts);
        yield return CollapseAllPowerups();
    }

    public void AddBomb(IChip bomb, Slot slot)
    {
        Project.onBombGenerated.Invoke(bomb, FieldAssistant.main.Add(bomb, slot)!);
        if (bombAwakeEffect is not null)
            Fx.PlayAt(bombAwakeEffect, slot.Object.Position);
    }

    public IEnumerator AddBonusScorePoint(int point, float delay)
    {
        yield return Yielder.GetSeconds(delay);
        Session.AddScorePoint(point);
    }

    public IEnumerator CollapseAllPowerups()
    {
        // Listed once, because blasts change the board during the waits. Bombs that stood there
        // before the bonus are included.
        foreach (var bomb in FindBombs().OrderByDescending(bomb => bomb.slot!.y).ToList())
        {
            // An earlier blast may have reached it.
            if (!bomb.Exists() || bomb.destroying)
                continue;
            ((IBomb)bomb).Explode();
            yield return Yielder.GetSeconds(Pace.bonusBombExplodeInterval);
        }
        isCompleted = true;
    }

    private void Send(IChip bomb, Vector3? emitter, Slot cell, Action landed)
    {
        // Without a flight the bomb is placed at once. The callback must still run, or Logic would
        // wait forever for targets to empty.
        if (nodeEffect is null || emitter is null)
        {
            FieldAssistant.main.Add(bomb, cell);
            landed();
            return;
        }
        var flight = Content.Emit(nodeEffect);
        flight.Object.Position = emitter.Value;
        flight.SetTarget(cell.Object);
        flight.onReach = () =>
        {
            // Runs as a routine of its own, so the bomb is placed without waiting for the points.
            StartRoutine(AddBonusScorePoint(PointsPerBomb, PointsDelay));
            landed();
            AddBomb(bomb, cell);
        };
        flight.Play();
    }
}
