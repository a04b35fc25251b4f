namespace Saffron.Services.Backend;

/// <summary>
/// The messages of the <see cref="ServiceException"/> with which the back-end's own servers refuse a write that the rules
/// allowed, so that a game can tell its player why.
/// </summary>
public static class ServerRefusals
{
    public const string TeamFull = "The team is full.";
    public const string LevelTooLow = "The player's level is below what the team asks.";
    public const string InAnotherTeam = "The player is in another team.";
    public const string NameTaken = "Another team has that name.";
    public const string AlreadyRequested = "The player already asks to join that team.";
    public const string AlreadyMember = "The player is already a member of that team.";
}
