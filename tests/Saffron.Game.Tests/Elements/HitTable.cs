using Saffron.Tools.Catalog;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Elements;

/// <summary>The columns of a hit table. "Beside" is the cell left of the element's lowest, leftmost one; its chip is red.</summary>
public enum Blow
{
    Match,

    /// <summary>One match takes the chips left of and below the element.</summary>
    MatchOnTwoSides,

    /// <summary>A blue chip is matched beside it.</summary>
    OtherColor,

    /// <summary>A blast takes the chip beside it and spares the element's cells.</summary>
    BlastBeside,
    MissileBeside,

    /// <summary>One blast covers all of its cells.</summary>
    Blast,
    Missile,
    NoContext,
}

/// <summary>Deals each kind of <see cref="Blow"/> to a fresh element, among chips that neither fall nor match.</summary>
public static class HitTable
{
    /// <summary>What is left after each blow, in order: "3 2 3 4 3 3 3 3".</summary>
    /// <param name="stack">As in a sketch's legend; the element comes first.</param>
    /// <param name="left">Measures a survivor: by default its layer, or 1. One that is gone is 0.</param>
    /// <param name="header">More lines for the sketch, such as a goal.</param>
    public static string Row(string stack, Func<ISlotContent, int>? left = null, string header = "") =>
        string.Join(' ', Enum.GetValues<Blow>().Select(blow =>
        {
            using var level = Stage(stack, header, blow == Blow.OtherColor ? 'B' : 'R');
            var element = level.All<ISlotContent>().First(content => content.Name == stack.Split(' ')[0]);
            Deal(level, element, blow);
            return !element.Exists() || element.destroying ? 0 : left?.Invoke(element) ?? element.layered?.layer ?? 1;
        }));

    /// <summary>The element with its corner at (1, 1), in a ring of chips.</summary>
    public static TestLevel Stage(string stack, string header = "", char ring = 'R')
    {
        var game = BareBoardScene.Start();
        var cells = new ElementState(stack).Shape().ConvertAll(cell => cell + int2.one);
        var size = new int2(cells.Max(cell => cell.x) + 2, cells.Max(cell => cell.y) + 2);
        return new(ElementCatalog.StillLife([header, $"e = {stack}"], size, cell => cells.Contains(cell) ? 'e' : ring), game: game);
    }

    public static void Deal(TestLevel level, ISlotContent element, Blow blow)
    {
        var cells = (element as IBigObject)?.GetSlots() ?? [element.slot!];
        var corner = cells.Select(cell => cell.position).MinBy(cell => (cell.y, cell.x));
        var (beside, below) = (corner + Side.Left, corner + Side.Bottom);
        level.Rule.matchDate++;
        switch (blow)
        {
            case Blow.Match or Blow.OtherColor: level.Hit(HitReason.Matching, beside); break;
            case Blow.MatchOnTwoSides: level.Hit(HitReason.Matching, beside, below); break;
            case Blow.BlastBeside: level.Hit(HitReason.BombExplosion, beside); break;
            case Blow.MissileBeside: level.Hit(HitReason.RocketExplosion, beside); break;
            case Blow.Blast: Game.Elements.Bombs.Blast.HitAll([.. cells]); break;
            case Blow.Missile: level.Hit(HitReason.RocketExplosion, corner); break;
            default: level[corner.x, corner.y].HitAndScore(); break;
        }
        level.Settle().Game.Run(1);
    }
}
