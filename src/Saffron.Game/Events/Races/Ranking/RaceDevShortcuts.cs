using Saffron.Game.App.Developer;

namespace Saffron.Game.Events.Races.Ranking;

/// <summary>Ends a cook race season at once, to see its ranking and prize.</summary>
public sealed class RaceDevShortcuts : IDevShortcuts
{
    public IEnumerable<(string Caption, Action Run)> Shortcuts =>
    [
        ("Expire cook race", () =>
        {
            DevPanel.End();
            MagicRaceCore.TestExpire();
        }),
    ];
}
