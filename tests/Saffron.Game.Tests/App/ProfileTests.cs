/*
 * Starts the game headless, mostly on a prepared returning player, changes or damages what it
 * stores, restarts it and checks what the next start reads back. State passes between sittings
 * through KeyValueStore, while Player.Instance, AppManager.Instance and CurrentUser.main show the
 * running game's view of it, so the tests read these afresh after a restart. Where a test damages
 * a record, a Step comes between the damage and the kill. Other tests check level rules, ad
 * removal, silent services, the day count and file keys.
 */
using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;
using Saffron.Game.Shopping;
using Saffron.Services;
using Saffron.Tools;

namespace Saffron.Game.Tests.App;

public sealed class ProfileTests
{
    [Fact]
    public void Grants_and_an_awkward_name_survive_a_crash()
    {
        // Quotes, angle brackets and an ampersand have a meaning in markup, so the name comes back
        // equal only if writing and reading escape it alike.
        const string Name = "Zoë \"<b>\" & 🍅";
        using var game = new ReturningPlayer(cleared: 7).Start();
        // XML 1.0 cannot hold U+0001, and the name expected after the restart is the one without
        // it.
        Player.Instance.SetUserName(Name + '\u0001');
        Player.Instance.AddAmount(ItemID.coin, -250);
        Player.Instance.AddStar(-5);
        Player.Instance.AddAmount(ItemID.unlimited_rainbow, 3600);
        Player.Instance.AddAmount(ItemID.unlimited_rainbow, 3600);
        game.Step();

        game.Restart(after: TimeSpan.FromHours(1.5), killed: true);
        var player = Player.Instance;
        Assert.Equal((Name, 750, 0, 7), (player.GetUserName(), player.Coin, player.GiftStar, player.GetLatestLevelNumber()));
        // Two grants of 3600 seconds add up to 7200, and the 1.5 hours away use 5400 of them
        // though the game was closed, which leaves 1800. The slack of five seconds covers time
        // spent running.
        Assert.InRange(player.GetUnlimitedBombValidTimeLength(ItemID.rainbow), 1795, 1800);
        game.Clock.Advance(TimeSpan.FromHours(1));
        Assert.False(player.IsUnlimitedBombAvailable(ItemID.rainbow));
    }

    [Theory]
    [InlineData("currentUser", 7, false)]
    [InlineData("app_config", 7, false)]
    [InlineData("installTime", 7, false)]
    public void A_damaged_record_costs_no_other_record_and_a_record_goes_on_from_its_good_copy(string key, int cleared, bool music)
    {
        using var game = new ReturningPlayer(cleared: 7).Start();
        AppManager.Instance.ApplyAppConfig(AppConfig.Type.Music, false);
        KeyValueStore.SetString(key, "<{rubbish");
        game.Step();

        game.Restart(killed: true);
        game.Until(() => AppManager.IsInitialized);
        // In the app_config row, false is the switch set above, so it must come from the good
        // copy: a default would read true.
        Assert.Equal((cleared, music), (Player.Instance.GetLatestLevelNumber(), AppManager.Instance.Config.music));
        Assert.Equal(0, SessionRecoder.instance.GetDDay());
        Assert.Equal("<{rubbish", KeyValueStore.GetString(SavedRecord.SideKey(key)));
    }

    [Fact]
    public void Rubbish_in_any_one_record_neither_stops_the_game_nor_costs_the_profile()
    {
        using var game = new ReturningPlayer(cleared: 4).Start().EnterHome();
        game.SettleHome();
        game.SignIn("Maya");
        game.Restart();
        // Keys that begin with the player's save key are left out, since the profile has to
        // survive here. ToList fixes the set before the loop writes to the store.
        var sound = KeyValueStore.Keys.Where(key => !key.StartsWith(UserUtils.userSaveKey)).ToList();
        foreach (var key in sound)
        {
            // The test does not undo the damage between rounds, so a later key is spoilt on top of
            // what earlier restarts made of the store.
            KeyValueStore.SetString(key, "<{rub/bish.");
            game.Step();
            game.Restart(killed: true);
            game.Until(() => AppManager.IsInitialized, what: key);
            game.Run(1);
            // The key stands on both sides so that a failure names the record behind it.
            Assert.Equal((key, 4), (key, Player.Instance.GetLatestLevelNumber()));
        }
    }

    [Theory]
    [InlineData("int")]
    [InlineData("cut")]
    public void Switches_stored_damaged_go_on_from_their_last_good_copy(string damage)
    {
        using var game = new ReturningPlayer().Start();
        AppManager.Instance.ApplyAppConfig(AppConfig.Type.Music, false);
        game.Step();
        // One case changes the kind of the stored value. The other drops two characters, so a text
        // ending in "true}" ends in "tru" and is no longer JSON.
        var stored = KeyValueStore.GetString("app_config");
        if (damage == "int")
            KeyValueStore.SetInt("app_config", 5);
        else
            KeyValueStore.SetString("app_config", stored[..^2]);
        game.Step();

        game.Restart(killed: true);
        Assert.False(AppManager.Instance.Config.music);
        Assert.True(KeyValueStore.Has(SavedRecord.SideKey("app_config")));
    }

