using Saffron.Engine.Graphics.Particles;

namespace Saffron.Engine.Animation;

public sealed partial record Clip
{
    /// <summary>The opacity, from 0 to 1, of the object and all below it.</summary>
    public Clip Fade(params Keyframe[] keys) => Animate(Property.Opacity, keys);

    /// <summary>The colour of the object's own picture or text. Its alpha is left alone unless a key is translucent.</summary>
    public Clip Tint(params (double Time, Color Color)[] keys)
    {
        var tinted = Animate(Property.Red, Part(c => c.R)).Animate(Property.Green, Part(c => c.G)).Animate(Property.Blue, Part(c => c.B));
        return keys.Any(key => key.Color.A < 1) ? tinted.Animate(Property.OwnAlpha, Part(c => c.A)) : tinted;

        IEnumerable<Keyframe> Part(Func<Color, float> channel) => keys.Select(key => new Keyframe((float)key.Time, channel(key.Color)));
    }

    /// <summary>How far the object's own picture is turned white, from 0 to 1.</summary>
    public Clip Flash(params Keyframe[] keys) => Animate(Property.Flash, keys);

    /// <summary>The share of a filled image that shows, from 0 to 1.</summary>
    public Clip Fill(params Keyframe[] keys) => Animate(Property.Fill, keys);

    /// <summary>Starts the particles on and below the object.</summary>
    public Clip Emit(double time) => Mark(time, target => target.GetAllInChildren<ParticleEmitter>().ForEach(emitter => emitter.Play()));

    /// <summary>Swaps the picture: <c>.Sprites((0, "chef/eyes-open"), (2, "chef/eyes-shut"))</c>.</summary>
    public Clip Sprites(params (double Time, Sprite Sprite)[] keys) =>
        Animate(Property.Frame([.. keys.Select(key => key.Sprite)]), keys.Select((key, index) => (Keyframe)(key.Time, index, Ease.Step)));

    /// <summary>Shows pictures in turn, each for the same time.</summary>
    public Clip Flipbook(double secondsEach, params Sprite[] frames) =>
        Sprites([.. frames.Select((frame, index) => (index * secondsEach, frame))]).Lasting(At.Delay + frames.Length * secondsEach);
}
