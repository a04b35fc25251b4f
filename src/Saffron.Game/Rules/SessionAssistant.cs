using Saffron.Game.Core.UI;

namespace Saffron.Game.Rules;

/// <summary>Starts a level's session, and tears it down when the player leaves.</summary>
public sealed class SessionAssistant : SceneAssistant<SessionAssistant>
{
    private const string SoundtrackTag = "SOUNDTRACK";

    /// <summary>With false, no session is ever saved or loaded.</summary>
    public bool save_sessions = true;

    /// <summary>The screen around the board. The level controller puts itself here.</summary>
    public ILevelHost host = new NoLevelHost();

    // Made when first asked for, since that builds every template.
    public List<IChip> chipTemplates => field ??= Content.GetTemplateList<IChip>();

    public List<IBlock> blockTemplates => field ??= Content.GetTemplateList<IBlock>();

    public List<ISlotModifier> modifierTemplates => field ??= Content.GetTemplateList<ISlotModifier>();

    public List<LevelRule> ruleTemplates => field ??= Content.GetTemplateList<LevelRule>();

    /// <summary>Runs a session; with none, a new one of <see cref="LevelDesign.selected"/>. The level before must be gone.</summary>
    public void StartSession(SessionInfo? info = null) => MakeSession(info).rule.Run();

    /// <summary>Makes the current session, with its rule not yet running; with none, a new one of <see cref="LevelDesign.selected"/>.</summary>
    public SessionInfo MakeSession(SessionInfo? info = null)
    {
        StopAllRoutines();
        return SessionInfo.current = info ?? new(SelectedDesign);
    }

    /// <summary>
    /// Makes a new session of <see cref="LevelDesign.selected"/>, with its rule not yet running, a stage a frame; it is the
    /// current session once the steps are done.
    /// </summary>
    public IEnumerator<object?> MakingSession()
    {
        StopAllRoutines();
        var session = new SessionInfo();
        using var steps = session.Starting(SelectedDesign);
        while (steps.MoveNext())
            yield return steps.Current;
        SessionInfo.current = session;
    }

    private static LevelDesign SelectedDesign =>
        LevelDesign.selected ?? throw new InvalidOperationException("No level is selected.");

    public void StartSession(LevelDesign design) => StartSession(new SessionInfo(design));

    /// <summary>Leaves the level. One that was still open is booked as escaped.</summary>
    public void Quit()
    {
        StopAllRoutines();
        Project.onLevelClose.Invoke();
        Project.onLevelEnd.Invoke();
        FieldAssistant.main.OrNull()?.RemoveField();
        Project.ClearDelegates();
        SessionInfo.RemoveSavedSession();
        SessionInfo.current?.Book(SessionOutcome.Escaped);
        SessionInfo.current?.isPlaying = false;
    }

    protected override void OnWake() => UIAssistant.onShowPage.Add(PlaySoundtrack);

    protected override void OnDestroy()
    {
        UIAssistant.onShowPage.Remove(PlaySoundtrack);
        ILiveContent.KillEverything();
    }

    private void PlaySoundtrack(Page page)
    {
        if (page.HasTag(SoundtrackTag) && SessionInfo.current is { } session)
            AudioAssistant.main.PlayMusic(session.rule.soundTrack);
    }
}
