/*
 * Shows one goal's remaining count on a picture, with clips for a change and for completion.
 * ShowValue decides whether a new value deserves the change clip, then hands it to SetCounterText,
 * which subclasses override to show it differently. Complete runs once, swaps the number for a
 * tick and sets the session's rule to matching mode. Layout has to run first, since it fills in
 * the icon, the label and the flight target.
 */
using Saffron.Engine.Animation;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Hud;

/// <summary>Shows what is left of one goal. The goal makes it and keeps it up to date.</summary>
public class TargetCounter : Component, IAnimated
{
    private const string CompleteClip = "Complete", ChangedClip = "TargetCounterChanged";

    public Label? counter;

    /// <summary>For a counter whose digits are pictures.</summary>
    public Label? counterMeshText;

    public Image icon = null!;

    /// <summary>Where the goal's flights end.</summary>
    public SceneObject nodeTarget = null!;

    public ILevelGoal? mode;
    /// <summary>
    /// Set by Complete and not cleared in this class, so a counter completes once.
    /// </summary>
    public bool complete;

    /// <summary>
    /// Turns 12 into two sprite tags, one for 1 and one for 2. Anything but the digits 0 to 9 is
    /// dropped, a minus sign included.
    /// </summary>
    public static string DigitSprites(string value) => string.Concat(value.Where(char.IsAsciiDigit).Select(digit => $"<sprite={digit}>"));

    /// <summary>The counter's template, around the picture of what it counts.</summary>
    public virtual SceneObject Layout(string picture) =>
        Box(104, 116,
            Picture(picture, 98).Named("Icon").At(0, 6).As(out icon).As(out nodeTarget),
            Outlined("", TextSize.Medium).Size(120, 56).Named("Count").At(36, -30).Set<Label>(label => counter = label),
            Picture(Icons.Tick, 64).Named("Tick").At(28, -28).Hidden())
            .With(new ClipPlayer(
                new Clip(ChangedClip).On("Icon").Scale((0, 1), (.06, 1.25, OutQuad), (.22, 1)),
                new Clip(CompleteClip).On("Tick").Show(0).Scale((0, 2.4), (.3, 1, OutBack)).On("Icon").Scale((0, 1.3), (.3, 1, OutBack))));

    public virtual IEnumerable<string> GetAnimationNames() => [CompleteClip];

    public virtual void SetGoal(ILevelGoal goal) => mode = goal;

    public virtual void ShowValue(string value)
    {
        // Only a falling count during play is celebrated, such as 12 to 11. The old number is read
        // back from the label, so this test must come before the new text is set. A label without
        // a number reads as -1, so the first value passes quietly.
        if (SessionInfo.current is { isPlaying: true } && int.TryParse(value, out var left) && left < GetCounterValue())
        {
            Get<ClipPlayer>()?.Play(ChangedClip);
            Sounds.Play("Goal/CounterChanged");
        }

        SetCounterText(value);
    }

    public virtual void SetCounterText(string value)
    {
        counter?.Text = value;
        counterMeshText?.Text = DigitSprites(value);
    }

    /// <summary>The number shown, or -1.</summary>
    public virtual int GetCounterValue() => int.TryParse(counter?.Text, out var value) ? value : -1;

    public virtual void Complete()
    {
        // Later calls must not raise the signal or play the sound again.
        if (complete)
            return;
        complete = true;
        Project.onGoalCompleted.Invoke();
        SetCounterText("0");
        counter?.Object.SetActive(false);
        counterMeshText?.Object.SetActive(false);
        Get<ClipPlayer>()?.Play(CompleteClip);
        Sounds.Play("Goal/Complete");
        // Comes last, after the counter already shows its finished state.
        SessionInfo.current?.rule.SetMode(PlayingMode.Matching);
    }

    /// <summary>Lets the number vanish and spring back.</summary>
    public void CounterChanged()
    {
        foreach (var number in new[] { counter, counterMeshText }.OfType<Label>())
        {
            // Ends a spring still running from an earlier call, which would otherwise fight over
            // the scale.
            number.Object.StopMotions();
            number.Object.LocalScale = Vector3.Zero;
            number.Object.ScaleTo(1, 0.35f).Eased(OutBack).After(0.2f);
        }
    }

    public override string ToString() => $"{mode?.Name}:{GetCounterValue()}";
}
