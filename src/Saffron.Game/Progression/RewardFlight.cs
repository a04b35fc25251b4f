using Saffron.Game.Home;
namespace Saffron.Game.Progression;

/// <summary>A likeness of a reward that flies from a popup to its counter on the home page, and lands there.</summary>
public static class RewardFlight
{
    public const float Seconds = .7f;

    /// <summary>Flies a copy of <paramref name="icon"/>; <paramref name="onLanded"/> runs on arrival, also without a home page.</summary>
    public static Routine? Fly(SceneObject icon, SceneObject? target, Action onLanded)
    {
        if (!target.Exists() || !UIAssistant.main.Exists())
        {
            onLanded();
            return null;
        }

        var copy = icon.Copy(UIAssistant.main.Object).SetActive(true).Scaled(1);
        copy.Position = icon.Position;
        copy.Add(new Canvas { OverridesSorting = true, Layer = ConstVariable.LAYER_ID_POPUP, Order = 2000 });
        var flight = copy.Add(new Bezier
        {
            endLocation = target,
            duration = Seconds,
            ease = Ease.InCubic,
            controlPosition1 = new(0.6f, -0.3f, 0),
            controlPosition2 = new(1, 1.4f, 0),
            onComplete = onLanded,
        });
        flight.InitParameters();
        return flight.Play();
    }

    /// <summary>To the play button, which bumps as it lands.</summary>
    public static Routine? ToPlayButton(SceneObject icon, Action? grant = null) => Fly(icon, MainScene.Instance?.levelIcon, () =>
    {
        grant?.Invoke();
        PlayButton.ReachReward();
    });

    /// <summary>To the coin counter, which counts up as they land.</summary>
    public static Routine? ToCoins(SceneObject icon, Action? grant = null) => Fly(icon, MainScene.Instance?.coinIcon, () =>
    {
        grant?.Invoke();
        CoinBox.CoinReached();
        CoinBox.StartSync(true);
    });
}
