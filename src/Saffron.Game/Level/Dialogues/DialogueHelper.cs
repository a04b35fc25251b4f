namespace Saffron.Game.Level.Dialogues;

/// <summary>The guide hand, which travels over cells to show a move.</summary>
public sealed class DialogueHelper : ILiveContent
{
    /// <summary>After the last cell it jumps to the first, retraces its way, or goes straight back.</summary>
    public enum LoopingMode { Loop, PingPong, Circle }

    private const float EntranceSeconds = 0.1f;

    public List<int2> slots = [];

    /// <summary>Goes away at the player's next move.</summary>
    public bool autohide = true;

    public LoopingMode loopingMode;

    /// <summary>In scene units a second.</summary>
    public float moveSpeed = 1;

    public SpriteRenderer renderer = null!;

    public static DialogueHelper? Live => GetAll<DialogueHelper>().FirstOrDefault();

    public void Show(List<int2> cells)
    {
        slots = [.. cells];
        if (autohide)
            StartRoutine(Autohide());
        StartRoutine(Animation());
    }

    /// <summary>For good: a later hand is a new one.</summary>
    public void Hide()
    {
        renderer.Enabled = false;
        StopAllRoutines();
        slots.Clear();
        Kill();
    }

    private IEnumerator Autohide()
    {
        yield return Dialogue.NextMove();
        Hide();
    }

    private IEnumerator Animation()
    {
        renderer.Enabled = false;
        yield return Wait.Seconds(EntranceSeconds);
        renderer.Enabled = true;
        var lap = Lap([.. Slot.Existing(slots)]);
        while (lap.Count > 0)
        {
            Object.Position = lap[0].Object.Position;
            foreach (var cell in lap)
            {
                while (cell.Exists() && Object.Position != cell.Object.Position)
                {
                    Object.Position = Maths.MoveTowards(Object.Position, cell.Object.Position, Time.Delta * moveSpeed);
                    yield return null;
                }
            }
            yield return null;
        }
        Hide();
    }

    private List<Slot> Lap(List<Slot> cells) => loopingMode switch
    {
        LoopingMode.PingPong => [.. cells, .. Enumerable.Reverse(cells).Skip(1)],
        LoopingMode.Circle => [.. cells, .. cells.Take(1)],
        _ => cells,
    };
}
