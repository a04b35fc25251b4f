using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Theme;

public static partial class Widgets
{
    private static readonly ParticleSettings StarSpray = new()
    {
        Sprites = ["fx/star", "fx/spark"],
        Colors = [Palette.Sunshine, Accent.Gold.Bottom, Color.White],
        Burst = 12,
        Lifetime = (0.35, 0.6),
        Radius = (10, 40),
        Speed = (380, 900),
        Drag = 4,
        Size = (30, 62),
        Spin = (-240, 240),
    };

    /// <summary>Carries a <see cref="ParticleEmitter"/> that throws out little stars each time it is played.</summary>
    public static SceneObject StarBurst(float scale = 1) =>
        Box(0, 0).Named("Burst").With(new ParticleEmitter(StarSpray) { PlayOnEnable = false, Scale = scale }).At(0, 0);

    /// <summary>A band right across the screen, on which a character announces something.</summary>
    public static SceneObject NewsBand(Accent accent, Sprite speaker, string words) =>
        Box(0, 350,
            Picture(speaker, 400).Named("Speaker").Dock(Anchor.Bottom, -320, 44),
            Cheer(words).Named("Words").Width(640).Scaled(0.85f).At(190, Slabs.FaceRise))
        .Named("Band").On(Slabs.Card(accent)).Across(Anchor.Center, margin: -80);
}
