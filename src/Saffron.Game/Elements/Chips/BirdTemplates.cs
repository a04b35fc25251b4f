/*
 * Registers the bird, whose picture follows its layer, and the egg box, whose eggs are separate
 * parts stored on the box so that its own code can reach them.
 */
using Saffron.Game.Elements.Dishes;
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Chips;

/// <summary>Birds, and the egg boxes that their goal counts too.</summary>
public sealed class BirdTemplates : IContentSource
{
    public const string Chick = "birds/bird-1";

    public int Order => 0;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<Bird>(nameof(Bird), bird => Piece(bird, LayerPictures.Icon("birds/bird-{0}", bird.GetLayerCount())))
            .Hit("Bird/Crack", Fx.Shards(Materials.Cream)).DownTo(4, Fx.Shards(Materials.Wood))
            .Break("Bird/Chirp", Fx.Crumbs(Materials.Gold)).Goals<BirdGoal>(Chick),
        .. new Element<EggBox>(nameof(EggBox), Box)
            .Hit("Bird/Chirp", Fx.Shards(Materials.Cream)).Burst("Material/WoodKnock", Fx.Smoke().Times(2), Fx.Shards(Materials.Cream).Times(1.5f)),
    ];

    private static SceneObject Box(EggBox box)
    {
        // Two columns, with rows from integer division: egg 0 sits at (-.43, -.34) and egg 2 at
        // (-.43, .48). The list must be filled before the next line attaches it.
        box.eggs = [.. Enumerable.Range(0, EggBox.Eggs).Select(i => Part($"Egg{i}", "birds/egg", .8f).Shifted(i % 2 * .86f - .43f, i / 2 * .82f - .34f))];
        return Piece(box, Icon("birds/egg-box", 2, 2).With([.. box.eggs]));
    }
}
