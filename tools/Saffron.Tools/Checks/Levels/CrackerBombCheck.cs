using Saffron.Game.Elements.Machines;

namespace Saffron.Tools.Checks.Levels;

/// <summary>A cracker leaves the power-up that its "bomb" names, which must be one of those it offers, or it leaves nothing.</summary>
sealed class CrackerBombCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design) =>
        from placed in design.Placed<ChristmasCracker>()
        where !ChristmasCracker.KEY_BOMB_ARRAY.Contains(placed.Entry[ChristmasCracker.KEY_BOMB_REF].Text)
        select new LevelFault(
            $"{placed.Entry.name} needs a \"{ChristmasCracker.KEY_BOMB_REF}\" of {string.Join(", ", ChristmasCracker.KEY_BOMB_ARRAY)}", placed.Cell);
}
