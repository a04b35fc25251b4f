/*
 * Checks how Online finds a picture for a user id, builds its invented friends and drives the
 * masks that follow the social mode. Pictures already known sit in avatars, and ids still to be
 * fetched wait in avatarOrders, which is worked off one turn at a time as the game runs. The tests
 * change these two collections directly and then let the game run, since the results appear on a
 * later turn and not at the call.
 */
using Saffron.Game.Level;
using Saffron.Game.Social.Avatars;
using Saffron.Tools;

namespace Saffron.Game.Tests.Social;

/// <summary>The avatars by user id, on an <see cref="Online"/> placed in the home page as a scene would carry one.</summary>
public sealed class AvatarTests : IDisposable
{
    private const string Stranger = "10230417";

    private readonly HeadlessGame game = new ReturningPlayer(cleared: 12).Start().EnterHome();
    private readonly Online online;

    public AvatarTests()
    {
        game.SettleHome();
        // The component is required from the copy, because the copy is what lives in the page and
        // works its queue; the object first built serves as a pattern.
        online = new SceneObject("Online").With(new Online { me = new("Basil", Art.Chef), fakeUsers = [new("Enzo68", "characters/sailor"), new("Xia", "characters/painter")] })
            .Copy(UIAssistant.main.Object).Require<Online>();
        game.Run(0.5f);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The short run lets the copied avatar look up its picture before the image is read.
    /// </summary>
    private Image Avatar(UserAvatar avatar)
    {
        var shown = Picture("characters/face", 100).With(avatar).Copy(UIAssistant.main.Object);
        game.Run(0.2f);
        return shown.Require<Image>();
    }

    [Fact]
    public void The_player_and_the_invented_friends_show_their_own_faces_and_a_friend_from_the_network_the_default_until_the_picture_is_kept()
    {
        Assert.Equal(Art.Chef.Name, Avatar(new UserAvatar { currentUser = true }).Sprite!.Name);
        // An invented friend's id is its place in fakeUsers, so "1" is the second, Xia.
        Assert.Equal("characters/painter", Avatar(new UserAvatar { facebookUserID = "1" }).Sprite!.Name);

        // Offline, the fetch fails and the id waits its next turn; a picture kept for it meanwhile is shown on that turn.
        var stranger = Avatar(new UserAvatar { facebookUserID = Stranger, defaultPicture = "characters/grandma" });
        Assert.Equal("characters/grandma", stranger.Sprite!.Name);
        Assert.Equal([Stranger], online.avatarOrders);
        online.avatars[Stranger] = "characters/runner";
        game.Run(0.5f);
        Assert.Equal("characters/runner", stranger.Sprite!.Name);
        Assert.Empty(online.avatarOrders);
    }

    [Fact]
    public void An_id_is_queued_once_and_not_at_all_when_its_picture_is_kept_and_a_failed_one_goes_behind_the_others()
    {
        // One order remains of four: the repeat is dropped, the empty id is no user, and "0" is
        // the first invented friend, whose picture is already kept.
        online.OrderAvatar("ada");
        online.OrderAvatar("ada");
        online.OrderAvatar("");
        online.OrderAvatar("0");
        Assert.Equal(["ada"], online.avatarOrders);
        Assert.Null(online.GetOrOrderAvatar("", (_, _) => { }));

        var heard = new List<string>();
        online.avatars["bo"] = "characters/student";
        // This id is put into the queue by hand, because OrderAvatar would refuse one whose
        // picture is kept. It stands behind "ada", so it is heard once "ada" has failed and moved
        // to the back.
        online.avatarOrders.Add("bo");
        online.onAvatarDownloaded.Add((id, _) => heard.Add(id));
        game.Until(() => heard.Count > 0);
        Assert.Equal(["bo"], heard);
        Assert.Equal(["ada"], online.avatarOrders);
    }

    [Fact]
    public void The_invented_friends_follow_the_player_with_levels_completed_between_their_first_and_a_half_past_their_third_star()
    {
        // Three are the player and the two invented friends, in that order.
        game.Until(() => online.players.Count == 3);
        Assert.Same(CurrentUser.main, online.players[0]);
        var friends = online.players.Skip(1).Cast<FriendUser>().ToList();
        Assert.Equal([("0", "Enzo68"), ("1", "Xia")], friends.Select(friend => (friend.userID, friend.name)));
        Assert.All(friends, friend => Assert.True(friend.fake));
        Assert.All(friends, friend => Assert.InRange(friend.sessions.Count, 3, LevelManager.Instance.Count));
        foreach (var (level, played) in friends[0].sessions.Take(20))
        {
            var design = LevelManager.Instance.GetDesign(level)!;
            var spread = design.thirdStarScore - design.firstStarScore;
            // With a first star at 1000 and a third at 3000 the spread is 2000, so a score may lie
            // between 1000 and 4000.
            Assert.InRange(played.bestScore, design.firstStarScore, design.thirdStarScore + spread / 2);
        }

        // The same friends come back the same on every run.
        Assert.Equal(friends[0].sessions.Keys, online.GetFakeUsers()[0].sessions.Keys);
    }

    [Fact]
    public void A_mode_mask_shows_or_locks_its_objects_by_the_social_mode_and_once_the_network_is_turned_off_takes_them_away()
    {
        var (panel, locked) = (new SceneObject("Panel"), new SceneObject("Invite").With(new Button()));
        var shows = new FacebookModeMask { targetMode = FacebookMode.Online, targets = [panel] };
        // The negative flag turns the rule round: this button is locked while the mode is Online
        // and free in the others, where the panel above is shown for Online.
        var locks = new FacebookModeMask { targetMode = FacebookMode.Online, action = FacebookModeMask.ComparisonAction.LockButton, negative = true, targets = [locked] };
        var host = new SceneObject("Masks").With(shows).Copy(UIAssistant.main.Object);
        var (copiedPanel, copiedLocked) = (panel.Copy(host), locked.Copy(host));
        // Each mask is pointed at the copied objects, so that it acts on those the test looks at.
        host.Get<FacebookModeMask>()!.targets = [copiedPanel];
        var lockMask = new SceneObject("Locks").With(locks).Copy(host).Require<FacebookModeMask>();
        lockMask.targets = [copiedLocked];
        game.Run(0.2f);
        Assert.Equal(FacebookMode.Processing, online.mode);
        Assert.False(copiedPanel.IsActive);
        Assert.True(copiedLocked.Require<Button>().Interactable);

        online.mode = FacebookMode.Online;
        // A change of mode alone does not move the masks; RefreshAll makes them look at it again.
        ItemCounter.RefreshAll();
        Assert.True(copiedPanel.IsActive);
        Assert.False(copiedLocked.Require<Button>().Interactable);

        online.mode = FacebookMode.Disabled;
        ItemCounter.RefreshAll();
        // Disabled is final: targets and mask are destroyed, not hidden, and the run gives the
        // removal time to happen.
        game.Run(0.1f);
        Assert.True(copiedPanel.IsDead);
        Assert.True(copiedLocked.IsDead);
        Assert.Null(host.Get<FacebookModeMask>());
    }
}
