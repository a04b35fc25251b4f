/*
 * Plays the team screens end to end: a test seeds teams and users in the back-end, opens a screen,
 * then clicks and types as a player would. Results are checked in up to three places: the texts
 * and buttons on screen, the signed-in player `Me`, and the records read back from the server.
 * Since answers arrive later, `game.Until` waits for a change that must come, while `game.Run`
 * lets time pass before a check that something did not happen. `Stored`, `OpenTab`, `OpenPage`,
 * `JoinFromPage` and `CreateTeam` bring a test to its starting point.
 */
using Saffron.Engine.UI.Scrolling;
using Saffron.Engine.Storage;
using Saffron.Game.Social;
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;
using Saffron.Services.Backend.Data;

namespace Saffron.Game.Tests.Social;

/// <summary>The team tab, the team page and the change of team, played by the pointer over teams written into the back-end.</summary>
public sealed class TeamScreenTests : OnlinePlayerTests
{
    public TeamScreenTests()
        : base(signedInAs: "Maya")
    {
    }

    /// <summary>
    /// Writes the team straight to the back-end, past the checks of the create screen. Member o00
    /// is Olga, the leader with role 0; the others get role 1 and no user record, so a test that
    /// needs their names must write those itself. The logo is an address outside the logo table,
    /// which has to show as the plain emblem.
    /// </summary>
    private void Stored(string id, string name, int members = 1, int joinType = 1, int requiredLevel = 1)
    {
        game.Await(Node($"users/o00").Set(new Dictionary<string, object?> { ["name"] = "Olga", ["level"] = 30 }));
        game.Await(Node($"teams/{id}").Set(new Dictionary<string, object?>
        {
            ["id"] = id,
            ["score"] = 0,
            ["settings"] = new TeamSettingData { name = name, joinType = joinType, requiredLevel = requiredLevel, logo = "../../etc/passwd" },
            ["members"] = Enumerable.Range(0, members).ToDictionary(i => $"o{i:00}",
                i => (object)new TeamMemberData { id = $"o{i:00}", role = i == 0 ? 0 : 1 }.ToDictionary()),
        }));
    }

    private void OpenTab()
    {
        TeamMate.ShowTeamsTab(game);
        // A player without a team gets the Search tab and a member gets the chat, so either one
        // means the tab is ready.
        game.Until(() => game.CanClick("Search") || game.Find("ChatView") is not null);
    }

    private TeamInfoPopup OpenPage(string teamId)
    {
        var page = (TeamInfoPopup)PopupManager.Instance!.ShowPopup("TeamInfo")!;
        // The load is started and not awaited, so the page comes back while `Team` may still be
        // null. Callers must wait for `page.Team` before they rely on what it shows.
        page.InitWithTeamId(teamId).Forget();
        return page;
    }

    // Joins the stored team from its page, which closes.
    private TeamInfoPopup JoinFromPage(string teamId)
    {
        var page = OpenPage(teamId);
        game.Until(() => page.Team is not null && game.CanClick("Join"));
        game.Click("Join");
        // Waits for the player's own record, so the caller goes on with a player who is already a
        // member.
        game.Until(() => Me.CurrentTeam?.id == teamId);
        return page;
    }

    private void Close(Popup popup)
    {
        popup.BtnCloseClicked();
        // Waits until the popup is out of the scene; otherwise its texts and buttons could still
        // answer the next check.
        game.Until(() => !popup.Object.IsActiveInScene);
    }

