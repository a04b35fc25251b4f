/*
 * Sends movesCount flights one after another and adds a move as each lands. Landings are counted
 * down in left, and Logic ends only when it reaches 0, so the booster keeps running while moves
 * are in the air.
 */
namespace Saffron.Game.Rules.Boosters;

/// <summary>Adds moves, each flying from the foot of the screen to the moves counter.</summary>
public sealed class ExtraMovesBooster : ISingleUseBooster
{
    private const float PauseSeconds = 0.1f, SecondsBetweenMoves = 0.2f;

    /// <summary>A rising scale, whose last note falls on the last move.</summary>
    public List<string> audioClips = [.. Enumerable.Range(1, 5).Select(step => $"Boosters/Move{step}")];

    public int movesCount = 5;
    public NodeEffect? effect;

    public override IEnumerator Logic()
    {
        var (from, to) = (LevelScreenPoint.Of(BoosterBar.EmitterTag), LevelScreenPoint.Of(BombsBonus.EmitterTag));
        yield return Wait.Seconds(PauseSeconds);
        var left = movesCount;
        for (var sent = 0; sent < movesCount; sent++)
        {
            if (effect is not null && from is { } start && to is { } end)
            {
                var flight = Content.Emit(effect);
                (flight.Object.Position, flight.onReach) = (start, Land);
                flight.SetTarget(end);
                flight.Play();
            }
            else
            {
                // Without an effect or either screen point nothing can fly, so the move is added
                // at once.
                Land();
            }
            yield return Wait.Seconds(SecondsBetweenMoves);
        }
        yield return Wait.Until(() => left < 1);

        void Land()
        {
            // With 5 clips and 5 moves, left runs from 5 to 1 and the index from 0 to 4. With 7
            // moves, the first three play clip 0, because -2 and -1 are raised to 0.
            Sounds.Play(audioClips[Math.Max(audioClips.Count - left--, 0)]);
            Session.AddMove();
        }
    }
}
