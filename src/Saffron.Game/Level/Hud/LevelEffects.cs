/*
 * Supplies the content templates for the level's highlight, star, reward and extra move effects,
 * each registered under one of the constant names, which other code can use to ask for them.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Level.Hud;

/// <summary>The effects that the level's screen plays.</summary>
public sealed class LevelEffects : IContentSource
{
    public const string CombineHighLight = nameof(CombineHighLight), StarReached = nameof(StarReached);
    public const string RewardReached = nameof(RewardReached), ExtraMove = nameof(ExtraMove);

    public int Order => 0;

    /// <summary>
    /// The star and reward effects each get a sorting group to set their drawing layer, and the
    /// reward also gets the interface's view mask. The extra move differs in being a NodeEffect,
    /// whose speed and ranges are set before its picture is built.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        Fx.Template(CombineHighLight, null, Fx.Flash().Times(.8f)),
        new(StarReached, () => Fx.Effect("StarReached", Fx.Ring(Palette.Sunshine), Fx.Sparkles(Palette.Sunshine))
            .With(new SortingGroup { Layer = OverHud.layerID, Order = OverHud.order })),
        new(RewardReached, () => Fx.Effect(null, Fx.Ring(Color.White).Times(1.4f), Fx.Sparkles(Palette.Sunshine).Times(1.4f))
            .With(new SortingGroup { Layer = ConstVariable.LAYER_ID_VFX }, new ViewLayer { Mask = GameFrame.UIViewLayer })),
        ContentTemplate.Of<NodeEffect>(ExtraMove, flight =>
        {
            (flight.speed, flight.offsetDistace, flight.offsetAngle) = (1.8f, new(3, 6), new(-40, 40));
            return new SceneObject().With(Part("Glow", "fx/glow", 1.8f).Tinted(Palette.Sunshine), Part(IconName, ItemID.extramoves.Icon(), 1)).Sorted(OverHud);
        }),
    ];
}
