/*
 * Tests how texts are parsed, looked up and shown, and how the language is chosen at start and in
 * the selector. Each test starts the whole game in its main scene, so it works with the real
 * phrases and with the LocalizationAssistant found there. Language, stored values and launch
 * options are reached through statics, so a test sets what it depends on before it adds a
 * component or steps the game.
 */
using Saffron.Engine.Storage;

namespace Saffron.Game.Tests.Core.Localization;

public sealed class LocalizationTests : IDisposable
{
    readonly HeadlessGame game = SaffronGame.StartHeadless(new() { Scene = SaffronGame.MainScene });

    // The game builds its templates a few a frame, as many as real time allows. Built after a test has switched to a language
    // without texts, one would report its texts missing, so they are all built now.
    public LocalizationTests()
    {
        game.Step(2);
        Content.GetTemplateList<Component>();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The note is skipped for its element name and the last phrase for having one attribute only.
    /// Escaped markup comes out decoded.
    /// </summary>
    [Fact]
    public void A_phrase_is_its_first_two_attributes_and_anything_else_is_passed_over() =>
        Assert.Equal([("a", "<b>1</b>")], PhraseFile.Parse("""<x><phrase k="a" v="&lt;b>1&lt;/b>"/><note k="b" v="2"/><phrase k="c"/></x>"""));

    [Fact]
    public void A_missing_text_shows_its_key_is_reported_once_and_stays_missing()
    {
        game.ExpectError("Missing text: no/such");
        Assert.Equal("Plain words", Phrases.GetOrSelf("Plain words"));
        Assert.Equal(["no/such", "no/such"], [Phrases.Get("no/such"), LocalizationAssistant.main["no/such"]]);
        Assert.False(Phrases.Has("no/such"));
        // Several lookups of the missing key leave one error between them, and GetOrSelf logs none
        // for plain words, which would otherwise make a second entry.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("de-DE", Language.English, "Skip")]
    [InlineData("ja_JP", Language.Japanese, "<b>button/skip</b>")]
    public void A_start_follows_the_device_where_its_language_is_offered(string locale, Language language, string shown)
    {
        // The stored Japanese must lose to the device: German is not on offer, so de-DE ends in
        // English, and the choice replaces the stored value.
        KeyValueStore.SetString("Language", "Japanese");
        LaunchOptions.Current = LaunchOptions.Current with { Language = locale };
        World.Add(SceneObject.Of("", new LocalizationAssistant { languages = [Language.English, Language.Japanese] }));
        game.Step();
        Assert.Equal((language.ToString(), shown), (KeyValueStore.GetString("Language"), Phrases.GetOrSelf("button/skip")));
    }

    /// <summary>
    /// Italian is not on offer, so stepping forward gives the first language and back the last.
    /// Plain index arithmetic from -1 would not do: one step back is -2, which wraps to 1 of 3,
    /// German instead of French.
    /// </summary>
    [Theory]
    [InlineData(Language.French, 1, Language.English)]
    [InlineData(Language.English, -1, Language.French)]
    [InlineData(Language.Italian, 1, Language.English)]
    [InlineData(Language.Italian, -1, Language.French)]
    public void The_selector_wraps_round_the_languages_on_offer(Language from, int direction, Language to)
    {
        LocalizationAssistant.main.languages = [Language.English, Language.German, Language.French];
        LocalizationAssistant.main.LearnLanguage(from);
        new LanguageSelector().Select(direction);
        Assert.Equal(to, Phrases.Language);
    }

    [Fact]
    public void A_label_fills_its_placeholders_and_follows_a_refresh()
    {
        LocalizationAssistant.main["test"] = "{lvl}/{lvl} {item:life} {item:spoon} {tool:coin}";
        LocalizedLabel.Mask[] items = [new("item:life", item: true), new("item:spoon", item: true), new("tool:coin", item: true)];
        var label = new Label();
        World.Add(SceneObject.Of("", label, new LocalizedLabel { key = "test", masks = [new("lvl", "CurrentLevel"), .. items] }));

        // The level is chosen after the label has entered the world, so 1234 can only appear
        // through the refresh on the next line.
        LevelDesign.selected = new LevelDesign { number = 1234 };
        ItemCounter.RefreshAll();
        // The number of lives is left open, while an unknown item and an unknown kind of key each
        // have their own marker.
        Assert.Matches(@"^1234/1234 \d+ \{WrongKey\} \{N/A\}$", label.Text);
    }
}
