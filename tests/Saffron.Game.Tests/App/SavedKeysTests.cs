using System.Globalization;
using System.Text.RegularExpressions;
using Saffron.Engine.Storage;
using Saffron.Game.App.Profile;
using Saffron.Game.Core.Utilities;
using Saffron.Game.Level;
using Saffron.Game.Progression.Piggy;
using Saffron.Tools;
using Saffron.Tools.Gallery;

namespace Saffron.Game.Tests.App;

/// <summary>What the saves keep of a player who has cleared 20 levels with 2,884 coins and 992 in the piggy bank, against damage to one key.</summary>
public sealed partial class SavedKeysTests
{
    const string CookRaceWins = "trophy_count", MiniGameCycle = "mini_game_index";

    static ReturningPlayer Player20 => new(cleared: 20) { Coins = 2884 };

    static int Bank => SavedRecord.Find<PiggyBankSavedData>(PiggyBankUtil.KEY)!.coin;

    static void Bank992() => SavedRecord.Save(PiggyBankUtil.KEY, new PiggyBankSavedData { coin = 992 });

    // Emptied by a disk or a hand, a record or a value is damage: it goes on from its copy, and the saves after keep that copy.
    [Theory]
    [InlineData(UserUtils.userSaveKey, "")]
    [InlineData(UserUtils.userSaveKey, " ")]
    [InlineData(PiggyBankUtil.KEY, "")]
    [InlineData(CookRaceWins, "")]
    public void An_emptied_record_goes_on_from_its_last_good_copy_and_the_next_save_keeps_it(string key, string emptied)
    {
        using var game = Player20.Start(new() { Prepare = Bank992 });
        Player.Instance.WinCookRace();
        Player.Instance.WinCookRace();
        game.Step();
        KeyValueStore.SetString(key, emptied);
        game.Step();

        for (var start = 0; start < 2; start++)
        {
            game.Restart(killed: true);
            game.Until(() => AppManager.IsInitialized);
            var player = Player.Instance;
            Assert.Equal((20, 2884, 992, 2), (player.GetLatestLevelNumber(), player.Coin, Bank, player.GetWinCountWithCookRace()));
            Assert.Empty(SavedRecord.Lost);
            player.AddAmount(ItemID.coin, 0);
            CurrentUser.main.Save();
            game.Step();
        }
    }

    // Out of the game's reach in both of its copies: brought back into range, kept, and no loss told.
    [Theory]
    [InlineData(PiggyBankUtil.KEY, """{"coin":-92}""", 0)]
    [InlineData(PiggyBankUtil.KEY, """{"coin":99999}""", PiggyBankUtil.CoinMax)]
    public void A_record_out_of_range_in_both_copies_is_brought_into_range_and_nothing_is_told_lost(string key, string stored, int read)
    {
        using var game = Player20.Start(new()
        {
            Prepare = () =>
            {
                KeyValueStore.SetString(key, stored);
                KeyValueStore.SetString(SavedRecord.LastGoodKey(key), stored);
            },
        });
        game.EnterHome().SettleHome();

        Assert.Equal(read, Bank);
        Assert.Equal((20, 2884), (Player.Instance.GetLatestLevelNumber(), Player.Instance.Coin));
        Assert.Empty(SavedRecord.Lost);
        Assert.False(KeyValueStore.Has(SavedRecord.SideKey(key)));
    }

    // The expiries are written line bomb, simple bomb, rainbow: spoiling the first once cost the other two as well. With no last
    // good copy, the spoilt one is taken from the saves' copy of the start, which held none.
    [Theory]
    [InlineData("""item="104" expireTime="soon" """, true)]
    [InlineData("""item="104" expireTime="99999999999999999999" """, true)]
    [InlineData("""item="104" """, true)]
    [InlineData("""item="line" expireTime="0" """, true)]
    [InlineData("""item="104" expireTime="soon" """, false)]
    public void One_unreadable_expiry_takes_its_copy_and_costs_no_other(string spoilt, bool withLastGood)
    {
        using var game = Player20.Start();
        var player = Player.Instance;
        player.AddAmount(ItemID.unlimited_linebomb, 3600);
        player.AddAmount(ItemID.unlimited_simplebomb, 7200);
        player.AddAmount(ItemID.unlimited_rainbow, 10800);
        game.Step();
        if (!withLastGood)
            KeyValueStore.Delete(SavedRecord.LastGoodKey(UserUtils.userSaveKey));
        SpoilMatching(text => FirstExpiry().Replace(text, spoilt, 1));
        game.Step();

        game.Restart(killed: true);
        player = Player.Instance;
        Assert.InRange(player.GetUnlimitedBombValidTimeLength(ItemID.linebomb), withLastGood ? 3595 : 0, withLastGood ? 3600 : 0);
        Assert.InRange(player.GetUnlimitedBombValidTimeLength(ItemID.simplebomb), 7195, 7200);
        Assert.InRange(player.GetUnlimitedBombValidTimeLength(ItemID.rainbow), 10795, 10800);
        Assert.Equal((20, 2884), (player.GetLatestLevelNumber(), player.Coin));
        Assert.Empty(SavedRecord.Lost);
    }