    [Fact]
    public void The_switches_of_older_versions_are_taken_over_once()
    {
        // Only the sound switch has an old key, holding 0, so it becomes false while the other two
        // read true. The old key must be gone afterwards, or a later start could take it over
        // again.
        using var game = new ReturningPlayer().Start(new() { Prepare = () => KeyValueStore.SetInt("sound_enable", 0) });
        Assert.Equal("""{"music":true,"sound":false,"haptic":true}""", KeyValueStore.GetString("app_config"));
        Assert.False(KeyValueStore.Has("sound_enable"));
    }

    [Fact]
    public void Gifts_difficulties_and_badges_fall_on_their_levels()
    {
        using var game = new ReturningPlayer().Start();
        // The gaps between gifts widen: 10 levels up to 60, 20 up to 200, 30 up to 260, then 40
        // and 50.
        Assert.Equal([20, 30, 40, 50, 60, 80, 100, 120, 140, 160, 180, 200, 230, 260, 300, 350], Enumerable.Range(1, 375).Where(Player.Instance.IsExistSpecialGift));
        Assert.Equal([45, 49, 55, 59], Enumerable.Range(1, 60).Where(level => Player.GetLevelDifficulty(level) != LevelDifficulty.Normal));
        // The names repeat after "Truck 9", so these 20 calls hand in ten different trucks, each
        // twice.
        Enumerable.Range(0, 20).ForEach(number => Player.Instance.AddCollectedFoodTruck($"Truck {number % 10}"));
        Player.Instance.CalculateCollectionBadge(out var badge, out var have, out var need);
        Assert.Equal((2, 3, 5), (badge, have, need));
    }

    [Fact]
    public void Removing_ads_is_remembered_and_counted()
    {
        using var game = new ReturningPlayer().Start();
        IAPManager.OnPurchasedProductEvent.Invoke(ProductID.RemoveAds);
        game.Restart();
        Assert.False(AppManager.AdAvailable);
        Assert.True(Player.HasPurchasedProduct(ProductID.RemoveAds));
    }

    [Fact]
    public void Silent_services_delay_the_start_but_never_stop_it()
    {
        using var game = SaffronGame.StartHeadless(new() { Scene = SaffronGame.MainScene });
        (Outside.Ads.Fault, Outside.NetworkTime.Fault) = (ServiceFault.Silence, ServiceFault.Silence);
        // The start must still be waiting after 20 seconds and be done within 15 more, so silence
        // costs it at most 35.
        Assert.False(game.TryUntil(() => ThirdPartySDK.isInitialized, seconds: 20));
        game.Until(() => AppManager.IsInitialized, seconds: 15);
        Assert.Contains(UserIdentifierHelper.UserIdentifier, KeyValueStore.GetString("user.profile"));
    }

    [Fact]
    public void The_first_session_of_a_day_goes_by_UTC()
    {
        var farEast = TimeZoneInfo.CreateCustomTimeZone("east", TimeSpan.FromHours(11), "east", "east");
        using var game = new ReturningPlayer().Start(new() { Zone = farEast });
        Assert.True(SessionRecoder.instance.IsTodayFirstSession());
        // The day must not change after 11 hours but must after 13, which puts the start between
        // 11:00 and 13:00 UTC. In the zone of the test that is 22:00 or later, so a rule going by
        // local dates would already see a new day here.
        game.Restart(after: TimeSpan.FromHours(11));
        Assert.False(SessionRecoder.instance.IsTodayFirstSession());
        game.Restart(after: TimeSpan.FromHours(2));
        Assert.Equal((true, 0), (SessionRecoder.instance.IsTodayFirstSession(), SessionRecoder.instance.GetDDay()));
    }

    [Fact]
    public void Any_absence_brings_one_daily_spin_and_never_to_a_replaced_record()
    {
        using var game = new ReturningPlayer().Start();
        game.Until(() => TrueTime.IsKnown);
        // Five days away must leave one spin, not five.
        game.Restart(after: TimeSpan.FromDays(5));
        game.Until(() => TrueTime.IsKnown);
        game.Run(1);
        Assert.Equal(1, CurrentUser.main[ItemID.spin]);

        CurrentUser.main = new() { name = "pulled" };
        game.LeaveFor(TimeSpan.FromDays(1));
        // Reading the profile from the device shows that coming back after a day did not write the
        // earlier player over the replaced one.
        Assert.Equal("pulled", UserUtils.ReadProfileFromDevice().name);
    }

    [Fact]
    public void A_file_key_cannot_leave_its_folder()
    {
        using var game = new HeadlessGame();
        LocalStorageUtility.Save("../../escape", "kept");
        Assert.Equal("kept", LocalStorageUtility.Load<string>("../../escape"));
        // The one file lies in the folder named after the saved type, so the dots and slashes of
        // the key did not act as a path.
        Assert.Single(Directory.GetFiles(Path.Combine(LocalStorageUtility.PersistentDataPath, nameof(String))));
    }
}
