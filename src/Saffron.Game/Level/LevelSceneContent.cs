/*
 * Puts the level's objects into the draft of the game scene. AddTo builds one screen and one
 * loading overlay, lays each out on a place that the frame already holds, and hands the same two
 * instances to the GameController, so that the controller drives what is on display.
 */
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Level;

/// <summary>The level's share of the game scene: its controller, camera, page and loading overlay.</summary>
public sealed class LevelSceneContent : ISceneContent
{
    public string Scene => ConstVariable.GameSceneName;

    public int Order => -400;

    public void AddTo(SceneDraft scene)
    {
        var (screen, loading) = (new GameScene(), new LevelLoading());
        // The page's own show and hide events drive the screen from here on.
        var page = scene.Find(GameFrame.LevelPage).With(screen.Layout().With(screen)).Require<CPanel>();
        page.onShow.Add(screen.OnShow);
        page.onHide.Add(screen.OnHide);
        scene.Add(GameFrame.ScreenCanvas("Stage", ConstVariable.LAYER_ID_VFX).With(screen.Stage()));
        scene.Find(GameFrame.LoadingLayer).With(loading.Layout().With(loading));
        scene.Find(GameFrame.BoardCamera).With(new GameCamera());
        scene.Add(new LevelManager());
        scene.Add(new MiniGameManager());
        scene.Add(new GameController
        {
            gameScene = screen,
            levelLoading = loading,
            moveCounter = screen.MoveCounter,
            uiContainer = scene.Find(GameFrame.UIContainer),
        });
    }
}
