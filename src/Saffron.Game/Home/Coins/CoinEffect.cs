using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Home.Coins;

/// <summary>One coin of a shower in a canvas: it hops out, flies to a point, glints there and removes itself.</summary>
public sealed class CoinEffect : Component
{
    private const float HopSeconds = 0.5f, FlightSeconds = 0.45f;

    private static readonly ParticleSettings Sparks = new()
    {
        Sprites = ["fx/spark"],
        Colors = [Palette.Sunshine],
        Burst = 4,
        Speed = (120, 320),
        Lifetime = (0.25, 0.45),
        Size = (30, 60),
    };

    private SceneObject icon = null!, reachEffect = null!;

    public static SceneObject View() => Templates.Build<CoinEffect>(coin =>
        Box(0, 0, Picture(Art.Coin, 96).Named("Icon").As(out coin.icon), Glint().Hidden().As(out coin.reachEffect)));

    /// <summary>The sparks of a coin's landing, which play when switched on.</summary>
    public static SceneObject Glint() => Box(0, 0).Named("Glint").With(new ParticleEmitter(Sparks));

    /// <param name="delay">In frames.</param>
    public void Play(Vector3 end, int delay) => StartRoutine(Fly(end, delay));

    private IEnumerator Fly(Vector3 end, int delay)
    {
        var hop = new Vector2(Dice.Looks.Range(-200f, 200f), Dice.Looks.Range(-100f, 100f));
        yield return Object.SlideTo(Object.Rect.AnchoredPosition + hop, HopSeconds).Eased(Ease.OutCubic);
        for (var frame = 0; frame < delay; frame++)
            yield return null;
        yield return Object.MoveTo(end, FlightSeconds).Eased(Ease.InQuad);
        icon.SetActive(false);
        Sounds.Play("UI/Coin");
        reachEffect.SetActive(true);
        yield return Wait.Seconds(Sparks.TotalSeconds);
        Object.Destroy();
    }
}
