namespace Saffron.Game.Rules.Match;

/// <summary>Plays a level by itself, for trying levels out.</summary>
public abstract class AIPlayer
{
    private static List<AIPlayer>? prototypes;

    private static List<AIPlayer> players => prototypes ??= Discovery.Create<AIPlayer>();

    /// <summary>A new player that can play the session's rule, if there is one.</summary>
    public static AIPlayer? Create(SessionInfo session) => (AIPlayer?)players.Find(player => player.IsSuitableFor(session))?.MemberwiseClone();

    public abstract bool IsSuitableFor(SessionInfo session);

    /// <summary>Plays for as long as the routine's owner lives.</summary>
    public abstract IEnumerator Work(SessionInfo session);
}
