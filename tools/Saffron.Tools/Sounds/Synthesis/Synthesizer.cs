using Saffron.Tools.Sounds.Recipes;

namespace Saffron.Tools.Sounds.Synthesis;

/// <summary>Plays a recipe into samples, the same ones every time.</summary>
public static class Synthesizer
{
    /// <summary>Raise this after changing how anything sounds, so that every file is made again.</summary>
    public const int Version = 1;

    // Effects leave room for each other and for the music, which the game plays at a fraction of its level.
    const double EffectPeak = 0.4, EffectLoudness = 0.11, MusicPeak = 0.8;
    const double LowestHertz = 35, HighestHertz = 10000, Silence = 0.003;
    const double ShortestAttack = 0.0015, ShortestRelease = 0.008;

    // A repeated note cycles through this many takes, so that noises do not sound mechanical.
    const int Takes = 3;

    public static float[] Render(Recipe recipe)
    {
        var dry = recipe.Layers.Index().Aggregate(new float[1], (mix, each) => mix.Mix(Render(each.Item, each.Index), each.Item.Volume));
        var rumble = new Filter();
        var wave = Reverb.Apply(dry, recipe.Room).Shape((_, sample) => rumble.High(sample, LowestHertz)).LowPass(HighestHertz);
        wave = recipe.Loop > 0 ? Wrap(wave, Wave.Count(recipe.Loop)) : Trim(wave);
        wave.Normalize(recipe.IsMusic ? MusicPeak : EffectPeak);

        // At the same peak a long note is far louder than a click.
        var softening = recipe.IsMusic ? 1 : Math.Min(1, EffectLoudness / wave.Loudness());
        return wave.Scale(softening * Math.Pow(10, recipe.Gain / 20));
    }

    static float[] Render(Layer layer, int seed)
    {
        var random = new Random(seed);
        var takes = new Dictionary<(int, int, int, int), float[]>();
        var wave = new float[Wave.Count(layer.Notes.Max(note => note.Start + note.Length))];
        foreach (var (index, note) in layer.Notes.Index())
        {
            var key = (note.From, note.To, Wave.Count(note.Length), layer.Instrument.IsTuned ? 0 : index % Takes);
            if (!takes.TryGetValue(key, out var take))
            {
                takes[key] = take = layer.Instrument.Play(new Tone(note.From, note.To, note.Length, layer.Vibrato, random))
                    .Fade(Math.Max(layer.Attack, ShortestAttack), ShortestRelease).Normalize(layer.Instrument.Level);
            }
            wave = wave.Mix(take, note.Strength * random.Between(0.9, 1), note.Start);
        }
        return layer.LowPass > 0 ? wave.LowPass(layer.LowPass) : wave;
    }

    // What rings on past the end is heard over the beginning, just as when the loop comes round.
    static float[] Wrap(float[] wave, int length) => wave.Chunk(length).Aggregate(new float[length], (loop, lap) => loop.Mix(lap));

    static float[] Trim(float[] wave)
    {
        var floor = wave.Peak() * Silence;
        return wave[..(Array.FindLastIndex(wave, sample => Math.Abs(sample) >= floor) + 1)].Fade(0, ShortestRelease);
    }
}
