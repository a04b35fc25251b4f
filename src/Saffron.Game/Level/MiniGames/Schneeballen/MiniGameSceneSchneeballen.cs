using Saffron.Game.Level.Characters;
using Saffron.Game.Level.Hud;
using Saffron.Game.Rules.Boosters;

namespace Saffron.Game.Level.MiniGames.Schneeballen;

/// <summary>Collect hammers to crack a giant pastry ball. The only mini-game that allows boosters.</summary>
public sealed class MiniGameSceneSchneeballen : MiniGameScene
{
    private BoosterDock boosters = null!;
    private MoveCountWarnningEffect warningCount5 = null!;

    protected override string HintKey => "mini-game/schneeballen-hint";

    public override void OnLevelCreated()
    {
        base.OnLevelCreated();
        boosters.Initialize();
    }

    protected override SceneObject Layout()
    {
        (boosters, warningCount5) = (new(), new());
        return Overlay(nameof(MiniGameSceneSchneeballen),
            Scenery("mini-games/bakery-wall", "mini-games/bakery-room"),
            BoardArea(foot: BoosterBar.Height + 20, head: RoomHeight + 20),
            Box(0, 0).Named("Goals").At(Anchor.Top, 0, -RoomHeight / 2).With(targetPanel),
            MovesCard().At(Anchor.Top, -410, -500),
            boosters.Layout(PauseButton()),
            warningCount5.Layout().With(warningCount5));
    }

    protected override void Subscription()
    {
        base.Subscription();
        boosters.Subscription();
        Project.onPlayingModeChanged.Add(OnPlayingModeChanged);
    }

    protected override void UnSubscription()
    {
        base.UnSubscription();
        boosters.UnSubscription();
        Project.onPlayingModeChanged.Remove(OnPlayingModeChanged);
    }

    protected override IEnumerator ShowSuccess()
    {
        // She has one stage, over the popups, for every level. Her routine is her own, so that she leaves even if this screen goes first.
        if (World.Find<MainCharacter>() is { } chef)
            chef.StartRoutine(chef.Clear());
        return AnnounceTarget();
    }

    private void OnPlayingModeChanged(PlayingMode mode)
    {
        if (mode == PlayingMode.Wait)
            warningCount5.Check(Session.GetMovesCount());
    }
}
