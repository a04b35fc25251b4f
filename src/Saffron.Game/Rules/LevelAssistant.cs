using Saffron.Engine.Storage;
using Saffron.Game.Core.UI;

namespace Saffron.Game.Rules;

/// <summary>Holds the level designs, and is the road into every level.</summary>
public sealed class LevelAssistant : SceneAssistant<LevelAssistant>
{
    /// <summary>Real time a frame that working out how the level's parts are copied may take under its cover.</summary>
    private static readonly TimeSpan PreparingAFrame = TimeSpan.FromMilliseconds(6);

    /// <summary>Level n is at n - 1.</summary>
    public List<LevelDesign> designs = [];

    /// <summary>Starts a session of the design, if there is one.</summary>
    public void SelectDesign(LevelDesign? design)
    {
        using var steps = Selecting(design);
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>
    /// Starts a session of the design, if there is one. Where frames are drawn, how its parts are copied is worked out a share
    /// of each frame, then the session is made a stage a frame and its rule starts in the frame after, since each costs a good
    /// part of a frame the first time.
    /// </summary>
    public IEnumerator<object?> Selecting(LevelDesign? design)
    {
        Project.DrawRandomSeed();
        var selected = LevelDesign.selected = design?.Load();
        if (selected is null)
            yield break;
        if (Screen.IsDrawn)
        {
            yield return null;
            var share = new FrameShare(PreparingAFrame);
            foreach (var _ in Content.PreparingCopies(selected.Parts()))
            {
                if (!share.IsSpent())
                    continue;
                yield return null;
                share.Restart();
            }
            yield return null;
            using var making = SessionAssistant.main.MakingSession();
            while (making.MoveNext())
                yield return making.Current;
            yield return null;
        }
        else
            SessionAssistant.main.MakeSession();
        var session = SessionInfo.current!;
        session.rule.Run();
        session.boosterSelected = true;
    }

    public void SelectDesign(int number)
    {
        if (LoadDesign(number) is { } design)
            SelectDesign(design);
        else
            UIAssistant.main.ShowPage("MoreLevels");
    }

    public LevelDesign? GetDesign(int number) => designs.ElementAtOrDefault(number - 1);

    /// <summary>The fully read design, which takes the place of a preloaded one.</summary>
    public LevelDesign? LoadDesign(int number) => GetDesign(number) is { } design ? designs[number - 1] = design.Load() : null;

    public void UpdateNumbers()
    {
        foreach (var (index, design) in designs.Index())
            design.number = index + 1;
    }

    /// <summary>For developers: lets the automatic player play the level that starts next.</summary>
    public void RunAI()
    {
        Project.onLevelStart.Add(() =>
        {
            var session = SessionInfo.current!;
            if (Match.AIPlayer.Create(session) is { } player)
                session.rule.StartRoutine(player.Work(session));
            else
                Log.Info("AI player is not implemented for this kind of levels");
        });
        Caches.Delete(Caches.TestLevelAI);
    }

    /// <summary>For developers: goes straight into a level.</summary>
    public void TestLevel(int number)
    {
        if (LoadDesign(number) is { } design)
            SessionAssistant.main.host.StartLevel(design);
        Caches.Delete(Caches.TestLevel);
    }
}
