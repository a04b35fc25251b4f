/*
 * Builds the templates of these kitchen elements from chained Element calls, with a private
 * builder for each element that needs more than a plain picture. Those builders also fill the
 * fields that the element uses in play, such as its line, lamps, counter or flight effect, with
 * the very objects placed in its scene or with effects from the catalogue. Templates refer to one
 * another by name: the pot fetches the soup's flight, and the flight fetches the soup.
 */
using Saffron.Game.Elements.Bombs;
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Elements.Kitchen;

/// <summary>The soup pot, the heart path, the plasma ball, the locks, the shells and the toaster.</summary>
public sealed class KitchenTemplates : IContentSource
{
    /// <summary>
    /// The flight is registered and fetched under this one name, so the two uses must stay
    /// together.
    /// </summary>
    private const string SoupFlight = "SoupFlight";

    /// <summary>In cells: each digit of a counting lock's number.</summary>
    private const float DigitSize = .26f;

    /// <summary>
    /// The toast goes up by time .12, stays until .4 and is down again at .55, while the whole icon
    /// squashes and is back to its scale by .2. The path finds the toast by name under the icon, so
    /// it must match the part that the Toaster builder adds.
    /// </summary>
    private static readonly Clip Pop = new Clip("Hit").On($"{IconName}/Toast").MoveY((0, 0), (.12, .34, Ease.OutQuad), (.4, .34), (.55, 0))
        .On(IconName).Scale((0, 1), (.06, 1.08, .9), (.2, 1));

    public int Order => 0;

