/*
 * Damages stored records in KeyValueStore, restarts the game as after a kill and checks which copy
 * the next start goes on from. A record stands beside a check value, a last good copy and the copy
 * of all saves that KeepCopy takes, and a test spoils as many of these as its case needs. Spoil
 * does this for the player's record: with a stale check value the whole text is refused, with a
 * matching one only the reading of single fields can notice. SavedRecord.Lost then tells what no
 * copy could give back, and the side key holds a refused text.
 */
using System.Globalization;
using Saffron.Engine.Storage;
using Saffron.Game.App.Profile;
using Saffron.Game.Core.Utilities;
using Saffron.Game.Events.Missions;
using Saffron.Game.Events.Races.Ranking;
using Saffron.Game.Progression.Pass;
using Saffron.Game.Progression.Piggy;
using Saffron.Tools;

namespace Saffron.Game.Tests.App;

public sealed class RecordCopyTests
{
    /// <summary>
    /// This is both the text searched for and the entry the game writes for 2884 coins, so tests
    /// using it must start the player with that amount.
    /// </summary>
    const string Coins = """<item item="0" count="2884" />""";

    // A count or a score a digit off fails the check; a count that no number holds may pass it.
    [Theory]
    [InlineData(Coins, """<item item="0" count="2894" />""", false)]
    [InlineData("""score="1000" total="1" successed="1" failed="0" escaped="0" gift="0" miniGameResult="0" />""", """score="9000" total="1" successed="1" failed="0" escaped="0" gift="0" miniGameResult="0" />""", false)]
    [InlineData(Coins, """<item item="0" count="99999999999999999999" />""", true)]
    public void A_spoilt_player_record_keeps_every_level_coin_and_star(string sound, string spoilt, bool matching)
    {
        using var game = new ReturningPlayer(cleared: 20) { Coins = 2884, Stars = 6 }.Start();
        // Four hammers are stored while the record is sound, so the last good copy holds 4 and the
        // seven written by the damage can be told from it.
        Player.Instance.Hammer = 4;
        game.Step();

        // Where only a field is bad the rest of the record is its own, as a changed count of hammers under a matching check shows.
        Spoil(text => ReplaceFirst(matching ? ReplaceFirst(text, Hammers(4), Hammers(7)) : text, sound, spoilt), matching);
        game.Step();
        game.Restart(killed: true);

        var player = Player.Instance;
        Assert.Equal((20, 2884, 6), (player.GetLatestLevelNumber(), player.Coin, player.GiftStar));
        // Seven means the spoilt record was still read and only its coins came from a copy; four
        // means the whole record was replaced by its last good copy.
        Assert.Equal(matching ? 7 : 4, player.Hammer);
        Assert.Empty(SavedRecord.Lost);
        // A side copy is expected only where the check value failed and the whole text was set
        // aside.
        Assert.True(KeyValueStore.Has(SavedRecord.SideKey(UserUtils.userSaveKey)) != matching);
    }

    // One field unreadable in every copy begins afresh alone: the levels and coins stay, so the records they pay into stay too.
    [Fact]
    public void A_field_lost_from_every_copy_of_the_player_record_takes_nothing_else_with_it()
    {
        using var game = new ReturningPlayer(cleared: 20) { Coins = 2884, Stars = 6 }.Start();
        // The piggy bank is sound in both its copies, so if it changes, the loss in the player's
        // record caused it.
        KeyValueStore.SetString(PiggyBankUtil.KEY, """{"coin":992}""");
        KeyValueStore.SetString(SavedRecord.LastGoodKey(PiggyBankUtil.KEY), """{"coin":992}""");
        var spoilt = ReplaceFirst(KeyValueStore.GetString(UserUtils.userSaveKey), "<giftstar>6</giftstar>", "<giftstar>six</giftstar>");
        var check = spoilt.CheckSum().ToString(CultureInfo.InvariantCulture);
        // Both copies get the same spoilt text with a check value that fits it, so neither is
        // refused as a whole and neither can supply the stars.
        foreach (var key in new[] { UserUtils.userSaveKey, SavedRecord.LastGoodKey(UserUtils.userSaveKey) })
        {
            KeyValueStore.SetString(key, spoilt);
            KeyValueStore.SetString(SavedRecord.CheckKey(key), check);
        }
        // Taken after the damage, this copy of all saves holds the unreadable stars too. An
        // earlier one could still give back the 6.
        KeyValueStore.KeepCopy();

        game.Restart(killed: true);

        var player = Player.Instance;
        Assert.Equal((20, 2884, 0), (player.GetLatestLevelNumber(), player.Coin, player.GiftStar));
        Assert.Equal("""{"coin":992}""", KeyValueStore.GetString(PiggyBankUtil.KEY));
        // The lost field is listed, but not under the key of the whole record, which would mean
        // that levels and coins had gone as well.
        Assert.DoesNotContain(UserUtils.userSaveKey, SavedRecord.Lost);
        Assert.NotEmpty(SavedRecord.Lost);
    }

