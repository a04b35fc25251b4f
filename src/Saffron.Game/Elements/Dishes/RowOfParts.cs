namespace Saffron.Game.Elements.Dishes;

/// <summary>A dish placed with a number of parts, each an object of its own, that gives up the last one shown to each hit.</summary>
public abstract class RowOfParts : LayeredBigBlock, IDish, IGoalContentFromElement
{
    /// <summary>In the order in which they are placed: the last shown leaves first.</summary>
    protected abstract List<SceneObject> Parts { get; }

    public int Count => Parts.Count(part => part.IsActive);

    public int PartsIn(SlotContent placed) => Math.Clamp(placed[LevelKeys.Layer].Int, 0, GetLayerCount());

    public override IEnumerable<string> GetAnimationNames() => [.. base.GetAnimationNames(), "Hit"];

    public override IEnumerable<string> GetSoundNames() => [.. base.GetSoundNames(), "Hit"];

    public abstract Vector3 GetGoalPosition();

    public Sprite GetGoalSprite() => Parts[0].Get<SpriteRenderer>()!.Sprite!;

    protected void ShowUpTo(int count)
    {
        for (var i = 0; i < Parts.Count; i++)
            Parts[i].SetActive(i < count);
    }
}
