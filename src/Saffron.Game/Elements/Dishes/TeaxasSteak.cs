/*
 * Tracks a covered steak whose pieces are taken by column. While the cover is on, Hit only starts
 * CoverDestroying, and no piece can go until that routine has ended. After that a match or a blast
 * leaves its cell in _prepareDestroySlot, IsElementAvailable turns the cell into a column, and Hit
 * stores that column in _destroyedElement before handing over to the base. OnChangeLayer and
 * Destroying read it from there to place the effects and the goal's piece.
 */
namespace Saffron.Game.Elements.Dishes;

/// <summary>
/// A steak of one piece a column under a cover. Only an explosion lifts the cover; after that each hit, or each chip matched beside
/// it, takes the piece of the column that it comes from.
/// </summary>
public sealed class TeaxasSteak : LayeredBigBlock, IFixedLayers
{
    private const string PieceName = "goal";
    private const float UncoverSeconds = .5f;

    public IEffect? destroyEffect, coverDestroyEffect;
    public SceneObject coverObject = null!;

    /// <summary>One a column, left to right, each with its piece as the child "goal".</summary>
    public List<SceneObject> elements = [];

    /// <summary>
    /// Both false: covered. Only the second true: the cover is coming off and hits take nothing.
    /// Only the first true: pieces can be taken.
    /// </summary>
    public bool _hasCoverDestroyed, _coverDestroying;

    private Slot? _prepareDestroySlot;
    private SceneObject? _destroyedElement;

    public TeaxasSteak() => size = new(3, 2);

    public int Count => elements.Count(column => column.Find(PieceName)!.IsActive);

    public override int destroyLayerReward => 3;

    public override int GetLayerCount() => size.x;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit", "Uncover"];

    public override IEnumerable<int2> Shape() => HugeCake.Columns(size);

    /// <summary>
    /// The placed layer count is ignored: there is one layer for each column.
    /// </summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => layer = size.x;

    public bool IsElementAvailable(Slot? targetSlot, out SceneObject? found)
    {
        found = null;
        if (targetSlot is null)
            return false;
        // Cells beside the steak fall outside its columns, so the clamp gives them the nearest
        // one: with the anchor at x 4 and three columns, x 3 gives column 0 and x 7 gives column
        // 2.
        var column = elements[Math.Clamp(targetSlot.x - slot!.x, 0, elements.Count - 1)];
        if (!column.Find(PieceName)!.IsActive)
            return false;
        found = column;
        return true;
    }

    public Vector3 GetLastElementPosition() => _destroyedElement?.Find(PieceName)!.Position ?? Centre;

    public void CollectGoal() => ElementGoal<TeaxasSteak>.Collect(this, GetLastElementPosition());

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (!NeighbourRule.Standard.Accepts(this, content))
            return;
        // Stored before the hit, because a matched chip's own cell is what tells Hit which column
        // to take.
        _prepareDestroySlot = content.slot;
        slot!.HitAndScore(content.context);
    }

    public override int Hit(HitContext? context)
    {
        if (!_hasCoverDestroyed)
        {
            if (context.IsExplosion && !_coverDestroying && !IsRepeat(context, Once.PerGroup))
            {
                this.context = context;
                StartRoutine(CoverDestroying());
            }
            return 0;
        }
        // An explosion names its cell through the group and index, which replaces the cell
        // remembered from a match.
        if (context is { group: { } group, index: >= 0 and var index } && context.IsExplosion && index < group.Length)
            _prepareDestroySlot = group[index];
        // A column already emptied absorbs the hit: no layer is lost and no neighbouring piece
        // goes in its place.
        if (!IsElementAvailable(_prepareDestroySlot, out var column))
            return 0;
        _destroyedElement = column;
        return base.Hit(context);
    }

    public override void OnChangeLayer(int layer)
    {
        // The position comes from _destroyedElement, so that field may be cleared only after the
        // hit is shown and the goal collected; without it both would fall back to the centre.
        ShowHit(GetLastElementPosition());
        _destroyedElement?.Find(PieceName)!.SetActive(false);
        CollectGoal();
        _destroyedElement = null;
    }

    public override IEnumerator Destroying()
    {
        CollectGoal();
        foreach (var column in elements)
            EmitEffect(destroyEffect, column.Position);
        return StandardDestroying();
    }

    private IEnumerator CoverDestroying()
    {
        // Set before the first yield, so that another explosion during the wait cannot start a
        // second uncovering.
        _coverDestroying = true;
        coverObject.SetActive(false);
        Play("Uncover");
        foreach (var column in elements)
        {
            EmitEffect(coverDestroyEffect, column.Position);
            yield return null;
        }
        yield return Wait.Seconds(UncoverSeconds);
        (_hasCoverDestroyed, _coverDestroying) = (true, false);
    }
}

public sealed class TeaxasSteakGoal : ElementGoal<TeaxasSteak>
{
    private const int TargetWeight = 10, PieceWeight = 3;

    /// <summary>
    /// Destroying does not itself hide the last piece, so Count alone could still report it; a
    /// steak on its way out counts as none.
    /// </summary>
    protected override int PartsOf(TeaxasSteak steak) => steak.destroying ? 0 : steak.Count;

    /// <summary>
    /// A slot holding one steak scores 10 plus its reward, and 3 more while the piece of that
    /// slot's column is still there.
    /// </summary>
    public override int GetAssess(Slot slot) =>
        TargetWeight * slot.Content().Count(content => content is TeaxasSteak) + RewardOf(slot.GetCurrentContent())
        + (slot.GetCurrentContent() is TeaxasSteak steak && steak.IsElementAvailable(slot, out _) ? PieceWeight : 0);
}