    [Fact]
    public void Creating_a_team_makes_the_player_its_leader_pays_100_coins_and_opens_its_chat()
    {
        OpenTab();
        game.Click("Create");
        game.Click("NameEntry");
        // Spaces around a name do not count: this one is two letters long and is refused, while "
        // abc  " below has three and is stored as "abc".
        game.Type("  ab  ");
        var create = game.Find("CreateTeamView")!.FindBelow("Create")!;
        game.Click(create);
        // Gives a wrongly accepted name time to become a team before the check that there is none.
        game.Run(1);
        Assert.Null(Me.CurrentTeam);

        long coins = Player.Instance.Coin;
        // Typing adds to what the entry holds, so the refused name is cleared first.
        game.Find("NameEntry")!.Require<TextField>().Text = "";
        game.Click("NameEntry");
        game.Type("  abc  ");
        game.Click(create);
        game.Until(() => game.Find("ChatView") is not null);
        Assert.Equal(("abc", TeamSettingData.DefaultLogo, TeamSettingData.AnyOne), (Me.CurrentTeam!.settings.name, Me.CurrentTeam.settings.logo, Me.CurrentTeam.settings.joinType));
        Assert.Equal([Me.id], Read($"teams/{Me.CurrentTeam.id}/members").Children.Select(member => member.Key));
        Assert.True(Me.IsLeader());
        // The reward may land after the chat has opened, so it is waited for and not checked at
        // once.
        game.Until(() => Player.Instance.Coin == coins + CreateTeamView.Reward);

        // Left as it opens, the level picker lets in a player who has cleared nothing yet.
        Assert.Equal(0, Read($"teams/{Me.CurrentTeam.id}/settings/requiredLevel").Value as long?);
        // The stored required level is 0, so a profile of level 0 must still be let in.
        var newcomer = new FirebaseUserProfile { id = "newcomer", level = 0 };
        Assert.Equal(TeamComponent.Available, game.Await(TeamComponent.Instance!.IsAvailableJoinTeam(Me.CurrentTeam, newcomer, default)));
    }

    [Fact]
    public void A_created_team_that_cannot_be_read_back_ends_the_wait_and_says_so()
    {
        // Another game spoils each new team record at once, so it no longer reads.
        using var spoiler = Node("teams").Listen(DataEvent.ChildAdded, team => Node($"teams/{team.Key}/chats/broken").Set("yes").Forget());
        // The spoiler's "yes" under `chats` is no boolean, which makes the whole team fail to
        // parse.
        long coins = CreateTeam("Bad Batch");
        // The limit is ten seconds longer than the game's own patience, so the game gives up
        // before the test does.
        game.Until(() => game.Texts.Contains(Phrases.Get("team/failed")), seconds: TeamJoin.PatienceSeconds + 10);
        Assert.Null(Me.CurrentTeam);
        // The reward is still paid: the team was stored with the player as leader, even though it
        // cannot be read back.
        game.Until(() => Player.Instance.Coin == coins + CreateTeamView.Reward);
    }

    [Fact]
    public void A_name_that_another_team_has_is_refused_and_the_player_is_told_so()
    {
        long coins = CreateTeam("Spice Crew");
        game.Until(() => Me.CurrentTeam is not null && Player.Instance.Coin == coins + CreateTeamView.Reward);
        // A second leader is added before the player leaves, so the team still has a member and
        // its name stays in use.
        game.Await(Node($"teams/{Me.CurrentTeam!.id}/members/other").Set(new TeamMemberData { id = "other", role = TeamMemberData.Leader }.ToDictionary()));
        game.Await(TeamComponent.Instance!.LeaveTeam());
        game.Run(1);

        // Differs from "Spice Crew" by a leading space and by case, and must still count as the
        // same name.
        coins = CreateTeam(" spice crew");
        game.Until(() => game.Texts.Contains(Phrases.Get("team/name_taken")));
        Assert.Null(Me.CurrentTeam);
        // Leaves time for a reward paid by mistake to show up in the coins.
        game.Run(2);
        Assert.Equal(coins, Player.Instance.Coin);
    }

    /// <summary>Opens the team tab and asks for a team of this name; the coins held before it.</summary>
    private long CreateTeam(string name)
    {
        OpenTab();
        // The coins are read before Create is pressed, so a caller can add the reward to them. The
        // player must be in no team here, because a member's tab opens on the chat.
        long coins = Player.Instance.Coin;
        game.Click("Create");
        game.Click("NameEntry");
        game.Type(name);
        // The tab and the button in the view are both named Create, so the button is looked up
        // below `CreateTeamView`.
        game.Click(game.Find("CreateTeamView")!.FindBelow("Create")!);
        return coins;
    }

    /// <summary>
    /// Points at which the game is killed, in the order they are reached: the back-end lists the
    /// team under the player, the game itself knows it has joined but cannot yet read the team, and
    /// the chat is open.
    /// </summary>
    public enum KilledAt { LeaderStored, ReadingBack, ChatShown }

