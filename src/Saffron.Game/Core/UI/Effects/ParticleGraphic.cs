using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Core.UI.Effects;

/// <summary>Makes the particles on its object a part of the interface: they sort, fade and are masked with their canvas.</summary>
public sealed class ParticleGraphic : Component
{
    public bool clearOnEnable;

    public Sprite? sprite { get; set { field = value; ShowSprite(); } }

    /// <summary>Shown in place of the sprite while set.</summary>
    public Sprite? overrideSprite { get; set { field = value; ShowSprite(); } }

    public ParticleEmitter pSystem => Require<ParticleEmitter>();

    protected override void OnEnable()
    {
        pSystem.Layer = SortingLayer.Default;
        ShowSprite();
        if (clearOnEnable) pSystem.Clear();
    }

    private void ShowSprite()
    {
        if (IsActiveAndEnabled) pSystem.Sprites = (overrideSprite ?? sprite) is { } shown ? [shown] : null;
    }
}
