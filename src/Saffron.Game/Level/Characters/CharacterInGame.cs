/*
 * Turns a level's events into clips on the ClipPlayer of the same object, which must be there,
 * since it is looked up with Require at each call.
 */
using Saffron.Engine.Animation;

namespace Saffron.Game.Level.Characters;

/// <summary>The reactions of a figure with the clips "HandClap", "Idle_HandClap" and "Count5".</summary>
public sealed class CharacterInGame : Component
{
    private ClipPlayer Player => Require<ClipPlayer>();

    public void OnFeedbackShown()
    {
        Player.Play("HandClap", loop: false);
        Player.Queue("Idle_HandClap", loop: false, startAfter: 1);
    }

    public void OnLevelFailed() => Player.Stop();

    public void OnLevelCompleted()
    {
        Player.Play("HandClap", loop: false);
        // Loops until another clip or Stop replaces it.
        Player.Queue("Idle_HandClap", loop: true);
    }

    public void OnMoveCountWarned() => Player.Play("Count5", loop: false);
}
