/*
 * Plays a single clip through the animator and counts as complete once that has stopped.
 */
namespace Saffron.Game.Board.Effects;

/// <summary>An effect that is one clip, named "Effect".</summary>
public class AnimationEffect : IEffect, IAnimated
{
    public const string clipName = "Effect";

    public override void Initialize()
    {
        if (Get<ClipPlayer>() is { Clips: [var first, ..] } player)
            player.Sample(first.Name, 0);
        base.Initialize();
    }

    public override void Launch() => animator?.Play(clipName);

    /// <summary>
    /// Without an animator this is complete at once, so the effect does not wait for ever.
    /// </summary>
    public override bool IsComplete() => animator?.IsPlaying() != true;

    public IEnumerable<string> GetAnimationNames() => [clipName];
}
