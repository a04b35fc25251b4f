/*
 * Builds the console's screen objects and keeps their look in step with the state in the rest of
 * the class. Layout makes the control row, the category row, the line area and the separate unlock
 * button, while AddButton and AddLine extend them as names and messages arrive. Refresh works out
 * visibility and fading from the lock, the default log switch and the categories, so it has to run
 * after any of these change. Content adds the console to the game scene only in a developer's run.
 */
namespace Saffron.Game.App.Developer;

public sealed partial class DebugPanel
{
    private const float Faded = 0.5f, ButtonWidth = 250;

    private SceneObject logContent = null!, categoryContent = null!, controlPanel = null!, unlockPanel = null!;
    private Image backdrop = null!;
    private UIGroup group = null!, deflogButton = null!;

    /// <summary>
    /// Each button carries its own UIGroup because Refresh fades buttons singly through that
    /// group's Alpha.
    /// </summary>
    private static SceneObject Control(string caption, Action? onClick) =>
        TextButton(Accent.Navy, caption, onClick).Small(ButtonWidth).With(new UIGroup());

    /// <summary>
    /// The button comes without an action; the caller adds one to Clicked on the copy returned
    /// here.
    /// </summary>
    private static Button AddButton(SceneObject place, string caption) => Control(caption, null).Copy(place).Require<Button>();

    /// <summary>
    /// The unlock button stands beside the column, outside its group, so it keeps its full strength
    /// and still takes touches when the locked console is faded and lets them through.
    /// </summary>
    private SceneObject Layout() => GameFrame.ScreenCanvas(nameof(DebugPanel), ConstVariable.LAYER_ID_LOADING, order: 100).With(
        Column(
            Flow(Control("Lock", () => SetLocked(true)), Control("Clear", Clear),
                Control("Game log", ToggleDefLog).As(out deflogButton),
                Control("Show all", () => SetShown(categories.Values, true)), Control("Hide all", () => SetShown(categories.Values, false)),
                Control("Hide", () => Object.SetActive(false))).Stretch().As(out controlPanel),
            Flow().Stretch().As(out categoryContent),
            Column().Gap(4).Stretch().As(out logContent)).Gap(12).Pad(28, 28).Align(Anchor.Top).On(Slabs.Shade)
            // Below the awning and above the lock button, so that nothing of the screen behind covers a line.
            .Fill(24, 170, 24, 140).With(group = new()).Set<Image>(image => backdrop = image),
        IconButton(Icons.Lock, () => SetLocked(false), Accent.Navy, size: 72).At(Anchor.BottomLeft, 44, 44).As(out unlockPanel));

    private Label AddLine(string category)
    {
        // Mirror passes a log level's name as the category, which is how warnings and errors get
        // their colours. Other names, \"Log\" among them, come out white.
        var color = category switch { SystemCategory => Accent.Mint.Top, "Warning" => Accent.Gold.Top, "Error" => Accent.Red.Top, _ => Color.White };
        var line = Paragraph("", TextStyles.Outlined(TextSize.Tiny)).Left().Inked(color).Set<Label>(label => label.Literal = true);
        return line.Copy(logContent).Require<Label>();
    }

    private void ToggleDefLog()
    {
        ignoreDefLog = !ignoreDefLog;
        Refresh();
    }

    private void Refresh()
    {
        // Locking swaps the two button rows for the unlock button. The lines of shown categories
        // stay visible over the game.
        controlPanel.SetActive(!locked);
        categoryContent.SetActive(!locked);
        unlockPanel.SetActive(locked);
        (group.Alpha, group.BlocksTouches) = (locked ? Faded : 1, !locked);
        // Locked with every category hidden, an empty shade would only dim the game.
        backdrop.Enabled = !locked || categories.Values.Any(category => category.state);
        deflogButton.Alpha = ignoreDefLog ? Faded : 1;
        categories.Values.ForEach(category => category.button.Require<UIGroup>().Alpha = category.state ? 1 : Faded);
        messages.Values.ForEach(line => line.display.Object.SetActive(line.category.state));
        // The delegates category does not exist until the first AddDelegate has made it, and a
        // missing one counts as hidden.
        buttons.Values.ForEach(button => button.Object.SetActive(!locked && categories.Get(delegatesCategory)?.state == true));
    }

    public sealed class Content : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene)
        {
            if (LaunchOptions.Current.Developer)
                scene.Add(Templates.Build<DebugPanel>(console => console.Layout()));
        }
    }
}