    /// <summary>A team is stored with its leader in one write, so a game killed once the leader holds it pays once.</summary>
    [Theory]
    [InlineData(KilledAt.LeaderStored, CreateTeamView.Reward)]
    [InlineData(KilledAt.ReadingBack, CreateTeamView.Reward), InlineData(KilledAt.ChatShown, CreateTeamView.Reward)]
    public void A_game_killed_while_its_team_is_made_pays_the_100_coins_once(KilledAt moment, int paid)
    {
        // Another game spoils the new team record, so the wait to read it back lasts long enough to be killed in.
        using var spoiler = moment == KilledAt.ReadingBack
            ? Node("teams").Listen(DataEvent.ChildAdded, team => Node($"teams/{team.Key}/chats/broken").Set("yes").Forget())
            : null;
        long coins = CreateTeam("Night Shift");
        // `LeaderStored` looks at the server's records, the other two at the running game, which
        // learns of the team later.
        game.Until(() => moment switch
        {
            KilledAt.LeaderStored => Read($"users/{Me.id}/teams").Children.Any(),
            KilledAt.ReadingBack => Me.IsJoinedTeam(),
            _ => game.Find("ChatView") is not null,
        });
        // Moves the kill further into the wait, past the first moment of having joined.
        if (moment == KilledAt.ReadingBack)
            game.Run(1);
        // The first restart may still have to settle an owed reward; the second proves that it is
        // not paid again.
        for (int restart = 0; restart < 2; restart++)
        {
            game.Restart(killed: true);
            game.Until(() => FirebaseSDKHelper.UserProfile is not null, seconds: 30);
            if (paid > 0)
                game.Until(() => Me.IsJoinedTeam(), seconds: 30);
            // Time for a late or doubled payment to arrive before the coins are compared.
            game.Run(3);
            Assert.Equal(paid > 0, Me.IsJoinedTeam());
            Assert.Equal(coins + paid, Player.Instance.Coin);
            // Once the reward is paid, the note that it is owed must be gone from local storage,
            // or a later start could pay it again.
            Assert.Equal(paid == 0, KeyValueStore.Has(CreateTeamView.OwedRewardKey));
        }
    }

    [Fact]
    public void From_home_a_player_creates_a_team_talks_in_its_chat_and_leaves_it_again()
    {
        game.Click("LeaderboardButton");
        game.Until(() => game.CanClick("Teams"));
        game.Click("Teams");
        // The full path picks the tab of the newcomers' bar, apart from the Create button inside
        // the view.
        game.Until(() => game.CanClick("NewcomerTabs/Create"));
        game.Click("NewcomerTabs/Create");
        game.Click("NameEntry");
        game.Type("Pan Handlers");
        game.Click(game.Find("CreateTeamView")!.FindBelow("Create")!);
        game.Until(() => game.Find("ChatView") is not null && game.Texts.Contains("Pan Handlers"));
        // Having a team swaps the whole row of tabs: World belongs to members, Join to newcomers.
        Assert.True(game.CanClick("MemberTabs/World") && !game.CanClick("NewcomerTabs/Join"));

        game.Click("ChatEntry");
        game.Type("First!");
        game.Press(Key.Enter);
        game.Until(() => game.Texts.Contains("First!"));

        game.Click(game.Find("ChatView")!.FindBelow("TeamInfo")!);
        game.Until(() => game.CanClick("Leave"));
        game.Click("Leave");
        // Leaving has to clear the player's team, bring back the newcomer tabs and take away the
        // chat; the wait ends only when all three hold.
        game.Until(() => Me.CurrentTeam is null && game.CanClick("NewcomerTabs/Search") && game.Find("ChatView") is null);
        Assert.NotNull(game.Find("JoinTeamView"));
    }

