namespace Saffron.Game.Level.Hud;

/// <summary>A life's picture, which starts out opaque.</summary>
public sealed class Heart : Component
{
    public Color color { get; private set; }

    protected override void OnWake() => color = Require<Image>().Color = Require<Image>().Color.WithAlpha(1);
}
