/*
 * Shows the mission reminder with a large count of what was caught on this level, such as X7 for
 * seven. The base class places the label and calls ShowCount when the popup is shown; earlier
 * progress is ignored here.
 */
namespace Saffron.Game.Level.Lose.Steps;

/// <summary>Shows what this level has gathered for the mission.</summary>
[PopupTemplate(PopupName.LevelFailStep2)]
public sealed class ContinueStep1 : MissionContinueStep
{
    private Label targetCounterText = null!;

    protected override string SubView => "LevelFailContinue2";

    protected override string AdPlacement => "continue1_move5";

    protected override SceneObject Counter() => Outlined("", TextSize.Huge).As(out targetCounterText);

    protected override string Emphasise(string name) => Phrase("lose/catch-name", name);

    protected override void ShowCount(int caught, int collected, int required) => targetCounterText.Text = $"X{caught}";
}
