namespace Saffron.Game.Core.Localization;

/// <summary>Keeps the label on its object showing a phrase or a fixed text, with its placeholders filled in.</summary>
public sealed class LocalizedLabel : Component
{
    /// <summary>
    /// Fills "{key}" with the built-in word named by <paramref name="value"/>, or, with <paramref name="item"/>, with the
    /// count of the item that the key names, as in "item:coin".
    /// </summary>
    public readonly record struct Mask(string key, string value = "", bool item = false);

    /// <summary>Whether the phrase of <see cref="key"/> is shown rather than <see cref="text"/>.</summary>
    public bool localized = true;
    public bool richText = true;
    public string key = "";
    public string text = "";
    public List<Mask> masks = [];

    /// <summary>Whether it refreshes every <see cref="delay"/> seconds of real time.</summary>
    public bool update;
    public float delay;

    float lastTime;

    public void UpdateLabel()
    {
        var result = localized ? Phrases.Get(key) : text;
        foreach (var mask in masks)
            result = result.Replace($"{{{mask.key}}}", mask.item ? LabelWords.OfItem(mask.key) : LabelWords.Get(mask.value));
        Set(result);
    }

    public void Set(string value)
    {
        if (Get<Label>() is { } label)
            (label.Literal, label.Text) = (!richText, value);
    }

    protected override void OnWake() => ItemCounter.refresh.Add(UpdateLabel);

    protected override void OnEnable() => UpdateLabel();

    protected override void OnUpdate()
    {
        if (!update || lastTime + delay > Time.UnscaledNow)
            return;
        lastTime = Time.UnscaledNow;
        UpdateLabel();
    }
}
