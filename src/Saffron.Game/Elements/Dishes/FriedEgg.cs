namespace Saffron.Game.Elements.Dishes;

/// <summary>A cooker whose first hit lights it and puts a pan of four eggs on it. Each later hit serves an egg.</summary>
public sealed class FriedEgg : LayeredBigBlock, IFixedLayers, IDish, IGoalContentFromElement
{
    public const int Eggs = 4;

    /// <summary>Seconds between the flame and the pan.</summary>
    private const float PanSeconds = .15f;

    public List<SceneObject> eggs = [];
    public SceneObject gascCooker = null!, fryingPan = null!;

    public bool fryingPanShown;

    public int Count => layer;

    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    // One fewer than its eggs: the last goes with the pan.
    public override int GetLayerCount() => Eggs - 1;

    public int PartsIn(SlotContent placed) => Eggs;

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public override int Hit(HitContext? context)
    {
        if (!CanBeHit || IsRepeat(context, Once.PerGroup))
            return 0;
        this.context = context;
        if (fryingPanShown)
            return base.Hit(context);
        StartRoutine(ShowFryingPan());
        return 0;
    }

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        (layer, fryingPanShown) = (Eggs, false);
        gascCooker.SetActive(false);
        fryingPan.SetActive(false);
        eggs.ForEach(egg => egg.SetActive(false));
    }

    public Vector3 GetGoalPosition() => eggs[Math.Clamp(layer, 0, eggs.Count - 1)].Position;

    public Sprite GetGoalSprite() => eggs[0].Get<SpriteRenderer>()!.Sprite!;

    public override void OnChangeLayer(int layer)
    {
        if (layer < eggs.Count)
            eggs[layer].SetActive(false);
        ShowHit(GetGoalPosition());
        Project.onSlotContentPrepareToDestroy.Invoke(this);
    }

    // Heard in a blast too, unlike most dishes.
    public override IEnumerator Destroying()
    {
        Play("Destroying");
        yield break;
    }

    private IEnumerator ShowFryingPan()
    {
        gascCooker.SetActive(true);
        Play("Light");
        yield return Wait.Seconds(PanSeconds);
        fryingPanShown = true;
        fryingPan.SetActive(true);
        eggs.ForEach(egg => egg.SetActive(true));
    }
}

public sealed class FriedEggGoal : DishGoal<FriedEgg>;
