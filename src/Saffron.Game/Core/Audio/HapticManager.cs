/*
 * Relays clip names through a static signal, so callers need no reference to the component. The
 * instance that subscribes on start answers every name with the same vibration.
 */
using Saffron.Services;

namespace Saffron.Game.Core.Audio;

/// <summary>Turns every haptic clip into one medium tap, while the player has haptics on.</summary>
public sealed class HapticManager : Component
{
    const string MediumImpact = "MediumImpact";

    public bool donotDestroyOnLoad;

    public static HapticManager? instance { get; private set; }

    public static Signal<string> onClipPlayed { get; } = new();

    public static void Play(string clipName) => onClipPlayed.Invoke(clipName);

    protected override void OnStart()
    {
        // A second component does not subscribe while the first exists, so one clip gives one tap,
        // not two.
        if (instance.Exists())
            return;
        instance = this;
        onClipPlayed.Add(OnClipPlayed);
        if (donotDestroyOnLoad)
            World.KeepAcrossLoads(Object);
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        onClipPlayed.Remove(OnClipPlayed);
    }

    void OnClipPlayed(string clipName)
    {
        // Without an app manager the comparison is null == true, which is false, so nothing
        // vibrates.
        if (AppManager.Instance?.Config.haptic == true)
            Outside.Device.Vibrate(MediumImpact);
    }
}
