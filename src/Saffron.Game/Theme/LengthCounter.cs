namespace Saffron.Game.Theme;

/// <summary>
/// The count of characters in a box that takes only so many, shown in its corner once the text nears the limit, so that a
/// player sees why the box stops taking more.
/// </summary>
public sealed class LengthCounter : Component
{
    private TextField field = null!;
    private Label count = null!;
    private int limit, shownFrom;

    /// <param name="shownFrom">The length from which the count shows.</param>
    public static SceneObject On(SceneObject entry, int shownFrom)
    {
        var field = entry.Require<TextField>();
        var label = Caption("", TextSize.Tiny).Inked(Palette.FaintInk).Dock(Anchor.BottomRight, -18, 2).Named("Count");
        return entry.With(label).With(new LengthCounter { field = field, count = label.Require<Label>(), limit = field.Limit, shownFrom = shownFrom });
    }

    protected override void OnEnable()
    {
        field.Changed.Add(Show);
        Show(field.Text);
    }

    protected override void OnDisable() => field.Changed.Remove(Show);

    private void Show(string text)
    {
        // Counted as the box counts towards its limit.
        int length = text.Length;
        count.Object.SetActive(length >= shownFrom);
        count.Text = $"{length}/{limit}";
    }
}
