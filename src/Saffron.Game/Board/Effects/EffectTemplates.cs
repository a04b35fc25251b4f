/*
 * Builds the scene objects for pictures flying to a counter, the sparkle on arrival and the burst
 * of a simple chip. The flight is registered as a content template, and its pool builds from that
 * template by name, so pooled and unpooled flights look alike. Each pool names its Type, the key
 * by which IEffect.PlayPooled asks for it.
 */
using static Saffron.Game.Board.Visuals.Pieces;

namespace Saffron.Game.Board.Effects;

/// <summary>The effects that every level uses.</summary>
public sealed class EffectTemplates : IContentSource
{
    /// <summary>Before the elements' own flights, so that a lookup by type finds the plain one.</summary>
    public int Order => -900;

    /// <summary>The look and path of the plain flight to a counter, which an element's own flight may start from.</summary>
    public static SceneObject Flight(CollectionEffect flight)
    {
        // With the radSpeed of .16 set below and the default radMax of 1.57, the swerve ends on
        // its tenth moving frame: nine steps reach 1.44 and the tenth is capped.
        flight.icon = new SpriteRenderer { Order = 1 };
        flight.shadow = new SpriteRenderer { Color = Color.Black.WithAlpha(.25f) };
        (flight.gravityLocker, flight.speed, flight.radSpeed, flight.xDelta, flight.yDelta) = (false, .6f, .16f, .06f, -.19f);
        // The clips scale and turn Body, while CollectionEffect.Logic sets the scale of the root;
        // the extra node keeps the two from overwriting each other.
        var body = new SceneObject("Body").With(SceneObject.Of("Shadow", flight.shadow).Shifted(.06f, -.14f), SceneObject.Of(IconName, flight.icon));
        return new SceneObject().With(body).Sorted(OverHud).Animated(
            new Clip("OnAwake").On("Body").Scale((0, 1), (.15, 1.3, Ease.OutQuad), (.6, .9)).Rotate((0, 0), (.15, -14), (.5, 0)),
            new Clip("OnDeath").On("Body").Scale((0, .9), (.06, 0)));
    }

    public IEnumerable<ContentTemplate> Templates() => [ContentTemplate.Of<CollectionEffect>(CollectionEffect.TemplateName, Flight)];

    public sealed class FlightPool : IPoolTemplate
    {
        public ObjectPoolType Type => ObjectPoolType.GoalCollectEffect;

        public SceneObject Build() => ContentCatalog.Get<CollectionEffect>(CollectionEffect.TemplateName).Object;
    }

    public sealed class ArrivalPool : IPoolTemplate
    {
        public ObjectPoolType Type => ObjectPoolType.GoalReachEffect;

        public SceneObject Build() => Fx.Effect(null, Fx.Ring(Color.White), Fx.Sparkles(Color.White, RealColors.Get(ItemColor.Yellow)) with { Burst = 7 })
            .With(new SortingGroup { Layer = OverHud.layerID, Order = OverHud.order });
    }

    public sealed class ChipBurstPool : IPoolTemplate
    {
        public ObjectPoolType Type => ObjectPoolType.SimpleChipDestroyEffect;

        public SceneObject Build() => Fx.Effect(null, Fx.Flash(), Fx.Ring(Color.White.WithAlpha(.8f)), Fx.Burst(), Fx.Sparkles() with { Burst = 3 });
    }
}
