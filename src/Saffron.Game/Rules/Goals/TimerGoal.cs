/*
 * Runs a level's clock as a routine that SetInfo starts. For each second of play CountDown takes
 * one from the time, tells onTimeChanged and refreshes the counters, as this goal has no control
 * event to do so. It ends when the other goals are complete, or at zero, when it sends the rule to
 * TargetChecking with IsFailed true.
 */
using System.Xml.Linq;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Rules.Goals;

/// <summary>A countdown: the level is lost unless its other goals are complete first.</summary>
public class TimerGoal : ILevelGoal, ISounded
{
    public const string TimerKey = "timer";
    public const string TickSound = "TickTock";

    private const int TickingSeconds = 10;

    /// <summary>Gives the seconds left at each change.</summary>
    public static readonly Signal<int> onTimeChanged = new();

    /// <summary>In seconds.</summary>
    public int initialTime, time;

    private bool complete;

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        initialTime = time = info[TimerKey].Int;
        StartRoutine(CountDown(session));
    }

    public override bool IsComplete()
    {
        if (complete || SessionInfo.current is not { } session)
            return complete;
        foreach (var goal in session.goals)
        {
            // Asking a timer here, this one included, would call back into this loop without end.
            if (goal is not TimerGoal && !goal.IsComplete())
                return false;
        }
        // Kept from here on, so a time below 1 can no longer make IsFailed true.
        return complete = true;
    }

    public override bool IsFailed() => !complete && time < 1;

    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) => info[TimerKey].Int;

    public override void ShowValue(TargetCounter counter)
    {
        if (complete)
            counter.Complete();
        else
            counter.ShowValue($"{time}");
    }

    public override int GetAssess(Slot slot) => 0;

    public override void Serialize(XElement xml) => xml.SetAttributeValue(TimerKey, time);

    /// <summary>
    /// The seconds left become the parameter, so SetInfo resumes there: 60 saved at 42 starts from
    /// 42.
    /// </summary>
    public override void Deserialize(XElement xml, LevelGoalInfo info) => info[TimerKey].Int = xml.Int(TimerKey);

    public virtual IEnumerable<string> GetSoundNames() => [TickSound];

    private IEnumerator CountDown(SessionInfo session)
    {
        var second = Wait.Seconds(1);
        yield return second;
        yield return Wait.Until(() => SessionAssistant.main.host.TouchAvailable);
        yield return second;
        while (!IsFailed() && !IsComplete())
        {
            // Frames go on under an ad, but the clock must not.
            if (session.isPlaying && !Application.IsPaused)
                Tick();
            yield return second;
        }
        // Asked again because the loop also ends on time: goals completed during the last second
        // still count.
        if (IsComplete())
        {
            ForceUpdateCounters();
            yield break;
        }
        onTimeChanged.Invoke(time = 0);
        // The mode is changed only from Wait, so a move still being played out ends first.
        yield return Wait.Until(() => session.rule.GetMode() == PlayingMode.Wait);
        session.rule.SetMode(PlayingMode.TargetChecking);
    }

    private void Tick()
    {
        onTimeChanged.Invoke(--time);
        if (time <= TickingSeconds)
            Sounds.Play(TickSound);
        ForceUpdateCounters();
    }
}
