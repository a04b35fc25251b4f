using Saffron.Game.Elements.Chips;

namespace Saffron.Game.Elements.Dishes;

/// <summary>Every hit hatches one of its eggs for the <see cref="BirdGoal"/>; the last takes the box with it.</summary>
public sealed class EggBox : LayeredBigBlock, IFixedLayers, IGoalContentFromElement
{
    public const int Eggs = 4;

    public List<SceneObject> eggs = [];

    protected override NeighbourRule Neighbours => NeighbourRule.WithoutContext;

    public override int GetLayerCount() => Eggs;

    public override void Initialize()
    {
        base.Initialize();
        layer = Eggs;
    }

    public Vector3 GetGoalPosition() => eggs[layer].Position;

    public Sprite GetGoalSprite() => BirdTemplates.Chick;

    public override void OnChangeLayer(int layer)
    {
        eggs[layer].SetActive(false);
        ShowHit(GetGoalPosition());
        Project.onSlotContentPrepareToDestroy.Invoke(this);
    }
}
