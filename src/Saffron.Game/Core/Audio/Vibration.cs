namespace Saffron.Game.Core.Audio;

/// <summary>Takes the board's requests for timed vibrations and lets them pass: the game's haptics are <see cref="HapticManager"/>'s.</summary>
public sealed class Vibration : SceneAssistant<Vibration>
{
    public static void Vibrate(long milliseconds) { }
}
