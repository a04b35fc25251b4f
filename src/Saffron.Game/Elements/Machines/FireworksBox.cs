using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Elements.Machines;

/// <summary>
/// A box of four fireworks. Each hit, once a match or blast, lights the next; once all are lit the next hit sets them off, one missile
/// a second at what the open goals want most.
/// </summary>
public sealed class FireworksBox : ElementBigBlock
{
    public static readonly ItemColor[] SupportColors = [ItemColor.Red, ItemColor.Blue, ItemColor.Green, ItemColor.Yellow];

    public List<ColorFireworkObject> fireworks = [];

    /// <summary>The missile that each firework becomes.</summary>
    public JamNodeEffect emitEffect = null!;

    public float emitIntervalTime = 1;

    public IEffect? destroyEffect;

    /// <summary>The colour of the last match beside it, which nothing reads.</summary>
    public ItemColor targetColor = ItemColor.Unknown;

    public bool isAllActivated;

    public int Lit => fireworks.Count(firework => firework.Active);

    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    public static bool IsSupportColor(ItemColor color) => SupportColors.Contains(color);

    public override IEnumerable<string> GetAnimationNames() => ["Hit", "Destroying"];

    public override IEnumerable<string> GetSoundNames() => ["Hit", "Destroying"];

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        fireworks.ForEach(firework => firework.SetActive(false));
        isAllActivated = false;
        SetButtonEnable(false);
    }

    /// <summary>The button's picture: off while a firework is unlit.</summary>
    public void SetButtonEnable(bool enable) => SetLayer(enable ? 2 : 1);

    public override int Hit(HitContext? context)
    {
        if (isAllActivated)
            return base.Hit(context);
        if (IsRepeat(context, Once.PerGroup))
            return 0;
        var firework = context is { reason: HitReason.BombExplosion, group: null } ? null : fireworks.Find(firework => !firework.Active);
        this.context = context;
        if (firework is null)
            return 0;
        firework.SetActive(true);
        ShowHit(firework.Object.Position);
        if (fireworks.TrueForAll(each => each.Active))
        {
            isAllActivated = true;
            SetButtonEnable(true);
        }
        return 0;
    }

    public override IEnumerator Destroying()
    {
        var missiles = GetEmitterList();
        sound?.Play("Destroying");
        foreach (var missile in missiles)
        {
            missile.Play();
            yield return Wait.Seconds(emitIntervalTime);
        }
        DoExplodeEffect();
    }

    /// <summary>A missile for each firework, each at another of the best cells off the box.</summary>
    public List<JamNodeEffect> GetEmitterList()
    {
        var targets = RocketChip.FindTargets(true, slots);
        List<JamNodeEffect> missiles = [];
        foreach (var firework in fireworks)
        {
            firework.Object.SetActive(false);
            var target = RocketChip.GetMax(targets);
            if (target is not null)
            {
                targets.Remove(target);
                RocketChip.PushInStack(target);
            }
            missiles.Add(CreateEmitter(emitEffect, firework.Object.Position, firework.Object.LocalRotation, target));
        }
        return missiles;
    }

    public static JamNodeEffect CreateEmitter(JamNodeEffect template, Vector3 position, Quaternion rotation, Slot? target)
    {
        var missile = Content.Emit(template);
        missile.Object.Position = position;
        missile.Object.LocalRotation = rotation;
        missile.Object.LocalScale = Vector3.One;
        missile.Setup(target, null, ItemColor.Uncolored);
        missile.Repaint(ItemColor.Uncolored);
        return missile;
    }

    public void DoExplodeEffect()
    {
        animator?.Play("Destroying");
        EmitEffect(destroyEffect);
    }

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (Neighbours.Accepts(this, content) && content is IColored { color: var color })
            targetColor = color;
        base.OnChipPrepareToDestroyed(content);
    }
}
