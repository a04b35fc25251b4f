/*
 * Holds one phase's number, claim flag and winner, if any.
 */
namespace Saffron.Game.Events.Races.Phases;

[NotRunning]
public class RacePhase
{
    public int index;

    public bool hasClaimed;

    public string? winner;
}
