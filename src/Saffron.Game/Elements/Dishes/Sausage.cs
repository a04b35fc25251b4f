namespace Saffron.Game.Elements.Dishes;

/// <summary>A board of sausages. Every chip matched beside it takes one, so a match along it takes several.</summary>
public sealed class Sausage : LayeredBigBlock, IDish, IGoalContentFromElement
{
    public const int Most = 8;

    public List<SceneObject> elements = [];

    public int Count => elements.Count(element => element.IsActive);

    public override int GetLayerCount() => Most;

    public int PartsIn(SlotContent placed) => Math.Clamp(placed[LevelKeys.Layer].Int, 0, Most);

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    /// <summary>A board placed with none left holds no goal back.</summary>
    public override void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        layer = info[LevelKeys.Layer].Int;
        ShowUpTo(layer);
    }

    public Vector3 GetGoalPosition() => Centre;

    public Sprite GetGoalSprite() => elements[0].Get<SpriteRenderer>()!.Sprite!;

    public override void OnChangeLayer(int layer)
    {
        var taken = elements[Math.Min(layer, elements.Count - 1)].Position;
        ShowUpTo(layer);
        ShowHit(taken);
        Project.onSlotContentPrepareToDestroy.Invoke(this);
    }

    private void ShowUpTo(int count)
    {
        for (var i = 0; i < elements.Count; i++)
            elements[i].SetActive(i < count);
    }
}

public sealed class SausageGoal : DishGoal<Sausage>;
