namespace Saffron.Game.Board;

public sealed partial class Slot
{
    public static new readonly Dictionary<int2, Slot> all = [];

    /// <summary>The part of a cell that shows which ways its chip leaves it, where that is not straight down.</summary>
    public const string FallingMarks = "FallingWays";

    /// <summary>The cells inside the session's active area: all of them, except in a deep level.</summary>
    public static Dictionary<int2, Slot> allActive { get; private set; } = [];

    /// <summary>The cells that the player may touch; null means every cell.</summary>
    public static List<int2>? interactive = [];

    /// <summary>The neighbour on each side. A wall cuts a link by setting it to null.</summary>
    public readonly Dictionary<Side, Slot?> nearSlot = [];

    /// <summary>The directions in which a chip may leave this cell, and where each leads.</summary>
    public readonly Dictionary<Side, Slot?> falling = new() { [Side.Bottom] = null };

    /// <summary>Whether chips may fall into and out of this cell.</summary>
    public bool gravity = true;

    public bool isActiveSlot { get; set; }

    public Slot? this[Side side] => nearSlot[side];

    public static Slot? HasSlot(int2 position) => all.GetValueOrDefault(position).OrNull();

    public static Slot? HasSlot(int x, int y) => HasSlot(new int2(x, y));

    public static Slot? HasActiveSlot(int x, int y) => allActive.GetValueOrDefault(new(x, y)).OrNull();

    public static bool IsInteractive(Slot slot) => interactive?.Contains(slot.position) ?? true;

    /// <summary>The cells at those of the coordinates that the board has.</summary>
    public static IEnumerable<Slot> Existing(IEnumerable<int2> coordinates) => coordinates.Select(at => HasSlot(at)).OfType<Slot>();

    /// <summary>The cell whose square holds a point of the world.</summary>
    public static Slot? At(Vector2 worldPoint)
    {
        var cells = FieldAssistant.main.sceneFolder.ToLocal(worldPoint.WithZ()) / Project.main.slot_offset;
        return HasSlot(Maths.FloorToInt(cells.X), Maths.FloorToInt(cells.Y));
    }

    /// <summary>Links the cells anew; call it whenever their set changes.</summary>
    public static void InitializeAll()
    {
        foreach (var slot in all.Values)
        {
            slot.nearSlot.Clear();
            foreach (var side in Utils.allSides)
                slot.nearSlot[side] = HasSlot(slot.position + side);
            slot.nearSlot[Side.Null] = null;
        }
        foreach (var slot in all.Values)
            slot.CulculateFallingSlot();
        CalculateActiveSlots();
        SessionInfo.current!.chipPhysic.Initialize();
        interactive = null;
    }

    /// <summary>Lets go of the cells of a board that has been removed, which would hold all of it until the next level.</summary>
    public static void Forget()
    {
        all.Clear();
        allActive = [];
    }

    public static void CalculateActiveSlots()
    {
        var activeArea = SessionInfo.current!.activeArea;
        foreach (var slot in all.Values)
            slot.isActiveSlot = activeArea.IsItInclude(slot.position);
        allActive = all.Where(entry => entry.Value.isActiveSlot).ToDictionary();
    }

    /// <summary>Finds where each falling direction leads: across holes, but not through walls.</summary>
    public void CulculateFallingSlot()
    {
        foreach (var side in falling.Keys.ToArray())
            falling[side] = HasSlot(position + side) is null ? FirstCellBeyondHole(side) : nearSlot[side];
        ShowFallingWays();
    }

    /// <summary>
    /// Marks the cell's corners with faint chevrons along its way out, so that a board whose food slides sideways or rises says
    /// so before the first match. A cell that falls straight down, as most do, and one that nothing leaves show none. Several ways
    /// show as one between them (left and down as down-left); ways that cancel out show each their own.
    /// </summary>
    private void ShowFallingWays()
    {
        if (Object.Find(FallingMarks) is not { } marks)
            return;
        var ways = falling.Keys.Where(side => side.IsNotNull()).Distinct().ToArray();
        var shown = ways is not ([] or [Side.Bottom]);
        marks.SetActive(shown);
        if (!shown)
            return;
        var sum = ways.Aggregate(int2.zero, (total, side) => total + side.ToInt2());
        int2[] arrows = sum == int2.zero ? [.. ways.Select(side => side.ToInt2())] : [sum];
        for (var i = 0; i < marks.Children.Length; i++)
        {
            marks.Children[i].SetActive(i < arrows.Length);
            if (i < arrows.Length)
                marks.Children[i].Require<SpriteRenderer>().Sprite = FallingArt[arrows[i]];
        }
    }

    /// <summary>
    /// The chevrons for each way, drawn already turned: a turned picture costs several times an upright one to draw, and one turned
    /// by 45 degrees would carry its corner marks onto the cell's edges, half over the next cell.
    /// </summary>
    private static readonly Dictionary<int2, string> FallingArt = new()
    {
        [new(1, 0)] = "board/flow-right",
        [new(1, 1)] = "board/flow-up-right",
        [new(0, 1)] = "board/flow-up",
        [new(-1, 1)] = "board/flow-up-left",
        [new(-1, 0)] = "board/flow-left",
        [new(-1, -1)] = "board/flow-down-left",
        [new(0, -1)] = "board/flow-down",
        [new(1, -1)] = "board/flow-down-right",
    };

    /// <summary>Hands the chip to the next cell if it may fall now.</summary>
    public bool GravityReaction()
    {
        if (SessionInfo.current is not { isPlaying: true } session || !gravity || block is not null || chip is not { } mover)
            return false;
        if (session.rule.GetMode() is not (PlayingMode.Wait or PlayingMode.Gravity) || ISlotContent.IsGravityLocked())
            return false;
        var offset = Vector3.Abs(mover.Object.Position - Object.Position);
        if (MathF.Max(offset.X, offset.Y) > Project.main.slot_offset || FallingTarget(session.chipPhysic) is not { } target)
            return false;
        mover.toLand = true;
        target.chip = mover;
        return true;
    }

    /// <summary>The cell that this one's chip can fall into, by the same conditions that falling obeys.</summary>
    public Slot? FallingTarget(IChipPhysic physic) =>
        gravity && block is null && chip is not null && physic.GetFallingSlot(this) is { gravity: true, isActiveSlot: true } target ? target : null;

    private Slot? FirstCellBeyondHole(Side side)
    {
        var bounds = SessionInfo.current!.design.area;
        for (var point = position; side.IsNotNull() && bounds.IsItInclude(point);)
        {
            point += side;
            if (HasSlot(point) is { } found)
                return found;
        }
        return null;
    }
}
