/*
 * Counts taps within a window that starts with the first one; on the fourth it raises onRun and
 * loads the panel. Taps are ignored while the panel is playing.
 */
namespace Saffron.Game.App.Developer;

/// <summary>Opens the developer panel on the fourth tap within a minute.</summary>
public sealed class DevModeButton : Component
{
    private const float WindowSeconds = 60;
    private const int TapsToOpen = 4;

    public readonly Signal onRun = new();

    private float expireTime;
    private int totalCount;

    public static SceneObject View(float width) =>
        Templates.Build<DevModeButton>(button => TextButton(Accent.Grey, Phrase("dev/open"), button.OnPointerClick).Small(width).Named("Developer"));

    public void OnPointerClick()
    {
        if (DevPanel.Playing)
            return;
        if (expireTime == 0)
            (expireTime, totalCount) = (Time.Now + WindowSeconds, 0);
        if (Time.Now <= expireTime)
        {
            if (++totalCount < TapsToOpen)
                return;
            onRun.Invoke();
            DevPanel.Began();
        }
        // Also reached by a tap after the window has run out: it is not counted, and the next tap
        // starts a new window.
        expireTime = 0;
    }
}
