namespace Saffron.Game.Board.Visuals;

/// <summary>Adds a vibration to sounds of the <see cref="ContentSound"/> on the same object.</summary>
public sealed class ContentVibration : Component
{
    /// <summary>Milliseconds, by the sound's name.</summary>
    [Shared] public IReadOnlyDictionary<string, long> clips = new Dictionary<string, long>();

    public void Shot(string name)
    {
        if (clips.TryGetValue(name, out var duration))
            Vibration.Vibrate(duration);
    }

    public List<string> GetClipNames() => ContentSound.NamesAskedOn(Object);
}
