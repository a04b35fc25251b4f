namespace Saffron.Game.Rules.Boosters;

/// <summary>The golden ball, which blasts the board from its middle. The tap only confirms it.</summary>
public sealed class FireworkBooster : IMultipleUseBooster
{
    public static readonly Signal<Slot> onClicked = new();

    public GoldenBallEffect effect = null!;

    protected override IEnumerator Act(Slot cell)
    {
        onClicked.Invoke(cell);
        Session.rule.matchDate++;
        var view = Session.activeArea;
        Fx.PlayAt(effect, (((Vector2)view.position + (Vector2)view.size / 2) * Project.CellSize).WithZ());
        yield break;
    }
}
