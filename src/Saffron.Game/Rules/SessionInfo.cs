namespace Saffron.Game.Rules;

public enum StarType { None, First, Second, Third }

/// <summary>One play of a level: its own copy of the design, its rule and goals, and the moves and score so far.</summary>
[Shared]
public sealed partial class SessionInfo
{
    public static SessionInfo? current;

    public readonly Settings settings = new();
    public readonly List<ILevelGoal> goals = [];
    public readonly List<IReactionProvider> reactions = [];

    public LevelRule rule = null!;
    public IChipPhysic chipPhysic = null!;

    /// <summary>The part of the design that is in play: all of it, except in a deep level.</summary>
    public area activeArea;

    /// <summary>The template of the booster that the player has armed.</summary>
    public Boosters.IBooster? mBooster;

    /// <summary>The board takes input and its chips move. A shuffle or a popup clears it for a while.</summary>
    public bool isPlaying;

    /// <summary>Counts the player's moves.</summary>
    public int swapEvent;

    public bool boosterSelected;

    private int score;
    private int starCount;

    /// <summary>An empty record, for reading a saved session into.</summary>
    public SessionInfo() { }

    public SessionInfo(LevelDesign levelDesign)
    {
        using var steps = Starting(levelDesign);
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>
    /// Makes this empty record a new play of the design, yielding between its stages (the copy and its colours, the rule, the
    /// starting colours, the goals), each of which costs a good part of a frame the first time.
    /// </summary>
    public IEnumerator<object?> Starting(LevelDesign levelDesign)
    {
        SetDesign(levelDesign.Load().Clone());
        SetMask();
        yield return null;
        using var steps = Baking(colorGeneration: true);
        while (steps.MoveNext())
            yield return steps.Current;
    }

    /// <summary>Its <see cref="LevelDesign.movesCount"/> is the number of moves left.</summary>
    public LevelDesign design { get; private set; } = null!;

    /// <summary>From a colour of the design to the colour that stands for it in this play.</summary>
    public Dictionary<ItemColor, ItemColor> colorMask { get; private set; } = [];

    public int level => design.number;

    public List<ILevelGoal> GetGoals() => goals;

    public List<IReactionProvider> GetReactions() => reactions;

    public void AddReaction(IReactionProvider provider) => reactions.Add(provider);

    public int GetMovesCount() => design.movesCount;

    public bool OutOfLimit() => design.movesCount < 1;

    public void AddMove() => design.movesCount++;

    /// <summary>False when no move was left to take.</summary>
    public bool BurnMove()
    {
        if (OutOfLimit())
            return false;
        design.movesCount--;
        return true;
    }

    public int GetScore() => score;

    public void AddScorePoint(int count)
    {
        score += count;
        Project.onScoreChanged.Invoke();
        if (GetStarCount() == starCount)
            return;
        starCount = GetStarCount();
        Project.onReachedTheStar.Invoke();
    }

    public int GetStarCount() => (int)GetStar();

    public StarType GetStar() =>
        score >= design.thirdStarScore ? StarType.Third
        : score >= design.secondStarScore ? StarType.Second
        : score >= design.firstStarScore ? StarType.First
        : StarType.None;

    public void ReachTheThiedStar() => score = design.thirdStarScore;

    public int GetMovePoint() => design.thirdStarScore / design.movesCount;

    public bool IsCompleteTarget() => goals.TrueForAll(static goal => goal.IsComplete());

    public bool IsFaildedTarget() => goals.Exists(static goal => goal.IsFailed());

    /// <summary>True too when the level has no such goal.</summary>
    public bool IsCompleteTarget<T>() where T : ILevelGoal => GetGoal<T>()?.IsComplete() ?? true;

    /// <summary>Some goal is of exactly this class.</summary>
    public bool IsLevelGoal<T>() where T : ILevelGoal => goals.Exists(static goal => goal.GetType() == typeof(T));

    public T? GetGoal<T>() where T : class => goals.Find(static goal => goal is T) as T;

    /// <summary>What a level's script may switch off.</summary>
    public sealed class Settings
    {
        /// <summary>The boosters that are used on the board.</summary>
        public bool mBoostersEnable = true;

        /// <summary>The boosters that are chosen before the level.</summary>
        public bool sBoostersEnable = true;

        public bool allowsToSave = true;
        public bool showHints = true;
    }
}
