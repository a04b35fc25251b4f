namespace Saffron.Game.Home.Launch;

/// <summary>
/// What the player sees once the game cannot go on, such as content it cannot load: the title, why, and a way out. It takes the
/// place of every scene, so that no screen stays frozen mid-load.
/// </summary>
public sealed class FaultScreen : IFrameSystem
{
    public const string SceneName = "Fault";

    public FramePhase Phase => FramePhase.Commit;

    public int Order => 0;

    public void Run()
    {
        if (Application.Failure is not null && World.FindScene(SceneName) is null && !shown)
        {
            shown = true;
            World.Load(SceneName);
        }
    }

    private bool shown;

    public sealed class Layout : ISceneContent
    {
        public string Scene => SceneName;

        public void AddTo(SceneDraft scene)
        {
            var card = Card(Accent.Red,
                Heading(Phrase("home/cannot-start"), TextSize.Medium),
                Note(Application.Failure ?? "").Named("Reason"),
                Note(Phrase("home/cannot-start-help")),
                PrimaryButton(Phrase("common/ok"), Application.Quit).Named("Quit")).Width(ContentWidth + 160).Gap(12).Pad(40, 24, 40, 30);
            // The card grows upwards from the pavement, so that a long reason never pushes its button off the screen.
            card.Rect.Pivot = Anchor.Bottom;
            scene.Add(GameFrame.UICamera());
            scene.Add(GameFrame.ScreenCanvas(SceneName, ConstVariable.LAYER_ID_UI).With(TitleScreen(GameLogo(), card)));
        }
    }
}
