/*
 * Plays games against a cloud kept in a temporary folder and checks what survives a push, a pull,
 * a restart, a failing back-end or damaged data. SignedIn starts a returning player on that folder
 * and signs in as Maya, so successive games in one test reach the same account as if from
 * different computers. Faults are switched on through Outside.Backend, or written straight into
 * the database while the game is closed. Tests wait with Until or Await, because cloud work ends
 * some frames after it is asked for.
 */
using Saffron.Engine.Storage;
using Saffron.Game.App.Cloud;
using Saffron.Game.App.Settings;
using Saffron.Game.Home.Truck;
using Saffron.Game.Level;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping;
using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Tools;

namespace Saffron.Game.Tests.App;

public sealed class CloudTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so no two cases share a cloud. The games are
    /// disposed inside the tests, before Dispose deletes the folder.
    /// </summary>
    private readonly DirectoryInfo cloud = Directory.CreateTempSubdirectory("saffron-cloud-");

    public void Dispose() => cloud.Delete(recursive: true);

    [Fact]
    public void A_copy_pushed_from_one_computer_is_pulled_into_another()
    {
        using (var first = SignedIn(new(cleared: 3) { Coins = 4321, Stars = 2, Boosters = 5 }))
        {
            AppManager.AdAvailable = false;
            new FoodTruckSavedData { currentStage = 2 }.Save();
            PopupManager.Instance!.ShowPopup("Settings");
            first.Click("Push");
            // The saved stamp shows that the push has finished; disposing of the first game
            // earlier could cut it off.
            first.Until(() => first.Texts.Any(text => text.StartsWith("Saved 05/13/2026")));
        }

        using var second = SignedIn(new(cleared: 1));
        // A pull replaces the player object, so a changed reference together with a finished
        // initialization marks its end. Values read sooner could still be those of the local
        // player with one level cleared.
        var before = Player.Instance;
        PopupManager.Instance!.ShowPopup("Settings");
        second.Click("Pull");
        second.Until(() => Player.Instance != before && AppManager.IsInitialized);
        second.EnterHome().SettleHome();
        var player = Player.Instance;
        Assert.Equal((3, 4321, 2, 5, "Maya"), (player.GetLatestLevelNumber(), player.Coin, player.GiftStar, player.Rainbow, player.GetUserName()));
        // Ads were switched off on the first computer only, so false here must have come with the
        // copy.
        Assert.Equal((false, false), (AppManager.AdAvailable, SettingPopup.Playing));
        second.Until(() => FoodTruckCore.Initialized);
        Assert.Equal((2, "Van"), (FoodTruckCore.Main!.savedData.currentStage, FoodTruckCore.Main.foodtruck!.Name));

        second.Click("PlayButton");
        second.Until(() => World.FindAll<BoosterSelector>() is [{ TakesClicks: true }]);
        second.Click("BoosterSelector/Play");
        second.Until(() => GameController.Instance.IsFieldLoaded() && !GameController.Instance.IsLoading());
        // Three levels are cleared in the pulled copy, so Play must open the fourth; the local
        // progress would have led to the second.
        Assert.Equal(4, SessionInfo.current!.design.number);
    }

    [Fact]
    public void Progress_lost_with_no_good_copy_comes_back_from_the_cloud_copy_with_the_records_last_good_copies()
    {
        using var game = SignedIn(new(cleared: 6) { Coins = 2884 });
        game.SettleHome();
        // The push comes before the truck is saved at stage 2, so that stage exists only on this
        // computer and tells the local record from the cloud's.
        game.Await(PlayerDataSyncHelper.Push(Player.Instance, () => { }, (code, message) => Assert.Fail(message)));
        var truck = new FoodTruckSavedData { currentStage = 2 };
        truck.Save();
        KeyValueStore.SetString(UserUtils.userSaveKey, "<user><giftstar>rubbish");
        // With its last good copy left in place, the damaged user record would be mended locally
        // and the popup that offers the cloud would not be needed.
        KeyValueStore.Delete(SavedRecord.LastGoodKey(UserUtils.userSaveKey));
        game.Step();
        KeyValueStore.KeepCopy();

        game.Restart(killed: true);
        game.Click("ProgressLostPopup/FromCloud", seconds: 30);
        game.Until(() => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() == 6);
        game.EnterHome().SettleHome();

        Assert.Equal(2884, Player.Instance.Coin);
        // What the cloud copy brought back is what a damaged record goes on from, not what it replaced.
        var restored = KeyValueStore.GetString(FoodTruckCore.key_saved_data);
        // Stage 2 must be gone from both the record and its last good copy. If the copy kept it,
        // later damage to the record would bring back the progress that the cloud copy had
        // replaced.
        Assert.DoesNotContain("\"currentStage\":2", restored);
        Assert.Equal(restored, KeyValueStore.GetString(SavedRecord.LastGoodKey(FoodTruckCore.key_saved_data)));
    }

    [Fact]
    public void A_gift_left_in_the_cloud_is_found_when_the_sign_in_is_restored()
    {
        using var game = SignedIn(new(cleared: 2));
        var messages = $"users/{FirebaseSDKHelper.GetUserId()}/pendingMessages";
        // Only messages set to true are pending, so "Old" must not turn up in the player's list.
        game.Await(Outside.Services.Backend.ServerRoot.Child(messages).SetJson("""{"BonusChest":true,"Other":true,"Old":false}"""));

        game.Restart();
        game.Until(() => AppManager.IsInitialized);
        ClaimTheChest(game);
        Assert.Equal((3, 3), (Player.Instance.Rainbow, Player.Instance.Hammer));
        // Claiming removes the chest's message alone; the other one stays pending. In the cloud
        // the claimed message is set to false, not deleted.
        Assert.Equal(["Other"], Player.Instance.PendingMessages);
        Assert.Equal(false, game.Await(Outside.Services.Backend.ServerRoot.Child(messages).Child("BonusChest").Get()).Value);
    }

    [Fact]
    public void A_gift_claimed_while_the_cloud_is_down_is_not_offered_again_and_the_same_message_may_bring_a_new_one()
    {
        using var game = SignedIn(new(cleared: 2));
        var path = $"users/{FirebaseSDKHelper.GetUserId()}/pendingMessages/BonusChest";
        // Reads the message straight from the server, past the player's own list. The result is
        // null if the value is missing or not a boolean.
        bool? Left() => game.Await(Outside.Services.Backend.ServerRoot.Child(path).Get()).Value as bool?;
        game.Await(Outside.Services.Backend.ServerRoot.Child(path).Set(true));
        game.Restart();
        game.Until(() => AppManager.IsInitialized && Player.Instance.PendingMessages.Contains("BonusChest"));
        // The fault covers just the claim, so the gift is granted here while the server goes on
        // holding true, as the check after it confirms.
        Outside.Backend.Fault = ServiceFault.Fail;
        ClaimTheChest(game);
        Outside.Backend.Fault = ServiceFault.None;
        Assert.True(Left());

        game.Restart();
        game.EnterHome().SettleHome();
        // The server still offers the chest at this start, so only the strike kept on this
        // computer can hold it back. The short run afterwards lets the strike reach the cloud,
        // which then holds false.
        Assert.False(game.CanClick("Chest/Claim"));
        Assert.Equal((3, 3), (Player.Instance.Rainbow, Player.Instance.Hammer));
        game.Run(1);
        Assert.False(Left());

        // Once the cloud has heard, the strike is dropped, and a gift left again under the same name is claimed.
        game.Restart();
        // The new gift may be left only after the strike is gone; a strike still stored would
        // swallow it as already claimed. Each chest adds three of both boosters, hence 6 after the
        // second.
        game.Until(() => AppManager.IsInitialized && !KeyValueStore.Has(Player.StruckMessagesKey));
        game.Await(Outside.Services.Backend.ServerRoot.Child(path).Set(true));
        game.Restart();
        game.Until(() => AppManager.IsInitialized);
        ClaimTheChest(game);
        Assert.Equal((6, 6), (Player.Instance.Rainbow, Player.Instance.Hammer));
    }

    /// <summary>
    /// The rows give a missing field, a wrong type, a level that fits an int but is far too high, a
    /// character outside the base64 alphabet, and text that is no longer JSON.
    /// </summary>
    [Theory]
    [InlineData("\"coin\":1000,", "")]
    [InlineData("\"coin\":1000", "\"coin\":\"many\"")]
    [InlineData("\"level\":2", "\"level\":2000000000")]
    [InlineData("\"chef_pass\":{\"base64\":\"", "\"chef_pass\":{\"base64\":\"%")]
    [InlineData("{", "")]
    public void A_copy_that_does_not_decode_changes_nothing(string part, string damage)
    {
        using var game = SignedIn(new(cleared: 2));
        // Replace does nothing when the part is not found. The copy would then be sound and the
        // pull would succeed, so the test fails if the serialized form changes and a row no longer
        // damages it.
        var copy = CloudProgress.Record.Of(PlayerDataSyncHelper.Serialize(Player.Instance).Replace(part, damage));
        game.Await(Outside.Services.Backend.ServerRoot.Child($"in-game_data/{FirebaseSDKHelper.GetUserId()}").Set(copy));
        var (before, code) = (CurrentUser.main, 0);

        game.Await(PlayerDataSyncHelper.Pull(() => Assert.Fail("pulled"), (failure, _) => code = failure));
        Assert.Equal(4, code);
        // The same object, not merely equal values: a failed decode must not swap in a new user,
        // not even a partly filled one.
        Assert.Same(before, CurrentUser.main);
    }

    [Fact]
    public void A_failed_restore_says_so_and_the_retry_grants_only_what_lasts()
    {
        using var game = SignedIn(new(cleared: 2));
        CommerceTests.Buy(game, ProductID.RemoveAds);
        CommerceTests.Buy(game, ProductID.StarterBundle);
        // Read after both purchases, so it includes the bundle's coins. An unchanged figure at the
        // end shows that the restore did not hand them out a second time.
        int coins = Player.Instance.Coin;
        // As on a device that has lost them.
        AppManager.AdAvailable = true;
        PopupManager.Instance!.HideAllExtPopups();
        PopupManager.Instance.ShowPopup("Settings");

        Outside.Backend.Fault = ServiceFault.Fail;
        game.Click("Restore");
        game.Until(() => game.Texts.Contains(Phrases.Get("cloud/restore-failed")));
        game.Click("NoAdPopup/Close");
        Outside.Backend.Fault = ServiceFault.None;
        game.Click("Restore");
        // The flag was set back to true by hand, so it turns false only if the retry grants the
        // removal of ads again.
        game.Until(() => !AppManager.AdAvailable);
        Assert.Equal(coins, Player.Instance.Coin);
    }

    [Fact]
    public void Restore_on_a_new_data_folder_grants_what_the_store_sold_and_nothing_else()
    {
        using (var first = SignedIn(new(cleared: 2)))
        {
            CommerceTests.Buy(first, ProductID.StarterBundle);
            // A modified game logs a lasting product that it never bought; the back-end refuses the entry.
            var forged = Outside.Backend.Root.Child("orders").Push().Set(new Dictionary<string, object?>
            {
                ["date"] = "",
                ["orderId"] = "SAMPLE.000002",
                ["product"] = nameof(ProductID.RemoveAds),
                ["userId"] = FirebaseSDKHelper.GetUserId(),
                ["receipt"] = "",
            });
            // The refusal is checked here, since otherwise the later check on ads could pass with
            // the forged order accepted but ignored by the restore.
            Assert.False(first.Await(forged.Succeeds()));
        }
        // 1000 is the balance without the bundle, whose coins are spent goods and are not
        // restored. Ads stay on because the forged order never entered the log.
        Assert.Equal(1000, RestoredOnANewFolder().Coin);
        Assert.True(AppManager.AdAvailable);

        using (var second = SignedIn(new(cleared: 2)))
            CommerceTests.Buy(second, ProductID.RemoveAds);
        RestoredOnANewFolder();
        Assert.False(AppManager.AdAvailable);

        // Starts a game with the same account and cloud but without the earlier game's local
        // purchases, then restores. The game is disposed on return; the player and the static ad
        // flag can still be read.
        Player RestoredOnANewFolder()
        {
            using var game = SignedIn(new(cleared: 2));
            PopupManager.Instance!.HideAllExtPopups();
            PopupManager.Instance.ShowPopup("Settings");
            game.Click("Restore");
            game.Until(() => game.Texts.Contains(Phrases.Get("cloud/restored")));
            return Player.Instance;
        }
    }

    [Fact]
    public void An_account_without_a_name_leaves_the_local_one()
    {
        using var game = SignedIn(new(cleared: 2));
        game.Await(Outside.Backend.Accounts.Register("cook@example.org", "secret-sauce"));
        game.Await(FirebaseSDKHelper.LoginWithEmail("cook@example.org", "secret-sauce"));
        // The new account's profile has an empty name, which must not overwrite the name the
        // player already has here.
        Assert.Equal(("", "Maya"), (FirebaseSDKHelper.UserProfile!.name, Player.Instance.GetUserName()));
    }

    [Fact]
    public void The_switches_are_saved_and_the_rating_is_asked_at_its_levels_until_answered()
    {
        using var game = new ReturningPlayer(cleared: 2).Start().EnterHome();
        PopupManager.Instance!.ShowPopup("Settings");
        game.Click("Settings/Music");
        Assert.Contains("\"music\":false", KeyValueStore.GetString("app_config"));

        // Where asks level by level in rising order, and the question at 15 opens the prompt that
        // is answered next. Level 45 gives false in this sweep, yet true once the prompt is
        // declined and a day has passed.
        Assert.Equal([15], Enumerable.Range(1, 80).Where(level => EnjoyUs.RateApp(level, out _, null)));
        game.Click("NoThanks");
        game.Clock.Advance(TimeSpan.FromDays(1));
        Assert.True(EnjoyUs.RateApp(45, out _, null));
        game.Click("LoveIt");
        // After "LoveIt" even level 15, which asked before, stays silent.
        Assert.False(EnjoyUs.RateApp(15, out _, null));
    }

    [Theory]
    [InlineData("level", true)]
    [InlineData(null, false)] // every value in the file, the player's whole record among them
    public void A_cloud_value_that_cannot_be_read_fails_no_task_and_keeps_a_sound_session(string? spoiled, bool profileRestored)
    {
        using var game = SignedIn(new(cleared: 3));
        var maya = Outside.Backend.Accounts.Current;
        // Paths in the table join their parts with the character U+0001 and end with it too, so
        // the leaf must be built in the same way or the update would match no row.
        var leaf = $"users\u0001{FirebaseSDKHelper.UserProfile!.id}\u0001{spoiled}\u0001";

        game.Restart(whileClosed: () =>
        {
            // The file is changed while the game is closed. Without pooling, disposing of the
            // connection really closes the file, so no handle is left when the game opens it again
            // or the folder is deleted.
            using var file = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(cloud.FullName, "cloud.db")};Pooling=False");
            file.Open();
            // Stores a blob where JSON text belongs. With no leaf named there is no WHERE, and
            // every row is spoiled.
            using var spoil = new Microsoft.Data.Sqlite.SqliteCommand($"UPDATE leaves SET json = x'00ff10'{(spoiled is null ? "" : " WHERE path = $leaf")}", file);
            spoil.Parameters.AddWithValue("$leaf", leaf);
            spoil.ExecuteNonQuery();
        });
        game.Until(() => AppManager.IsInitialized);
        game.Run(seconds: 2);

        Assert.Equal(maya, Outside.Backend.Accounts.Current);
        Assert.Equal(profileRestored, FirebaseSDKHelper.CheckAuthAndDatabaseStatus());
        // One warning is expected even when all values are unreadable, not one for each.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("cannot be read"));
        // A record with nothing left in it is made afresh by signing in again.
        if (!profileRestored)
            game.EnterHome().SignIn("Maya");
        Assert.Equal("Maya", FirebaseSDKHelper.UserProfile!.name);
    }

    // Values the account's own columns never hold, which a disk or a hand may leave there.
    [Theory]
    [InlineData("name = NULL")]
    [InlineData("email = NULL")]
    [InlineData("email = x'00ff'")]
    public void An_account_row_with_a_value_the_game_never_writes_keeps_a_sound_session(string spoil)
    {
        using var game = SignedIn(new(cleared: 3));
        // Only the id is kept for comparison, because the update changes the name or email of the
        // account itself.
        var maya = Outside.Backend.Accounts.Current!.Uid;
        game.Restart(whileClosed: () =>
        {
            using var file = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(cloud.FullName, "cloud.db")};Pooling=False");
            file.Open();
            using var command = new Microsoft.Data.Sqlite.SqliteCommand($"UPDATE accounts SET {spoil}", file);
            // Exactly one row must change; an update that hit nothing would leave the account
            // sound and the test without meaning.
            Assert.Equal(1, command.ExecuteNonQuery());
        });
        game.Until(() => AppManager.IsInitialized);
        game.Run(seconds: 2);

        Assert.Equal(maya, Outside.Backend.Accounts.Current?.Uid);
        Assert.True(FirebaseSDKHelper.CheckAuthAndDatabaseStatus());
    }

    /// <summary>
    /// Enters the home page first, so it can follow a restart directly. The chest needs two clicks
    /// on the same button before the home page settles again.
    /// </summary>
    private static void ClaimTheChest(HeadlessGame game)
    {
        game.EnterHome();
        game.Click("Chest/Claim");
        game.Click("Chest/Claim");
        game.SettleHome();
    }

    /// <summary>
    /// The home page is entered before signing in. Signing in under the same name on the same
    /// folder leads back to the same account, which the tests with several games rely on.
    /// </summary>
    private HeadlessGame SignedIn(ReturningPlayer player)
    {
        var game = player.Start(new() { CloudFolder = cloud.FullName }).EnterHome();
        game.SignIn("Maya");
        return game;
    }
}