    [Fact]
    public void The_page_checks_before_joining_and_shows_join_pending_or_leave()
    {
        // No test player reaches level 99, so the page must show Locked in place of Join, and
        // pressing it may only explain.
        Stored("high", "Top Chefs", requiredLevel: 99);
        var page = OpenPage("high");
        game.Until(() => page.Team is not null && game.CanClick("Locked"));
        Assert.False(game.CanClick("Join"));
        Assert.Contains("Top Chefs", game.Texts);
        Assert.Contains("1 / 50", game.Texts);
        game.Click("Locked");
        game.Until(() => game.Texts.Contains(Phrases.Get("team/level_too_low")));
        Assert.False(Read($"teams/high/members/{Me.id}").Exists);
        Close(page);

        // Join type 2 asks the leader first, so pressing Join leaves a request and turns the
        // button to Waiting.
        Stored("asked", "Quiet Kitchen", joinType: 2);
        page = OpenPage("asked");
        game.Until(() => page.Team?.id == "asked" && game.CanClick("Join"));
        Assert.Contains("Requested", game.Texts);
        game.Click("Join");
        game.Until(() => game.Texts.Contains(Phrases.Get("team/already_requested")));
        game.Until(() => game.CanClick("Waiting"));
        Assert.False(game.CanClick("Join"));
        // Refused from the leader's game while the page is open: it offers to join again, and says why.
        string request = Read($"userPrivate/{Me.id}/requests").Children.Single().Key;
        // The answer is written before the request is removed, so it can already be read when the
        // player's game sees the request disappear.
        game.Await(Node($"chats/{request}/statusCode").Set("Deny"));
        game.Await(Node($"userPrivate/{Me.id}/requests/{request}").Remove());
        // The team name goes through `Styled` before it is put into the phrase, so the expected
        // text has to be built the same way.
        game.Until(() => game.Texts.Contains(Phrases.Format("team/request_denied", ChatBaseObject.Styled("Quiet Kitchen"))));
        game.Until(() => game.CanClick("Join"));
        Assert.False(game.CanClick("Waiting"));
        Close(page);

        // Fifty members fill a team, so this one is locked although its level and join type would
        // let the player in.
        Stored("open", "Open Door", members: 50);
        page = OpenPage("open");
        game.Until(() => page.Team?.id == "open" && game.CanClick("Locked"));
        Assert.Contains(Phrases.Get("team/full_short"), game.Texts);
        game.Click("Locked");
        game.Until(() => game.Texts.Contains(Phrases.Get("team/full")));
    }

    [Fact]
    public void A_team_above_the_player_s_level_offers_no_join_and_a_move_to_it_keeps_the_player_s_team()
    {
        Stored("old", "Old Crew");
        Stored("high", "Top Chefs", requiredLevel: 99);
        var page = JoinFromPage("old");

        page = OpenPage("high");
        game.Until(() => page.Team?.id == "high" && game.CanClick("Locked"));
        Assert.False(game.CanClick("Join"));
        Assert.Contains(Phrases.Format("team/needs_level", 99), game.Texts);
        game.Click("Locked");
        game.Until(() => game.Texts.Contains(Phrases.Get("team/level_too_low")));
        Close(page);

        // Asked to move all the same, the change checks before it leaves, and says why it did not.
        var change = (ChangeTeamPopup)PopupManager.Instance!.ShowPopup("ChangeTeamPopup")!;
        // The popup is given both teams directly, which gets past the Locked button and puts the
        // change's own check to the test.
        change.Init(Me.CurrentTeam!, TeamComponent.ParseTeamData(Read("teams/high"))!);
        game.Click("Yes");
        game.Until(() => game.Texts.Contains(Phrases.Get("team/level_too_low")));
        game.Run(1);
        // The player must still be in the old team, in the game and in the back-end, and must have
        // left no trace in the new one.
        Assert.Equal("old", Me.CurrentTeam?.id);
        Assert.True(Read($"teams/old/members/{Me.id}").Exists);
        Assert.False(Read($"teams/high/members/{Me.id}").Exists);
    }

    [Fact]
    public void A_join_the_back_end_refuses_says_why_when_the_team_changed_since_it_was_read()
    {
        Stored("moved", "Moving Target");
        var page = OpenPage("moved");
        // The page has to have loaded before the settings change; only then does its Join button
        // rest on outdated data.
        game.Until(() => page.Team is not null && game.CanClick("Join"));
        // Meanwhile its leader has made it ask first and raised its level.
        game.Await(Node("teams/moved/settings").Update(new Dictionary<string, object?> { ["joinType"] = 2, ["requiredLevel"] = 99 }));
        game.Click("Join");
        // Of the two changes, the level is the one that keeps the player out, so that reason must
        // be shown and not the general failure.
        game.Until(() => game.Texts.Contains(Phrases.Get("team/level_too_low")));
        Assert.DoesNotContain(Phrases.Get("team/failed"), game.Texts);
        Assert.False(Read($"teams/moved/members/{Me.id}").Exists);
        Assert.Null(Me.CurrentTeam);
    }

