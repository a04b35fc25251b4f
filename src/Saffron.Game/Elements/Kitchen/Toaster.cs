using Saffron.Game.Elements.Chips;

namespace Saffron.Game.Elements.Kitchen;

/// <summary>Never destroyed. While its goal wants toast, every hit pops one, which flies to the counter half a second later.</summary>
public sealed class Toaster : IBlock, INeedToBeSetup, IGoalContentFromElement, IWaitingBomb
{
    public const string Toast = "toaster/toast";

    private const int PopReward = 3;
    private const float PopSeconds = 0.5f, RestSeconds = 0.5f;

    private int popsUnderWay;

    public int destroyReward => PopReward;

    /// <summary>A toast that has popped but not yet been counted may still win the level.</summary>
    public bool Playing => popsUnderWay > 0;

    protected override NeighbourRule Neighbours => NeighbourRule.Beside;

    public override bool CanItContainChip() => false;

    public override IEnumerable<string> GetSoundNames() => ["Hit", "Idle"];

    public override IEnumerable<string> GetAnimationNames() => ["Hit", "Idle"];

    public void OnSetupByContentInfo(Slot slot, SlotContent info) { }

    public void OnSetup(Slot slot) { }

    public Vector3 GetGoalPosition() => Object.Position;

    public Sprite GetGoalSprite() => Toast;

    public override int Hit(HitContext? context)
    {
        if (context is null || SessionInfo.current?.GetGoal<ToasterGoal>()?.IsComplete() == true)
            return 0;
        this.context = context;
        StartRoutine(PickToaster());
        return PopReward;
    }

    private IEnumerator PickToaster()
    {
        popsUnderWay++;
        try
        {
            ShowHit();
            yield return Wait.Seconds(PopSeconds);
            Project.onSlotContentPrepareToDestroy.Invoke(this);
        }
        finally
        {
            popsUnderWay--;
        }
        yield return Wait.Seconds(RestSeconds);
        Play("Idle");
    }
}

/// <summary>Counts toasts. A toaster stays on the board, so it always asks for a number.</summary>
public sealed class ToasterGoal : HitCountingGoal;
