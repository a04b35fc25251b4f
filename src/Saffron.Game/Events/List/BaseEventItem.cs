namespace Saffron.Game.Events.List;

/// <summary>
/// One row of the events list. It holds no state beyond what it shows: every rule is the feature's own. A locked item opens
/// nothing when tapped and only rattles its padlock; an open one opens its feature and has the list close.
/// </summary>
public abstract class BaseEventItem : Component, IOrdered
{
    public string eventName = "";
    public SceneObject lockObj = null!;
    public bool isLock;

    /// <summary>Raised with the item when a tap should close the list.</summary>
    public static readonly Signal<BaseEventItem> onClicked = new();

    public string EventName => eventName;

    /// <summary>Its place in the list.</summary>
    public abstract int Order { get; }

    protected abstract Accent Accent { get; }

    protected abstract Sprite Emblem { get; }

    // A row with a countdown holds the name and the time left one above the other.
    private const float RowHeight = 156, CountdownRowHeight = 200;

    protected virtual bool HasCountdown => false;

    /// <summary>A picture at the row's end that says what a tap starts, as the video of an item that plays an ad at once.</summary>
    protected virtual Sprite? Mark => null;

    /// <summary>The countdown, for items that have one.</summary>
    protected BS_LimitedTimerText TimerText { get; private set; } = null!;

    private SceneObject row = null!, padlock = null!, lockNote = null!, mark = null!;

    public SceneObject Build()
    {
        var countdown = Countdown(width: 300).As(out BS_LimitedTimerText timer);
        TimerText = timer;
        if (!HasCountdown)
            countdown.Hidden();
        row = Tappable(ListRow(Accent,
            Picture(Emblem, 132),
            Column(Outlined(Phrase($"events/{eventName}"), TextSize.Large, on: Accent).Left(), countdown).Gap(8).Grow(),
            Picture(Mark ?? Icons.Video, 80).Named("Mark").As(out mark).SetActive(Mark is not null),
            Column(Picture(Icons.Lock, 80).Named("Padlock").As(out padlock), Plate("", Accent.Navy, 224).As(out lockNote).Hidden()).Gap(2)
                .Named("Lock").Hidden().As(out lockObj)).Height(HasCountdown ? CountdownRowHeight : RowHeight), OnPointerClick);
        return row.Named(GetType().Name).With(this);
    }

    /// <summary>Shows or hides the countdown; without it the row is as low as the others.</summary>
    protected void ShowCountdown(bool shown)
    {
        TimerText.Object.SetActive(shown);
        row.Height(shown ? CountdownRowHeight : RowHeight);
    }

    public void OnPointerClick() => OnClicked();

    public abstract void Initialize();

    public abstract bool IsAvailable();

    public virtual void OnClicked()
    {
        if (isLock)
        {
            Refuse();
            return;
        }
        Logic();
        onClicked.Invoke(this);
    }

    /// <summary>A locked item opens nothing; its padlock rattles, so that the tap is seen to have been taken.</summary>
    protected void Refuse()
    {
        Sounds.Play("UI/Denied");
        padlock.Shake(distance: 8, seconds: 0.3f);
    }

    public virtual void Logic() { }

    /// <summary>Shows the item only while its feature is available; answers whether it shows.</summary>
    protected bool ShowWhileAvailable()
    {
        isLock = !IsAvailable();
        Object.SetActive(!isLock);
        return !isLock;
    }

    /// <param name="note">Under the padlock, when the item should say when it opens.</param>
    protected void ShowLock(bool locked, string? note = null)
    {
        isLock = locked;
        lockObj.SetActive(locked);
        mark.SetActive(!locked && Mark is not null);
        lockNote.SetActive(locked && note is not null);
        lockNote.GetInChildren<Label>()!.Text = note ?? "";
    }
}