    [Fact]
    public void A_name_another_team_has_is_refused_and_said_so()
    {
        Stored("a", "Spice Crew");
        long coins = CreateTeam("Spice Crew");
        game.Until(() => game.Texts.Contains(Phrases.Get("team/name_taken")));
        game.Run(1);
        Assert.Null(Me.CurrentTeam);
        // Only the seeded team may exist: a refused name must not leave a half-made team behind.
        Assert.Equal(["a"], Read("teams").Children.Select(team => team.Key));
        Assert.Equal(coins, Player.Instance.Coin);
    }

    [Fact]
    public void Joining_from_the_page_ends_in_the_team_and_leaving_from_it_ends_outside()
    {
        Stored("open", "Open Door");
        var page = OpenPage("open");
        game.Until(() => page.Team is not null && game.CanClick("Join"));
        game.Click("Join");
        // The page closes by itself after a join, and again after leaving further down.
        game.Until(() => Me.CurrentTeam?.id == "open" && !page.Object.IsActiveInScene);

        page = OpenPage("open");
        game.Until(() => game.CanClick("Leave"));
        Assert.False(game.CanClick("Join"));
        game.Click("Leave");
        game.Until(() => Me.CurrentTeam is null && !page.Object.IsActiveInScene);
        Assert.False(Read($"teams/open/members/{Me.id}").Exists);
        // Leaving removes only the player's own entry; the leader's stays as it was. Whole numbers
        // read back as long, hence `0L`.
        Assert.Equal(0L, Read("teams/open/members/o00/role").Value);
    }

    [Fact]
    public void An_open_page_follows_members_who_join_and_leave_and_the_score()
    {
        Stored("open", "Open Door");
        var page = OpenPage("open");
        game.Until(() => page.Team is not null && game.Texts.Contains("1 / 50"));
        // Pia's user record is written before her membership, so her name can be found as soon as
        // the page sees the new member.
        game.Await(Node("users/o01").Set(new Dictionary<string, object?> { ["name"] = "Pia", ["level"] = 9 }));
        game.Await(Node("teams/open/members/o01").Set(new TeamMemberData { id = "o01", role = TeamMemberData.Member }.ToDictionary()));
        game.Await(Node("teams/open/score").Set(9));
        game.Until(() => game.Texts.Contains("2 / 50") && game.Texts.Contains("Pia") && game.Texts.Contains("9"));
        game.Await(Node("teams/open/members/o01").Remove());
        game.Until(() => game.Texts.Contains("1 / 50") && !game.Texts.Contains("Pia"));
    }

    [Fact]
    public void A_team_that_is_gone_says_so_and_a_page_shows_only_the_team_it_was_last_asked_for()
    {
        // No record exists under this id, so the page shows the reason and then closes by itself.
        var page = OpenPage("gone");
        game.Until(() => game.Texts.Contains(Phrases.Get("team/missing")));
        game.Until(() => !page.Object.IsActiveInScene);

        Stored("first", "First Team");
        Stored("second", "Second Team");
        page = OpenPage("first");
        // Asked again before the first team has loaded. The extra second below gives that first
        // answer time to arrive, and it must not replace the second team.
        page.InitWithTeamId("second").Forget();
        game.Until(() => page.Team is not null);
        game.Run(1);
        Assert.Equal("second", page.Team!.id);
        Assert.Contains("Second Team", game.Texts);
        Assert.DoesNotContain("First Team", game.Texts);
    }

