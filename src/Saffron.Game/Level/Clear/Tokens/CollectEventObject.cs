namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>One feature's token on a won level, found by <see cref="Discovery"/>. Most are a <see cref="FlyingToken"/>.</summary>
public abstract class CollectEventObject : Component, IOrdered
{
    public const float Width = 310, Height = 520;

    protected const string AwakeSound = "PiggyBank/IconAwake", ReachSound = "PiggyBank/Reach";

    public abstract string eventName { get; }

    public abstract int Order { get; }

    /// <summary>Asked of an instance that is in no scene: read only the feature's own state.</summary>
    public abstract bool TakesPart { get; }

    /// <summary>
    /// Books and saves the feature's share of the won level, in the frame of the win, on an instance that is in no scene; returns
    /// what the token shows of it. At 0 a flying token shows nothing.
    /// </summary>
    public abstract int Book(int level);

    /// <summary>
    /// Books what the feature earned after <see cref="Book"/>, as the rest of the winning move and the bonus played out, in the
    /// frame in which the level ends; returns what it adds to the token's count. Most shares are whole at the win, and add 0.
    /// </summary>
    public virtual int BookTheRest(int level) => 0;

    public SceneObject Build() => Box(Width, Height, Layout().PoppingIn()).Named(eventName).With(this);

    public void Init() => Initialize();

    public void Play() => StartRoutine(Logic());

    /// <summary>A card with the feature's "Emblem" over a line of information. Rewards rise into it from below.</summary>
    protected static SceneObject Plaque(Accent accent, Sprite emblem, SceneObject footer) =>
        Box(Width, 370, Glow(300).At(0, 44), Picture(emblem, 200).Named("Emblem").At(0, 50), footer.At(Anchor.Bottom, 0, 92))
            .On(Slabs.Card(accent)).At(0, 70);

    protected abstract SceneObject Layout();

    protected virtual void Initialize() { }

    /// <summary>Plays the token, showing the share that <see cref="CollectEventsOnClear.Share"/> tells was booked.</summary>
    protected abstract IEnumerator Logic();
}
