using Saffron.Game.Home;

namespace Saffron.Game.Progression.Treasure;

/// <summary>Opens the weekly treasure, with the time its season has left.</summary>
public sealed class WeeklyTreasureButton : Component, IHomeWidget
{
    private Label timerText = null!;
    [NotCopied] private DateTime endDate;
    [NotCopied] private long shownMinutes = -2;

    public HomePlace Place => HomePlace.RightRail;

    public int Order => 300;

    public SceneObject Build(MainScene page) =>
        RailButton("treasure/emblem", Accent.Purple, page.WhenFree(OnClicked), "-").As("Plate", out timerText).Named("WeeklyTreasureButton").With(this);

    public void OnClicked() => StartRoutine(Open());

    /// <summary>Whether the season this button counts down to is over.</summary>
    public bool IsExpired() => WeeklyTreasureUtil.HasPassed(endDate);

    /// <summary>23:59:59 of this Sunday-to-Saturday week's Thursday; on a Friday or Saturday that is already past. It is not stored.</summary>
    public void NewSession()
    {
        var today = WallClock.Now.Date;
        endDate = today.AddDays(4 - (int)today.DayOfWeek).GetEndOfDay();
    }

    protected override void OnEnable()
    {
        // However the treasure was opened, from here or from the events list, the button then counts down to the season it stored.
        WeeklyTreasure.onSeasonStarted.Add(Refresh);
        var available = WeeklyTreasureUtil.CanSession();
        Object.SetPresent(available);
        if (available)
            Refresh();
    }

    protected override void OnDisable() => WeeklyTreasure.onSeasonStarted.Remove(Refresh);

    // The text is written again only when the whole minutes left change, so that an idle page allocates nothing.
    protected override void OnUpdate() => ShowTimeLeft();

    private void Refresh()
    {
        endDate = WeeklyTreasureUtil.LoadSavedExpiredDate();
        if (IsExpired())
            NewSession();
        shownMinutes = -2;
        ShowTimeLeft();
    }

    private void ShowTimeLeft()
    {
        var left = WallClock.ToUtc(endDate) - WallClock.UtcNow;
        var minutes = left < TimeSpan.Zero ? -1 : left.Ticks / TimeSpan.TicksPerMinute;
        if (minutes == shownMinutes)
            return;
        shownMinutes = minutes;
        timerText.Text = WeeklyTreasure.TimeLeft(endDate);
    }

    private IEnumerator Open()
    {
        yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup(WeeklyTreasure.PopupName));
        Refresh();
    }
}
