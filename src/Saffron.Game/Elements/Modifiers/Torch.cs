using Saffron.Game.Elements.Bombs;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>A torch that a match beside it or any hit lights once; then it burns on its cell to the end of the level.</summary>
public sealed class Torch : IBlock, ILayered, IGoalExclusive, INeedToBeSetup, IMissileProof
{
    public const int Unlit = 2, Lit = 1;

    /// <summary>The fire, then the cold torch.</summary>
    public SceneObject[] layers = [];

    private bool initialized;

    public int layer { get; set; } = Unlit;

    public int destroyLayerReward => 1;

    /// <summary>A missile is wasted on a torch that burns already.</summary>
    public bool IsMissileProof => layer < Unlit;

    protected override NeighbourRule Neighbours => NeighbourRule.Standard;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public override bool CanItContainChip() => false;

    public int GetLayerCount() => Unlit;

    public void OnChangeLayer(int layer)
    {
        SetLayer(layer);
        if (layer == Lit)
        {
            OpenFire();
        }
        else if (layer == Unlit)
        {
            layers[1].SetActive(true);
            layers[0].SetActive(false);
        }
    }

    public bool IsCompatibleWithGoal(ILevelGoal goal) => goal is CollectionGoal { target: var target } && EqualContent(target);

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = info[LevelKeys.Layer].Int;
        OnChangeLayer(layer);
        initialized = true;
    }

    public void OnSetup(Slot slot) => initialized = true;

    /// <summary>Lights it. Its goal counts the lighting, unless the level placed it burning.</summary>
    public void OpenFire()
    {
        layers[0].SetActive(true);
        layers[1].SetActive(false);
        if (!initialized)
            return;
        ShowHit();
        Project.onSlotContentPrepareToDestroy.Invoke(this);
    }

    protected override bool Accepts(HitContext? hit) => layer > Lit;
}

/// <summary>Light so many torches, or every one.</summary>
public sealed class TorchGoal : CollectionGoal
{
    private const int UnlitWeight = 3;

    public static bool CheckTorch(ISlotContent content) => content.layered?.layer > Torch.Lit;

    protected override int Remaining => toDestroyAllTargets ? Count<ISlotContent>(CheckTorch, target) : count;

    /// <summary>Asking for all, a level asks for the torches that it places unlit.</summary>
    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) => toDestroyAllTargets
        ? design.Placed().Count(placed => placed.Entry.name == target.Name && placed.Entry[LevelKeys.Layer].Int > Torch.Lit)
        : base.GetTargetValue(design, info);

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, Remaining);

    public override int GetAssess(Slot slot)
    {
        var targets = 10 * slot.Content().Count(target.EqualContent);
        return slot.GetCurrentContent() is Torch torch ? torch.layer > Torch.Lit ? targets + UnlitWeight : 0 : targets;
    }
}
