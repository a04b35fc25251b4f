namespace Saffron.Engine.UI.Scrolling;

/// <summary>A scroll view that comes to rest on a page. The pages are the content's active children, each as large as the view.</summary>
public sealed class PagedScrollView : ScrollView
{
    private const float TurnSeconds = 0.35f;

    /// <summary>A release at this many pages a second turns the page, however short the drag was.</summary>
    private const float FlickSpeed = 0.4f;

    private readonly GridLayout pages;

    public PagedScrollView(SceneObject content, Axis axis = Axis.Horizontal) : base(content, axis)
    {
        pages = content.Add(new GridLayout { Columns = axis == Axis.Vertical ? 1 : 0 });
        content.Add(new ContentFitter { FitsWidth = axis == Axis.Horizontal, FitsHeight = axis == Axis.Vertical });
    }

    /// <summary>The page that it rests on or is turning to, from 0.</summary>
    public int CurrentPage { get; private set; }

    public int PageCount => ViewLength > 0 ? Maths.RoundToInt(Content.Rect.Size.Along(Axis) / ViewLength) : 0;

    /// <summary>A drag or a turn begins, from this page.</summary>
    public Signal<int> PageChangeStarted { get; } = new();

    /// <summary>It has come to rest on this page, which may be the one it started from.</summary>
    public Signal<int> PageChangeEnded { get; } = new();

    private int LastPage => Math.Max(0, PageCount - 1);

    public void NextPage() => TurnTo(CurrentPage + 1);

    public void PreviousPage() => TurnTo(CurrentPage - 1);

    /// <summary>A page past either end stands for that end.</summary>
    public void TurnTo(int page, bool animated = true)
    {
        if (IsDragging) return;
        PageChangeStarted.Invoke(CurrentPage);
        SettleOn(page, animated ? TurnSeconds : 0);
    }

    // A mere tap must not leave it between two pages.
    public override void OnDragPossible(PointerEvent pointer) { }

    public override void OnDragBegin(PointerEvent pointer)
    {
        base.OnDragBegin(pointer);
        PageChangeStarted.Invoke(CurrentPage);
    }

    public override void OnDragEnd(PointerEvent pointer)
    {
        base.OnDragEnd(pointer);
        float place = Offset / ViewLength, speed = Velocity / ViewLength;
        SettleOn(speed > FlickSpeed ? Maths.CeilToInt(place) : speed < -FlickSpeed ? Maths.FloorToInt(place) : Maths.RoundToInt(place), TurnSeconds);
    }

    public override void OnWheel(PointerEvent pointer)
    {
        if (!IsTravelling && UIGroup.AllowsInteraction(Object)) TurnTo(CurrentPage + Math.Sign(Notches(pointer)));
    }

    protected override void OnEnable() => OnResized();

    protected override void OnResized() => pages.CellSize = Object.Rect.Size;

    // Stays on its page when the view is resized or pages go.
    protected override void Coast()
    {
        CurrentPage = Math.Min(CurrentPage, LastPage);
        Offset = CurrentPage * ViewLength;
    }

    private void SettleOn(int page, float seconds)
    {
        OnResized();
        Layouts.RebuildNow(Content);
        CurrentPage = Math.Clamp(page, 0, LastPage);
        TravelTo(() => CurrentPage * ViewLength, seconds, () => PageChangeEnded.Invoke(CurrentPage));
    }
}
