using Saffron.Game.Level;

namespace Saffron.Game.Home.Launch;

/// <summary>The loading screen: the logo, and a bar that only ever moves forward.</summary>
public sealed class LogoSceneView : Component
{
    private const float LogoSeconds = 0.75f;

    private static readonly Clip LogoAppears = new Clip("Appear").Scale((0, .5), (LogoSeconds, 1, Ease.OutQuad)).Fade((0, 0), (LogoSeconds, 1));

    /// <summary>
    /// Real time a frame that building templates ahead may take while the services start. The logo draws little, and the game
    /// scene and its first popups find their templates built.
    /// </summary>
    private static readonly TimeSpan TemplatesPerFrame = TimeSpan.FromMilliseconds(8);

    /// <summary>In bar lengths a second.</summary>
    private readonly float valueSpeed = 0.9f;

    private ProgressBar progressImage = null!;
    private Label progressText = null!;
    private float fill;

    [NotCopied] private LogoSceneViewModel? viewModel;

    /// <summary>
    /// Puts the logo's scene together and writes its bar's first words, and throws it away, so that the frame that switches to it
    /// finds their code run and the words' font read.
    /// </summary>
    public static void PrepareAhead() => SceneDraft.Of(ConstVariable.LogoSceneName).Find<LogoSceneView>().SetProgress(0);

    public void BindViewModel(LogoSceneViewModel bound) => viewModel = bound;

    public void SetProgress(float progress)
    {
        if (progress < fill)
            return;
        progressImage.SetValue(fill = progress);
        progressText.Text = Phrase("home/loading", (int)(fill * 100));
    }

    protected override void OnStart()
    {
        viewModel = new(new());
        SetProgress(0);
        viewModel.LoadingDependencyAsync().Forget();
        if (Screen.IsDrawn || Screen.WarmsUndrawn)
            StartRoutine(BuildingAhead());
        UIManager.GetInstance().ClearAllViews();
        UIManager.GetInstance().PushView(nameof(LogoSceneView));
    }

    /// <summary>
    /// Once the logo stands still, and while the services start, shows the GPU each kind of drawing that the first screens make,
    /// builds the popups that the game scene places as it loads and then every other template, warms the first pictures that
    /// these made in code, reads a level once and every sound, so that neither the load nor a first popup builds a template,
    /// makes a raster or waits for a GPU program, the first level read costs only its own parsing and no first sound or piece of
    /// music reads its file.
    /// </summary>
    private IEnumerator BuildingAhead()
    {
        yield return Wait.RealSeconds(LogoSeconds);
        if (Screen.IsDrawn)
            yield return WhileStill(DrawWarming.Warming(FirstPictures.ReadKinds()));
        yield return WhileStill(Templates.BuildingAhead([.. GameFrame.WaitingPopupPaths, .. Templates.Paths], TemplatesPerFrame));
        // The templates have made the pictures drawn in code, which the splash could not find yet.
        if (Screen.IsDrawn)
            SpriteCache.Warm(FirstPictures.Read());
        yield return WhileStill(ReadingALevelAhead());
        yield return WhileStill(SoundClip.ReadingAhead(TemplatesPerFrame));
    }

    private static IEnumerator ReadingALevelAhead()
    {
        LevelManager.ReadFirstLevelOnce();
        yield return null;
    }

    /// <summary>Goes on with the work only in frames in which the bar stands still: one template may take longer than a frame.</summary>
    private IEnumerator WhileStill(IEnumerator work)
    {
        while (true)
        {
            while (IsFilling)
                yield return null;
            if (!work.MoveNext())
                yield break;
            yield return work.Current;
        }
    }

    private bool IsFilling => viewModel is { IsLoading: true } && viewModel.ProgressValue > fill;

    // The game scene draws much more, and keeps to the usual share.
    protected override void OnDestroy() => SpriteCache.WarmingPerFrame = SpriteCache.UsualWarmingPerFrame;

    protected override void OnUpdate()
    {
        if (viewModel is not { IsLoading: true })
            return;
        if (fill >= 1)
        {
            UIManager.GetInstance().PopView();
            viewModel.ActivateScene();
        }
        else if (viewModel.ProgressValue > fill)
        {
            SetProgress(Maths.MoveTowards(fill, viewModel.ProgressValue, valueSpeed * Time.UnscaledDelta));
        }
    }

    public sealed class Layout : ISceneContent
    {
        public string Scene => ConstVariable.LogoSceneName;

        public void AddTo(SceneDraft scene)
        {
            var view = new LogoSceneView();
            scene.Add(GameFrame.UICamera());
            scene.Add(GameFrame.ScreenCanvas("Loading", ConstVariable.LAYER_ID_UI).With(view).With(TitleScreen(
                GameLogo().With(new UIGroup(), new ClipPlayer(LogoAppears) { PlayOnEnable = true, RealTime = true }),
                Column(Bar(Accent.Gold).As(out view.progressImage), Message().As(out view.progressText)).Width(ContentWidth))));
        }
    }
}