    [Fact]
    public void Values_the_game_cannot_reach_come_back_into_range_with_one_warning()
    {
        using var game = new ReturningPlayer(cleared: 20) { Coins = 2884 }.Start();
        // The check value matches, so the values are judged by their range alone: coins of -999999
        // and hammers of -3 both become 0, and the session for level 99999 must not raise the
        // latest level above 20.
        Spoil(text => ReplaceFirst(ReplaceFirst(text, Coins, """<item item="0" count="-999999" />"""), Hammers(0), Hammers(-3))
            .Replace("</sessions>", """<session level="99999" score="5" total="1" successed="1" failed="0" escaped="0" /></sessions>"""), matching: true);
        game.Step();

        game.Restart(killed: true);

        var player = Player.Instance;
        Assert.Equal((20, 0, 0), (player.GetLatestLevelNumber(), player.Coin, player.Hammer));
        // Three values are out of range, yet the log may hold one such warning, not one for each.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("brought back into range"));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void With_no_good_copy_left_the_player_is_told_once_and_a_signed_in_player_is_offered_the_cloud_copy(bool signedIn)
    {
        using var game = new ReturningPlayer(cleared: 5).Start().EnterHome();
        game.SettleHome();
        if (signedIn)
            game.SignIn("Maya");
        KeyValueStore.SetString(UserUtils.userSaveKey, "<user><giftstar>rubbish");
        // Each remaining source has to go: the last good copy is deleted here, and KeepCopy below
        // replaces the copy of all saves with one that holds the rubbish.
        KeyValueStore.Delete(SavedRecord.LastGoodKey(UserUtils.userSaveKey));
        game.Step();
        KeyValueStore.KeepCopy();

        game.Restart(killed: true);
        // What the player's record pays into begins afresh with it, and the popup names each.
        const string told = "Your levels and coins could not be read, so they start over, and the food truck and the city's landmarks with them.";
        // On a timeout the failure message lists the texts then on screen.
        Assert.True(game.TryUntil(() => game.Texts.Contains(told)), string.Join(" | ", game.Texts));

        Assert.Equal(0, Player.Instance.GetLatestLevelNumber());
        Assert.Equal("<user><giftstar>rubbish", KeyValueStore.GetString(SavedRecord.SideKey(UserUtils.userSaveKey)));
        Assert.Equal(signedIn, game.Texts.Contains(Phrase("saves/from-cloud")));
        game.Click("ProgressLostPopup/Ok");
        game.Until(() => !game.Texts.Contains(told));

        // The loss was told and the popup closed, so a plain restart must not tell it again.
        game.Restart();
        game.Run(seconds: 5);
        Assert.DoesNotContain(told, game.Texts);
    }

    // Each of these features writes its record as it goes: the cook race its points, the chef pass its crowns, the mission its goal.
    [Theory]
    [InlineData("race")]
    [InlineData("pass")]
    [InlineData("mission")]
    public void A_feature_record_spoilt_by_one_character_goes_on_from_its_last_good_copy(string feature)
    {
        using var game = new ReturningPlayer(cleared: 40) { InCookRace = true }.Start().EnterHome();
        game.SettleHome();
        var key = feature switch
        {
            "race" => MagicRaceCore.SavedDataKey,
            "pass" => ChefPassUtil.key_saved_data,
            _ => DailyMissionUtil.DAILY_MISSION_SAVE_DATA_KEY,
        };
        // The feature writes its record first, so that there is a sound text to compare with and a
        // last good copy to go back to.
        switch (feature)
        {
            case "race": MagicRaceCore.main.SaveToLocal(); break;
            case "pass": ChefPassUtil.Main!.NewSeason(); break;
            default: SavedRecord.Find<DailyMissionSaveData>(key)!.Save(); break;
        }
        game.Step();
        var saved = KeyValueStore.GetString(key);

        KeyValueStore.SetString(key, saved[..^1]);
        game.Step();
        game.Restart(killed: true);
        game.EnterHome().SettleHome();

        // The stored text must equal the sound one to the character, so neither the start nor
        // entering home may begin the record afresh.
        Assert.Equal(saved, KeyValueStore.GetString(key));
        Assert.Empty(SavedRecord.Lost);
    }

    // Edits the stored record as a hand or a disk would; its check value is made to match only when asked.
    static void Spoil(Func<string, string> edit, bool matching)
    {
        // Without a matching check value the old one stays in place and no longer fits the edited
        // text.
        var text = edit(KeyValueStore.GetString(UserUtils.userSaveKey));
        KeyValueStore.SetString(UserUtils.userSaveKey, text);
        if (matching)
            KeyValueStore.SetString(UserUtils.userCheckSumKey, text.CheckSum().ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The spacing must be exactly what the game writes, since ReplaceFirst looks for this text as
    /// it stands.
    /// </summary>
    static string Hammers(int count) => $"""<item item="100" count="{count}" />""";

    static string ReplaceFirst(string text, string what, string with)
    {
        var at = text.IndexOf(what, StringComparison.Ordinal);
        // A missing text throws, because returning the record unchanged would let a test go on
        // with no damage done. Otherwise just the first match is replaced: "b" to "x" in "abcb"
        // gives "axcb".
        return at < 0 ? throw new InvalidOperationException($"No {what} in the record.") : string.Concat(text.AsSpan(0, at), with, text.AsSpan(at + what.Length));
    }
}
