/*
 * Shows the tick, waits a moment and then invokes a signal, so what closes is up to whoever adds
 * handlers to it.
 */
namespace Saffron.Game.Level.Dialogues;

/// <summary>A check box on the dialogue that is ticked once, and then closes something.</summary>
public class TutorialCheckBoxViewBase : Component
{
    private const float TickSeconds = 0.2f;

    public readonly Signal onCloseTutorialEvent = new();
    public ScaleAnimation? checkOnAnimator;
    public Image? checkOnImage;

    private bool _isClicked;

    public void OnClicked(bool animated)
    {
        if (!animated)
            OnChecked();
        else if (!_isClicked)
            StartRoutine(Tick());
    }

    protected virtual void OnChecked() => onCloseTutorialEvent.Invoke();

    private IEnumerator Tick()
    {
        // Set before the wait and not reset, so a second animated tap starts no second run.
        _isClicked = true;
        checkOnImage?.Enabled = true;
        checkOnAnimator?.Play();
        yield return Wait.Seconds(TickSeconds);
        OnChecked();
    }
}
