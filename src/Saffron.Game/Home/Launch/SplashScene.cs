namespace Saffron.Game.Home.Launch;

/// <summary>The first second of a run. It starts preparing the pictures that the first screens need, which goes on behind the logo.</summary>
public sealed class SplashScene : Component
{
    private const float Seconds = 1;

    /// <summary>Folders of art, the soonest needed first.</summary>
    private static readonly string[] WarmedArt = ["title", "common", "icons", "chips", "board", "level", "fx", "bombs", "items", "home", "boosters"];

    protected override void OnStart()
    {
        SpriteCache.Warm(WarmedArt.SelectMany(Sprite.NamesIn).Select(Sprite.Named));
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