    [Theory]
    [InlineData("name")]
    [InlineData("id")]
    [InlineData("device")]
    public void A_name_id_or_device_that_cannot_be_read_is_taken_from_the_copy(string attribute)
    {
        using var game = Player20.Start();
        Player.Instance.SetUserName("Maya");
        CurrentUser.main.userID = "player-7";
        CurrentUser.main.hardwareID = "device-3";
        CurrentUser.main.Save();
        game.Step();
        SpoilMatching(text => Regex.Replace(text, $"""\s{attribute}="[^"]*" """.TrimEnd(), ""));
        game.Step();

        game.Restart(killed: true);
        Assert.Equal(("Maya", "player-7", "device-3"), (CurrentUser.main.name, CurrentUser.main.userID, CurrentUser.main.hardwareID));
        Assert.Equal(20, Player.Instance.GetLatestLevelNumber());
        Assert.Empty(SavedRecord.Lost);
    }

    // Values that once went round the record layer: a spoilt one went back to nothing, silently.
    [Theory]
    [InlineData(CookRaceWins)]
    [InlineData(MiniGameCycle)]
    public void A_spoilt_count_goes_on_from_its_last_good_copy(string key)
    {
        using var game = Player20.Start();
        Player.Instance.WinCookRace();
        Player.Instance.WinCookRace();
        for (var handedOut = 0; handedOut < 4; handedOut++)
            Assert.NotNull(MiniGameManager.instance.GetLevelDesign());
        game.Step();
        KeyValueStore.SetString(key, "rubbish");
        game.Step();

        game.Restart(killed: true);
        game.Until(() => AppManager.IsInitialized);
        Assert.Equal(2, Player.Instance.GetWinCountWithCookRace());
        Assert.NotNull(MiniGameManager.instance.GetLevelDesign());
        Assert.Equal(5, KeyValueStore.GetInt(MiniGameCycle));
        Assert.Empty(SavedRecord.Lost);
    }

    // A sitting that wins a level in a race and comes home leaves only keys of the record layer, or caches named as such.
    [Fact]
    public void Every_key_a_sitting_leaves_has_its_last_good_copy_and_check_value_or_is_a_named_cache()
    {
        using var game = new ReturningPlayer(cleared: 40) { InCookRace = true }.Start().EnterHome();
        game.SettleHome();
        game.WinLevelFromHome(LevelGallery.Sketch(41, moves: 10, asked: "R=1")).Run(1.5f);
        game.Click("LevelClear/Continue");
        game.Run(5);
        game.Step();

        var kept = KeyValueStore.Keys.Where(key => !IsCompanion(key) && !Caches.Contains(key) && key != SavedRecord.LostKey).ToList();
        Assert.Contains(UserUtils.userSaveKey, kept);
        Assert.All(kept, key => Assert.True(KeyValueStore.Has(SavedRecord.LastGoodKey(key)), $"\"{key}\" has no last good copy"));
        Assert.All(kept.Where(key => KeyValueStore.Has(SavedRecord.CheckKey(key))), key =>
            Assert.True(KeyValueStore.Has(SavedRecord.CheckKey(SavedRecord.LastGoodKey(key))), $"\"{key}\" has no check value on its copy"));

        static bool IsCompanion(string key) => key.EndsWith(".last-good", StringComparison.Ordinal) || key.EndsWith('@') || key.Contains(".damaged", StringComparison.Ordinal);
    }

    // A node of the wrong kind is damage that the reader names, never an exception of the code's own passing for damage.
    [Theory]
    [InlineData("""[1]""")]
    [InlineData("""{"name":5,"device":"d","dailyspin":{},"rewardedspin":{},"inventory":{},"score":{}}""")]
    [InlineData("""{"name":"Maya","device":"d","dailyspin":[],"rewardedspin":{},"inventory":{},"score":{}}""")]
    [InlineData("""{"name":"Maya","device":"d","dailyspin":{},"rewardedspin":{},"inventory":{"coin":5},"score":{}}""")]
    [InlineData("""{"name":"Maya","device":"d","dailyspin":{},"rewardedspin":{},"inventory":{},"score":{"3":"many"}}""")]
    public void A_player_in_JSON_of_the_wrong_shape_reads_as_damage(string text)
    {
        using var game = new HeadlessGame();

        Assert.Null(CurrentUser.DeserializeJSON(text));
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("cannot be read"));
        Assert.Equal("Maya", CurrentUser.DeserializeJSON("""{"name":"Maya","device":"d","dailyspin":{},"rewardedspin":{},"inventory":{"0":5},"score":{"3":900}}""")!.name);
    }

    // Edits the player's stored record and makes its check value match, so that only the field-by-field reading can tell.
    static void SpoilMatching(Func<string, string> edit)
    {
        var text = KeyValueStore.GetString(UserUtils.userSaveKey);
        var spoilt = edit(text);
        Assert.NotEqual(text, spoilt);
        KeyValueStore.SetString(UserUtils.userSaveKey, spoilt);
        KeyValueStore.SetString(UserUtils.userCheckSumKey, spoilt.CheckSum().ToString(CultureInfo.InvariantCulture));
    }

    [GeneratedRegex("""item="104" expireTime="\d+" """)]
    private static partial Regex FirstExpiry();
}
