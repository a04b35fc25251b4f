/*
 * Declares the templates of the bomb pieces and wires each one to its icon, sounds and effects.
 * Templates hands every bomb to a builder that fills in what its type needs, and all of these end
 * in Bomb, which adds the common clips and sounds. Effects are fetched by the names in
 * BlastTemplates. Some bombs get theirs as the general destroying effect, while others keep it in
 * a field of their own and start it themselves.
 */
using static Saffron.Engine.Animation.Ease;
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Bombs;

/// <summary>The bombs that matches, taps and chains leave behind.</summary>
public sealed class BombTemplates : IContentSource
{
    public const string Horizontal = "HorizontalBomb", Vertical = "VerticalBomb", Cross = "CrossBomb", Area = "SimpleBomb";
    public const string Cake = "Cake", Jam = "Jam";
    public const string GrayHorizontal = "HorizontalGrayBomb", GrayVertical = "VerticalGrayBomb", GrayArea = "GrayBomb";
    public const string GrayCake = "NodeGrayBomb", ColoredCake = "ColoredNodeBomb";

    // Of two swapped bombs the higher leads: a colour bomb spreads the homing bomb, which carries any other.
    private const int CakePriority = 5, JamPriority = 1;

    /// <summary>
    /// Swells to 1.5 in 0.05 s and is gone at 0.14 s. The tap rule's bombs wait for this clip
    /// before their Destroying ends, so a longer one holds them up.
    /// </summary>
    private static readonly Clip Swell = new Clip("Destroying").On(IconName)
        .Scale((0, 1), (.05, 1.5, OutQuad), (.14, 0, InQuad)).Flash((0, 0), (.05, 1));

    // The mix effect shows the bomb from here on.
    private static readonly Clip Vanish = new Clip("Destroying").On(IconName).Scale((0, 1), (.02, 0));

    public int Order => -900;

    /// <summary>The cross bomb comes first: a lookup by type must find it, not a line bomb.</summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        Rockets(Cross, CrossBomb.CrossTag, RocketSpread.Cross, "items/cross-bomb"),
        Rockets(Horizontal, CrossBomb.HorizontalTag, RocketSpread.Horizontal, "bombs/pin-across"),
        Rockets(Vertical, CrossBomb.VerticalTag, RocketSpread.Vertical, "bombs/pin-upright"),
        ContentTemplate.Of<SimpleBomb>(Area, bomb => Bomb(bomb, Icon("items/simple-bomb"), "Bombs/Boom", BlastTemplates.AreaBlast)),
        ContentTemplate.Of<NodeBomb>(Cake, bomb => ColorBomb(bomb, Icon("items/rainbow"))),
        ContentTemplate.Of<RocketChip>(Jam, Homing),
        ContentTemplate.Of<GrayBomb>(GrayArea, bomb => Bomb(bomb, Icon("bombs/pepper-mill"), "Bombs/SmallBoom", BlastTemplates.SmallBlast)),
        GrayRockets(GrayHorizontal, RocketSpread.Horizontal, "bombs/skewer-across"),
        GrayRockets(GrayVertical, RocketSpread.Vertical, "bombs/skewer-upright"),
        ContentTemplate.Of<NodeGrayBomb>(GrayCake, bomb => ColorBomb(bomb, Icon("bombs/cloche").With(Emblem()))),
        ContentTemplate.Of<ColoredNodeBomb>(ColoredCake, bomb => ColorBomb(bomb, Icon("bombs/glazed-ring").With(Emblem()))),
    ];

    /// <summary>
    /// Starts without a picture and takes its look from the bomb's colour.
    /// </summary>
    private static SceneObject Emblem() => Part("Emblem", null, .56f).PerColor(RealColors.Chip);

    private static SceneObject Bomb(IChip bomb, SceneObject icon, string sound, string? effect = null)
    {
        // Null for bombs that bring their effect in another way, such as the line and colour
        // bombs.
        bomb.destroyingEffect = effect is null ? null : Fx.Named(effect);
        return Piece(bomb, icon).Animated(PieceClips.Awake.Aimed(IconName), Swell).Voiced(("Destroying", sound), ("Landing", "Board/Land"));
    }

    /// <summary>
    /// The tag is more than a label: CrossBomb.IsLine and CakeMixEffect.VariantOf tell line and
    /// cross bombs apart by it.
    /// </summary>
    private static ContentTemplate Rockets(string name, string tag, RocketSpread spread, string picture) => ContentTemplate.Of<CrossBomb>(name, bomb =>
    {
        (bomb.shortName, bomb.spread, bomb.rocketEffect) = (tag, spread, Fx.Named(BlastTemplates.Rockets));
        // No effect is passed on, because CrossBomb.Destroying emits rocketEffect itself after its
        // fuse; naming it here too would launch a second set.
        return Bomb(bomb, Icon(picture), "Bombs/Line");
    });

    private static ContentTemplate GrayRockets(string name, RocketSpread spread, string picture) => ContentTemplate.Of<CrossGrayBomb>(name, bomb =>
    {
        bomb.spread = spread;
        // Unlike CrossBomb, this bomb has its rockets as the destroying effect, and
        // CrossGrayBomb.OnCreateDestroyingEffect gives them their sides.
        return Bomb(bomb, Icon(picture), "Bombs/Line", BlastTemplates.Rockets);
    });

    private static SceneObject ColorBomb(NodeBomb bomb, SceneObject icon)
    {
        bomb.mixingPriority = CakePriority;
        bomb.mixEffect = ContentCatalog.Get<CakeMixEffect>(BlastTemplates.CakeMix);
        bomb.superMixEffect = ContentCatalog.Get<CakeSuperMixEffect>(BlastTemplates.CakeSuperMix);
        // Vanish has the same clip name as the Swell that Bomb adds, and so is added after it: the
        // icon goes in 0.02 s instead of 0.14 s.
        return Bomb(bomb, icon, "Bombs/CakeWake").Animated(Vanish);
    }

    private static SceneObject Homing(RocketChip bomb)
    {
        // Below the 5 of the colour bombs, so that in a swap of the two the colour bomb leads.
        bomb.mixingPriority = JamPriority;
        bomb.destroyEffect = ContentCatalog.Get<JamDestroyEffect>(BlastTemplates.JamBlast);
        bomb.mixingNodeEffect = ContentCatalog.Get<JamNodeEffect>(BlastTemplates.Missile);
        return Bomb(bomb, Icon("items/jam"), "Bombs/JamPop");
    }
}
