/*
 * Decides after a level whether to ask for the player's opinion, opens the question and passes the
 * answer to the caller. RateApp is the entry: it checks the level and the saved answer, records
 * the time, keeps the callback in a static field and shows the popup. The two answer buttons then
 * call that callback and dismiss. Only a yes is saved as an answer, so after a no the question can
 * come up again.
 */
using System.Globalization;
using Saffron.Engine.Storage;

namespace Saffron.Game.App.Settings;

/// <summary>Asks whether the player enjoys the game: after level 15 and every thirtieth from there, until they say yes.</summary>
[PopupTemplate(TemplateKey)]
public sealed class EnjoyUs : Popup
{
    private const string TemplateKey = "EnjoyUs";
    private const string AnsweredKey = "rate_app", DateKey = "rate_app_date", DateFormat = "MM/dd/yyyy hh:mm:ss";
    private const int FirstLevel = 15, LevelsBetween = 30, StarCount = 5;

    /// <summary>Told 1 for yes and 0 for no.</summary>
    private static Action<int>? onSelected;

    private readonly List<SceneObject> stars = [];

    protected override string? SubView => null;

    public static bool IsRateAppAvailable() => SavedValue.GetInt(AnsweredKey) == 0;

    public static void SetRateAppAvailable(bool available) => SavedValue.SetInt(AnsweredKey, available ? 0 : 1);

    /// <summary>
    /// Written with the invariant culture, as it is read back, so month and day keep their order
    /// whatever the device's language.
    /// </summary>
    public static void SetRateAppShownDate(DateTime date) => SavedValue.SetString(DateKey, date.ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <summary>False when the question was opened today, at <paramref name="date"/>.</summary>
    public static bool IsRateAppAvailableWithTimeCondition(out DateTime date)
    {
        // On false the caller gets the stored date, otherwise the present time. A missing or
        // unreadable date fails to parse and so counts as not asked today.
        if (DateTime.TryParse(SavedValue.GetString(DateKey), CultureInfo.InvariantCulture, out date) && date.CompareIsSameDay(WallClock.Now))
            return false;
        date = WallClock.Now;
        return true;
    }

    /// <summary>Opens the question if it is due after this level.</summary>
    public static bool RateApp(int level, out BasePopup? popup, Action<int>? onSelect)
    {
        popup = null;
        // Level 15 is due without the day check. Later levels need a multiple of 30 past it, so 45
        // and 75 are due but 44 is not (29 left over), and only if the question was not opened
        // that day.
        var isDue = level == FirstLevel || (level > FirstLevel && (level - FirstLevel) % LevelsBetween == 0 && IsRateAppAvailableWithTimeCondition(out _));
        if (!isDue || !IsRateAppAvailable())
            return false;
        SetRateAppShownDate(WallClock.Now);
        // Set before the popup is shown, since the popup is opened by key and takes no callback.
        // True is returned even if there is no manager and popup stays null.
        onSelected = onSelect;
        popup = PopupManager.Instance?.ShowPopup(TemplateKey);
        return true;
    }

    public void LoveIt()
    {
        SetRateAppAvailable(false);
        onSelected?.Invoke(1);
        Dismiss();
    }

    public void NoThank()
    {
        onSelected?.Invoke(0);
        Dismiss();
    }

    /// <summary>The stars only change the picture.</summary>
    public void OnStarClicked(int index)
    {
        // Places count from 0, so index 2 shows the first three filled stars and shrinks the other
        // two to nothing.
        foreach (var (place, star) in stars.Index())
            star.LocalScale = place <= index ? Vector3.One : Vector3.Zero;
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("rate/title"), onClose: null, Accent.Pink,
            Hero(Art.Chef),
            Body(Phrase("rate/text")),
            Row([.. Enumerable.Range(0, StarCount).Select(Star)]).Gap(12),
            PrimaryButton(Phrase("rate/love"), LoveIt).Pulsing(),
            QuietButton(Phrase("common/no-thanks"), NoThank));

    private SceneObject Star(int index)
    {
        // The filled star lies on top of the empty one. Stars are added in index order, which
        // OnStarClicked relies on.
        stars.Add(Picture(Art.Star, 130).Named("on").At(0, 0));
        return Tappable(Picture(Art.EmptyStar, 130).With(stars[^1]), () => OnStarClicked(index)).Named($"Star{index}");
    }
}
