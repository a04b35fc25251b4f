/*
 * Registers one template that stacks three effects in an overlay: extra moves and the bomb start
 * hidden as panels, while the coin burst is added directly and is not hidden.
 */
namespace Saffron.Game.Level.Hud;

/// <summary>The panels of effects that lie over the level's screen.</summary>
public sealed class EffectPanel : ITemplateSource
{
    public const string Path = "Async/EffectPanel";

    public void Register(Templates templates) => templates.Add(Path, () => Overlay(nameof(EffectPanel),
        Panel(Templates.Build<ExtraMovesEffect>(effect => effect.Layout())),
        Panel(Templates.Build<BombEffect>(_ => Overlay(nameof(BombEffect), Rays(), Glow()))),
        Templates.Build<CollectionCoinEffect>(effect => effect.Layout())));

    private static SceneObject Panel(SceneObject effect) => effect.With(new CPanel()).Hidden();
}
