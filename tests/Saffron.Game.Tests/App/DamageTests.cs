/*
 * Damages saves, content files or the cloud file and checks that the game goes on from a good
 * copy, tells the player or stops on a screen that names the fault. Saves are spoiled through
 * KeyValueStore, either by opening a full medium or by writing a wrong value before a kill.
 * Content faults come from BrokenTable files, which must exist before they are read. Expected
 * errors are announced with ExpectError before the action that logs them.
 */
using Saffron.Engine.Assets;
using Saffron.Engine.Storage;
using Saffron.Game.App.Profile;
using Saffron.Game.Core.Localization;
using Saffron.Game.Home;
using Saffron.Game.Home.Launch;
using Saffron.Game.Social;
using Saffron.Tools;

namespace Saffron.Game.Tests.App;

public sealed class DamageTests
{
    [Fact]
    public void While_the_saves_fail_the_player_is_told_until_a_write_succeeds()
    {
        using var game = new ReturningPlayer(cleared: 3).Start();
        var disk = new MemoryMedium { IsFull = true };
        // The full medium is opened after the start, so the player loads normally and only later
        // writes fail.
        KeyValueStore.Open(disk);
        game.ExpectError("could not be saved");

        Player.Instance.AddAmount(ItemID.coin, 500);
        game.Run(seconds: 2);
        Assert.Contains(Phrase("common/not-saved"), game.Texts);

        // Nothing in the player changes after the disk has room again, so the user record can
        // reach it only if the failed write was kept and tried again.
        disk.IsFull = false;
        game.Run(seconds: 2);
        Assert.DoesNotContain(Phrase("common/not-saved"), game.Texts);
        Assert.Null(game.Find(SavingNotice.Name));
        Assert.Contains(disk.ReadAll(), entry => entry.Key == UserUtils.userSaveKey);
    }

