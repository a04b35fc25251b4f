namespace Saffron.Game.Rules;

public abstract partial class LevelRule
{
    private List<Reactor> reactors = [];

    /// <summary>The fewest moves left that the board has reacted to. Bought moves do not raise it, so they get no reactions.</summary>
    private int eachMoveReaction = -1;

    private IEnumerable<object?> React()
    {
        if (IsWaitingFall())
        {
            yield return PlayingMode.Gravity;
            yield break;
        }
        for (; eachMoveReaction > Session.GetMovesCount(); eachMoveReaction--)
            reactors.AddRange(Reactor.GenerateRectionList(this, ReactionType.Move));
        if (reactors is not [var reactor, ..])
        {
            yield return PlayingMode.Shuffle;
            yield break;
        }

        var result = ReactionResult.Complete;
        foreach (var step in Steps(reactor.logic))
        {
            result = step as ReactionResult? ?? result;
            yield return step;
        }
        if (result == ReactionResult.GravityAndRepeate)
            reactor.Reset();
        else
            reactors.Remove(reactor);
        yield return result == ReactionResult.Complete ? PlayingMode.Reaction : PlayingMode.Gravity;
    }

    /// <summary>One pending run of a reaction, or of a session's reaction provider.</summary>
    public sealed class Reactor(Func<IEnumerator> provider, Reaction? reaction = null)
    {
        public Reaction? reaction { get; } = reaction;

        public IEnumerator logic { get; private set; } = provider();

        public static List<Reactor> GenerateRectionList(LevelRule rule, ReactionType type) =>
        [
            .. rule.reactions.Where(each => (each.GetReactionType() & type) != 0).Select(each => new Reactor(each.React, each)),
            .. type.HasFlag(ReactionType.Move) ? rule.Session.reactions.Select(each => new Reactor(each.GetReactorLogic())) : [],
        ];

        /// <summary>Makes it run again from its start.</summary>
        public void Reset() => logic = provider();
    }
}
