/*
 * Builds the templates of four colour-bound blockers. Each entry pairs a class with a function
 * that makes its pictures, then names its sounds, effects and goal picture.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Chips;

/// <summary>The blockers that are bound to a colour. Each carries that colour's chip as an emblem.</summary>
public sealed class ColorBlockerTemplates : IContentSource
{
    /// <summary>
    /// ColorEgg plays this clip by the name "rotate". The picture is narrowest at half of
    /// TurnSeconds, about .117, and widest at .233, when the egg shows its new layer; it settles by
    /// .35.
    /// </summary>
    private static readonly Clip Turn = new Clip("rotate").On(IconName)
        .Scale((0, 1), (ColorEgg.TurnSeconds / 2, .1, 1.1), (ColorEgg.TurnSeconds, 1.15), (.35, 1));

    public int Order => 0;

    /// <summary>
    /// In the sandwich's picture name {1} takes the colour and {0} the layer, as in
    /// "sandwich-red-1".
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<ColorEgg>(nameof(ColorEgg), Egg)
            .Hit(null, Fx.Ring(), Fx.Sparkles())
            .Burst("Material/Served", Fx.Shards(), Fx.Shards(Materials.Cream), Fx.Sparkles())
            .Goals("colored/egg-red"),
        .. new Element<ColorSandwich>(nameof(ColorSandwich), sandwich =>
                Piece(sandwich, LayerPictures.Icon("colored/sandwich-{1}-{0}", sandwich.GetLayerCount()).With(Emblem(.36f, .13f))))
            .Hit("Material/Rustle", Fx.Shards())
            .Burst("Material/Crunch", Fx.Crumbs(Materials.Dough), Fx.Burst())
            .Goals("colored/sandwich-red-1"),
        .. new Element<ColorStone>(nameof(ColorStone), stone => Piece(stone, Icon(null).PerColor("colored/gem-{0}").With(Emblem(.42f, 0))))
            .Burst("Material/StoneBreak", Fx.Shards(), Fx.Sparkles())
            .Goals("colored/gem-red"),
        .. new Element<Macaron>(nameof(Macaron), macaron => Piece(macaron, Icon(null).PerColor("colored/macaron-{0}").With(Emblem(.34f, .22f))))
            .Burst("Material/Crunch", Fx.Crumbs(), Fx.Crumbs(Materials.Cream))
            .Goals("colored/macaron-red"),
    ];

    private static SceneObject Egg(ColorEgg egg)
    {
        // The number follows the layer while the shell follows the colour, so a repaint leaves the
        // count alone.
        var number = LayerPictures.On(Part("Number", null, .36f), "colored/number-{0}", egg.GetLayerCount()).Shifted(0, -.25f);
        return Piece(egg, Icon(null).PerColor("colored/egg-{0}").With(Emblem(.37f, .16f), number)).Animated(Turn).Voiced(("rotate", "ColorEgg/Turn"));
    }
}
