namespace Saffron.Game.Rules.Match;

/// <summary>The ordinary game: drag a chip onto its neighbour to make a match or mix two bombs, or tap a bomb.</summary>
public partial class MatchThreeSwapRule : LevelRule, ISounded
{
    private const int MultimatchTricks = 6;
    private const int MegamatchTricks = 10;

    /// <summary>The cells of the last successful swap, the dragged one first. A match puts its bomb there if it can.</summary>
    public static List<Slot> lastSwaped = [];

    public sealed class SwapReset : ILevelStartHook
    {
        public void ResetForLevel() => lastSwaped = [];
    }

    /// <summary>The template of the effect that greets a new bomb.</summary>
    public IEffect? bombAwakeEffect;

    /// <summary>The first that fits a match gives its bomb.</summary>
    public List<Combination> combinations = [];

    public List<BombMix> bombMixes = [];

    /// <summary>A chip may be moved into an empty cell.</summary>
    public bool oneChipsSwaps;

    public bool squares = true;
    public bool swapOnlyInWaitMode;

    /// <summary>Seconds, before the board's <see cref="Match3GoalVariableAsset.chipSwapVelocity"/> shortens them.</summary>
    public float swap_duration = 0.2f;

    /// <summary>Idle seconds before a hint; 0 turns hints off.</summary>
    public float hint_delay = 10;

    /// <summary>The chips of a match have been drawn into their bomb.</summary>
    public Action? onCombinationEnded;

    /// <summary>Matches, mixes and detonations since the rule last waited for a move.</summary>
    public int matchTrick;

    private static Match3GoalVariableAsset Pace => Project.main.goalVariableAsset;

    public virtual IEnumerable<string> GetSoundNames() => ["SwapBegin", "SwapFailed"];

    public override IEnumerator SessionModes(PlayingMode playingMode)
    {
        if (playingMode == PlayingMode.Matching && IsMatching())
            yield return MatchSolutions(FindSolutions());
        if (playingMode != PlayingMode.Wait)
            yield break;

        if (UnfinishedBusiness() is { } next)
        {
            yield return next;
            yield break;
        }
        if (matchTrick >= MultimatchTricks)
            Feedback.Play(matchTrick >= MegamatchTricks ? "Megamatch" : "Multimatch");
        matchTrick = 0;
        if (hint_delay > 0)
            StartRoutine(ShowHint());
    }

    public override ItemColor[]? ColorGeneration(ItemColor[] colors, Dictionary<Side, ItemColor> nears, GenerationType type)
    {
        if (type is GenerationType.AllUnkonwn or GenerationType.EvenFinal)
            return CellGroups.UnlikeNeighbours(colors, nears);
        if (type is not (GenerationType.EvenSlots or GenerationType.OddSlots))
            return null;
        var harmless = Array.FindAll(colors, color => !LiesBetween(Side.Right, color) && !LiesBetween(Side.Top, color));
        return [(harmless.Length > 0 ? harmless : colors).GetRandom()];

        bool LiesBetween(Side side, ItemColor color) => nears.Has(side, color) && nears.Has(side.MirrorSide(), color);
    }

    /// <summary>The mode that must come before the player's turn, if any.</summary>
    private PlayingMode? UnfinishedBusiness() =>
        IsIngredientsInHolder() ? PlayingMode.Matching
        : IsWaitingFall() ? PlayingMode.Gravity
        : IsThereAnySolutions() ? PlayingMode.Matching
        : Session.IsCompleteTarget() && !TargetIsReached ? PlayingMode.TargetChecking
        : null;
}
