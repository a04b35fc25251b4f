namespace Saffron.Game.Board;

/// <summary>The content that moves: it is swapped, falls from cell to cell, and is pushed about by explosions.</summary>
public abstract partial class IChip : ISlotContent
{
    private const float OnTargetDistance = 0.01f;

    /// <summary>The falling speed in world units a second; 0 at rest.</summary>
    public float velocity;

    /// <summary>The push from explosions, in world units a second.</summary>
    public Vector3 impuls;

    /// <summary>The landing is due at the next rest.</summary>
    public bool toLand = true;

    /// <summary>It is moving. Whoever animates the chip sets this, and its own motion waits meanwhile.</summary>
    public bool Falling { get; set; }

    public bool IsMovedOnTarget => Offset.XY().Length() < OnTargetDistance;

    /// <summary>From the centre of its cell.</summary>
    private Vector3 Offset { get => Object.LocalPosition; set => Object.LocalPosition = value; }

    /// <summary>Pushes the free chips near a point away from it; they spring back by themselves.</summary>
    public static void Explode(Vector3 center, float radius, float force)
    {
        foreach (var slot in Slot.allActive.Values)
        {
            if (slot is not { block: null, chip: { } chip })
                continue;
            var away = chip.Object.Position - center;
            var nearness = 1 - away.Length() / radius;
            if (nearness > 0)
                chip.AddImpuls(away.XY().WithZ() * (Project.main.explosion_multiplier * force * nearness * nearness));
        }
    }

    public override void Initialize()
    {
        base.Initialize();
        StartRoutine(Motion());
    }

    public virtual void OnLand()
    {
        if (isActiveContent)
            Play("Landing");
    }

    public void AddImpuls(Vector3 impuls) => this.impuls += impuls;

    /// <summary>Takes it out of its cell. It kills itself unless it has another by the next frame of play.</summary>
    public void ParentRemove()
    {
        StopFlashing();
        slot?.chip = null;
    }
}
