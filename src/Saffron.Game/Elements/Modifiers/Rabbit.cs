namespace Saffron.Game.Elements.Modifiers;

/// <summary>Hides under a lawn, peeps out once it is mown, runs to other grass between moves, and is caught when its lawn goes.</summary>
public sealed class Rabbit : ElementModifier, IHiddenObject
{
    public RabbitObject _rabbit = null!;

    /// <summary>Whether it counts as out in the open; the reaction moves only those.</summary>
    public bool Visible { get; private set; }

    protected override NeighbourRule? Neighbours => NeighbourRule.Standard;

    /// <summary>The layer of the lawn over it, or 0 when none covers it.</summary>
    public int Cover => slot?.block is ILayered lawn ? lawn.layer : 0;

    public override void OnSetupByContentInfo(Slot slot, SlotContent info) => SetVisible(true);

    public void SetVisible(bool visible)
    {
        Visible = visible;
        if (!visible)
            _rabbit.SetVisible(false);
        else if (Cover is 1 or 2)
            _rabbit.SetVisible(Cover == 1);
    }

    public override IEnumerator Destroying()
    {
        sound?.Play("Destroying");
        yield break;
    }

    // Only the end of its own lawn reaches it: the lawn takes every hit of the cell.
    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (content is Lawn && content.slot == slot && slot is not null)
            Hit(null);
    }
}

/// <summary>Counts the rabbits caught, each flying to the counter from where it was.</summary>
public sealed class RabbitGoal : CollectionGoal;