    [Fact]
    public void The_member_list_is_as_tall_as_a_few_members_and_scrolls_once_they_outgrow_it()
    {
        Stored("alone", "Lone Cook");
        Stored("crowd", "Busy Kitchen", members: 8);
        // Members 1 to 7 get user records with levels 29 down to 23; `Stored` has already written
        // Olga with level 30.
        for (int i = 1; i < 8; i++)
            game.Await(Node($"users/o{i:00}").Set(new Dictionary<string, object?> { ["name"] = $"Cook {i}", ["level"] = 30 - i }));
        var page = OpenPage("alone");
        game.Until(() => page.Team is not null && game.CanClick("Join"));
        // A short run lets the layout settle before heights are measured.
        game.Run(0.2f);
        var (well, list) = (page.Object.Part("List"), page.Object.GetInChildren<Engine.UI.Scrolling.RecyclingList>()!);
        var row = Assert.Single(list.Rows);
        // With one member the well is one row tall plus at most 60 for its edges, and there is
        // nothing to scroll.
        Assert.InRange(well.Rect.Height, row.Rect.Height, row.Rect.Height + 60);
        Assert.Equal(0, list.MaxOffset);

        // The same page asked for a larger team grows back: three members whole and the top edge of a fourth.
        page.InitWithTeamId("crowd").Forget();
        game.Until(() => page.Team?.id == "crowd");
        game.Run(0.2f);
        // The pitch is one row and the gap after it. Eight members would need about eight pitches,
        // but the well stops between 3 and 3.5, so the list has to scroll.
        var pitch = list.Rows[0].Rect.Height + list.Spacing;
        Assert.InRange(well.Rect.Height, 3 * pitch, 3 * pitch + pitch / 2);
        Assert.True(list.MaxOffset > 0);
    }

    [Fact]
    public void Moving_to_another_team_leaves_the_old_one_first()
    {
        Stored("old", "Old Crew");
        Stored("new", "New Crew");
        Stored("picky", "Picky Crew", joinType: 2);
        var page = JoinFromPage("old");

        page = OpenPage("new");
        game.Until(() => page.Team?.id == "new" && game.CanClick("Join"));
        game.Click("Join");
        game.Until(() => game.CanClick("No"));
        game.Until(() => game.Texts.Contains(Phrases.Get("team/change_text")));
        game.Click("No");
        game.Run(1);
        // After No the player is still in the old team, and the page stays open so that Join can
        // be pressed again.
        Assert.Equal((ChangeTeamPopup.Declined, "old"), (ChangeTeamPopup.GetResult(), Me.CurrentTeam?.id));

        game.Click("Join");
        game.Until(() => game.CanClick("Yes"));
        game.Click("Yes");
        game.Until(() => ChangeTeamPopup.GetResult() == ChangeTeamPopup.Moved);
        game.Until(() => page.Team?.id == "new" && game.CanClick("Leave"));
        // The player's own list may hold only the new team, which shows that the old one was left
        // and not just joined by a second.
        Assert.Equal(["new"], Read($"users/{Me.id}/teams").Children.Select(team => team.Key));
        Assert.False(Read($"teams/old/members/{Me.id}").Exists);
        Close(page);

        // A team that asks first is asked, and the question says the player is left in no team meanwhile.
        page = OpenPage("picky");
        game.Until(() => page.Team?.id == "picky" && game.CanClick("Join"));
        game.Click("Join");
        game.Until(() => game.CanClick("Yes"));
        game.Until(() => game.Texts.Contains(Phrases.Get("team/change_text_ask")));
        game.Click("Yes");
        game.Until(() => ChangeTeamPopup.GetResult() == ChangeTeamPopup.Requested);
        game.Until(() => game.CanClick("Waiting"));
        // The old team is left before the request goes out, so the player has no team until the
        // leader answers.
        Assert.Null(Me.CurrentTeam);
    }

    [Fact]
    public void Searching_finds_names_that_begin_so_and_only_the_newest_search_is_shown()
    {
        Stored("a", "Spice Crew");
        Stored("b", "Spicy Soup");
        Stored("c", "Sugar Rush");
        Stored("d", "spice lower");
        OpenTab();
        game.Click("Search");
        game.Click("SearchEntry");
        var view = game.Find("SearchTeamView")!.Require<SearchTeamView>();
        game.Type("Spic");
        // "Spic" fits "Spice Crew" and "Spicy Soup". "spice lower" is left out because the search
        // minds case, unlike the check for taken names.
        game.Until(() => view.Results.Count == 2);
        game.Type("e");
        game.Until(() => view.Results.Count == 1);
        game.Run(1);
        Assert.Equal(["Spice Crew"], view.Results.Select(team => team.settings.name));

        // Two searches at once: the older answer comes last and changes nothing.
        view.Search("S");
        // "S" alone would find three teams, so a late answer to it would show in the count.
        view.Search("Sug");
        game.Run(1);
        Assert.Equal(["Sugar Rush"], view.Results.Select(team => team.settings.name));

        // An entry of spaces counts as empty: it clears the results and does not list every team.
        game.Find("SearchEntry")!.Require<TextField>().Text = "  ";
        game.Run(1);
        Assert.Empty(view.Results);
    }

