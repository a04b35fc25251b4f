namespace Saffron.Game.Elements.Kitchen;

/// <summary>
/// A heart that walks a path drawn on the board. Hits charge it instead of harming it; once the board rests it walks a cell for each
/// charge, crushing what it steps on, and the last cell of its path takes it.
/// </summary>
public sealed class FillTheHearts : ElementBlock, IWaitingBomb
{
    public const string pathKey = "paths";

    private const float StepSeconds = 0.15f;
    private const char Separator = '|';

    public ConnectHeartLineEffect line = null!;

    public List<int2> _paths = [];
    public int _pathIndex;
    public bool _destroyAvaiable;

    private Routine? walk;

    public int HitCombo { get; private set; }

    /// <summary>It still has steps to take, which may win the level.</summary>
    public bool Playing => HitCombo > 0 || IsWalking;

    private bool IsWalking => walk is { IsDone: false };

    private SceneObject Icon => Object.Find(Pieces.IconName)!;

    /// <summary>Cells in their text form, apart by "|". A piece that is no cell is left out.</summary>
    public static List<int2> GetPaths(string? raw) => [.. (raw ?? "").Split(Separator).Select(ParseCell).OfType<int2>()];

    public static string GetPathsString(IEnumerable<int2> paths) => string.Join(Separator, paths);

    public override void Initialize()
    {
        base.Initialize();
        Project.onPlayingModeChanged.Add(OnPlayingModeChanged);
    }

    public override void OnKill()
    {
        Project.onPlayingModeChanged.Remove(OnPlayingModeChanged);
        base.OnKill();
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        _destroyAvaiable = false;
        _paths = [slot.position, .. GetPaths(info[pathKey].Text)];
        _pathIndex = 0;
        UpdateLine();
    }

    /// <summary>Every hit charges it, whatever struck; only at the end of its path does one take it.</summary>
    public override int Hit(HitContext? context)
    {
        if (_destroyAvaiable)
            return base.Hit(context);
        HitCombo++;
        ShowHit();
        return 0;
    }

    public void UpdateLine()
    {
        var rest = _paths.Skip(_pathIndex).Select(Slot.HasSlot).OfType<Slot>();
        line.SetPoints([.. rest.Select(cell => Object.ToLocal(cell.Object.Position).XY())]);
    }

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        base.OnChipPrepareToDestroyed(content);
        if (DistanceTo(content) > 1 || !(content.context.IsBlast || destroying))
            line.Flow();
    }

    // Whenever the board rests, waiting for a move or finding none, a charged heart sets off; a walk under way takes on new
    // charges as it goes. The rule looks for a move again only once a charged heart has walked.
    private void OnPlayingModeChanged(PlayingMode mode)
    {
        if (mode is PlayingMode.Wait or PlayingMode.Shuffle && !destroying && HitCombo > 0 && !IsWalking)
            walk = StartRoutine(LogicCombo());
    }

    private IEnumerator LogicCombo()
    {
        gravityLockers.Add(this);
        try
        {
            while (HitCombo > 0 && ++_pathIndex < _paths.Count)
            {
                if (Slot.HasSlot(_paths[_pathIndex]) is not { } next)
                    yield break;
                Sounds.Play("Heart/Step");
                yield return MoveIcon(slot!.Object.Position, next.Object.Position);
                Crush(next);
                Enter(next);
                UpdateLine();
                SessionInfo.current?.rule.SetMode(PlayingMode.Matching);
            }
        }
        finally
        {
            HitCombo = 0;
            gravityLockers.Remove(this);
        }
    }

    private IEnumerator MoveIcon(Vector3 from, Vector3 to)
    {
        for (var time = 0f; time < StepSeconds; time += Time.Delta)
        {
            Icon.Position = Maths.Lerp(from, to, Math.Clamp(time / StepSeconds, 0, 1));
            line.SetHead(Object.ToLocal(Icon.Position).XY());
            yield return null;
        }
        Icon.Position = to;
    }

    // Whatever it steps on goes in one blow, however many layers it has.
    private static void Crush(Slot cell)
    {
        if (cell.block is { } block)
            StrikeOnce(cell, block);
        if (cell.chip is { } chip)
            StrikeOnce(cell, chip);
    }

    private static void StrikeOnce(Slot cell, ISlotContent content)
    {
        if (content is ILayered layered)
            layered.layer = 1;
        cell.HitAndScore(new HitContext(HitReason.BombExplosion));
    }

    private void Enter(Slot next)
    {
        var isHome = _pathIndex == _paths.Count - 1;
        if (isHome && next.GetCurrentContent() is { } holder && holder != this)
        {
            next.DetachContent(holder);
            holder.Hide();
        }
        slot!.DetachContent(this);
        Setup(next);
        Icon.LocalPosition = Vector3.Zero;
        if (!isHome)
        {
            HitCombo--;
            return;
        }
        (_destroyAvaiable, HitCombo) = (true, 0);
        next.HitAndScore(new HitContext(HitReason.BombExplosion));
    }

    private static int2? ParseCell(string piece)
    {
        try
        {
            return string.IsNullOrWhiteSpace(piece) ? null : int2.Parse(piece);
        }
        catch (FormatException)
        {
            return null;
        }
    }
}

/// <summary>Marks the end of a heart's path. Nothing harms it; the heart takes its place.</summary>
public sealed class HeartHolder : IBlock
{
    public override bool CanItContainChip() => false;
}
