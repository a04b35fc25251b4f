using System.Globalization;
using System.Text.RegularExpressions;
using Saffron.Engine.Storage;
using Saffron.Game.App.Profile;
using Saffron.Game.Progression.Piggy;
using Saffron.Tools;

namespace Saffron.Game.Tests.App;

public sealed class SavesCopyTests : SavesOnDiskTests
{
    public static TheoryData<string> Damages => [.. SavesDamage.Kinds];

    // Each leaves the saves unusable as they stand, or gone, beside a sound copy; the copy was taken twice as play went on.
    [Theory]
    [MemberData(nameof(Damages))]
    public void Damaged_or_lost_saves_go_on_from_the_copy_kept_as_play_went_on_and_the_player_is_told(string damage)
    {
        var (asked, done) = (DateTime.MinValue, DateTime.MinValue);
        var path = SavesOnDisk(onDisk, game =>
        {
            KeyValueStore.SetInt("coins", 5);
            KeyValueStore.KeepCopySoon();
            game.Run(seconds: 1);
            KeyValueStore.SetInt("coins", 6);
            KeyValueStore.KeepCopySoon();
            asked = WallClock.UtcNow;
            game.Run(seconds: 5);
            done = WallClock.UtcNow;
            // What came after the last copy is lost with the saves.
            KeyValueStore.SetInt("coins", 7);
            game.Step();
        });
        Damage(path, damage);
        var damaged = File.Exists(path) ? File.ReadAllBytes(path) : null;

        using (var game = new HeadlessGame(onDisk))
        {
            Assert.Equal((501, 6), (KeyValueStore.Keys.Count(key => !key.StartsWith("saves.", StringComparison.Ordinal)), KeyValueStore.GetInt("coins")));
            var told = SavedRecord.WentBackSince;
            Assert.Equal([KeyValueStore.SavesName], told?.what);
            Assert.InRange(told!.taken!.Value, asked, done);
            var aside = Directory.GetFileSystemEntries(onDisk.DataFolder!, SqliteMedium.FileName + ".damaged-*").Where(entry => !entry.EndsWith("-shm") && !entry.EndsWith("-wal")).ToList();
            // Whatever stood in the file's place is kept as it was, under the name the player is told; nothing, when it was deleted.
            Assert.Equal(damage == "deleted" ? [] : [told.keptAs], aside.Select(Path.GetFileName));
            if (damage is not ("deleted" or "a folder"))
                Assert.Equal(damaged, File.ReadAllBytes(aside[0]));
            Assert.Empty(SavedRecord.Lost);
        }

        // Taken up again, they are the saves now, and a plain restart reads them as it would any.
        using var next = new HeadlessGame(onDisk);
        Assert.Equal((6, new string('x', 100)), (KeyValueStore.GetInt("coins"), KeyValueStore.GetString("key 499")));
        Assert.DoesNotContain(next.Logged, entry => entry.Level == LogLevel.Warning);
    }

    // A player who won a level since the start, which paid into the piggy bank, and claimed coins, then finds the saves damaged.
    [Theory]
    [InlineData("cut to half")]
    [InlineData("0 bytes")]
    [InlineData("deleted")]
    public void Saves_damaged_after_a_sitting_go_on_from_the_last_win_with_its_coins_and_piggy_coins_and_say_so(string damage)
    {
        using var game = AfterASitting();
        Player.Instance.AddAmount(ItemID.coin, 88);
        game.Run(seconds: 4);
        var player = Player.Instance;
        var before = (player.GetLatestLevelNumber(), player.Coin, player.GiftStar, KeyValueStore.GetString(PiggyBankUtil.KEY));
        Assert.Equal(22, before.Item1);
        Assert.NotEqual("""{"coin":0}""", before.Item4);
        game.Restart(killed: true, whileClosed: () => Damage(SavesPath, damage));

        var told = new Regex($@"^Your saves were damaged\. The game goes on from \d\d:\d\d today: level 23, {before.Coin.ToString("N0", CultureInfo.InvariantCulture)} coins\.$");
        AssertTold(game, told);
        player = Player.Instance;
        Assert.Equal(before, (player.GetLatestLevelNumber(), player.Coin, player.GiftStar, KeyValueStore.GetString(PiggyBankUtil.KEY)));
        Assert.Equal(damage != "deleted", game.Texts.Any(text => text.Contains("saves.sqlite.damaged-")));
        game.Click("SavesBackPopup/Ok");
        game.Until(() => !game.Texts.Any(told.IsMatch));

        game.Restart();
        game.Run(seconds: 5);
        Assert.DoesNotContain(game.Texts, told.IsMatch);
    }

    // A level won after the saves' copy paid 112 coins into the piggy bank; the player's record, spoilt in both its copies, goes
    // back to before that win, and so must the piggy bank, or the level won again pays into it twice.
    [Fact]
    public void The_piggy_bank_goes_back_with_the_players_record()
    {
        using var game = new ReturningPlayer(cleared: 21).Start(onDisk);
        game.Run(seconds: 4);
        KeyValueStore.FinishCopy();
        foreach (var key in new[] { PiggyBankUtil.KEY, SavedRecord.LastGoodKey(PiggyBankUtil.KEY) })
            KeyValueStore.SetString(key, """{"coin":112}""");
        game.Restart(whileClosed: () => SpoilOnDisk(SavesPath, UserUtils.userSaveKey, "<user><giftstar>"));

        Assert.Equal(21, Player.Instance.GetLatestLevelNumber());
        Assert.Equal("""{"coin":0}""", KeyValueStore.GetString(PiggyBankUtil.KEY));
        Assert.Equal([UserUtils.userSaveKey, PiggyBankUtil.KEY], SavedRecord.WentBackSince?.what);
    }

    /// <summary>Saves of 500 records written by a game that then closed, after what <paramref name="then"/> did; their path.</summary>
    static string SavesOnDisk(HeadlessOptions options, Action<HeadlessGame> then)
    {
        using (var game = new HeadlessGame(options))
        {
            for (var key = 0; key < 500; key++)
                KeyValueStore.SetString($"key {key}", new string('x', 100));
            then(game);
        }
        return Path.Combine(options.DataFolder!, SqliteMedium.FileName);
    }
}