    [Fact]
    public void The_search_well_says_what_to_type_until_a_search_finds_nothing_and_again_once_the_entry_is_cleared()
    {
        Stored("a", "Spice Crew");
        OpenTab();
        game.Click("Search");
        game.Run(1);
        // The two texts share one place, so each check also makes sure that the other is not
        // shown.
        string prompt = Phrases.Get("team/search_prompt"), none = Phrases.Get("team/no_results");
        Assert.Contains(prompt, game.Texts);
        Assert.DoesNotContain(none, game.Texts);

        game.Click("SearchEntry");
        var view = game.Find("SearchTeamView")!.Require<SearchTeamView>();
        game.Type("Zzz");
        game.Until(() => game.Texts.Contains(none));
        Assert.DoesNotContain(prompt, game.Texts);

        game.Find("SearchEntry")!.Require<TextField>().Text = "";
        game.Until(() => game.Texts.Contains(prompt));
        Assert.DoesNotContain(none, game.Texts);
        Assert.Empty(view.Results);
    }

    [Fact]
    public void A_search_row_follows_members_who_join_and_leave_and_greys_its_button_once_the_team_is_full_or_gone()
    {
        // Two places short of full, so the steps below can cross the limit of 50 and come back.
        Stored("a", "Spice Crew", members: 48);
        OpenTab();
        game.Click("Search");
        game.Click("SearchEntry");
        var view = game.Find("SearchTeamView")!.Require<SearchTeamView>();
        game.Type("Spice");
        game.Until(() => view.Results.Count == 1 && Shows("48 / 50"));
        var row = World.FindAll<SearchTeamResultItem>().Single(row => row.Object.IsActiveInScene);

        // Members are written straight to the back-end, with no new search, so the row can only
        // change by following the team itself.
        game.Await(Node("teams/a/members/o48").Set(new TeamMemberData { id = "o48", role = TeamMemberData.Member }.ToDictionary()));
        game.Until(() => Shows("49 / 50"));
        Assert.True(row.Object.FindBelow("Join")!.IsActiveInScene);

        game.Await(Node("teams/a/members/o49").Set(new TeamMemberData { id = "o49", role = TeamMemberData.Member }.ToDictionary()));
        game.Until(() => Shows("50 / 50") && row.Object.FindBelow("Locked")!.IsActiveInScene);
        Assert.False(row.Object.FindBelow("Join")!.IsActiveInScene);

        game.Await(Node("teams/a/members/o49").Remove());
        game.Until(() => Shows("49 / 50") && row.Object.FindBelow("Join")!.IsActiveInScene);

        // Once the team is gone its row says so, and a press tells why it no longer joins.
        game.Await(Node("teams/a").Remove());
        // The row stays in the list after its team is deleted; it counts 0 members and locks, and
        // is not removed under the pointer.
        game.Until(() => Shows("0 / 50") && row.Object.FindBelow("Locked")!.IsActiveInScene);
        Assert.Contains(Phrases.Get("team/gone_short"), game.Texts);
        game.Click(row.Object.FindBelow("Locked")!);
        game.Until(() => game.Texts.Contains(Phrases.Get("team/missing")));

        // The count is the row's first words, before the level the team asks.
        bool Shows(string count) => game.Texts.Any(text => text.StartsWith(count, StringComparison.Ordinal));
    }

