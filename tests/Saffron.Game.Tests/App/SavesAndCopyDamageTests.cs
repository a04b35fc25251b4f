using System.Globalization;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;
using Saffron.Engine.Storage;
using Saffron.Game.App.Profile;
using Saffron.Game.Progression.Piggy;
using Saffron.Tools;

namespace Saffron.Game.Tests.App;

/// <summary>The saves and their whole-file copy damaged together, or the copy alone, and a going back the player did not see.</summary>
public sealed class SavesAndCopyDamageTests : SavesOnDiskTests
{
    // With nothing left to go on from, the game begins afresh, and the player is told so rather than met as a new player.
    [Theory]
    [InlineData("cut to half", "a text")]
    [InlineData("deleted", "0 bytes")]
    [InlineData("0 bytes", "cut to half")]
    [InlineData("a header byte", "deleted")]
    public void Saves_and_their_copy_damaged_together_begin_afresh_and_say_so(string saves, string copy)
    {
        using var game = AfterASitting();
        game.Restart(killed: true, whileClosed: () =>
        {
            Damage(SavesPath, saves);
            SavesDamage.Do(CopyPath, copy);
        });

        // The terms were among the saves, so they are asked for again first; the player is told before the first level.
        game.Until(() => game.CanClick("Accept"));
        game.Click("Accept");
        AssertTold(game, new Regex("^Your saves could not be read"));
        Assert.Equal(0, Player.Instance.GetLatestLevelNumber());
    }

    // A copy that cannot be read while the saves are sound is set aside and taken again from them, with nothing to tell.
    [Theory]
    [InlineData("a text")]
    [InlineData("cut to half")]
    [InlineData("a folder")]
    public void A_damaged_copy_beside_sound_saves_is_taken_again_without_a_word(string damage)
    {
        using var game = AfterASitting();
        var restarted = WallClock.UtcNow;
        game.Restart(whileClosed: () => SavesDamage.Do(CopyPath, damage));
        game.Run(seconds: 10);
        Player.Instance.AddAmount(ItemID.coin, 88);
        KeyValueStore.KeepCopySoon();
        game.Run(seconds: 4);
        KeyValueStore.FinishCopy();

        Assert.Null(SavedRecord.WentBackSince);
        Assert.Empty(SavedRecord.Lost);
        using var copy = new SqliteConnection($"Data Source={CopyPath};Mode=ReadOnly;Pooling=False");
        copy.Open();
        using var read = new SqliteCommand($"SELECT count(*) FROM entries WHERE key = '{UserUtils.userSaveKey}'", copy);
        Assert.Equal(1L, read.ExecuteScalar());
        using var taken = new SqliteCommand($"SELECT value FROM entries WHERE key = '{KeyValueStore.CopyTakenKey}'", copy);
        Assert.True(DateTime.Parse((string)taken.ExecuteScalar()!, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind) >= restarted);
    }

    // The piggy bank is read at home, long after the start: spoilt in both its copies while the game was closed, it is mended from
    // the saves' copy before this start takes a copy of its own, which would have held the spoilt text. Valid JSON of another
    // shape is as spoilt as broken text.
    [Theory]
    [InlineData("{\"coin\":9")]
    [InlineData("[]")]
    [InlineData("\"x\"")]
    [InlineData("null")]
    [InlineData("""{"coin":"992"}""")]
    [InlineData("""{"coin":[1]}""")]
    public void A_record_of_the_wrong_shape_in_both_its_copies_goes_on_from_the_saves_copy(string shape)
    {
        using var game = new ReturningPlayer(cleared: 21).Start(onDisk);
        KeyValueStore.SetString(PiggyBankUtil.KEY, """{"coin":992}""");
        KeyValueStore.SetString(SavedRecord.LastGoodKey(PiggyBankUtil.KEY), """{"coin":992}""");
        KeyValueStore.KeepCopy();
        game.Restart(whileClosed: () => SpoilOnDisk(SavesPath, PiggyBankUtil.KEY, shape));

        AssertTold(game, new Regex(@"^Part of your saves was damaged\. The piggy bank went back to \d\d:\d\d today: you are on level 22 with 1,000 coins\.$"));
        Assert.Equal(992, PiggyBankUtil.SavedCoins);
        Assert.Empty(SavedRecord.Lost);
    }

    // A kill midway through taking a copy leaves the new one half-written beside the whole one before it, which is what comes back.
    [Fact]
    public void A_copy_cut_short_by_a_kill_leaves_the_one_before_to_go_on_from()
    {
        using var game = AfterASitting();
        game.Restart(killed: true, whileClosed: () =>
        {
            var whole = File.ReadAllBytes(CopyPath);
            File.WriteAllBytes(CopyPath + ".new", whole[..(whole.Length / 2)]);
            Damage(SavesPath, "a text");
        });

        Assert.Equal(22, Player.Instance.GetLatestLevelNumber());
        Assert.Equal([KeyValueStore.SavesName], SavedRecord.WentBackSince?.what);
    }

    // Killed before the popup could show, the game still owes the telling: the next start tells it, and only that one.
    [Fact]
    public void A_going_back_killed_before_it_was_seen_is_told_at_the_next_start_once()
    {
        using var game = AfterASitting();
        var told = new Regex(@"^Your saves were damaged\. The game goes on from \d\d:\d\d today: level 23, ");
        game.Restart(killed: true, whileClosed: () => Damage(SavesPath, "cut to half"));
        game.Step(2);
        Assert.DoesNotContain(game.Texts, told.IsMatch);

        game.Restart(killed: true);
        AssertTold(game, told);
        Assert.Equal(22, Player.Instance.GetLatestLevelNumber());
        game.Click("SavesBackPopup/Ok");
        game.Until(() => !game.Texts.Any(told.IsMatch));

        game.Restart(killed: true);
        game.Run(seconds: 10);
        Assert.DoesNotContain(game.Texts, told.IsMatch);
    }
}
