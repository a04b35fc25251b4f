namespace Saffron.Game.Level.MiniGames.Schneeballen;

/// <summary>A hammer that tumbles to the pastry. It counts as flying until its blow is over, so the win waits for that.</summary>
public sealed class HammerCollectionEffect : CollectionEffect
{
    public SceneObject Layout()
    {
        var flight = EffectTemplates.Flight(this);
        icon!.Object.Turning(secondsPerTurn: 0.4f);
        shadow!.Enabled = false;
        return flight;
    }

    public override IEnumerator Death()
    {
        yield return Wait.Seconds(TargetCounterMiniGameSchneeballen.StrikeSeconds);
        yield return base.Death();
    }
}
