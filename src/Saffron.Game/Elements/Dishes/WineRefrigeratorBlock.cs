namespace Saffron.Game.Elements.Dishes;

/// <summary>
/// A refrigerator of nine bottles behind a locked door, which takes no hit until a key from a <see cref="WineRefrigeratorKeyBox"/>
/// opens it. Then each hit, or each match beside it, takes one bottle for the <see cref="WineGoal"/>.
/// </summary>
public sealed class WineRefrigeratorBlock : LayeredBigBlock, IFixedLayers, IDish, IGoalContentFromElement
{
    public const int Bottles = 9;

    /// <summary>Degrees that the key turns through in the lock.</summary>
    private const float KeyTurn = 90;

    /// <summary>Seconds for which the key turns in the lock.</summary>
    public float rotateKeyDuration = .25f;

    public List<SceneObject> wineList = [];
    public SceneObject door = null!, key = null!, lockTran = null!;
    public IEffect? doorCrushTemplate;

    /// <summary>Degrees of the key over the turn, from 0 to 1.</summary>
    public Ease rotateKeyEase = Ease.OutBack;

    /// <summary>Heard for each bottle taken.</summary>
    public string getBottleClip = "";

    public bool isLocked = true;

    private WineRefrigeratorKeyObject? _connectedKey;

    public WineRefrigeratorBlock() => size = new(3, 4);

    public override int destroyReward => 0;

    public int Count => layer;

    protected override NeighbourRule Neighbours => NeighbourRule.OncePerContext;

    public override int GetLayerCount() => Bottles;

    public int PartsIn(SlotContent placed) => Bottles;

    public override IEnumerable<int2> Shape() => HugeCake.Columns(size);

    public bool IsLocked() => isLocked;

    public bool ExistConnectedKey() => _connectedKey.Exists();

    public void SetConnectedKey(WineRefrigeratorKeyObject connectedKey) => _connectedKey = connectedKey;

    public Vector3 GetLockPosition() => lockTran.Position;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        door.SetActive(true);
        key.SetActive(false);
        (isLocked, layer) = (true, Bottles);
        wineList.ForEach(bottle => bottle.SetActive(true));
    }

    public override int Hit(HitContext? context)
    {
        if (isLocked || IsRepeat(context, Once.PerGroup))
            return 0;
        return base.Hit(context);
    }

    /// <summary>The last bottle still shown; the shelf's middle when there is no such bottle.</summary>
    public Vector3 GetContentPosition()
    {
        var firstGone = wineList.FindIndex(bottle => !bottle.IsActive);
        return firstGone > 0 ? wineList[firstGone - 1].Position : slot!.Object.Position + new Vector3(1, 1.5f, 0) * Project.CellSize;
    }

    public Vector3 GetGoalPosition() => GetContentPosition();

    public Sprite GetGoalSprite() => wineList[0].Get<SpriteRenderer>()!.Sprite!;

    /// <summary>Takes the last bottle still shown. The ninth is counted by the destroy sequence and goes with the refrigerator.</summary>
    public override void OnChangeLayer(int layer)
    {
        var taken = wineList.FindLast(bottle => bottle.IsActive);
        taken?.SetActive(false);
        Project.onSlotContentPrepareToDestroy.Invoke(this);
        Sounds.Play(getBottleClip);
        EmitEffect(hitEffect, taken?.Position);
    }

    public IEnumerator Unlocking()
    {
        key.SetActive(true);
        yield return RotateKey();
        key.SetActive(false);
        door.SetActive(false);
        Play("Unlock");
        EmitEffect(doorCrushTemplate, door.Position);
        (_connectedKey, isLocked) = (null, false);
    }

    public IEnumerator RotateKey()
    {
        for (var elapsed = 0f; elapsed < rotateKeyDuration;)
        {
            elapsed += Time.Delta;
            key.LocalAngle = -KeyTurn * rotateKeyEase.Evaluate(elapsed / rotateKeyDuration);
            yield return null;
        }
    }
}

/// <summary>Bottles from wine refrigerators.</summary>
public sealed class WineGoal : DishGoal<WineRefrigeratorBlock>
{
    private const int KeyWeight = 3;

    public override Vector3 GetContentPosition(ISlotContent content) =>
        content is WineRefrigeratorBlock fridge ? fridge.GetContentPosition() : base.GetContentPosition(content);

    // Nothing is gained by hitting a locked door; the key boxes open it.
    public override int GetAssess(Slot slot) => slot.GetCurrentContent() switch
    {
        WineRefrigeratorBlock { isLocked: true } => 0,
        WineRefrigeratorKeyBox => base.GetAssess(slot) + KeyWeight,
        _ => base.GetAssess(slot),
    };
}
