using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>Lies under a chip and cracks when its cell is hit, but only while a plain chip or a bomb stands on it.</summary>
public sealed class Glass : LayeredModifier, IGoalExclusive
{
    public const int Layers = 3;

    public override int GetLayerCount() => Layers;

    /// <summary>Each crack sounds of the layers that it had.</summary>
    public static string CrackSound(int layersBefore) => $"LayerDown{layersBefore}";

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), .. Enumerable.Range(1, Layers).Select(CrackSound)];

    public override void OnChangeLayer(int layer)
    {
        SetLayer(layer);
        animator?.Play("LayerDown");
        sound?.Play(CrackSound(layer + 1));
        EmitEffect(layerDownEffects.GetValueOrDefault(layer) ?? hitEffect);
    }

    public override int destroyLayerReward => 1;

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is CollectionGoal { target: var target } && EqualContent(target);

    /// <summary>Any "layer" from 1 to 3 stands; above that it is 3, and below it 1.</summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => SetLayer(layer = Math.Clamp(info[LevelKeys.Layer].Int, 1, Layers));

    protected override bool Accepts(HitContext? hit) => slot?.GetCurrentContent() is IBomb or SimpleChip;
}

/// <summary>
/// While any jelly bottle may still throw glass, the counter shows what is left, even none, and the goal waits with it. A win is
/// booked once every goal is met, before the bonus; the bonus's bombs would then break the standing bottles, and their new glass
/// would take the goal back from a level already won and leave it to end as a loss.
/// </summary>
public sealed class GlassGoal : CollectionGoal
{
    public static int GetJellyBottlesCount() => Count<JellyBottle>(static bottle => bottle.isActiveContent);

    public override bool IsComplete() => base.IsComplete() && GetJellyBottlesCount() == 0;

    public override void ShowValue(TargetCounter counter)
    {
        if (Remaining > 0 || GetJellyBottlesCount() > 0)
            counter.ShowValue($"{Math.Max(Remaining, 0)}");
        else
            counter.Complete();
    }
}
