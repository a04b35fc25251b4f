namespace Saffron.Game.Rules.Match;

/// <summary>Tap a group of touching chips of one colour to clear it; a big group leaves a bomb. Tap a bomb to set it off or mix it.</summary>
public sealed partial class MatchClickRule : LevelRule
{
    private const float QuietSeconds = 0.1f;
    private const float MarkerSize = 0.5f, MarkerShift = 0.22f;

    /// <summary>The first that suits a group gives its bomb.</summary>
    public List<Combination> combinations = [];

    public List<BombMix> bombMixes = [];

    /// <summary>A mix has run since the last praise.</summary>
    private bool mixTrick;

    /// <summary>A tap is being resolved.</summary>
    private bool matching;

    public override bool IsMoveUnderWay => matching;

    /// <summary>Adds a cell's group to a list. Each step compares with the cell before, so a universal chip joins two colours.</summary>
    public static List<Slot> Matcher(List<Slot> list, Slot slot)
    {
        if (slot.GetCurrentContent() is not IColored own)
            return list;
        list.Add(slot);
        foreach (var side in Utils.straightSides)
        {
            if (slot[side] is { isActiveSlot: true } near && near.GetCurrentContent() is IColored other
                && other.color.IsMatchWith(own.color) && !list.Contains(near))
                Matcher(list, near);
        }
        return list;
    }

    /// <summary>Every group of two or more cells.</summary>
    public static List<List<Slot>> FindMoves()
    {
        HashSet<Slot> seen = [];
        List<List<Slot>> groups = [];
        foreach (var cell in Slot.allActive.Values.Where(cell => !seen.Contains(cell)))
        {
            var group = Matcher([], cell);
            seen.UnionWith(group);
            if (group.Count > 1)
                groups.Add(group);
        }
        return groups;
    }

    /// <summary>A content gets its marker when it first needs one, so that the other rules' chips carry none.</summary>
    public static void ShowHelper(ISlotContent? content, Sprite? picture)
    {
        var markers = content?.Object.GetAllInChildren<SpriteHelper>(includeInactive: true);
        markers?.ForEach(marker => marker.SetTeture(picture));
        if (markers is [] && picture is not null)
        {
            Pieces.Part("Marker", picture, MarkerSize).With(new SpriteHelper()).Shifted(MarkerShift, -MarkerShift).Sorted(Pieces.Cover)
                .SetParent(content!.Object, keepWorldPlacement: false);
        }
    }

    public static void HideHelpers() => GetAll<ISlotContent>().ForEach(content => ShowHelper(content, null));

    /// <summary>Marks every group that would leave a bomb with that bomb's picture.</summary>
    public void ShowHelpers()
    {
        foreach (var group in FindMoves())
        {
            if (CombinationFor(group)?.helper is { } picture)
                group.ForEach(cell => ShowHelper(cell.GetCurrentContent(), picture));
        }
    }

    public Combination? CombinationFor(List<Slot> group) => combinations.Find(row => row.IsSuitable(group));

    public override void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point)
    {
        if (isBegan && !IsOverUI && Slot.At(point) is { } cell)
            StartRoutine(Match(cell));
    }

    /// <summary>A pair that touches, or a bomb that a tap can reach.</summary>
    public override bool IsThereAnyMoves() => CellGroups.AnyPairTouches() || Slot.allActive.Values.Any(IsTappableBomb);

    /// <summary>The cell holds a live bomb on top, for a tap to set off: one under ice or in a crate is out of reach.</summary>
    public static bool IsTappableBomb(Slot cell) => cell.GetCurrentContent() is IBomb and IChip { destroying: false };

    public override bool IsThereAnySolutions() => false;

    public override ItemColor[]? ColorGeneration(ItemColor[] colors, Dictionary<Side, ItemColor> nears, GenerationType type) =>
        CellGroups.FreeColorGeneration(colors, nears, type);

    public override IEnumerator SessionModes(PlayingMode playingMode)
    {
        switch (playingMode)
        {
            case PlayingMode.Wait:
                ShowHelpers();
                break;
            case PlayingMode.Matching:
                HideHelpers();
                if (IsQuiet())
                {
                    yield return PlayingMode.Reaction;
                    break;
                }
                yield return new WaitWithDelay(IsQuiet, QuietSeconds);
                yield return PlayingMode.Gravity;
                break;
            case PlayingMode.Gravity:
                yield return null;
                if (mixTrick)
                    Feedback.Play("Mix");
                mixTrick = false;
                break;
        }
    }

    private bool IsQuiet() => !matching && !ISlotContent.IsGravityLocked();

    /// <summary>Its minimums count the rows and columns beyond a group's first.</summary>
    public sealed class Combination(IChip bomb, Sprite? helper = null) : GroupCombination(bomb)
    {
        /// <summary>The marker on the chips of a group that would make this bomb.</summary>
        public readonly Sprite? helper = helper;

        protected override int2 Measure(int2 extent) => extent - int2.one;
    }
}
