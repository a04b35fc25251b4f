/*
 * Turns leftover moves into strikes: Logic launches rockets at random active slots, and each one
 * that lands calls Hit, which burns a move and hits the cells around. IsComplete holds once the
 * session is out of its limit.
 */
using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Rules.Bonuses;

/// <summary>Every move left becomes a meatball that falls on three by three cells.</summary>
public sealed class AirstrikeBonus : CompleteBonus
{
    private const float LaunchInterval = 0.1f;

    /// <summary>Where a strike starts, in cells from its target.</summary>
    private static readonly Vector3 Approach = new(4, 12, 0);

    /// <summary>The most strikes in one pass.</summary>
    public int bombsCount = 8;
    public RocketEffect rocketEffect = null!;

    public static void Hit(Slot slot)
    {
        SessionInfo.current!.BurnMove();
        var blast = new HitContext(HitReason.BombExplosion);
        foreach (var cell in Blast.Neighbours(slot.position).Prepend(slot))
            cell.HitAndScore(blast);
    }

    public override bool IsComplete() => SessionInfo.current!.OutOfLimit();

    public override IEnumerator Logic()
    {
        var cells = Slot.allActive.Values.ToList();
        Dice.Rules.Shuffle(cells);
        List<RocketEffect> rockets = [];
        // The number is fixed before the first launch: 5 moves send 5 rockets, 20 send 8. Sorting
        // comes after the random pick, so it sets only the launch order, highest x + y first.
        foreach (var cell in cells.Take(Math.Min(SessionInfo.current!.GetMovesCount(), bombsCount)).OrderByDescending(cell => cell.x + cell.y))
        {
            var rocket = Content.Emit(rocketEffect);
            rocket.Object.Position = cell.Object.Position + Approach * Project.main.slot_offset;
            rocket.SetTarget(cell.Object);
            rocket.onReach = () => Hit(cell);
            rocket.Play();
            rockets.Add(rocket);
            yield return Yielder.GetSeconds(LaunchInterval);
        }
        // Moves are burnt on landing, so the pass lasts until its rockets are gone.
        yield return Wait.While(() => rockets.Exists(rocket => rocket.Exists()));
    }
}
