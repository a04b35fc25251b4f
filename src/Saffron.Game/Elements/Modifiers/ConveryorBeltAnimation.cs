/*
 * Plays sprite frames in a routine that shares its round counter with the methods that start and
 * stop it; ConveyorBelt triggers it for each move.
 */
namespace Saffron.Game.Elements.Modifiers;

/// <summary>Steps a belt's picture through its frames, for so many rounds.</summary>
public sealed class ConveryorBeltAnimation : Component
{
    public SpriteRenderer spriteRenderer = null!;
    public List<Sprite> sprites = [];
    public float timeOfPerFrame = .05f;

    /// <summary>Rounds a play; 0 plays none, and below 0 never stops.</summary>
    public int loop = 1;

    public bool playOnAwake;

    [NotCopied] private int _count;
    [NotCopied] private Routine? cycles;

    protected override void OnEnable()
    {
        Show(0);
        if (playOnAwake)
            PlayActivateAnimation();
    }

    public void PlayActivateAnimation()
    {
        // The old routine must end before the counter is reset, or two would advance the same
        // count.
        cycles?.Stop();
        _count = 0;
        Show(0);
        cycles = StartRoutine(Cycles());
    }

    public void Stop()
    {
        cycles?.Stop();
        _count = 0;
        Show(0);
    }

    private IEnumerator Cycles()
    {
        // With loop 1 and four sprites at .05 seconds, one play lasts about .2 seconds.
        while (_count != loop)
        {
            _count++;
            for (var frame = 0; frame < sprites.Count; frame++)
            {
                Show(frame);
                yield return Wait.Seconds(timeOfPerFrame);
            }
        }
        Show(0);
    }

    private void Show(int frame)
    {
        // An empty list leaves the renderer's sprite as it is.
        if (frame < sprites.Count)
            spriteRenderer.Sprite = sprites[frame];
    }
}
