/*
 * Replaces the plain count with minutes and seconds, and lays a clockwise dial over a faint copy
 * of the icon. The dial's full mark comes from the level's timer goal.
 */
namespace Saffron.Game.Level.Hud;

/// <summary>Shows the time left, as a clock and as a dial that empties.</summary>
public class TargetCounterTimer : TargetCounter
{
    private Image progressImage = null!;
    private int _maxCount = 60;

    public int Seconds { get; private set; }

    public override SceneObject Layout(string picture)
    {
        var root = base.Layout(picture);
        counter!.Object.Size(130, 50).At(0, -44);
        icon.Color = Palette.FaintInk;
        icon.Object.With(Picture(picture, 98).Set<Image>(dial => dial.Fill = FillMode.Clockwise).As(out progressImage));
        return root;
    }

    public override void SetGoal(ILevelGoal goal)
    {
        base.SetGoal(goal);
        // Read before the text is set, because the dial divides by it. Without a timer goal it
        // stays as it was, at first 60.
        _maxCount = SessionInfo.current?.design.goals.Find(entry => entry.template is TimerGoal)?[TimerGoal.TimerKey].Int ?? _maxCount;
        SetCounterText($"{_maxCount}");
    }

    public override void SetCounterText(string value)
    {
        Seconds = int.Parse(value);
        // Whole hours are dropped: 3725 seconds show as 02:05.
        counter?.Text = $"{Seconds / 60 % 60:D2}:{Seconds % 60:D2}";
        progressImage.FillAmount = (float)Seconds / _maxCount;
    }
}
