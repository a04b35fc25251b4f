/*
 * Checks how saved values survive damage, by writing through SavedValue and then spoiling the same
 * keys through KeyValueStore, which leaves the check value and last good copy as they were. Most
 * tests follow one path: write, step and restart the headless game, spoil, read back. The read
 * does the repair, so assertions on SavedRecord and on the log come after it. The game is built
 * anew for each test case and disposed after it.
 */
using Saffron.Engine.Storage;

namespace Saffron.Engine.Tests.Storage;

public sealed class SavedValueTests : IDisposable
{
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    // How a value under "wins" can be spoilt: emptied, stored as another type, or changed under its check value.
    public static TheoryData<string, bool> Damages => new()
    {
        { "empty", true }, { "empty", false },
        { "blank", true },
        { "another type", true }, { "another type", false },
        { "changed", true }, { "changed", false },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_value_goes_on_from_its_last_good_copy_or_is_counted_lost(string damage, bool withCopy)
    {
        // Writing twice tells the latest good copy from an earlier one: the repaired read must
        // give 4, not 3.
        SavedValue.SetInt("wins", 3);
        SavedValue.SetInt("wins", 4);
        if (!withCopy)
            KeyValueStore.Delete(SavedRecord.LastGoodKey("wins"));
        game.Step();
        game.Restart();
        switch (damage)
        {
            case "empty": KeyValueStore.SetString("wins", ""); break;
            case "blank": KeyValueStore.SetString("wins", "  "); break;
            case "another type": KeyValueStore.SetString("wins", "4"); break;
            default: KeyValueStore.SetInt("wins", 40); break;
        }

        // This read finds the damage and must come before the checks below it. With a copy it
        // gives 4; without one it falls back to -1 and the key is listed as lost.
        Assert.Equal(withCopy ? 4 : -1, SavedValue.GetInt("wins", fallback: -1));
        Assert.True(KeyValueStore.Has(SavedRecord.SideKey("wins")));
        Assert.Equal(withCopy ? [] : ["wins"], SavedRecord.Lost);

        // The next write keeps a good copy beside it again, and a restart reads it as sound.
        SavedValue.SetInt("wins", SavedValue.GetInt("wins") + 1);
        // With a copy the write above stored 4 + 1 = 5. Without one the value read as the default
        // 0, so 1 was stored.
        game.Step();
        game.Restart();
        Assert.Equal(withCopy ? 5 : 1, SavedValue.GetInt("wins"));
        Assert.Equal(withCopy ? 5 : 1, KeyValueStore.GetInt(SavedRecord.LastGoodKey("wins")));
    }

    [Fact]
    public void A_value_an_older_game_stored_alone_is_taken_as_it_stands_and_given_its_copy()
    {
        KeyValueStore.SetInt("wins", 7);
        KeyValueStore.SetString("shown", "2026/12/30");
        KeyValueStore.SetFloat("volume", .25f);

        // Reading is what gives these bare values their check and copy, so it has to come before
        // the restart.
        Assert.Equal((7, "2026/12/30", .25f), (SavedValue.GetInt("wins"), SavedValue.GetString("shown"), SavedValue.GetFloat("volume")));
        game.Step();
        game.Restart();

        // Stored in its own type under its own key as before, so that an older game reads it still.
        Assert.Equal(7, KeyValueStore.GetInt("wins"));
        // A raw write of 70 no longer matches the check value made at the first read, so the
        // copy's 7 wins. Had the value not been adopted, 70 would be read.
        KeyValueStore.SetInt("wins", 70);
        Assert.Equal(7, SavedValue.GetInt("wins"));
        Assert.Empty(SavedRecord.Lost);
    }

    [Fact]
    public void A_value_with_no_good_copy_of_its_own_goes_on_from_the_saves_copy_of_the_last_sound_start()
    {
        SavedValue.SetString("shown", "2026/12/29");
        game.Step();
        // The saves' copy is taken while the value is still 12/29. The later 12/30 is then emptied
        // and its own copy deleted, which leaves 12/29 as the only sound value to find.
        KeyValueStore.KeepCopy();
        SavedValue.SetString("shown", "2026/12/30");
        KeyValueStore.SetString("shown", "");
        KeyValueStore.Delete(SavedRecord.LastGoodKey("shown"));
        game.Step();
        game.Restart();

        Assert.Equal("2026/12/29", SavedValue.GetString("shown"));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("the saves' copy of the last sound start"));
    }

    [Theory]
    [InlineData("12", 12)]
    [InlineData("soon", 8)]
    public void A_text_of_its_own_form_that_does_not_read_is_damage_and_takes_its_copy(string stored, long read)
    {
        SavedValue.SetString("end", "8");
        KeyValueStore.SetString("end", stored);
        // The check is made to match the stored text, so only the reader's own test can reject it:
        // "12" parses and is kept, while "soon" does not and gives way to the copy, 8.
        KeyValueStore.SetString(SavedRecord.CheckKey("end"), SavedValue.CheckOf(stored));

        Assert.Equal(read, long.Parse(SavedValue.GetString("end", text => long.TryParse(text, out _), "0")));
    }

    [Theory]
    [InlineData(-92, 0)]
    [InlineData(3, 3)]
    [InlineData(9999, 39)]
    public void A_count_out_of_its_bounds_is_brought_back_in_and_kept_so(int stored, int read)
    {
        SavedValue.SetInt("cards", stored);

        // The read clamps to 0..39 and writes the result back: -92 becomes 0 and 9999 becomes 39.
        // That counts as a correction, logged only when the number changed, and not as a loss.
        Assert.Equal(read, SavedValue.GetInt("cards", 0, least: 0, most: 39));
        Assert.Equal(read, KeyValueStore.GetInt(SavedRecord.LastGoodKey("cards")));
        Assert.Equal(stored != read, game.Logged.Any(entry => entry.Message.Contains("brought back to")));
        Assert.Empty(SavedRecord.Lost);
    }

    [Fact]
    public void A_blank_text_deletes_the_value_and_its_copies_and_reads_as_absent()
    {
        SavedValue.SetString("mark", "True");
        SavedValue.SetString("mark", " ");

        // An empty key list shows that the check value and the last good copy went along with the
        // value. A leftover would make the absent value look damaged.
        Assert.Empty(KeyValueStore.Keys);
        Assert.False(SavedValue.Has("mark"));
        Assert.False(SavedRecord.DamageMet);
    }
}
