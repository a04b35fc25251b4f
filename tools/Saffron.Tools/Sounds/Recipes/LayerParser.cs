/*
 * Parses one layer of a recipe. The constructor sorts the words into instrument, options and
 * pattern, and Parse then walks the pattern as an effect, with evenly spaced steps, or as music,
 * with steps placed by the metre. Both ways end in Notes, which differs only in the timing and
 * strength functions it is given. Options are removed as they are read, so the check for leftovers
 * has to come last.
 */
using Saffron.Tools.Sounds.Synthesis;

namespace Saffron.Tools.Sounds.Recipes;

/// <summary>Turns an instrument's name, its pattern and its options into timed notes.</summary>
sealed class LayerParser
{
    const string Hit = "x", Rest = ".", Hold = "-", BarLine = "|";
    const double DefaultStep = 0.08, Legato = 0.92, OffBeatStrength = 0.8, StrumDelay = 0.009;

    readonly Instrument instrument;
    readonly Options options;
    readonly Metre? metre;
    readonly List<string> pattern;
    readonly int octave, shift;
    readonly double? length;

    LayerParser(string[] words, Metre? metre)
    {
        this.metre = metre;
        instrument = Instrument.Named(words[0]);
        options = new Options(words.Where(Options.IsOption));
        // An instrument with no pattern plays a single hit. Repeats are expanded before Steps
        // counts them against the bar lines.
        pattern = Steps([.. words.Skip(1).Where(word => !Options.IsOption(word)).DefaultIfEmpty(Hit).SelectMany(Repeated)]);
        octave = (int)(options.Take("octave", 1, 7) ?? 4);
        shift = (int)(options.Take("shift", -36, 36) ?? 0);
        length = options.Take("len", 0.01, 20);
    }

    public static Layer Parse(string[] words, Metre? metre) => new LayerParser(words, metre).Parse();

    Layer Parse()
    {
        var layer = new Layer(instrument, metre == null ? EffectNotes() : MusicNotes(metre))
        {
            Volume = options.Take("vol", 0.01, 4) ?? 1,
            Attack = options.Take("attack", 0, 10) ?? 0,
            Vibrato = options.Take("vib", 0, 12) ?? 0,
            LowPass = options.Take("low", 50, 16000) ?? 0,
        };
        // The note methods take options of their own, and have run by now as constructor
        // arguments. An effect's option in music, such as step, is therefore still left and
        // rejected here.
        options.RejectRest();
        return layer.Notes.Count > 0 ? layer : throw new FormatException($"{instrument.Name} plays no note");
    }

    List<Note> EffectNotes()
    {
        var start = options.Take("at", 0, 20) ?? 0;
        var step = options.Take("step", 0.005, 5) ?? DefaultStep;
        var fade = options.Take("fade", 0.1, 2) ?? 1;
        // With at=0.5, step=0.1 and fade=0.5, the third word sounds at 0.7 seconds with strength
        // 0.25.
        return Notes(0, pattern.Count, index => start + index * step, index => Math.Pow(fade, index));
    }

    List<Note> MusicNotes(Metre bars)
    {
        var first = (int)(options.Take("from", 1, bars.Bars.Length) ?? 1);
        // The lower limit is the first bar, so the range cannot be empty. from=2 to=3 covers steps
        // 8 up to, but not including, 24.
        var last = (int)(options.Take("to", first, bars.Bars.Length) ?? bars.Bars.Length);
        return Notes((first - 1) * Metre.StepsPerBar, last * Metre.StepsPerBar, bars.TimeOf,
            index => index % 2 == 0 ? 1 : OffBeatStrength);
    }

    // The pattern repeats until the steps are filled.
    List<Note> Notes(int first, int end, Func<int, double> timeOf, Func<int, double> strengthOf)
    {
        // Counted from the layer's first step, so a layer that enters at bar 3 begins with its
        // pattern's first word.
        string WordAt(int step) => pattern[(step - first) % pattern.Count];
        var notes = new List<Note>();
        for (var step = first; step < end; step++)
        {
            if (WordAt(step) is Rest or Hold)
                continue;
            // Holds lengthen the note before them, even across the pattern's repeat: in "- x" the
            // second round's hold extends the x. A hold with no note before it is silent.
            var next = step + 1;
            while (next < end && WordAt(next) == Hold)
                next++;
            // An explicit len wins outright. Otherwise the length follows the swing: at tempo 120
            // and swing 0.5, step 0 is held for 0.375 seconds and sounds for 0.345.
            var seconds = length ?? LengthOf((timeOf(next) - timeOf(step)) * Legato);
            var pitches = Pitches(WordAt(step), step).ToList();
            // Dividing by the root keeps a chord's summed power near that of one note: four voices
            // get half the strength each.
            var strength = strengthOf(step) / Math.Sqrt(pitches.Count);
            notes.AddRange(pitches.Select((pitch, voice) =>
                new Note(timeOf(step) + voice * StrumDelay, seconds, pitch.From + shift, pitch.To + shift, strength)));
        }
        return notes;
    }

    /// <summary>
    /// Ring is 0 for untuned instruments and one-word patterns, which leaves the instrument's own
    /// length as the result.
    /// </summary>
    double LengthOf(double held) => instrument.Sustains && pattern.Count > 1 ? held : Math.Max(instrument.Length, held * Ring);

    // A struck note that is held rings on; a drum or a noise keeps its own length.
    double Ring => instrument.IsTuned && pattern.Count > 1 ? 1.5 : 0;

    IEnumerable<(int From, int To)> Pitches(string word, int step)
    {
        if (word == Hit)
        {
            // In music a hit on a tuned instrument plays the whole chord of that step.
            var pitches = metre != null && instrument.IsTuned ? metre.ChordAt(step).Voicing(octave) : [instrument.Pitch];
            return pitches.Select(pitch => (pitch, pitch));
        }
        // A bare number is a chord degree only in music; in an effect it goes to Pitch.Parse and
        // is refused.
        int Single(string name) =>
            metre != null && int.TryParse(name, out var degree) ? metre.ChordAt(step).Degree(degree, octave) : Pitch.Parse(name);
        // In "C4>G4+E5" the first voice glides and the second starts and ends on E5, since a lone
        // name is both first and last.
        return word.Split('+').Select(note => note.Split('>', 2)).Select(ends => (Single(ends[0]), Single(ends[^1])));
    }

    /// <summary>
    /// "x*3" becomes three hits. "x*0" stays as it is and later fails as a note name.
    /// </summary>
    static IEnumerable<string> Repeated(string word) =>
        word.Split('*') is [var step, var times] && int.TryParse(times, out var count) && count > 0
            ? Enumerable.Repeat(step, count)
            : [word];

    static List<string> Steps(string[] words)
    {
        var steps = new List<string>();
        foreach (var word in words)
        {
            // Bar lines are only checked, not kept. A line after 12 steps reports bar 2.
            if (word != BarLine)
                steps.Add(word);
            else if (steps.Count % Metre.StepsPerBar != 0)
                throw new FormatException($"bar {steps.Count / Metre.StepsPerBar + 1} ends after the wrong number of steps");
        }
        // A lone rest keeps the pattern's length from being zero, which WordAt divides by; the
        // layer is then refused for playing no note.
        return steps.Count > 0 ? steps : [Rest];
    }
}