    [Fact]
    public void An_exception_reported_while_the_back_end_is_down_still_reaches_the_log()
    {
        using var game = new HeadlessGame();
        // Confirms that the back-end is not up yet; otherwise the exception might go there and the
        // test would prove nothing about the log.
        Assert.False(FirebaseSDKHelper.IsInitialized);

        FirebaseSDKHelper.LogException(new InvalidDataException("The team's record has no name."));

        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("The team's record has no name."));
    }

    [Fact]
    public void The_pill_that_says_so_leaves_the_home_page_s_coins_in_sight()
    {
        using var game = new ReturningPlayer(cleared: 3).Start().EnterHome();
        game.SettleHome();
        KeyValueStore.Open(new MemoryMedium { IsFull = true });
        game.ExpectError("could not be saved");

        Player.Instance.AddAmount(ItemID.coin, 500);
        game.Run(seconds: 2);

        var pill = OnScreen(game.VisibleLabels.Single(label => label.Text == Phrase("common/not-saved")).Object.Parent!);
        var coins = OnScreen(World.FindAll<CoinBox>().Single(box => box.IsActiveAndEnabled).Object);
        // The two boxes must be apart in height. Being side by side at the same height does not
        // count, so the check is stricter than a plain overlap test.
        Assert.True(pill.Min.Y > coins.Max.Y || pill.Max.Y < coins.Min.Y, $"The pill {pill} covers the coins {coins}.");
    }

    /// <summary>
    /// Projects both corners of the object's rectangle with the camera that draws it, so objects
    /// under different cameras can be compared. Min and Max sort the corners again in case the
    /// projection turns an axis round.
    /// </summary>
    static (Vector2 Min, Vector2 Max) OnScreen(SceneObject target)
    {
        var (camera, area) = (HitTest.CameraOf(target)!, target.Rect.InWorld);
        var (one, other) = (camera.WorldToScreen(area.Min.WithZ()), camera.WorldToScreen(area.Max.WithZ()));
        return (Vector2.Min(one, other), Vector2.Max(one, other));
    }

    [Fact]
    public void A_profile_stored_as_another_type_is_kept_and_its_good_copy_taken_up()
    {
        using var game = new ReturningPlayer(cleared: 7).Start();
        // A float takes the place of the profile's text. After the kill the profile must come from
        // its last good copy, while the odd value is kept under the side key instead of being
        // lost.
        KeyValueStore.SetFloat(UserUtils.userSaveKey, 2.5f);
        game.Step();

        game.Restart(killed: true);
        game.Until(() => AppManager.IsInitialized);

        Assert.Equal(7, Player.Instance.GetLatestLevelNumber());
        Assert.Equal(2.5f, KeyValueStore.GetFloat(SavedRecord.SideKey(UserUtils.userSaveKey)));
        Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains($"\"{UserUtils.userSaveKey}\" is damaged"));
    }

    [Theory]
    [InlineData(".json", "{\n  \"a\": 1,\n  \"b\": ]\n}")]
    [InlineData(".xml", "<phrases>\n  <phrase key=\"a\" text=\"1\" />\n  <phrase <key=\"b\" text=\"2\" />\n</phrases>")]
    public void Content_that_does_not_load_stops_the_game_on_a_screen_that_names_its_file_and_line(string extension, string text)
    {
        using var file = new BrokenTable(text, extension);
        using var game = new ReturningPlayer(cleared: 3).Start();
        game.ExpectError($"content/{file.Name}, line 3:");

        // The JSON reader throws to its caller, while the phrase reader returns an empty result.
        // Both must still record the failure that stops the game.
        if (extension == ".json")
            Assert.Throws<ContentFault>(() => ContentFiles.ReadTable<Dictionary<string, int>>(file.Name));
        else
            Assert.Empty(PhraseFile.Read(file.Name));
        game.Run(seconds: 1);

        var fault = Assert.IsType<string>(Application.Failure);

        Assert.StartsWith($"content/{file.Name}, line 3:", fault);
        Assert.Equal([FaultScreen.SceneName], World.Scenes.Skip(1).Select(scene => scene.Name));
        Assert.Contains(fault, game.Texts);
        Assert.Contains(Phrase("home/cannot-start"), game.Texts);
        // The game runs on for a second after the fault, so a single error shows that it is not
        // reported again in later frames.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Error);
    }

    [Fact]
    public void Content_that_the_system_will_not_hand_over_stops_the_game_with_its_name_instead_of_failing_each_frame()
    {
        // A link that points to itself can never be opened, so the read fails in the system before
        // there is any content to parse; the message has no line number.
        using var file = new BrokenTable("", ".svg").LinkedToItself();
        using var game = new ReturningPlayer(cleared: 3).Start();
        game.ExpectError($"content/{file.Name}");

        Assert.Throws<ContentFault>(() => ContentFiles.ReadText(file.Name));
        game.Run(seconds: 1);

        Assert.StartsWith($"content/{file.Name}: it cannot be read", Application.Failure);
        Assert.Equal([FaultScreen.SceneName], World.Scenes.Skip(1).Select(scene => scene.Name));
    }

    [Fact]
    public void A_cloud_file_out_of_reach_is_left_as_it_is_named_in_a_warning_and_the_start_does_not_wait_for_it()
    {
        var cloud = Directory.CreateTempSubdirectory("saffron-cloud-");
        try
        {
            var link = Path.Combine(cloud.FullName, "cloud.db");
            // The link points into a folder that does not exist, so the database can be neither
            // opened nor created through it.
            File.CreateSymbolicLink(link, Path.Combine(cloud.FullName, "gone", "cloud.db"));
            using var game = new ReturningPlayer(cleared: 3).Start(new() { CloudFolder = cloud.FullName });

            game.Until(() => ThirdPartySDK.isInitialized, seconds: 5);

            Assert.True(Time.UnscaledNow < 5, $"The start waited {Time.UnscaledNow} s for the cloud.");
            Assert.False(FirebaseSDKHelper.IsInitialized);
            // The link must be the only entry left: the game has neither replaced it nor put a new
            // database beside it.
            Assert.Equal(link, Directory.GetFileSystemEntries(cloud.FullName).Single());
            Assert.Contains(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(link));
        }
        finally
        {
            // The game is declared inside the try block, so it is disposed before the folder is
            // deleted.
            cloud.Delete(recursive: true);
        }
    }
}
