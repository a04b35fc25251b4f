namespace Saffron.Game.Elements.Modifiers;

/// <summary>A sheet of glass thrown into a cell. It belongs to the cell from the start, and nothing falls while it flies.</summary>
public sealed class EmitGlassEffect : IEffect
{
    private const float ArrivalDistance = 0.1f;
    private const int ThrownLayers = 2;

    public Glass chip = null!;

    /// <summary>In scene units a second.</summary>
    public float speed = 6;

    private Slot? target;
    private bool complete;

    public void SetTarget(Slot cell) => target = cell;

    public override bool IsComplete() => complete;

    public override void Launch() => StartRoutine(Fly());

    private IEnumerator Fly()
    {
        if (target is not { } cell || FieldAssistant.main.CreateNewContent(chip, cell) is not Glass glass)
        {
            complete = true;
            yield break;
        }
        glass.layer = ThrownLayers;
        glass.OnChangeLayer(ThrownLayers);
        glass.Object.Position = Object.Position;
        ISlotContent.gravityLockers.Add(glass);
        try
        {
            // Each step stops at the cell, so a fast throw cannot overshoot and circle it.
            while (glass.Exists() && Vector3.Distance(glass.Object.Position, cell.Object.Position) > ArrivalDistance)
            {
                glass.Object.Position = Maths.MoveTowards(glass.Object.Position, cell.Object.Position, speed * Time.Delta);
                yield return null;
            }
            if (glass.Exists())
                glass.Object.Position = cell.Object.Position;
        }
        finally
        {
            ISlotContent.gravityLockers.Remove(glass);
        }
        (isStarted, complete) = (false, true);
    }
}
