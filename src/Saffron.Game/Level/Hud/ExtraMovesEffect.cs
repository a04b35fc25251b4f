/*
 * Adds bonus moves to the session one by one as their flights reach the move counter.
 * ShowWithExtraMoveEffect shows the icon, runs PlayExtraMoveEffect to its end and then hides the
 * panel.
 */
namespace Saffron.Game.Level.Hud;

/// <summary>Flies extra moves from under the board into the counter. Each counts when it lands.</summary>
public sealed class ExtraMovesEffect : Component
{
    public const string BottomName = "BottomDeep";

    private static readonly float[] ReachPitches = [1, 1.12f, 1.26f, 1.33f, 1.5f];

    public SceneObject bottomDeep = null!;

    private SceneObject anim = null!;
    private int _reachSoundIndex;

    public static ExtraMovesEffect main { get; private set; } = null!;

    public SceneObject Layout() =>
        Overlay(nameof(ExtraMovesEffect), TouchBlocker(),
            Box(0, 0, Hero(ItemID.extramoves.Icon(), 220).PoppingIn().Hidden().As(out anim)).Named(BottomName).At(Anchor.Bottom, 0, 400).As(out bottomDeep));

    public IEnumerator ShowWithExtraMoveEffect(int movesCount)
    {
        anim.SetActive(true);
        yield return PlayExtraMoveEffect(movesCount);
        anim.SetActive(false);
        UIAssistant.main.SetPanelVisible(nameof(ExtraMovesEffect), false);
    }

    public IEnumerator PlayExtraMoveEffect(int movesCount)
    {
        // The session is held from the start, so late landings count towards the level that
        // launched them.
        var (session, pending) = (SessionInfo.current!, movesCount);
        yield return Wait.Seconds(0.1f);
        for (var i = 0; i < movesCount && session.rule.Exists(); i++)
        {
            var flight = Content.Emit<NodeEffect>(LevelEffects.ExtraMove);
            (flight.Object.Position, flight.target) = (bottomDeep.Position, GameController.Instance.GetMoveCounter());
            flight.onReach += Land;
            flight.Play();
            yield return Wait.Seconds(0.2f);
        }

        // Waits for the last landing, but gives up if the rule has gone, since pending might then
        // never reach 0.
        yield return Wait.While(() => pending > 0 && session.rule.Exists());

        void Land()
        {
            PlayReachSound();
            session.AddMove();
            pending--;
        }
    }

    /// <summary>
    /// The index runs on between calls and wraps after five pitches, so the sixth landing sounds at
    /// 1 again.
    /// </summary>
    public void PlayReachSound() => Sounds.Play("Goal/CounterChanged", ReachPitches[_reachSoundIndex++ % ReachPitches.Length]);

    protected override void OnConstruct() => main = this;
}
