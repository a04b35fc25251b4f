/*
 * Checks how records are turned into JSON text in the key-value store and what happens when a
 * stored record can't be used. A damaged text is put under a side key, and the record goes on from
 * its last good copy, then from the saves' copy, and only then begins afresh and is listed in
 * SavedRecord.Lost. The tests cause damage by writing to KeyValueStore directly, past SavedRecord,
 * so the last good copy stays as the latest save left it. Game steps and restarts come in where it
 * matters what was really stored.
 */
using Saffron.Engine.Storage;

namespace Saffron.Engine.Tests.Storage;

public sealed class SavedRecordTests : IDisposable
{
    /// <summary>
    /// Opened before each test and disposed of after it, as the static store needs a running game.
    /// </summary>
    readonly HeadlessGame game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_record_is_stored_compactly_under_its_exact_names()
    {
        SavedRecord.Save("pass", new Pass { crowns = 3, Owner = "Zoë <\"b\">", claimed = { 1, 2 } });

        // Letters outside ASCII stay as they are, and only the quotes are escaped.
        Assert.Equal("""{"Owner":"Zoë <\"b\">","crowns":3,"claimed":[1,2]}""", KeyValueStore.GetString("pass"));
        Assert.Equal([1, 2], SavedRecord.Load<Pass>("pass").claimed);
    }

    [Fact]
    public void Missing_null_and_unknown_members_do_no_harm()
    {
        KeyValueStore.SetString("pass", """{"Owner":null,"crowns":4,"season":9}""");

        var pass = SavedRecord.Load<Pass>("pass");

        // A null leaves the default "Chef" in place, a missing list stays empty, and the unknown
        // "season" is passed over.
        Assert.Equal(("Chef", 4, 0), (pass.Owner, pass.crowns, pass.claimed.Count));
    }

    [Theory]
    [InlineData("""{"crowns":3,"clai""")]
    [InlineData("""{"crowns":"many"}""")]
    [InlineData("""{"crowns":-5}""")]
    [InlineData("null")]
    [InlineData("[]")]
    public void A_damaged_record_begins_afresh_and_its_text_is_kept(string text)
    {
        // Takes up the first side key, so the new damage has to find another instead of writing
        // over the earlier text.
        KeyValueStore.SetString("pass.damaged", "earlier damage");
        KeyValueStore.SetString("pass", text);

        Assert.Equal(0, SavedRecord.Load<Pass>("pass", isSound: pass => pass.crowns >= 0).crowns);
        // Three values are left: the earlier damage, this text under a side key of its own, and
        // the list of lost records, which names "pass". The record itself is gone.
        Assert.Equal(["earlier damage", text, "pass"], KeyValueStore.Keys.Select(key => KeyValueStore.GetString(key)));
        Assert.Equal(["pass"], SavedRecord.Lost);
    }

    [Fact]
    public void A_loss_is_still_to_be_told_after_a_game_closed_before_telling_it_and_only_until_it_is_told()
    {
        KeyValueStore.SetString("pass", "{rubbish");
        KeyValueStore.SetString("wheel", "{rubbish");
        SavedRecord.Load<Pass>("pass");
        SavedRecord.Load<Pass>("wheel");
        // Stores the list of losses before the restart; the same is needed further down for its
        // clearing.
        game.Step();

        game.Restart();
        Assert.Equal(["pass", "wheel"], SavedRecord.Lost);
        Assert.True(SavedRecord.DamageMet);

        SavedRecord.ClearLost();
        game.Step();
        game.Restart();
        Assert.Empty(SavedRecord.Lost);
        Assert.False(SavedRecord.DamageMet);
    }

