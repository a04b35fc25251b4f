namespace Saffron.Game.Rules;

[Flags]
public enum ReactionType { Move = 1, Match = 2 }

/// <summary>What a reaction yields to say how the rule goes on; the last one counts, and none means <see cref="Complete"/>.</summary>
public enum ReactionResult { Gravity, GravityAndRepeate, Complete }

/// <summary>Something that the board does by itself once it has settled. Every level makes its own instance of each subclass.</summary>
public abstract class Reaction
{
    /// <summary>The reactions that suit the current level, lowest priority first.</summary>
    public static List<Reaction> GetReactions() =>
        [.. Discovery.Create<Reaction>().Where(reaction => reaction.IsSuitable()).OrderBy(reaction => reaction.GetPriority())];

    public abstract int GetPriority();

    /// <summary>A <see cref="ReactionResult"/> counts only when this iterator yields it, not a nested one.</summary>
    public abstract IEnumerator React();

    public abstract ReactionType GetReactionType();

    /// <summary>Asked before the board is built. Each reaction that stays costs every move a frame.</summary>
    public virtual bool IsSuitable() => true;
}
