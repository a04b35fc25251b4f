namespace Saffron.Game.Core.UI.Animators;

/// <summary>Counts a number up for a label, by the same share of the way on every frame.</summary>
public sealed class NumberAnimation : Component
{
    public readonly Signal<float> onValueChanged = new();

    private float fromValue, toValue, interval, step;

    /// <summary>The value last reported.</summary>
    public float value { get; private set; }

    [field: NotCopied]
    public bool Playing { get; private set; }

    /// <param name="interval">The share of the way covered in a second: 2 takes half a second.</param>
    public void Setup(float from, float to, float interval)
    {
        // While the game stands still a frame covers no time, and the count would never end.
        this.interval = (Time.Delta > 0 ? Time.Delta : Time.Step) * interval;
        (fromValue, toValue, value, step) = (from, to, from, 0);
    }

    public Routine Play() => StartRoutine(Count());

    private IEnumerator Count()
    {
        Playing = true;
        try
        {
            do
            {
                onValueChanged.Invoke(value = Maths.Lerp(fromValue, toValue, step += interval));
                yield return null;
            }
            while (value < toValue && step < 1);
            onValueChanged.Invoke(value = toValue);
            yield return null;
        }
        finally
        {
            Playing = false;
        }
    }
}
