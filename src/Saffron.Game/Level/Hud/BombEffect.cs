namespace Saffron.Game.Level.Hud;

/// <summary>A panel that takes itself down three seconds after it is shown.</summary>
public sealed class BombEffect : Component
{
    public static BombEffect main { get; private set; } = null!;

    public bool isPlaying { get; private set; }

    public void Show() => StartRoutine(PlayEffect());

    public IEnumerator PlayEffect()
    {
        isPlaying = true;
        yield return Wait.Seconds(3);
        isPlaying = false;
        UIAssistant.main.SetPanelVisible(nameof(BombEffect), false);
    }

    protected override void OnConstruct() => main = this;
}
