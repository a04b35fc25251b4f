/*
 * Starts the child emitters together and times the effect by the longest of them: Launch gathers
 * their TotalSeconds into deathTime, and the Logic routine waits that long before it reports
 * completion. IsComplete() needs both flags, which OnDisable clears.
 */
using Saffron.Engine.Graphics.Particles;

namespace Saffron.Game.Board.Effects;

/// <summary>Plays every emitter in it, and lasts as long as the slowest. It can be played again after being switched off.</summary>
public class ParticleEffect : IEffect, ISounded
{
    public const string SoundName = "Destroying";

    public bool isComplete;

    private List<ParticleEmitter>? emitters;

    public float deathTime { get; private set; }

    public override bool IsComplete() => isStarted && isComplete;

    public override void Launch()
    {
        (isStarted, isComplete, deathTime) = (true, false, 0);
        sound?.Play(SoundName);
        // The child list is gathered at the first launch and kept, so children added later are not
        // played.
        foreach (var emitter in emitters ??= Object.GetAllInChildren<ParticleEmitter>(includeInactive: true))
        {
            if (!emitter.IsPlaying)
                emitter.Play();
            deathTime = MathF.Max(deathTime, emitter.Settings.TotalSeconds);
        }
        StartRoutine(Logic());
    }

    public IEnumerable<string> GetSoundNames() => [SoundName];

    protected override void OnDisable() => isStarted = isComplete = false;

    private IEnumerator Logic()
    {
        yield return Yielder.GetSeconds(deathTime);
        onComplete?.Invoke();
        isComplete = true;
    }
}
