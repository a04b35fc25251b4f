using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Core.UI.Effects;

public enum SortingLayerType { Mesh, Particle, Trail, Sprite }

/// <summary>Gives its object's renderer of one kind its place in the drawing order, when it starts.</summary>
public sealed class SetSortingLayer(SortingLayerType type, SortingLayerAndOrder sorting) : Component
{
    protected override void OnStart()
    {
        Renderer? renderer = type switch
        {
            SortingLayerType.Mesh => (Renderer?)Get<MeshRenderer>() ?? Get<Line>(),
            SortingLayerType.Particle => Get<ParticleEmitter>(),
            SortingLayerType.Trail => Get<TrailRenderer>(),
            _ => Get<SpriteRenderer>(),
        };
        if (renderer is not null) (renderer.Layer, renderer.Order) = sorting;
    }
}