    [Fact]
    public void A_record_stored_as_another_type_is_kept_as_it_was_with_a_warning()
    {
        KeyValueStore.SetInt("pass", 7);

        Assert.Equal(0, SavedRecord.Load<Pass>("pass").crowns);

        // The value is moved with its type, so the side key still gives the int 7.
        Assert.Equal((false, 7), (KeyValueStore.Has("pass"), KeyValueStore.GetInt(SavedRecord.SideKey("pass"))));
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("\"pass.damaged\""));
    }

    [Theory]
    [InlineData("cut short")]
    [InlineData("another type")]
    [InlineData("not sound")]
    public void A_damaged_record_goes_on_from_its_last_good_copy_and_its_text_is_kept(string damage)
    {
        SavedRecord.Save("pass", new Pass { crowns = 3 });
        // A second save, to show that the good copy follows the latest one: 4 must come back and
        // not 3.
        SavedRecord.Save("pass", new Pass { crowns = 4 });
        var good = KeyValueStore.GetString("pass");
        switch (damage)
        {
            // Takes off the end of the JSON, closing brace included, so the text no longer parses.
            // The -5 below parses well and is refused only by isSound.
            case "cut short": KeyValueStore.SetString("pass", good[..^3]); break;
            case "another type": KeyValueStore.SetInt("pass", 7); break;
            default: KeyValueStore.SetString("pass", """{"crowns":-5}"""); break;
        }

        Assert.Equal(4, SavedRecord.Load<Pass>("pass", isSound: pass => pass.crowns >= 0).crowns);
        // The good text is also written back to the record, so the next load finds it whole.
        Assert.Equal(good, KeyValueStore.GetString("pass"));
        Assert.True(KeyValueStore.Has(SavedRecord.SideKey("pass")));
        Assert.Empty(SavedRecord.Lost);
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("goes on from its last good copy"));
    }

    [Fact]
    public void A_record_and_its_last_good_copy_are_stored_in_one_write()
    {
        var disk = new MemoryMedium();
        KeyValueStore.Open(disk);
        SavedRecord.Save("pass", new Pass { crowns = 1 });
        game.Step();
        disk.IsFull = true;
        game.ExpectError("could not be saved");
        SavedRecord.Save("pass", new Pass { crowns = 2 });
        game.Step();

        // The failed write must change neither entry: the record and its good copy both still have
        // 1 crown. Had just one of them been stored, a 2 would turn up here.
        Assert.All(disk.ReadAll().Values, text => Assert.Equal(1, Json.Read<Pass>((string)text).crowns));
        disk.IsFull = false;
        // Gives the store time to try again, after which both entries have moved on to 2 together.
        game.Run(seconds: 2);
        Assert.Equal(["pass", SavedRecord.LastGoodKey("pass")], disk.ReadAll().Keys.Order());
        Assert.All(disk.ReadAll().Values, text => Assert.Equal(2, Json.Read<Pass>((string)text).crowns));
    }

    [Fact]
    public void A_record_with_no_good_copy_of_its_own_goes_on_from_the_saves_copy_of_the_last_sound_start()
    {
        SavedRecord.Save("pass", new Pass { crowns = 6 });
        game.Step();
        // Comes after the step, so that the 6 crowns are stored, and before the damage, so that
        // the copy is sound.
        KeyValueStore.KeepCopy();
        KeyValueStore.SetString("pass", "{rubbish");
        // With the record's own good copy gone, the saves' copy is the only place left that has
        // the 6.
        KeyValueStore.Delete(SavedRecord.LastGoodKey("pass"));
        game.Step();
        game.Restart();

        Assert.Equal(6, SavedRecord.Load<Pass>("pass").crowns);
        Assert.Contains(game.Logged, entry => entry.Message.Contains("the saves' copy of the last sound start"));
    }

    [Fact]
    public void A_checked_record_that_fails_its_check_is_refused_and_goes_on_from_the_copy_that_passes()
    {
        // Adds up the character codes. The digits of 250 give 50 + 53 + 48 = 151 and those of 950
        // give 158, so the changed text no longer matches the sum kept by SaveChecked.
        static string Sum(string text) => $"{text.Sum(letter => letter)}";
        SavedRecord.SaveChecked("user", "<coins>250</coins>", Sum);
        KeyValueStore.SetString("user", "<coins>950</coins>");

        Assert.Equal("<coins>250</coins>", SavedRecord.Parse("user", text => text, Sum));
        Assert.Equal("<coins>950</coins>", KeyValueStore.GetString(SavedRecord.SideKey("user")));
        Assert.Contains(game.Logged, entry => entry.Message.Contains("fails its check"));

        // A forged copy fails its own check, so nothing good is left.
        KeyValueStore.SetString("user", "<coins>1</coins>");
        KeyValueStore.SetString(SavedRecord.LastGoodKey("user"), "<coins>999</coins>");
        Assert.Null(SavedRecord.Parse("user", text => text, Sum));
        Assert.Equal(["user"], SavedRecord.Lost);
    }

    // An emptied record is damage: its copies are looked at before it may begin afresh, and the next save keeps the good one.
    [Theory]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("", false)]
    public void An_emptied_record_goes_on_from_its_copy_or_is_counted_lost(string emptied, bool withCopy)
    {
        SavedRecord.Save("pass", new Pass { crowns = 20 });
        if (!withCopy)
            KeyValueStore.Delete(SavedRecord.LastGoodKey("pass"));
        KeyValueStore.SetString("pass", emptied);

        Assert.Equal(withCopy ? 20 : 0, SavedRecord.Load<Pass>("pass").crowns);
        Assert.Equal(withCopy ? [] : ["pass"], SavedRecord.Lost);
        // Even a blank text is kept, since it is handled as damage and not as a missing record.
        Assert.Equal(emptied, KeyValueStore.GetString(SavedRecord.SideKey("pass")));
        if (withCopy)
            Assert.Equal(20, Json.Read<Pass>(KeyValueStore.GetString(SavedRecord.LastGoodKey("pass"))).crowns);
    }

    [Fact]
    public void A_blank_text_saved_deletes_the_record_so_that_no_blank_one_is_ever_stored()
    {
        SavedRecord.SaveText("pass", """{"crowns":1}""");
        SavedRecord.SaveText("pass", "");

        // The last good copy has to go as well, or the deleted record could come back from it.
        Assert.Empty(KeyValueStore.Keys);
        // Where nothing is stored Find gives null, and that isn't counted as damage.
        Assert.Null(SavedRecord.Find<Pass>("pass"));
        Assert.False(SavedRecord.DamageMet);
    }

    [Theory]
    [InlineData("""{"coin":-92}""", 0, true)]
    [InlineData("""{"coin":99999}""", 5000, true)]
    [InlineData("""{"coin":992}""", 992, false)]
    public void A_record_out_of_its_range_is_brought_back_into_it_and_kept(string stored, int coins, bool warned)
    {
        KeyValueStore.SetString("bank", stored);
        // The good copy has the same value out of range, so the expected number can come only from
        // bringing it into range and not from the copy.
        KeyValueStore.SetString(SavedRecord.LastGoodKey("bank"), stored);

        Assert.Equal(coins, SavedRecord.Find<Bank>("bank")!.coin);
        Assert.Empty(SavedRecord.Lost);
        Assert.False(KeyValueStore.Has(SavedRecord.SideKey("bank")));
        Assert.Equal(warned, game.Logged.Any(entry => entry.Message.Contains("brought back into range: coin")));
    }

    [Fact]
    public void A_fault_in_the_code_of_a_parse_is_no_damage_and_goes_through()
    {
        KeyValueStore.SetString("pass", "{}");

        Assert.Throws<NullReferenceException>(() => SavedRecord.Parse<Pass>("pass", _ => throw new NullReferenceException()));
        // Only damage in the text may move a record aside. An exception such as this one reaches
        // the caller, and the record stays where it is.
        Assert.Equal("{}", KeyValueStore.GetString("pass"));
        Assert.DoesNotContain(game.Logged, entry => entry.Level == LogLevel.Warning);
    }

    sealed class Bank : IRangedRecord
    {
        public int coin;

        /// <summary>
        /// Returns a line for each value it had to change, with what was stored, such as "coin -92"
        /// when -92 becomes 0. An empty list means that the record was in range, and no warning
        /// follows.
        /// </summary>
        public IReadOnlyList<string> BringIntoRange()
        {
            var stored = coin;
            coin = Math.Clamp(coin, 0, 5000);
            return coin == stored ? [] : [$"coin {stored}"];
        }
    }

    sealed class Pass
    {
        public int crowns;
        /// <summary>
        /// Read-only, so loading has to fill a list without a setter; the first test relies on
        /// getting 1 and 2 back.
        /// </summary>
        public readonly List<int> claimed = [];

        public string Owner { get; set; } = "Chef";

        /// <summary>
        /// Worked out from crowns and without a setter. The exact text expected in the first test
        /// shows that it isn't stored.
        /// </summary>
        public bool IsStarted => crowns > 0;
    }
}
