using Saffron.Game.Level.Hud;

namespace Saffron.Tools.Levels;

/// <summary>
/// A level played headless on the real templates, with no level screen. Cells are (x, y) from the bottom left, as in the game.
/// </summary>
public sealed class TestLevel : IDisposable
{
    private const float SettleLimit = 120;

    /// <summary>The rule goes through all of its idle checks in this many frames.</summary>
    private const int QuietFrames = 6;

    /// <summary>Starts a sketch and lets it settle. One without a goal gets one that is never reached.</summary>
    public TestLevel(string sketch, int seed = 1, bool settle = true, HeadlessGame? game = null)
        : this(() => Endless(LevelSketch.Parse(sketch)), seed, settle, game: game) { }

    /// <param name="design">Called once the templates exist.</param>
    /// <param name="settle">With false it returns at the first frame of play.</param>
    public TestLevel(Func<LevelDesign> design, int seed = 1, bool settle = true, HeadlessOptions? options = null, HeadlessGame? game = null)
    {
        Game = game ?? BareBoardScene.Start((options ?? new()) with { Seed = seed });
        try
        {
            SessionAssistant.main.host = Host;
            SessionAssistant.main.save_sessions = false;
            Game.Step();
            LevelAssistant.main.SelectDesign(design());
            Session = SessionInfo.current!;
            Game.Until(() => Session.isPlaying);
            if (settle)
                Settle();
        }
        catch
        {
            Game.Dispose();
            throw;
        }
    }

    public HeadlessGame Game { get; }

    public BareLevelHost Host { get; } = new();

    public SessionInfo Session { get; }

    public LevelRule Rule => Session.rule;

    public int Moves => Session.GetMovesCount();

    public int Score => Session.GetScore();

    /// <summary>Won, with the bonus played. The win itself is booked as the order is complete, before the bonus.</summary>
    public bool IsWon => IsOver && Session.Outcome == SessionOutcome.Won;

    public bool IsLost => Session.Outcome == SessionOutcome.Lost;

    public bool IsOver => Rule.HasEnded || Session.Outcome is SessionOutcome.Lost or SessionOutcome.Escaped;

    /// <summary>The rule waits for a move, and nothing moves, flies or is being destroyed.</summary>
    public bool IsAtRest => Rule.GetMode() == PlayingMode.Wait && Session.isPlaying && Rule.IsFalling() && !Rule.IsMoveUnderWay
        && !Rule.NeedWaitGoal() && !Rule.NeedWaitJam() && !ISlotContent.IsGravityLocked();

    /// <summary>The number on each of the goals' counters; 0 on a complete one.</summary>
    public int[] Counts => [.. Host.Counters.Select(Shown)];

    public List<IChip> Bombs => All<IChip>().FindAll(chip => chip is IBomb);

    public Slot this[int x, int y] => Slot.HasSlot(x, y) ?? throw new ArgumentException($"There is no cell ({x}, {y}).");

    /// <summary>What is on the board, or alive beside it, and is not being destroyed.</summary>
    public List<T> All<T>() where T : class => ILiveContent.GetAll<T>(content => content is not ISlotContent { destroying: true });

    public T Goal<T>() where T : class => Session.GetGoal<T>() ?? throw new InvalidOperationException($"The level has no {typeof(T).Name}.");

    /// <summary>Plays on until the board rests or the level is over.</summary>
    public TestLevel Settle()
    {
        var quiet = 0;
        if (!Game.TryUntil(() => IsOver || (quiet = IsAtRest ? quiet + 1 : 0) > QuietFrames, SettleLimit))
            throw new HeadlessFailure($"The board does not settle. Its mode is {Rule.GetMode()}: {Text()}");
        return this;
    }

    /// <summary>Drags from a cell to its neighbour with the pointer.</summary>
    public TestLevel Swap(int x, int y, Side side) => Trace(new(x, y), new int2(x, y) + side);

    public TestLevel Tap(int x, int y) => Trace(new int2(x, y));

    /// <summary>Presses the first cell, drags through the others, and lets go.</summary>
    public TestLevel Trace(params int2[] cells)
    {
        InputQueue.Press(PointOf(cells[0]));
        Game.Step(2);
        foreach (var cell in cells[1..])
        {
            InputQueue.Move(PointOf(cell));
            Game.Step(2);
        }
        InputQueue.Release(PointOf(cells[^1]));
        Game.Step(2);
        return this;
    }

    /// <summary>Hits one cell as a match or a blast would, in a match step of its own. It costs no move.</summary>
    public TestLevel Hit(int x, int y, HitReason reason = HitReason.BombExplosion) => Hit(reason, new int2(x, y));

    /// <summary>Hits cells as one group.</summary>
    public TestLevel Hit(HitReason reason, params int2[] cells)
    {
        Rule.matchDate++;
        var context = new HitContext(cells.Select(cell => this[cell.x, cell.y]), reason);
        foreach (var slot in context.group!)
            slot.HitAndScore(context);
        Rule.SetMode(PlayingMode.Gravity);
        return this;
    }

    /// <summary>Spends a move on nothing, so that the board's reactions run.</summary>
    public TestLevel Pass()
    {
        if (Session.BurnMove())
            Session.swapEvent++;
        Rule.SetMode(PlayingMode.Matching);
        return this;
    }

    /// <summary>
    /// The board from the top, with "/" between rows: a colour's letter for a plain chip, '_' for an empty cell, '-' for a hole,
    /// and for anything else the small first letter of its template's name.
    /// </summary>
    public string Text() => Text(slot => ((ISlotContent?)slot.block ?? slot.chip) switch
    {
        null => '_',
        SimpleChip { Name: BoardTemplates.PlainChip } chip => SketchColors.Letter(chip.color),
        var other => char.ToLowerInvariant(other.Name[0]),
    });

    public string Text(Func<Slot, char> symbol) => string.Join('/', Enumerable.Range(0, Session.design.area.height).Reverse()
        .Select(y => string.Concat(Enumerable.Range(0, Session.design.width).Select(x => Slot.HasSlot(x, y) is { } slot ? symbol(slot) : '-'))));

    public void Snapshot(string path) => Game.Snapshot(path);

    public void Dispose() => Game.Dispose();

    private static int Shown(TargetCounter counter) => counter.complete ? 0 : (counter as TargetCounterTimer)?.Seconds ?? counter.GetCounterValue();

    private static LevelDesign Endless(LevelDesign design)
    {
        if (design.goals.Count > 0)
            return design;
        design.goals.Add(new(Content.GetTemplate<StarsGoal>()));
        design.thirdStarScore = int.MaxValue;
        return design;
    }

    private Vector2 PointOf(int2 cell) => Camera.Main!.WorldToScreen(this[cell.x, cell.y].Object.Position);
}
