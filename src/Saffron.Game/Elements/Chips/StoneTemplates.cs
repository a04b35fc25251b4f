/*
 * Registers the layered stone, the one-hit stone and lava, each with its pictures, effects and
 * goal.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Chips;

/// <summary>The stones, and lava.</summary>
public sealed class StoneTemplates : IContentSource
{
    public int Order => 0;

    /// <summary>
    /// The one-layer stones need no numbered pictures and no hit effect. Lava's clip is renamed
    /// "CatchFire" because LavaChip plays it by that name, and its goal must be a LavaGoal, the
    /// type LavaChipReaction looks up to refresh the count.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<StoneChip>(nameof(StoneChip), stone => Piece(stone, LayerPictures.Icon("stones/stone-{0}", stone.GetLayerCount())))
            .Hit("Material/StoneChip", Fx.Crumbs(Materials.Stone))
            .DownTo(3, Fx.Shards(Materials.Stone)).DownTo(2, Fx.Shards(Materials.Stone))
            .Break("Material/StoneBreak", Fx.Smoke(), Fx.Shards(Materials.Stone))
            .Goals("stones/stone-1"),
        .. new Element<StoneChip2>(nameof(StoneChip2), stone => Piece(stone, Icon("stones/rock-salt")))
            .Break("Material/GlassBreak", Fx.Shards(Materials.Berry), Fx.Sparkles())
            .Goals("stones/rock-salt"),
        .. new Element<LavaChip>(nameof(LavaChip), lava => Piece(lava, Icon("stones/lava")).Animated(PieceClips.Awake.Named("CatchFire").Aimed(IconName)))
            .Break("Lava/Quench", Fx.Smoke(), Fx.Splash(BlastColors.Fire))
            .Goals<LavaGoal>("stones/lava"),
    ];
}
