namespace Saffron.Game.Elements.Modifiers;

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
