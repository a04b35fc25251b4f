/*
 * Runs recipe text through the chain from RecipeParser to Synthesizer to SoundCheck and checks
 * what comes out at each stage. Some tests render a parsed recipe and measure its samples; another
 * feeds SoundCheck a bare sine from Wave, so its verdicts can be worked out by hand. The tunes
 * that are rendered run at 120 beats a minute, where a bar of four beats lasts 2 seconds.
 */
using Saffron.Tools.Sounds;
using Saffron.Tools.Sounds.Recipes;
using Saffron.Tools.Sounds.Synthesis;

namespace Saffron.Game.Tests.Tools;

public sealed class SoundRecipeTests
{
    public static TheoryData<string> Instruments => [.. Instrument.All.Select(instrument => instrument.Name)];

    [Theory]
    [MemberData(nameof(Instruments))]
    public void Every_instrument_is_audible_soft_free_of_clicks_and_the_same_each_time(string instrument)
    {
        var recipe = RecipeParser.Parse("Test", $"{instrument} x C2>C8 C8+C1");
        var samples = Synthesizer.Render(recipe);
        Assert.InRange(samples.Peak(), 0.1, 0.401);
        Assert.InRange(Math.Abs(samples[0]) + Math.Abs(samples[^1]), 0, 0.001);
        Assert.Equal(samples, Synthesizer.Render(recipe));
    }

    [Fact]
    public void A_figure_follows_the_chords_and_the_music_loops_on_the_bar()
    {
        var recipe = RecipeParser.Parse("Tune", "tempo=120; chords Am F,G; pad 1 - - 5 octave=3");
        // Eight steps fill a 2-second bar, so a step is 0.25 s and the four-step figure restarts
        // each second, with 5 on its fourth step at 0.75. Over Am in octave 3 that gives A (57)
        // and the fifth above it (64). The comma splits the second bar between F and G.
        Assert.Equal([(0, 57), (0.75, 64), (1, 57), (1.75, 64), (2, 53), (2.75, 60), (3, 55), (3.75, 62)],
            recipe.Layers[0].Notes.Select(note => (note.Start, note.From)));

        var samples = Synthesizer.Render(recipe);
        Assert.Equal(4 * Wave.SampleRate, samples.Length);
        Assert.Null(SoundCheck.FaultOf(samples, loops: true));
    }

    [Theory]
    [InlineData("B: kazoo", "not one of the instruments")]
    [InlineData("B: pop H5", "not a note")]
    [InlineData("B: pop volume=2", "no option 'volume'")]
    [InlineData("B: pop gain=6", "from -40 to 0")]
    [InlineData("B: pop $tune", "not defined")]
    [InlineData("B: tempo=90; chords C; pop x x x |", "bar 1")]
    [InlineData("../B: pop", "expected")]
    public void A_faulty_recipe_is_reported_by_line_and_spoils_no_other(string line, string fault)
    {
        var faults = new List<string>();
        // The indented bell continues A as its second layer, and the # inside F#5 opens no
        // comment.
        var recipes = RecipeParser.ParseFile($"A: pop F#5; # sharp\n  bell\n{line}\nC: pop", (at, message) => faults.Add($"{at} {message}"));
        Assert.Equal([("A", 2), ("C", 1)], recipes.Select(recipe => (recipe.Name, recipe.Layers.Count)));
        Assert.Matches($"^3 .*{fault}", Assert.Single(faults));
    }

    // A second of sine, softened for a quarter second from quietFrom, wrapping round the seam as a loop plays.
    [Theory]
    [InlineData(0.5, 100, 0, 1.0, null)]
    [InlineData(0.5, 100.25, 0, 1.0, "clicks where it loops")]
    [InlineData(1.0, 100, 0, 1.0, "clips")]
    [InlineData(0.0, 100, 0, 1.0, "is silent")]
    [InlineData(0.5, 100, 0.75, 0.6, null)]
    [InlineData(0.5, 100, 0.75, 0.4, "falls to 0.45 of its loudness in the last 0.25 s before it loops")]
    [InlineData(0.5, 100, 0.4, 0.5, null)]
    [InlineData(0.5, 100, 0.4, 0.3, "falls to 0.34 of its loudness for 0.25 s at 0.40 s")]
    [InlineData(0.5, 100, 0.875, 0.3, "falls to 0.34 of its loudness for 0.25 s at 0.88 s")]
    public void The_check_finds_seams_clipping_silence_and_a_loop_that_falls_quiet(
        double level, double cycles, double quietFrom, double quiet, string? fault)
    {
        // C# keeps the sign of a remainder, so 1 is added first. With quietFrom 0.875, time 0.05
        // gives 0.175 and is still quiet.
        bool IsQuiet(double time) => (time - quietFrom + 1) % 1 < 0.25;
        var samples = Wave.Of(1, time => level * (IsQuiet(time) ? quiet : 1) * Math.Sin(Math.Tau * cycles * time));
        // The ratios are the window's loudness over that of the whole second: 0.4 / sqrt(0.75 +
        // 0.25 * 0.16) = 0.45.
        Assert.Equal(fault, SoundCheck.FaultOf(samples, loops: true));
    }

    [Fact]
    public void A_tune_that_stops_in_a_bar_is_heard_to_pause_or_start_again_and_one_that_plays_on_is_not()
    {
        static string? FaultOf(string steps) =>
            SoundCheck.FaultOf(Synthesizer.Render(RecipeParser.Parse("Tune", $"tempo=120; chords C G C G; marimba {steps}")), loops: true);

        Assert.EndsWith("before it loops", FaultOf("x*8 | x*8 | x*8 | x*3 .*5 |"));
        // The second bar falls silent after three of its eight steps, near 2.75 s, hence a 2 or a
        // 3.
        Assert.Matches("^falls to .* at [23]\\.", FaultOf("x*8 | x*3 .*5 | x*8 | x*8 |"));
        Assert.Null(FaultOf("x*8 | x*8 | x*8 | x*8 |"));
    }
}
