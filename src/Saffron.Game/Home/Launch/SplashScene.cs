using Saffron.Services.Analytics;

namespace Saffron.Game.Home.Launch;

/// <summary>
/// The first second of a run. It parses the pictures that the first screens draw and starts making their rasters, which goes on
/// behind the logo, so that neither the title, the home page, its first popups nor the first level has to make them in the frame
/// that shows it. It also sets a worker reading the shipped files (<see cref="ShippedFiles"/>), whose findings the logo takes.
/// </summary>
public sealed class SplashScene : Component
{
    private const float Seconds = 1, ShippedFilesAfter = 0.1f;

    /// <summary>A loading screen draws little, and may spend half of a frame on the pictures to come.</summary>
    public static readonly TimeSpan LoadingWarmingPerFrame = TimeSpan.FromMilliseconds(8);

    protected override void OnStart()
    {
        List<(Sprite Sprite, int Step)> pictures = [.. FirstPictures.Read()];
        // Only its still first pose has been drawn, so this is the moment to parse them: nothing moves yet, and later a large
        // one would hold up a frame of the turning rays.
        if (Screen.IsDrawn)
        {
            SpriteCache.Parse(pictures.Select(picture => picture.Sprite).Distinct());
            // The logo and the services are made ready too, so that the switch to the logo and their first frames find their
            // code run and their templates built.
            LogoSceneView.PrepareAhead();
            ThirdPartySDK.BuildAhead();
            Journal.PrepareWriting();
        }
        SpriteCache.WarmingPerFrame = LoadingWarmingPerFrame;
        SpriteCache.Warm(pictures);
        // After the first step's parsing, which it would slow.
        After(ShippedFilesAfter, ShippedFiles.BeginReading);
        After(Seconds, () => World.Load(ConstVariable.LogoSceneName));
    }

    public sealed class Layout : ISceneContent
    {
        public string Scene => SaffronGame.FirstScene;

        public void AddTo(SceneDraft scene)
        {
            scene.Add(GameFrame.UICamera());
            scene.Add(GameFrame.ScreenCanvas("Splash", ConstVariable.LAYER_ID_UI).With(new SplashScene())
                .With(Backdrop(Slabs.Wall(Accent.Gold)), Rays(1300), Picture("title/crocus", 520).PoppingIn()));
        }
    }
}
