namespace Saffron.Game.Elements.Modifiers;

/// <summary>A chip of a colour with a fuse: any hit defuses it, and a fuse that burns down loses the level.</summary>
public sealed class Dynamite : LayeredChip, IColored, IGeneratedWithProbability
{
    public const int DefuseScore = 20, WarningBelow = 4;
    private const float BlastRadius = 10, BlastForce = 60;

    public IEffect? explosionEffect;

    /// <summary>Shows the moves left on the fuse.</summary>
    public Label counter = null!;

    public IntRange randomLayerRange = new(5, 10);

    /// <summary>Shown while few moves are left.</summary>
    public SceneObject? warningObject;

    public ItemColor color { get; set; }

    public override int destroyReward => 1;

    public override int destroyLayerReward => 0;

    public override int GetLayerCount() => 99;

    /// <summary>A match beside it does nothing: only a hit defuses it.</summary>
    protected override NeighbourRule? Neighbours => null;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Explosion"];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        ISlotContent.Repaint(this, info[LevelKeys.Color].ItemColor);
        OnChangeLayer(layer = info[LevelKeys.Layer].Int);
    }

    /// <summary>A generated one takes a colour of the level and a fuse from the range.</summary>
    public override void OnSetup(Slot slot)
    {
        ISlotContent.Repaint(this, SessionInfo.current!.colorMask.Values.GetRandom());
        OnChangeLayer(layer = URandom.main.Range(randomLayerRange));
    }

    public override void OnChangeLayer(int layer)
    {
        counter.Text = Math.Max(layer, 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
        warningObject?.SetActive(layer < WarningBelow);
    }

    /// <summary>Any hit that it takes defuses it, whatever is left of the fuse.</summary>
    public override int Hit(HitContext? context)
    {
        layer = 0;
        return base.Hit(context);
    }

    public override IEnumerator Destroying()
    {
        SessionInfo.current?.AddScorePoint(DefuseScore);
        Play("Destroying");
        while (animator?.IsPlaying("Destroying") == true)
            yield return null;
    }

    /// <summary>Goes off where it stands and is gone, with no score and no goal count.</summary>
    public void Explosion()
    {
        animator?.Play("Explosion");
        IChip.Explode(Object.Position, BlastRadius, BlastForce);
        if (explosionEffect is not null)
        {
            var effect = Content.Emit(explosionEffect);
            effect.Object.Position = Object.Position;
            if (color.IsPhysicalColor())
                effect.Repaint(color);
            effect.Play();
        }
        Kill();
    }
}
