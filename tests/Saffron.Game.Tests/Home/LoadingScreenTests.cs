/*
 * Starts the game headless for a returning player, with and without a drawing surface, and checks
 * that templates are built ahead only when frames are drawn. Each test stops the game at a chosen
 * moment of the start and compares what is built by then with the drawn flag.
 */
using Saffron.Game.Home.Launch;
using Saffron.Tools.Bench;

namespace Saffron.Game.Tests.Home;

public sealed class LoadingScreenTests
{
    private const string Popup = PopupManager.PopupFolderPath + "Settings";

    /// <summary>
    /// A using declaration accepts null, so the undrawn case has nothing to dispose and shares the
    /// test body.
    /// </summary>
    private static IDisposable? DrawnIf(bool drawn, HeadlessGame game) => drawn ? FirstShowings.DrawEachFrame(game) : null;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void While_the_services_start_the_logo_builds_the_templates_ahead_where_frames_are_drawn(bool drawn)
    {
        using var game = new HeadlessGame(FirstShowings.ReturningPlayer);
        using var surface = DrawnIf(drawn, game);
        game.Until(() => World.ActiveScene.Name == ConstVariable.LogoSceneName);
        game.Run(2);

        Assert.Equal(ConstVariable.LogoSceneName, World.ActiveScene.Name);
        Assert.Equal(drawn, Templates.IsBuilt(Popup));
        Assert.Equal(drawn, GameFrame.WaitingPopupPaths.All(Templates.IsBuilt));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Before_the_splash_moves_a_drawn_run_readies_the_logo_and_the_services_without_showing_them(bool drawn)
    {
        using var game = new HeadlessGame(FirstShowings.ReturningPlayer);
        using var surface = DrawnIf(drawn, game);
        // After a single step the first scene is still active, which the asserts below depend on.
        game.Step();

        Assert.Equal(SaffronGame.FirstScene, World.ActiveScene.Name);
        Assert.Null(World.Find<LogoSceneView>());
        Assert.Null(World.Find<ThirdPartySDK>());
        Assert.Equal(drawn, Templates.IsBuilt("Prefabs/ThirdPartySDK"));
    }
}