    /// <summary>
    /// Three results are fewer than the room can hold and fourteen are more, which gives one case
    /// for each way the well is sized.
    /// </summary>
    [Theory]
    [InlineData(3, true)]
    [InlineData(14, false)]
    public void A_few_results_stand_in_a_well_as_tall_as_they_are_and_many_fill_the_room(int found, bool fits)
    {
        for (var i = 0; i < found; i++)
            Stored($"t{i:00}", $"Spice {i:00}");
        OpenTab();
        game.Click("Search");
        game.Click("SearchEntry");
        var view = game.Find("SearchTeamView")!.Require<SearchTeamView>();
        game.Type("Spice");
        game.Until(() => view.Results.Count == found);
        game.Run(1);

        var room = game.Find("SearchTeamView/Teams")!;
        var well = room.FindBelow("List")!;
        var rows = well.GetInChildren<ScrollView>()!.Content.Rect.Height;
        Assert.InRange(well.Rect.Height, 0, room.Rect.Height);
        // A short list gets a well at most 40 taller than its rows. A long one fills at least 80
        // percent of the room and is no taller than its rows, so the rest is reached by scrolling.
        if (fits)
            Assert.InRange(well.Rect.Height - rows, 0, 40);
        else
            Assert.InRange(well.Rect.Height, room.Rect.Height * 0.8f, rows);
        // `Spare` is shown only when the results leave room over.
        Assert.Equal(fits, room.FindBelow("Spare")!.IsActiveInScene);
    }

    [Fact]
    public void The_first_player_alone_sees_an_empty_list_and_no_spinner()
    {
        OpenTab();
        // Time for the list to finish loading, so that a spinner still there would be one that
        // never stops.
        game.Run(2);
        Assert.Contains(Phrases.Get("team/no_teams"), game.Texts);
        Assert.Null(game.Find("JoinTeamView/Spinner"));
    }

    [Fact]
    public void A_row_joins_at_once_or_turns_to_pending()
    {
        Stored("a", "Alpha Open");
        Stored("b", "Beta Asks", joinType: 2);
        Stored("c", "Gamma High", requiredLevel: 99);
        OpenTab();
        game.Until(() => game.Texts.Contains("Beta Asks") && game.Texts.Contains("Gamma High"));
        // The rows are kept from here on, so the later checks show that the same row changes its
        // button in place.
        var rows = World.FindAll<SearchTeamResultItem>().Where(row => row.Object.IsActiveInScene).ToList();

        // A team above the player's level offers no join: its grey button names the level and says why.
        var high = rows.Single(row => row.Team?.id == "c");
        Assert.False(high.Object.FindBelow("Join")!.IsActiveInScene);
        Assert.Contains(Phrases.Format("team/needs_level", 99), game.Texts);
        game.Click(high.Object.FindBelow("Locked")!);
        game.Until(() => game.Texts.Contains(Phrases.Get("team/level_too_low")));
        // Closes the message, so that the rows below can be pressed again.
        game.Back();
        Assert.Contains(Phrases.Get("team/ask_to_join"), game.Texts);

        var asks = rows.Single(row => row.Team?.id == "b");
        game.Click(asks.Object.FindBelow("Join")!);
        game.Until(() => asks.Object.FindBelow("Waiting")!.IsActiveInScene);
        // Pressing Waiting sends nothing new; it tells the player that the request is already out.
        game.Click(asks.Object.FindBelow("Waiting")!);
        game.Until(() => game.Texts.Contains(Phrases.Get("team/request_sent")));
        game.Back();

        // The leader says no from their own game: the row that waited offers to join again, and says why.
        string request = Read($"userPrivate/{Me.id}/requests").Children.Single().Key;
        // Status and answering name go in one write, ahead of the removal, so the reason is
        // complete when the row stops waiting.
        game.Await(Node($"chats/{request}").Update(new Dictionary<string, object?> { ["statusCode"] = "Deny", ["replyBy"] = "Olga" }));
        game.Await(Node($"userPrivate/{Me.id}/requests/{request}").Remove());
        game.Until(() => game.Texts.Contains(Phrases.Format("team/request_denied", ChatBaseObject.Styled("Beta Asks"))));
        Assert.True(asks.Object.FindBelow("Join")!.IsActiveInScene);
        Assert.False(asks.Object.FindBelow("Waiting")!.IsActiveInScene);
        game.Back();

        var open = rows.Single(row => row.Team?.id == "a");
        game.Click(open.Object.FindBelow("Join")!);
        // Joining an open team from its row needs no page: the player is a member at once and the
        // tab turns to the chat.
        game.Until(() => Me.CurrentTeam?.id == "a" && game.Find("ChatView") is not null);
    }
}
