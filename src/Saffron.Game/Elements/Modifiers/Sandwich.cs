namespace Saffron.Game.Elements.Modifiers;

/// <summary>A stacked sandwich that fills its cell. A match beside it or a hit on it takes one layer.</summary>
public sealed class Sandwich : LayeredBlock
{
    public override int GetLayerCount() => 4;

    public override void OnChangeLayer(int layer)
    {
        if (!context.IsBlast)
            sound?.Play("LayerDown");
        animator?.Play("LayerDown");
        SetLayer(layer);
        EmitEffect(layerDownEffects.GetValueOrDefault(layer) ?? hitEffect);
    }

    /// <summary>Its last bite is heard even in a blast.</summary>
    public override IEnumerator Destroying()
    {
        Play("Destroying");
        yield break;
    }
}

/// <summary>Scrubbed off by hits that reach the chip on it; a layered chip shields it until that chip's last layer.</summary>
public sealed class Dirt : LayeredModifier
{
    public override int destroyLayerReward => 0;

    public override int GetLayerCount() => 2;

    public override int Hit(HitContext? context) =>
        slot is not { chip: not null } cell || cell.GetCurrentContent() is ILayered { layer: > 1 } ? 0 : base.Hit(context);

    public override void OnChangeLayer(int layer)
    {
        if (layer <= 0)
            return;
        animator?.Play("LayerDown");
        EmitEffect(hitEffect);
        if (!context.IsBlast)
            sound?.Play("LayerDown");
        SetLayer(layer);
    }

    public override IEnumerator Destroying() => StandardDestroying();
}

/// <summary>Covers its cell's chip and takes the cell's hits alone, until an explosion breaks it.</summary>
public sealed class Brick : ElementModifier, IModifierBlockChip
{
    public override int destroyReward => 1;

    protected override NeighbourRule? Neighbours => NeighbourRule.OncePerContext;

    protected override bool Accepts(HitContext? hit) => hit.IsExplosion && !IsRepeat(hit, Once.PerListedGroup);

    public override IEnumerator Destroying()
    {
        Play("Destroying");
        yield break;
    }
}

/// <summary>A frame around its cell that the first hit through the cell takes away.</summary>
public sealed class Gate : ElementModifier
{
    /// <summary>Of the frame, in scene units.</summary>
    public Vector2 Size = new(Project.CellSize, Project.CellSize);

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => GateRenderer.Redraw();

    public override void OnSetup(Slot slot) => GateRenderer.Redraw();

    public override void OnEndDestroying() => GateRenderer.main?.Rebuild(except: this);

    public override IEnumerator Destroying()
    {
        Play("Destroying");
        yield break;
    }

    /// <summary>Bottom left, top left, top right, bottom right.</summary>
    public Vector3[] GetEdgePoints()
    {
        var (p, w, h) = (Object.Position, Size.X / 2, Size.Y / 2);
        return [new(p.X - w, p.Y - h, p.Z), new(p.X - w, p.Y + h, p.Z), new(p.X + w, p.Y + h, p.Z), new(p.X + w, p.Y - h, p.Z)];
    }
}
