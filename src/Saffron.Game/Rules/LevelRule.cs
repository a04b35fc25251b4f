using System.Xml.Linq;

namespace Saffron.Game.Rules;

/// <summary>The passes in which the colours of a new board are chosen.</summary>
public enum GenerationType { AllUnkonwn, EvenSlots, OddSlots, EvenFinal }

/// <summary>
/// Runs one level: it builds the board, then goes from mode to mode until the level is won or lost. A concrete rule says how
/// input becomes a move, and what a match is.
/// </summary>
public abstract partial class LevelRule : ILiveContent
{
    private const float ShowFieldSpeed = 20;

    public List<ScoreBonus> scoreBonus = [];
    public ContentSound? sound;

    /// <summary>The template of what draws the cells and their frame.</summary>
    public SlotRenderer? slotRenderer;

    public string soundTrack = "None";

    /// <summary>Shows the current mode on the screen.</summary>
    public bool debugEnable;

    /// <summary>Counts the match steps. A content born in this step cannot be hit in it.</summary>
    public int matchDate;

    private PlayingMode mode;
    private List<Reaction> reactions = [];
    private bool isKilled;

    /// <summary>The screen has finished celebrating the goals; the bonus and the win wait for it.</summary>
    public bool TargetIsReached { get; set; }

    public Dictionary<int2, Slot>.ValueCollection ActiveSlots => Slot.allActive.Values;

    /// <summary>The session that it runs; null on a template.</summary>
    public SessionInfo Session { get; internal set; } = null!;

    /// <summary>A swap or a mix has been paid for and has not played out, so the level cannot be lost yet.</summary>
    public virtual bool IsMoveUnderWay => false;

    private static ILevelHost Host => SessionAssistant.main.host;

    public override void Initialize()
    {
        base.Initialize();
        sound = Get<ContentSound>();
        Object.GetInChildren<Canvas>()?.Camera = Host.BoardCamera;
    }

    public override void OnKill() => isKilled = true;

    public virtual IEnumerable<string> RequriedLocalizationKeys() =>
        ["no-more-moves/title", "no-more-moves/description", "no-more-moves/continue", "no-more-moves/break"];

    /// <summary>A match can be made now.</summary>
    public virtual bool IsMatching() => false;

    /// <summary>The rule's own stage of a mode. Yielding a <see cref="PlayingMode"/> from this very iterator goes to that mode.</summary>
    public virtual IEnumerator SessionModes(PlayingMode mode)
    {
        yield break;
    }

    /// <summary>Gets the pointer every frame of play; the point is in the world.</summary>
    public abstract void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point);

    /// <summary>Some move would make a match.</summary>
    public abstract bool IsThereAnyMoves();

    /// <summary>A match lies on the board already.</summary>
    public abstract bool IsThereAnySolutions();

    /// <summary>The colours that a new chip may take beside neighbours of these colours.</summary>
    public abstract ItemColor[]? ColorGeneration(ItemColor[] colors, Dictionary<Side, ItemColor> nears, GenerationType type);

    public virtual void Serialize(XElement xml) { }

    public virtual void Deserialize(XElement xml) { }

    public void Run()
    {
        StartRoutine(SessionRoutine());
        StartRoutine(ControlAssistant.main.ControlRoutine(this));
        if (debugEnable)
            ModeOverlay.ShowFor(this);
    }

    /// <summary>A running booster may lend the rule a mode, to let chips fall.</summary>
    public PlayingMode GetMode() =>
        mode == PlayingMode.Booster && Boosters.BoosterAssistant.main.OrNull()?.boosterMode is { } lent ? lent : mode;

    /// <summary>Has effect only while the rule waits for a move.</summary>
    public void SetMode(PlayingMode next)
    {
        if (GetMode() == PlayingMode.Wait)
            Adopt(next);
    }

    /// <summary>Wins the level, if the rule is waiting for a move.</summary>
    public void Complete() => mode = mode == PlayingMode.Wait ? PlayingMode.YouWin : mode;

    /// <summary>Loses the level, if the rule is waiting for a move.</summary>
    public void Fail() => mode = mode == PlayingMode.Wait ? PlayingMode.YouLose : mode;

    private void Adopt(PlayingMode next)
    {
        mode = next;
        Project.onPlayingModeChanged.Invoke(next);
    }

    private IEnumerator SessionRoutine()
    {
        reactions = Reaction.GetReactions();
        eachMoveReaction = Session.GetMovesCount();
        Project.onGoalCompleted.Add(CelebrateIfComplete);
        // Gathering the reactions costs a good part of a frame the first time, and so does the board's first step.
        if (Screen.IsDrawn)
            yield return null;

        // A routine of its own, so that the player gets home from a level that cannot be built.
        yield return StartRoutine(FieldAssistant.main.CreateField());
        if (isKilled)
        {
            Host.ReturnHome();
            yield break;
        }

        // Where frames are drawn, opening the board starts a frame of its own, as does each of its costly stages.
        if (Screen.IsDrawn)
            yield return null;
        yield return Open();
        while (!isKilled)
        {
            var next = PlayingMode.NA;
            foreach (var step in Pipeline(mode))
            {
                yield return step;
                if (step is not (PlayingMode named and not PlayingMode.NA))
                    continue;
                next = named;
                break;
            }
            if (next == PlayingMode.NA)
                break;
            Adopt(next);
        }

        Session.isPlaying = false;
        mode = PlayingMode.NA;

        // After a retry or a quit the board on the screen is no longer this rule's.
        if (!isKilled)
            FieldAssistant.main.RemoveField();
    }

    private IEnumerator Open()
    {
        if (!IsThereAnyMoves())
            Shuffle(immediate: true);
        // Where frames are drawn, the level's page builds its goal counters, and the session's first save is rehearsed, each in a
        // frame of its own while the cover is still up, so that neither stalls the frames that show the level.
        if (Screen.IsDrawn)
        {
            yield return null;
            Host.PrepareLevel();
            yield return null;
            Session.RehearseSave();
            yield return null;
        }
        Project.onLevelCreate.Invoke();
        mode = PlayingMode.Gravity;
        yield return null;

        Session.DeepIndexUpdate(force: true);
        Project.onLevelStart.Invoke();
        yield return null;

        yield return Wait.Until(() => Host.IsReady);
        yield return null;
        Host.ShowField(ShowFieldSpeed);
        yield return Wait.While(() => Host.IsCameraMoving);

        Session.isPlaying = true;
        Session.Save(force: true);
        if (Screen.IsDrawn)
            yield return null;
    }
}