    /// <summary>
    /// A sound or an effect can be left out of a call: the pearl's Hit has no sprays and so adds
    /// only a sound, and the clam's Break has a null sound and so adds only an effect. SoupFlight
    /// is a bare template with no companions.
    /// </summary>
    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. new Element<SoupPot>(nameof(SoupPot), Pot)
            .Hit("SoupPot/Ladle", Fx.Splash(Materials.Soup), Fx.Smoke(Materials.Steam))
            .Effect("Lid", [Fx.Smoke(Materials.Steam), Fx.Shards(Materials.Steel)], (pot, effect) => pot._coverEffect = effect)
            .Burst("Material/MetalBreak", Fx.Smoke(Materials.Steam), Fx.Splash(Materials.Soup), Fx.Shards(Materials.Sauce)),
        .. new Element<Soup>(nameof(Soup), soup => Piece(soup, Icon("soup/soup")))
            .Burst("Soup/Served", Fx.Splash(Materials.Soup), Fx.Sparkles())
            .Goals<SoupGoal>("soup/soup"),
        ContentTemplate.Of<ChipEmitEffect>(SoupFlight, flight =>
        {
            // Soup is registered under the same nameof in this list, which is what this lookup
            // depends on.
            flight.targetContent = ContentCatalog.Get<Soup>(nameof(Soup));
            (flight.startSpeed, flight.accBySlot) = (4, .6f);
            return EmissionEffect.Layout(flight, Part("Soup", "soup/soup", .8f));
        }),
        .. new Element<FillTheHearts>(nameof(FillTheHearts), Heart)
            .Hit("Heart/Charge", Fx.Sparkles(Materials.Heart))
            .Burst("Heart/Home", Fx.Burst(Materials.Heart), Fx.Sparkles(Materials.Heart))
            .Goals<CollectionGoal>("hearts/heart", "FillTheHeartsGoal"),
        .. new Element<HeartHolder>(nameof(HeartHolder), holder => Piece(holder, Icon("hearts/holder"))),
        .. new Element<PlasmaBall>(nameof(PlasmaBall), Plasma)
            .Hit("Plasma/Zap", Fx.Flash(Materials.Plasma), Fx.Sparkles(Materials.Plasma))
            .Burst("Plasma/Burst", Fx.Flash(), Fx.Shards(Materials.Glass), Fx.Sparkles())
            .Goals("plasma/ball"),
        .. new Element<SimpleLockBlock>(nameof(SimpleLockBlock), lockBlock => Piece(lockBlock, Icon(null).PerColor("locks/shackle-{0}")))
            .Break("Lock/Open", Fx.Shards(Materials.Steel), Fx.Sparkles(Materials.Gold))
            .Goals("locks/shackle"),
        .. new Element<LockBlock>(nameof(LockBlock), Padlock)
            .Hit("Lock/Click", Fx.Sparkles(Materials.Gold))
            .Break("Lock/Open", Fx.Shards(Materials.Gold), Fx.Sparkles())
            .Goals("locks/padlock"),
        .. Shell<PearShell>("shells/pearl-{0}").Hit("Shell/Turn")
            .Burst("Shell/Crack", Fx.Shards(Materials.Pearl), Fx.Sparkles())
            .Goals<PearShellGoal>("shells/pearl-1"),
        .. Shell<RoastingClam>("shells/clam-{0}")
            .Break(null, Fx.Shards(Materials.Toast), Fx.Smoke())
            .Goals<RoastingClamGoal>("shells/clam-1"),
        .. new Element<Toaster>(nameof(Toaster), Toaster)
            .Hit("Toaster/Pop", Fx.Crumbs(Materials.Toast))
            .CountedGoal<ToasterGoal>(Kitchen.Toaster.Toast),
    ];

    /// <summary>
    /// As the class name is the template's name, "PearShell" also begins the names of its effects.
    /// </summary>
    private static Element<T> Shell<T>(string pictures) where T : OpeningShell, new() =>
        new(typeof(T).Name, shell => Piece(shell, LayerPictures.Icon(pictures, shell.GetLayerCount())));

    private static SceneObject Pot(SoupPot pot)
    {
        pot._emitEffect = ContentCatalog.Get<ChipEmitEffect>(SoupFlight);
        return Piece(pot, LayerPictures.Icon("soup/pot-{0}", 2, 2, 2));
    }

    /// <summary>
    /// The line is handed to Piece beside the icon, not added to it. A step moves only the icon,
    /// while the line's points are measured from the heart's own object, so a line under the icon
    /// would be dragged along with it.
    /// </summary>
    private static SceneObject Heart(FillTheHearts heart)
    {
        var line = new LineRenderer { Width = Project.CellSize * .3f, Texture = "hearts/path", TileLength = Project.CellSize * 1.2f };
        // This must be set before the heart is set up, since its setup draws the path through this
        // field at once.
        heart.line = new ConnectHeartLineEffect { lineRenderer = line };
        return Piece(heart, Icon("hearts/heart"), SceneObject.Of("Line", line, heart.line).Sorted(Cover));
    }

    private static SceneObject Plasma(PlasmaBall ball)
    {
        ball.lightBeamEffect = ContentCatalog.Get<LightingEffect>("LightingEffect");
        // ToList runs the query once. Left lazy, it would make new lamps each time it was read,
        // and those in the ball's field would not be those in its scene.
        var lamps = Enumerable.Range(0, ball.GetLayerCount()).Select(lamp =>
        {
            // Lamps run clockwise along an arc, 36 degrees apart from 162: lamp 2 stands at 90
            // degrees, which puts it at (0, .34). Five lamps would end at 18 degrees, even about
            // the top; another count needs other constants to stay centred.
            var angle = MathF.PI * (0.9f - 0.2f * lamp);
            return Part($"Lamp{lamp}", "plasma/lamp", .22f).Shifted(.4f * MathF.Cos(angle), .4f * MathF.Sin(angle) - .06f);
        }).ToList();
        ball.lights = lamps;
        return Piece(ball, Icon("plasma/ball").With(Emblem(.34f, -.04f)).With([.. lamps]));
    }

    private static SceneObject Padlock(LockBlock padlock)
    {
        var (tens, ones) = (new SpriteRenderer { Size = Cells(DigitSize, DigitSize) }, new SpriteRenderer { Size = Cells(DigitSize, DigitSize) });
        // The counter gets the same two renderers that the Tens and Ones objects carry, so
        // whatever it changes on them is what the scene draws.
        padlock.counter = new LockCounter { tens = tens, ones = ones };
        // The padlock hangs low, so that the chip shows above it; its body bears the colour's chip on the left and the number on the right.
        var digits = SceneObject.Of("Counter", padlock.counter)
            .With(SceneObject.Of("Tens", tens).Shifted(-LockCounter.DigitShift, -.12f), SceneObject.Of("Ones", ones)).Shifted(.2f, -.16f);
        var emblem = Part("Emblem", null, .36f).PerColor(RealColors.Chip).Shifted(-.23f, -.26f);
        // The icon has no picture of its own and takes one by colour. The tick is voiced here
        // because its alias is not among those that Hit and Break supply.
        return Piece(padlock, Icon(null).PerColor("locks/padlock-{0}").With(emblem), digits.Sorted(Blocks with { order = Blocks.order + 10 }))
            .Voiced(("StackChanged", "Lock/Tick"));
    }

    /// <summary>
    /// The method shares its name with the class, so the class's constant has to be reached through
    /// Kitchen.Toaster. The toast is sorted one below the blocks' own order, to sit behind the
    /// toaster's body and rise from it when Pop plays.
    /// </summary>
    private static SceneObject Toaster(Toaster toaster) =>
        Piece(toaster, Icon("toaster/toaster").With(Part("Toast", Kitchen.Toaster.Toast, .66f).Shifted(0, .27f).Sorted(Blocks with { order = Blocks.order - 1 })))
            .Animated(Pop).Voiced(("Idle", "Toaster/Ding"));
}
