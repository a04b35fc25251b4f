using Saffron.Game.Elements.Bombs;
using Saffron.Game.Rules.Mixes;
using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>Opens the board for one move, and waits until that move has played out.</summary>
public sealed class ActionWaitNextMove : ActionInfo
{
    private const float BreathSeconds = 0.1f;

    /// <summary>Does not wait for the move's cascade.</summary>
    public bool skipMatching;

    public override void Serialize(XElement xml) => xml.SetFlag("skip", skipMatching);

    public override void Deserialize(XElement xml) => skipMatching = xml.Flag("skip", false);

    public override IEnumerator Logic()
    {
        var (session, host) = (SessionInfo.current!, SessionAssistant.main.host);
        host.SetInteractable(true);
        yield return Dialogue.NextMove();
        host.SetInteractable(false);
        DialogueHelper.Live?.Kill();
        dialogue.HideBubble();

        // After the level's last move the rule never comes back to waiting.
        if (!skipMatching)
        {
            yield return Wait.Until(() => session.rule.GetMode() == PlayingMode.Gravity || IsOver(session));
            yield return Wait.Until(() => session.rule.GetMode() == PlayingMode.Wait || IsOver(session));
        }
        yield return Wait.Seconds(BreathSeconds);
        yield return Wait.While(() => IsBlasting() && !IsOver(session));
    }

    private static bool IsOver(SessionInfo session) => session.IsCompleteTarget() || session.OutOfLimit();

    private static bool IsBlasting() => ILiveContent.Contains<LineExplosionEffect>() || ILiveContent.Contains<SimpleBomb>(bomb => bomb.destroying)
        || ILiveContent.Contains<CakeMixEffect>() || ILiveContent.Contains<JamNodeEffect>() || ILiveContent.Contains<IChipMix>();
}
