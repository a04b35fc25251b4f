namespace Saffron.Game.Board.Visuals;

/// <summary>Plays a content's sounds by the names that the board's code uses. A name it has no sound for is ignored.</summary>
public sealed class ContentSound : Component
{
    [Shared] public IReadOnlyDictionary<string, string> clips = new Dictionary<string, string>();

    public bool onlyDuringSession;

    public void Play(string name)
    {
        if ((onlyDuringSession && SessionInfo.current is not { isPlaying: true }) || !clips.TryGetValue(name, out var sound))
            return;
        Sounds.Play(sound);
        Get<ContentVibration>()?.Shot(name);
    }

    /// <summary>The names that the object's components may ask for.</summary>
    public List<string> GetClipNames() => NamesAskedOn(Object);

    internal static List<string> NamesAskedOn(SceneObject owner) =>
        [.. owner.GetAll<ISounded>().SelectMany(user => user.GetSoundNames()).Distinct().Order()];
}
