/*
 * Plays the part of the level screen for a board that has none. ShowField points the main camera
 * at the active area and, the first time, creates the goals' counters; the lose flow gets its
 * answer from MovesToBuy, which the caller sets beforehand. Choice, Celebrations and Counters keep
 * what happened, for the caller to read. A current session must exist before the field is shown.
 */
using Saffron.Game.Level.Hud;

namespace Saffron.Tools.Levels;

/// <summary>Stands for the level screen: it frames the board, gives the goals their counters, and answers the lose flow.</summary>
public sealed class BareLevelHost : ILevelHost
{
    private const float MarginCells = 1;

    public List<TargetCounter> Counters { get; } = [];

    /// <summary>The moves that the next lose flow buys; with 0 it gives up.</summary>
    public int MovesToBuy { get; set; }

    public int Celebrations { get; private set; }

    public LoseChoice Choice { get; private set; }

    public bool TouchAvailable { get; private set; } = true;

    public void SetInteractable(bool interactable) => TouchAvailable = interactable;

    /// <summary>
    /// Can be called again: counters are made only while the list is empty, and later calls just
    /// move them to the top of the view.
    /// </summary>
    public void ShowField(float speed)
    {
        var session = SessionInfo.current!;
        var (view, cell, camera) = (session.activeArea, Project.main.slot_offset, Camera.Main!);
        var centre = ((Vector2)view.position + (Vector2)view.size / 2) * cell;
        camera.Object.Position = new(centre, -10);
        // Size is half the view's height, so the width is turned into the height that would show
        // it. A 9 by 9 board on a 1080 by 1920 screen needs max(10, 10 * 1920 / 1080), about 17.8
        // cells, and so a size of 8.9.
        camera.Size = Math.Max(view.height + MarginCells, (view.width + MarginCells) * Screen.Height / Screen.Width) * cell / 2;
        if (Counters.Count == 0)
            session.goals.ForEach(goal => AddCounters(goal, session));
        Counters.ForEach(counter => counter.Object.Position = new(centre.X, centre.Y + camera.Size, 0));
    }

    public void CelebrateGoals(LevelRule rule)
    {
        Celebrations++;
        rule.TargetIsReached = true;
    }

    public IEnumerator OfferContinue()
    {
        // Chosen before the loop, which counts MovesToBuy down to 0; a second lose flow therefore
        // gives up unless it is set again.
        Choice = MovesToBuy > 0 ? LoseChoice.Continue : LoseChoice.GiveUp;
        for (; MovesToBuy > 0; MovesToBuy--)
            SessionInfo.current!.AddMove();
        yield break;
    }

    private void AddCounters(ILevelGoal goal, SessionInfo session)
    {
        foreach (var counter in goal.GetCurrentCounters(session))
        {
            counter.Object.SetParent(FieldAssistant.main.sceneFolder);
            // Scaled to nothing, the counters have a position but cannot be seen.
            counter.Object.LocalScale = Vector3.Zero;
            goal.SubsribeToUpdate(counter);
            Counters.Add(counter);
        }
        goal.ForceUpdateCounters();
    }
}
