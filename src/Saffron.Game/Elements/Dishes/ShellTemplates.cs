/*
 * Builds the catalogue's templates for the pearl, the flight that carries it and the shell that
 * sends it out. Open ties them together: it looks up the pearl and the flight by the names under
 * which they are registered here, so registration and lookup must keep the same names.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Dishes;

/// <summary>The shell, its pearl and the pearl's flight.</summary>
public sealed class ShellTemplates : IContentSource
{
    public const string PearlFlight = "PearlFlight";

    public int Order => 0;

    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<Pearl>(nameof(Pearl), pearl =>
            {
                // Starts hidden; Pearl.UpdateColor shows it only while the drawn chain has a
                // physical colour.
                pearl.tint = Part("Tint", "fx/ring", 1.05f).Dyed().Hidden();
                return Piece(pearl, Icon("shell/pearl"), pearl.tint);
            })
            .Break("Material/GlassClink", Fx.Sparkles(Materials.Cream), Fx.Ring(Materials.Berry))
            .Goals("shell/pearl"),
        ContentTemplate.Of<NodeEffect>(PearlFlight, flight =>
        {
            flight.speed = new(1.4f, 1.8f);
            return new SceneObject().With(Part(IconName, "shell/pearl", .7f)).Sorted(Air);
        }),
        .. new Element<Shell>(nameof(Shell), Open).Hit("Boosters/Pearls", Fx.Sparkles(Materials.Berry), Fx.Splash(Materials.Glass)),
    ];

    private static SceneObject Open(Shell shell)
    {
        (shell.reference, shell.nodeEffect) = (ContentCatalog.Get<IChip>(nameof(Pearl)), ContentCatalog.Get<NodeEffect>(PearlFlight));
        // With this point and the flight both set, Shell.EditPearl sends pearls by flight.
        shell.emitter = new SceneObject("Emitter").Shifted(.5f, .6f);
        return Piece(shell, Icon("shell/shell", 2, 2), shell.emitter);
    }
}
