/*
 * Picks up to chipsCount coloured cells and repaints them in one random colour of the level, by a
 * flying drop or directly. Cells leave the chain as they are painted, and Logic ends once it is
 * empty.
 */
namespace Saffron.Game.Rules.Boosters;

/// <summary>Paints a chain of neighbouring cells in one colour.</summary>
public sealed class PaintBooster : GroupRuleBooster
{
    private const float SecondsBetweenDrops = 0.1f;

    public int chipsCount;
    public RocketEffect? rocektEffect;

    public override IEnumerator Logic()
    {
        var chain = PickChain();
        var color = Session.colorMask.Values.GetRandom();
        var brush = LevelScreenPoint.Of(BoosterBar.EmitterTag);
        // Loops over a copy, because Paint removes cells from the chain while later drops are
        // still being sent.
        foreach (var cell in chain.ToArray())
        {
            yield return Wait.Seconds(SecondsBetweenDrops);
            if (rocektEffect is null || brush is null)
            {
                Paint(cell);
                continue;
            }
            var drop = Content.Emit(rocektEffect);
            (drop.Object.Position, drop.onReach) = (brush.Value, () => Paint(cell));
            drop.Repaint(color);
            drop.SetTarget(cell.Object);
            drop.Play();
        }
        yield return Wait.Until(() => chain.Count == 0);

        void Paint(Slot cell)
        {
            cell.Repaint(color);
            AudioAssistant.Shot("WeedCrush");
            chain.Remove(cell);
        }
    }

    /// <summary>A random walk, which jumps when it is boxed in.</summary>
    private List<Slot> PickChain()
    {
        var pool = Slot.allActive.Values.Where(cell => cell.color.IsPhysicalColor()).ToList();
        List<Slot> chain = [];
        while (chain.Count < chipsCount && pool.Count > 0)
        {
            // The first cell has no predecessor, so it comes from the whole pool.
            var near = chain is [.., var last] ? pool.FindAll(cell => Utils.allSides.Any(side => last[side] == cell)) : [];
            chain.Add((near.Count > 0 ? near : pool).GetRandom()!);
            // Taking the cell out of the pool keeps it from being picked twice and ends the loop
            // on a short board: with 8 wanted and 5 coloured cells, the chain has 5.
            pool.Remove(chain[^1]);
        }
        return chain;
    }
}
