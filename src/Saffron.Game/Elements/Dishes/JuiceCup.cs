namespace Saffron.Game.Elements.Dishes;

/// <summary>
/// A cup that nothing hits while it has life. Each plain chip of its colour destroyed anywhere sends it a drop of juice, and each drop
/// that lands takes a life; at none the cup goes to the <see cref="JuiceGoal"/>. It is only ever filled through that goal.
/// </summary>
public sealed class JuiceCup : LayeredBigBlock, IColored, ICannotMatch, IFixedLayers, IColoredParts
{
    public Label lifeText = null!;

    /// <summary>Where the drops land.</summary>
    public SceneObject lifeBox = null!;

    /// <summary>The cup's pictures from nearly empty to brimming: each landed drop raises the juice toward the last one.</summary>
    public LayerPictures? fill;

    public const int FillSteps = 4;

    /// <summary>The life the cup starts with, against which its juice level is measured.</summary>
    private int full;

    public JuiceCup() => size = new(2, 3);

    public ItemColor color { get; set; }

    public int Life
    {
        get => layer;
        set
        {
            layer = Math.Max(value, 0);
            lifeText.Text = $"{layer}";
            fill?.Show(FillStep);
        }
    }

    /// <summary>1 while no drop has landed, <see cref="FillSteps"/> once the last one has.</summary>
    public int FillStep => full <= 0 || layer == 0 ? FillSteps : 1 + (FillSteps - 1) * Math.Max(full - layer, 0) / full;

    protected override NeighbourRule? Neighbours => null;

    public override int GetLayerCount() => 99;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit", "Idle"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public override IEnumerable<int2> Shape() => HugeCake.Columns(size);

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        full = info[LevelKeys.Layer].Int;
        Life = full;
        ISlotContent.Repaint(this, info[LevelKeys.Color].ItemColor);
        animator?.Play("Idle");
    }

    public IEnumerable<ItemColor> ColorsIn(SlotContent placed) => [placed[LevelKeys.Color].ItemColor];

    public Vector3 GetLifeBoxPosition() => lifeBox.Position;

    /// <summary>Only once its life is gone does a hit reach it.</summary>
    public override int Hit(HitContext? context) => Life > 0 ? 0 : base.Hit(context);

    /// <summary>A drop has landed.</summary>
    public void OnDamaged()
    {
        Life--;
        ShowHit(GetLifeBoxPosition());
        if (Life == 0)
            slot?.HitAndScore();
    }

    /// <summary>The anchor bursts with the destroy sequence's own effect, and every other cell with a copy.</summary>
    public override IEnumerator Destroying()
    {
        foreach (var cell in slots.Where(cell => cell != slot))
            EmitEffect(destroyingEffect, cell.Object.Position);
        return base.Destroying();
    }
}
