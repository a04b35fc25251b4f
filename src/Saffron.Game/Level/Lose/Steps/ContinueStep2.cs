/*
 * Shows the mission reminder with a bar that adds this level's catch to the earlier total.
 */
namespace Saffron.Game.Level.Lose.Steps;

/// <summary>Shows how far the mission would be if this level were won.</summary>
[PopupTemplate(PopupName.LevelFailStep3)]
public sealed class ContinueStep2 : MissionContinueStep
{
    private Label progressText = null!;
    private ProgressBar progressImage = null!;

    protected override string SubView => "LevelFailContinue3";

    protected override string AdPlacement => "continue2_move5";

    protected override SceneObject Counter() => Bar(height: 76).As(out progressText).As(out progressImage);

    protected override string Emphasise(string name) => Phrase("lose/mission-name", name);

    protected override void ShowCount(int caught, int collected, int required)
    {
        // With 15 collected, 7 caught and 20 required, this gives 20, not 22.
        var progress = Math.Min(caught + collected, required);
        progressText.Text = $"{progress}/{required}";
        // Without the cast, integer division would give 0 until the bar is full. Nothing required
        // counts as full.
        progressImage.SetValue(required > 0 ? (float)progress / required : 1);
    }
}
