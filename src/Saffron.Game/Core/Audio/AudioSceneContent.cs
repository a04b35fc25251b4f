/*
 * Adds the sound, music and haptic components to the main scene's draft. SoundManager needs the
 * source wired here, because its ShotSFX returns early without one.
 */
namespace Saffron.Game.Core.Audio;

/// <summary>The game scene's sound and haptics.</summary>
public sealed class AudioSceneContent : IBoardSceneContent
{
    public string Scene => SaffronGame.MainScene;

    public void AddTo(SceneDraft scene)
    {
        var sounds = scene.Add(new SoundManager());
        sounds.sfx = sounds.Object.Add<SoundSource>();
        scene.Add(new AudioAssistant());
        scene.Add(new HapticManager());
        scene.Add(new Vibration());
    }
}
