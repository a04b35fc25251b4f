namespace Saffron.Engine.UI.Scrolling;

/// <summary>
/// A vertical list that has objects only for the rows in view. Rows may differ in height and change it: each is measured when
/// shown, and the content's padding stands in for the others.
/// </summary>
public sealed class RecyclingList : ScrollView
{
    /// <summary>Rows that turn out lower than expected uncover more rows. What is left after this many rounds waits a frame.</summary>
    private const int MaxRounds = 16;

    private readonly VerticalLayout column;
    private readonly List<float> heights = [];
    private readonly List<SceneObject> rows = [];
    private (float Offset, float View, float Content)? filledFor;

    public RecyclingList() : base(new SceneObject("Content"))
    {
        column = Content.Add(new VerticalLayout { Stretches = true, Alignment = new(0.5f, 1) });
        Content.Add(new ContentFitter { FitsHeight = true });
    }

    public IRowSource? Source { get; set; }

    public Padding Padding { get; init; }

    public float Spacing { get => column.Spacing; init => column.Spacing = value; }

    /// <summary>What a row counts for until it has been shown.</summary>
    public float ExpectedRowHeight { get; init; } = 150;

    /// <summary>The rows that exist, from <see cref="FirstRow"/> on.</summary>
    public IReadOnlyList<SceneObject> Rows => rows;

    public int FirstRow { get; private set; }

    /// <summary>The number of items. Setting it keeps the place and fills the rows in view again.</summary>
    public int Count
    {
        get => heights.Count;
        set
        {
            if (value < Count) heights.RemoveRange(Math.Max(0, value), Count - Math.Max(0, value));
            while (Count < value) heights.Add(ExpectedRowHeight);
            RefreshRows();
        }
    }

    /// <summary>Starts afresh at the top.</summary>
    public void Refill(int count)
    {
        StopMoving();
        heights.Clear();
        Offset = 0;
        Count = count;
    }

    /// <summary>Fills the rows in view again, after their items have changed.</summary>
    public void RefreshRows()
    {
        KeepOnly(0, 0);
        filledFor = null;
        Fill();
    }

    /// <summary>Brings a row to the top of the view, or as near as the end allows.</summary>
    public void ScrollToRow(int index, float seconds = 0)
    {
        TravelTo(Target, seconds, arrived: () =>
        {
            // The rows there are measured only now, and may move the goal.
            for (int round = 0; round < MaxRounds && Fill(); round++) Offset = Math.Min(Target(), MaxOffset);
        });

        float Target() => index <= 0 ? 0 : Padding.Top + Span(0, Math.Min(index, Count));
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        Fill();
    }

    /// <returns>Whether anything had changed since the last time.</returns>
    private bool Fill()
    {
        if (!Object.IsActiveInScene || Source is null || filledFor == (Offset, ViewLength, Content.Rect.Height)) return false;
        for (int round = 0; round < MaxRounds; round++)
        {
            NoteHeights();
            var (first, end) = RowsInView();
            if (filledFor is not null && first == FirstRow && end == first + rows.Count)
            {
                filledFor = (Offset, ViewLength, Content.Rect.Height);
                break;
            }
            Show(first, end);
            filledFor = (float.NaN, 0, 0);
        }
        return true;
    }

    private void NoteHeights()
    {
        float top = Padding.Top + Span(0, FirstRow);
        for (int i = 0; i < rows.Count; i++)
        {
            float height = rows[i].Rect.Height;
            if (top < Offset - 1) Shift(height - heights[FirstRow + i]);
            heights[FirstRow + i] = height;
            top += height + Spacing;
        }
    }

    private (int First, int End) RowsInView()
    {
        // Beyond the end, as after the list has shrunk, the last rows still show.
        float total = Padding.Total.Y + Span(0, Count), from = Math.Min(Offset, Math.Max(0, total - Spacing - ViewLength));
        var (first, end, top) = (0, 0, Padding.Top);
        for (; end < Count && top < Math.Max(from, 0) + ViewLength; end++)
        {
            top += heights[end] + Spacing;
            if (top <= from) first = end + 1;
        }
        return (first, end);
    }

    private void Show(int first, int end)
    {
        KeepOnly(first, end);
        while (FirstRow > first) rows.Insert(0, Borrow(--FirstRow, siblingIndex: 0));
        while (FirstRow + rows.Count < end) rows.Add(Borrow(FirstRow + rows.Count, siblingIndex: int.MaxValue));
        column.Padding = Padding with { Top = Padding.Top + Span(0, first), Bottom = Padding.Bottom + Span(end, Count) };
        Layouts.RebuildNow(Content);
    }

    private void KeepOnly(int first, int end)
    {
        for (int i = rows.Count - 1; i >= 0; i--)
        {
            if (FirstRow + i >= first && FirstRow + i < end) continue;
            Source?.ReturnObject(rows[i]);
            rows.RemoveAt(i);
        }
        FirstRow = rows.Count == 0 ? first : Math.Max(FirstRow, first);
    }

    private SceneObject Borrow(int index, int siblingIndex)
    {
        var row = Source!.GetObject(index);
        row.SetParent(Content, keepWorldPlacement: false);
        row.SiblingIndex = siblingIndex;
        Source.ProvideData(row.SetActive(true), index);
        return row;
    }

    /// <summary>The room that some rows take, with the gap that goes with each.</summary>
    private float Span(int first, int end)
    {
        float span = 0;
        for (int i = first; i < end; i++) span += heights[i] + Spacing;
        return span;
    }
}
