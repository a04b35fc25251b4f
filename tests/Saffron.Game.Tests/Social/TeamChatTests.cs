/*
 * Follows a team's chat from the back-end into the team's own table of items and on to the rows on
 * the screen. The constructor signs Maya in and makes her leader of a team with Ana; Post and the
 * helpers built on it then write items as another player's game would. Tests check which items the
 * table admits and their order, through Team, or open the chat and work its rows and buttons.
 * Because the items arrive by way of the back-end, a test waits with Until before it checks, and
 * often runs on for a moment to show that nothing more comes.
 */
using Saffron.Game.Social;
using Saffron.Game.Social.Teams;
using Saffron.Game.Social.Teams.Screens;
using Saffron.Services;
using Saffron.Tools;

namespace Saffron.Game.Tests.Social;

/// <summary>The live chat of the player's team, its screen and its rows, with the other members written straight into the back-end.</summary>
public sealed class TeamChatTests : OnlinePlayerTests
{
    /// <summary>
    /// Numbers the posted items, so each gets its own id and the ids sort in the order of posting:
    /// chat00, chat01 and so on.
    /// </summary>
    private int posts;

    /// <summary>
    /// The base signs the player in first, because the team's members and admins are written under
    /// her id.
    /// </summary>
    public TeamChatTests()
        : base(signedInAs: "Maya")
    {
        // The player is leader here, which is what lets her see and answer join requests in the
        // tests below.
        game.Await(Node("teams/crew").Set(new Dictionary<string, object?>
        {
            ["id"] = "crew",
            ["score"] = 3,
            ["settings"] = new TeamSettingData { name = "Spice Crew", joinType = 2, logo = TeamSettingData.DefaultLogo },
            ["members"] = new Dictionary<string, object?>
            {
                [Me.id] = new TeamMemberData { id = Me.id, role = TeamMemberData.Leader }.ToDictionary(),
                ["ana"] = new TeamMemberData { id = "ana", role = TeamMemberData.Member }.ToDictionary(),
            },
            ["admins"] = new Dictionary<string, object?> { [Me.id] = true },
        }));
        // Ana's name on the screen comes from this record and not from the team's data.
        game.Await(Node("users/ana").Set(new Dictionary<string, object?> { ["name"] = "Ana", ["level"] = 8 }));
        // Written last, when the team is already there to be read: this entry is what makes the
        // profile take it as its current team.
        game.Await(Node($"users/{Me.id}/teams").Set(new Dictionary<string, bool> { ["crew"] = true }));
        game.Until(() => Me.CurrentTeam?.id == "crew");
    }

    /// <summary>
    /// Read from the profile at each use, because the profile can replace the team with a new
    /// object while a test runs.
    /// </summary>
    private static TeamData Team => Me.CurrentTeam!;

    private static long Now => TimeExtension.UTCNowUnixTimeSecond;

    // Writes an item as another game would, and lists it in the team's chat.
    private string Post(Dictionary<string, object?> fields, long? at = null)
    {
        string id = $"chat{posts++:00}";
        fields["id"] = id;
        // A time already among the fields wins over the argument, and the present second is used
        // when neither is given.
        fields.TryAdd("createdTimestamp", at ?? Now);
        // The item is stored before it is listed, so whoever hears of the new entry in the team's
        // chat can read it.
        game.Await(Node($"chats/{id}").Set(fields));
        game.Await(Node($"teams/crew/chats/{id}").Set(true));
        return id;
    }

    /// <summary>
    /// Content type 1 is read as a ChatMessageData; the time is passed on so that a test can post
    /// out of order.
    /// </summary>
    private string Message(string body, string author = "ana", long? at = null) =>
        Post(new() { ["contentType"] = 1, ["author"] = author, ["body"] = body }, at);

    /// <summary>
    /// The item asks for five helpers, so a count of five makes it complete and fewer leave it
    /// open. With no helpers the field is null and not an empty table.
    /// </summary>
    private string HelpRequest(string author, int helpers, long? at = null) => Post(new()
    {
        ["contentType"] = 2,
        ["author"] = author,
        ["itemId"] = 101,
        ["requiredCount"] = 5,
        ["helpers"] = helpers == 0 ? null : Enumerable.Range(0, helpers).ToDictionary(i => $"helper{i}", _ => (object)true),
    }, at);

    /// <summary>
    /// Bo is not a member, and has a record in users only where a test writes one. The status is
    /// compared by its exact letters, as the lower-case case below shows.
    /// </summary>
    private string JoinRequest(string status = "Pending") =>
        Post(new() { ["contentType"] = 3, ["author"] = "bo", ["authorName"] = "Bo", ["teamId"] = "crew", ["statusCode"] = status });

    /// <summary>
    /// Waits until the view is active and enabled, since it may be found in the scene before it is
    /// ready.
    /// </summary>
    private ChatView OpenChat()
    {
        TeamMate.ShowTeamsTab(game, chat: true);
        game.Until(() => game.Find("ChatView")?.Get<ChatView>() is { IsActiveAndEnabled: true });
        return game.Find("ChatView")!.Require<ChatView>();
    }

    [Fact]
    public void The_chat_shows_five_one_line_messages_whole_on_the_usual_screen()
    {
        // Seven messages a minute apart, the oldest ten minutes old, by Ana and the player in
        // turn, so both kinds of bubble are measured.
        for (var index = 0; index < 7; index++)
            Message($"Short line {index}", author: index % 2 == 0 ? "ana" : Me.id, at: Now - 600 + index * 60);
        OpenChat();
        game.Run(1.5f);
        var view = game.Find("ChatView/ChatList")!.GetInChildren<Saffron.Engine.UI.Scrolling.RecyclingList>()!.Object.Rect.InWorld;
        // A row is measured by its Chat-Message-Me object where it has one, and otherwise as a
        // whole. It counts only when its bottom and top both lie inside the list, give or take one
        // unit.
        var whole = game.Find("ChatView/ChatList")!.GetAllInChildren<ChatMessageObject>()
            .Where(row => row.Object.IsActiveInScene)
            .Select(row => row.Object.FindBelow("Chat-Message-Me") ?? row.Object)
            .Count(row => row.Rect.InWorld is var area && area.Y >= view.Y - 1 && area.Top <= view.Top + 1);
        Assert.True(whole >= 5, $"{whole} whole messages in view");
    }

    [Fact]
    public void The_table_fills_in_order_of_writing_and_admits_by_kind_and_by_who_looks()
    {
        var added = new List<string>();
        // Added before the first post, so the list of ids is complete.
        Team.onChatAdded += added.Add;
        // Posted newest first, then oldest, then the one between. The order expected below must
        // therefore come from the times and not from the arrival.
        string late = Message("third", at: Now - 10), early = Message("first", at: Now - 300), middle = Message("second", at: Now - 60);
        // Three requests by Ana: four of five helpers is still open, five is complete and no
        // longer needs anyone, and one exactly as old as the lifetime counts as expired. Only the
        // first is admitted.
        string open = HelpRequest("ana", 4), done = HelpRequest("ana", 5), old = HelpRequest("ana", 0, at: Now - ChatRequestHelpData.Lifetime);
        // Complete, the player's own stays to be claimed, however old: it is what five members' help earned.
        string mineDone = HelpRequest(Me.id, 5, at: Now - ChatRequestHelpData.Lifetime - 60);
        // The player's own request, but one helper short when its time ran out, so there is
        // nothing to claim and it is left out.
        string mineOld = HelpRequest(Me.id, 4, at: Now - ChatRequestHelpData.Lifetime);
        string pending = JoinRequest(), answered = JoinRequest("pending");
        // Six are admitted: three messages, the open request, the player's complete one and the
        // pending join request. The second that follows gives a wrong seventh time to appear.
        game.Until(() => added.Count == 6);
        game.Run(1);

        Assert.Equal([early, middle, late], Team.GetChatIds().Where(id => Team.GetChatDataByChatId(id, out var item) && item is ChatMessageData));
        Assert.Equal([open, mineDone, pending], Team.GetChatIds().Except([early, middle, late]).Order());
        Assert.DoesNotContain(done, added);
        Assert.DoesNotContain(old, added);
        Assert.DoesNotContain(mineOld, added);
        Assert.DoesNotContain(answered, added);
        // The index equal to the count is the first one outside the table: the answer is false
        // with an empty id.
        Assert.False(Team.GetChatIdByIndex(Team.GetChatIds().Count, out var beyond));
        Assert.Equal("", beyond);

        // Maya is made an ordinary member: a new join request is no longer hers to see.
        game.Await(Node($"teams/crew/members/{Me.id}/role").Set(1));
        game.Until(() => !Me.IsLeader());
        // The role of the other member is unchanged, so the update reached the player's own entry
        // alone.
        Assert.Equal(TeamMemberData.Member, Team.members["ana"].role);
        string unseen = JoinRequest();
        game.Run(1);
        Assert.DoesNotContain(unseen, Team.GetChatIds());
    }

    [Fact]
    public void Removing_an_entry_that_was_never_shown_still_tells_the_screen()
    {
        var removed = new List<string>();
        Team.onChatRemoved += removed.Add;
        // A complete request of another member is never admitted to the table, yet its entry is
        // listed in the team's chat and can be removed there.
        string hidden = HelpRequest("ana", 5), shown = Message("hello");
        game.Until(() => Team.GetChatIds().Contains(shown));
        game.Await(Node($"teams/crew/chats/{hidden}").Remove());
        game.Until(() => removed.Count == 1);
        // The removal is announced by id although the table never held it, so a listener must cope
        // with ids it has not shown.
        Assert.Equal([hidden], removed);
        Assert.Equal([shown], Team.GetChatIds());
    }

    [Fact]
    public void The_player_finds_only_their_own_open_help_request()
    {
        // One open request by someone else and one expired by the player: neither may count as the
        // player's open request.
        HelpRequest("ana", 0);
        string expired = HelpRequest(Me.id, 0, at: Now - ChatRequestHelpData.Lifetime);
        game.Run(1);
        Assert.False(Team.TryGetHelpRequest(Me.id, out _));
        // TeamComponent is asked the same question as the team's table, and the two must agree
        // before and after the new request.
        Assert.False(game.Await(TeamComponent.Instance!.ExistingHelpRequest(Me.id)));

        game.Await(TeamComponent.Instance!.AddRequestHelpChat(Me.id, ItemID.firework));
        game.Until(() => Team.TryGetHelpRequest(Me.id, out _));
        Assert.True(Team.TryGetHelpRequest(Me.id, out var mine));
        Assert.NotEqual(expired, mine.id);
        // A firework is stored as item 101 with five helpers required, and it expires one lifetime
        // after the second in which it was made.
        Assert.Equal((101, 5, Now + ChatRequestHelpData.Lifetime), (mine.itemId, mine.requiredCount, mine.GetExpireTime()));
        Assert.True(game.Await(TeamComponent.Instance!.ExistingHelpRequest(Me.id)));
    }

    [Fact]
    public void A_message_shows_on_the_screen_of_a_team_read_afresh_and_the_count_follows_the_list()
    {
        Message("hi from Ana");
        var chat = OpenChat();
        game.Until(() => chat.List.Scroll.Count == 1);

        // Joining and creating read the team again into a new object; the screen keeps listening.
        var before = Team;
        Me.UpdateTeamData();
        // Waits for a different object and not for different contents, as the team read again may
        // hold the same data.
        game.Until(() => Team != before);
        game.Await(TeamComponent.Instance!.AddMessageChat(Me.id, "<b>mine</b> 你好"));
        game.Until(() => chat.List.Scroll.Count == 2);
        game.Run(1);
        Assert.Contains("<b>mine</b> 你好", game.Texts);
        Assert.Contains(chat.List.GetCurrentObjects(), row => row.Object.Name == "Chat-Message-Me");

        // An entry that never showed leaves: the newest message stays.
        string hidden = HelpRequest("ana", 5);
        game.Run(1);
        game.Await(Node($"teams/crew/chats/{hidden}").Remove());
        game.Run(1);
        // The hidden entry was never counted, so its removal must not take a row away: Ana's
        // message and the player's own remain.
        Assert.Equal(2, chat.List.Scroll.Count);
        Assert.Contains("<b>mine</b> 你好", game.Texts);
    }

    [Fact]
    public void A_request_card_names_the_asker_as_their_record_does_whatever_the_request_says()
    {
        game.Await(Node("users/bo").Set(new Dictionary<string, object?> { ["name"] = "Bo", ["level"] = 3 }));
        // As an older rule let a modified game write it.
        Post(new() { ["contentType"] = 3, ["author"] = "bo", ["authorName"] = "Ana", ["teamId"] = "crew", ["statusCode"] = "Pending" });
        OpenChat();
        // Builds the whole line as a card would show it, with the name styled, so the name alone
        // elsewhere on the screen does not count.
        string Asks(string name) => Phrases.Format("leaderboard/#_want_to_join_the_team", ChatBaseObject.Styled(name));
        game.Until(() => game.Texts.Contains(Asks("Bo")));
        Assert.DoesNotContain(Asks("Ana"), game.Texts);
    }

    [Fact]
    public void The_chat_box_sends_what_is_typed_with_enter_or_the_button()
    {
        OpenChat();
        game.Click("ChatEntry");
        game.Type("Bonjour à tous");
        game.Press(Key.Enter);
        game.Until(() => Team.GetChatIds().Count == 1);
        game.Click("ChatEntry");
        game.Type("second ");
        // The pasted text has to join what was already typed, so both halves go out as one
        // message.
        Clipboard.Current.Text = "ラーメン";
        game.Press(Key.Paste);
        game.Click("Send");
        game.Until(() => Team.GetChatIds().Count == 2);
        Assert.Equal(["Bonjour à tous", "second ラーメン"], Team.GetChatIds().Select(id => Team.GetChatDataByChatId(id, out var item) ? ((ChatMessageData)item).body : ""));
    }

    /// <summary>
    /// The texts of the messages in the table's order; requests and notices are passed over.
    /// </summary>
    private IEnumerable<string> Bodies() =>
        Team.GetChatIds().Select(id => Team.GetChatDataByChatId(id, out var item) ? item : null).OfType<ChatMessageData>().Select(item => item.body);

    [Fact]
    public void The_box_stays_ready_after_a_send_and_nothing_blank_goes_out()
    {
        OpenChat();
        game.Click("ChatEntry");
        // Typed one after the other without a click in between, as in a quick talk.
        foreach (var line in new[] { "one", "two" })
        {
            game.Type(line);
            game.Press(Key.Enter);
            game.Run(0.5f);
        }
        // The box is empty after "two" went out, so neither these clicks nor the key after them
        // may post anything.
        game.Click("Send");
        game.Click("Send");
        game.Press(Key.Enter);
        game.Type("   ");
        game.Press(Key.Enter);
        // The three spaces before it were not sent, and they are gone as well: the message is
        // "three" and not "   three".
        game.Type("three");
        game.Click("Send");
        // Spaces around real words are part of the message and are kept as typed.
        game.Type(" four ");
        game.Press(Key.Enter);
        // Waits for four or more and then runs on, so that a blank message sent by mistake would
        // be seen in the comparison.
        game.Until(() => Bodies().Count() >= 4);
        game.Run(1);
        Assert.Equal(["one", "two", "three", " four "], Bodies());
        Assert.True(game.Find("ChatEntry")!.Require<TextField>().IsFocused);

        // Near the longest message the box counts what it holds, and takes no more than it says.
        var count = game.Find("ChatEntry")!.Part("Count");
        Assert.False(count.IsActiveInScene);
        // Five letters more than allowed: the count below stops at the limit, so the surplus was
        // not taken.
        game.Type(new string('a', ChatMessageButton.LongestMessage + 5));
        Assert.True(count.IsActiveInScene);
        Assert.Contains($"{ChatMessageButton.LongestMessage}/{ChatMessageButton.LongestMessage}", game.Texts);
    }

    [Fact]
    public void A_member_made_leader_sees_the_requests_that_wait()
    {
        var chat = OpenChat();
        // The player is made an ordinary member first, so the request that follows arrives while
        // she may not see it.
        game.Await(Node($"teams/crew/members/{Me.id}/role").Set(TeamMemberData.Member));
        game.Until(() => !Team.IsLeader(Me.id));
        string request = JoinRequest();
        // Serves as a marker: once this later message is in the table, the request before it has
        // had its chance to show.
        string hello = Message("hello");
        game.Until(() => Team.GetChatIds().Contains(hello));
        game.Run(0.5f);
        Assert.DoesNotContain(request, Team.GetChatIds());

        // The leader leaves from their own game and names this player.
        game.Await(Node($"teams/crew/members/{Me.id}/role").Set(TeamMemberData.Leader));
        // Nothing is posted again; the change of role alone must bring in the request that was
        // passed over before.
        game.Until(() => Team.GetChatIds().Contains(request));
        game.Until(() => chat.List.GetCurrentObjects().Any(row => row is ChatJoinTeamRequestObject));
    }

    [Fact]
    public void Leaving_and_coming_back_keeps_the_wait_before_the_next_help_request()
    {
        OpenChat();
        game.Click("AskHelp");
        game.Until(() => Team.TryGetHelpRequest(Me.id, out _));
        game.Await(TeamComponent.Instance!.LeaveTeam());
        game.Until(() => Me.CurrentTeam is null);
        // Leaving takes the player's own request out of the back-end, so the wait checked below
        // cannot be read from that request.
        Assert.DoesNotContain(Read("chats").Children, chat => chat.Child("author").Value as string == Me.id);

        // Let in again, as the leader's answer does.
        game.Await(Node($"teams/crew/members/{Me.id}").Set(new TeamMemberData { id = Me.id, role = TeamMemberData.Member }.ToDictionary()));
        game.Await(Node($"users/{Me.id}/teams").Set(new Dictionary<string, bool> { ["crew"] = true }));
        game.Until(() => Me.CurrentTeam?.id == "crew");
        OpenChat();
        game.Run(1);
        var button = game.Find("ChatView")!.GetInChildren<ChatRequestButton>()!;
        Assert.True(button.IsCovered);
        // Called directly, so the button's own refusal is tested and not only the cover that lies
        // over it.
        button.OnClicked();
        game.Run(1);
        Assert.DoesNotContain(Read("chats").Children, chat => chat.Child("author").Value as string == Me.id);
        // A few seconds after asking, the countdown stands just below four hours. A wait begun
        // anew by the return would put the cover there as well, but only after a new request, and
        // none is posted.
        Assert.Contains(game.Texts, text => text.Contains("3H:59M"));
    }

    [Fact]
    public void A_help_request_helped_by_five_members_is_claimed_once()
    {
        var chat = OpenChat();
        var button = game.Find("ChatView")!.GetInChildren<ChatRequestButton>()!;
        game.Click("AskHelp");
        // Covered at once, so a second press in the same moment posts nothing more.
        Assert.True(button.IsCovered);
        // Goes past the cover to the button's own method; the single request found in the back-end
        // below shows that it did nothing.
        button.OnClicked();
        game.Until(() => Team.TryGetHelpRequest(Me.id, out _));
        Assert.True(Team.TryGetHelpRequest(Me.id, out var request));
        game.Run(1);
        Assert.True(button.IsCovered);
        Assert.Single(Read("chats").Children, chat => chat.Child("author").Value as string == Me.id);
        Assert.Contains(game.Texts, text => text.Contains("3H:59M"));
        // The countdown's cover hides the whole button, caption and all.
        Assert.Equal(button.Object.FindBelow("AskHelp")!.Rect.Size, button.Object.FindBelow("Cover")!.Rect.Size);
        Assert.False(button.Object.FindBelow("AskHelp")!.IsActive);
        var row = chat.List.GetCurrentObjects().OfType<ChatHelpRequestObject>().Single();
        // The player's own request gets a row of its own kind, the one that can be claimed.
        Assert.Equal("Chat-HelpRequest-Me", row.Object.Name);

        // Each helper writes their own mark, from their own game.
        foreach (var helper in new[] { "ana", "bo", "cy", "di", "ed" })
            game.Await(Node($"chats/{request.id}/helpers/{helper}").Set(true));
        game.Until(() => row.HelperCount == 5);
        game.Run(0.2f);
        Assert.Contains("5/5", game.Texts);

        // The reward is drawn at random from these three items, so their sum is compared: one
        // claim adds exactly one, whichever it is.
        int Boosters() => new[] { ItemID.glove, ItemID.crossbomb, ItemID.firework }.Sum(item => (int)Player.Instance.GetItemAmount(item));
        int before = Boosters();
        game.Click("Claim");
        // A second claim right after the click, while the first may still be under way, must pay
        // nothing.
        row.DoClaim(0);
        game.Until(() => !Team.GetChatIds().Contains(request.id));
        game.Run(1);
        Assert.Equal(before + 1, Boosters());
        // The claim clears both records of the request, the chat item and the mark in the player's
        // private node.
        Assert.False(game.Await(Node($"chats/{request.id}").Get()).Exists);
        Assert.False(game.Await(Node($"userPrivate/{Me.id}/requests/{request.id}").Get()).Exists);
    }

    [Fact]
    public void A_request_completed_while_away_is_claimed_and_its_row_shows_claim_only_for_a_complete_one()
    {
        int ClaimsShown() => game.Texts.Count(text => text == Phrases.Get("team/claim"));
        // One request is complete and one has a single helper, so just one of the two rows may
        // offer a claim.
        string done = HelpRequest(Me.id, 5, at: Now - 600), fresh = HelpRequest(Me.id, 1, at: Now - 60);
        var chat = OpenChat();
        game.Until(() => chat.List.GetCurrentObjects().OfType<ChatHelpRequestObject>().Count() == 2);
        game.Run(0.2f);
        var rows = chat.List.GetCurrentObjects().OfType<ChatHelpRequestObject>().ToList();
        var row = rows.Single(r => r.GetChatId() == done);
        Assert.Equal(1, ClaimsShown());

        // The same row given the newer request, as a recycled cell is, offers no claim for it.
        row.InitWithChatId(fresh);
        game.Run(0.2f);
        Assert.Equal(0, ClaimsShown());
        // The request is not complete, so the claim is refused and the request stays in the chat.
        row.DoClaim(0);
        Assert.Contains(fresh, Team.GetChatIds());

        row.InitWithChatId(done);
        game.Run(0.2f);
        // A draw of 0 always pays a glove, so counting gloves is enough for the claims below.
        int gloves = (int)Player.Instance.GetItemAmount(ItemID.glove);
        // Two claims in a row on the complete request have to add one glove and not two.
        row.DoClaim(0);
        row.DoClaim(0);
        game.Until(() => !Team.GetChatIds().Contains(done));
        game.Run(1);
        Assert.Equal(gloves + 1, (int)Player.Instance.GetItemAmount(ItemID.glove));
        Assert.Contains(fresh, Team.GetChatIds());
    }

    [Fact]
    public void A_request_claimed_as_the_back_end_is_down_pays_once_after_the_game_is_killed()
    {
        string done = HelpRequest(Me.id, 5, at: Now - 600);
        var chat = OpenChat();
        game.Until(() => chat.List.GetCurrentObjects().OfType<ChatHelpRequestObject>().Any());
        game.Run(0.2f);
        // Taken before the first claim, so the final count covers the claims made before and after
        // the restart together.
        int gloves = (int)Player.Instance.GetItemAmount(ItemID.glove);
        // The claim is made while the back-end refuses everything, so the request cannot be
        // removed there and will still be listed after the restart.
        Outside.Backend.Fault = ServiceFault.Fail;
        chat.List.GetCurrentObjects().OfType<ChatHelpRequestObject>().Single().DoClaim(0);
        game.Run(0.5f);
        game.Restart(killed: true);
        Outside.Backend.Fault = ServiceFault.None;

        // No sign-in is made here: the restarted game has to restore the session and the team by
        // itself, which may take longer than the usual waits.
        game.Until(() => FirebaseSDKHelper.UserProfile?.CurrentTeam?.id == "crew", seconds: 30);
        game.EnterHome().SettleHome();
        chat = OpenChat();
        game.Until(() => chat.List.GetCurrentObjects().OfType<ChatHelpRequestObject>().Any(row => row.GetChatId() == done));
        game.Run(0.2f);
        // The back-end knew nothing of the claim, so the game must have remembered it on the
        // device to offer no second one.
        Assert.DoesNotContain(Phrases.Get("team/claim"), game.Texts);
        chat.List.GetCurrentObjects().OfType<ChatHelpRequestObject>().Single(row => row.GetChatId() == done).DoClaim(0);
        game.Run(1);
        // One glove in all, although DoClaim ran once on each side of the restart.
        Assert.Equal(gloves + 1, (int)Player.Instance.GetItemAmount(ItemID.glove));
    }

    /// <summary>
    /// The draws stand on both sides of each change: 49 is the last for a glove, 50 alone gives a
    /// firework, 51 to 79 a crossbomb, and 80 to 99 a firework again.
    /// </summary>
    [Theory]
    [InlineData(0, ItemID.glove), InlineData(49, ItemID.glove), InlineData(50, ItemID.firework), InlineData(51, ItemID.crossbomb)]
    [InlineData(79, ItemID.crossbomb), InlineData(80, ItemID.firework), InlineData(99, ItemID.firework)]
    public void A_claim_pays_by_its_draw(int draw, ItemID reward) => Assert.Equal(reward, ChatHelpRequestObject.RewardOf(draw));

    [Fact]
    public void A_leader_accepts_a_request_and_the_chat_says_who_let_whom_in()
    {
        var chat = OpenChat();
        // Gives Bo a name to be shown in the notice, as names are taken from the player's record.
        game.Await(Node("users/bo").Set(new Dictionary<string, object?> { ["name"] = "Bo", ["level"] = 20 }));
        string request = JoinRequest();
        game.Until(() => chat.List.GetCurrentObjects().Any(row => row is ChatJoinTeamRequestObject));
        game.Click("Accept");
        // Reads the back-end again at each step of the wait, so it ends when the membership is
        // really stored there.
        game.Until(() => game.Await(Node("teams/crew/members/bo").Get()).Exists);
        // The notice is a chat item of its own, posted on acceptance, while the answered request
        // leaves the table.
        game.Until(() => Team.GetChatIds().Any(id => Team.GetChatDataByChatId(id, out var item) && item is ChatNotiData));
        game.Run(1);
        Assert.DoesNotContain(request, Team.GetChatIds());
        Assert.Contains($"{ChatBaseObject.Styled("Bo")} was accepted to the team by {ChatBaseObject.Styled(Me.name)} .", game.Texts);
    }

    [Fact]
    public void Other_players_text_is_shown_as_written_and_broken_records_are_left_out()
    {
        var chat = OpenChat();
        string name = "<color=red>Eve</color>", longBody = new string('x', 5000);
        game.Await(Node("users/ana/name").Set(name));
        // Far beyond the longest text a row shows, to see it cut on the screen.
        Message(longBody, at: Now - 50);
        Post(new() { ["contentType"] = "1x", ["author"] = 7, ["body"] = 3 }, Now - 40);
        // The type is valid here, but the author is a table and the body a list where texts
        // belong.
        Post(new() { ["contentType"] = 1, ["author"] = new Dictionary<string, object?> { ["a"] = 1 }, ["body"] = new[] { 1, 2 } }, Now - 30);
        Post(new() { ["contentType"] = 4, ["body"] = "no separator" }, Now - 20);
        Post(new() { ["contentType"] = 99 }, Now - 10);
        Message("<size=300>big</size> ../../etc/passwd");
        // Six items were posted and four get a row, so a broken one neither stops the others nor
        // empties the list.
        game.Until(() => chat.List.Scroll.Count == 4);
        game.Run(1);
        Assert.Contains("<size=300>big</size> ../../etc/passwd", game.Texts);
        Assert.Contains(name, game.Texts);
        // The one character above the limit is the ellipsis that marks a cut.
        Assert.DoesNotContain(game.Texts, text => text.Length > ChatBaseObject.LongestShownText + 1);
    }

    [Fact]
    public void A_word_longer_than_its_bubble_is_split_at_full_size_and_a_cut_keeps_emoji_whole()
    {
        var chat = OpenChat();
        // The first word is 124 characters with no place to break, so it must be split inside to
        // fit the bubble.
        Message("Yes" + new string('s', 120) + "! and then some words that wrap");
        game.Until(() => chat.List.Scroll.Count == 1);
        game.Run(1);
        var body = World.FindAll<Label>().Single(label => label.IsActiveAndEnabled && label.Text.StartsWith("Yess", StringComparison.Ordinal));
        // The bubble is as tall as the words at full size; words drawn smaller would leave blank bands in it.
        Assert.Equal(body.Style.Size, body.FittedSize);
        Assert.True(body.LineCount >= 3);

        // The limit counts UTF-16 units, and this emoji takes two. A cut after three would split
        // it, so it is dropped whole; after four it just fits. The thumb with its skin tone takes
        // four units, so it needs a limit of six.
        Assert.Equal("ab…", ChatBaseObject.Shortened("ab😀c", 3));
        Assert.Equal("ab😀…", ChatBaseObject.Shortened("ab😀c", 4));
        Assert.Equal("ab👍🏽…", ChatBaseObject.Shortened("ab👍🏽c", 6));
    }

    [Fact]
    public void A_leader_refuses_a_request_and_nobody_joins()
    {
        var chat = OpenChat();
        string request = JoinRequest();
        game.Until(() => chat.List.GetCurrentObjects().Any(row => row is ChatJoinTeamRequestObject));
        game.Click("Refuse");
        game.Until(() => !Team.GetChatIds().Contains(request));
        game.Run(1);
        // A refusal is written into the request and does not delete it; the item leaves the table
        // because it is no longer pending.
        Assert.Equal("Deny", game.Await(Node($"chats/{request}/statusCode").Get()).Value);
        Assert.False(game.Await(Node("teams/crew/members/bo").Get()).Exists);
        // Only an acceptance is announced in the chat, so no notice may follow a refusal.
        Assert.DoesNotContain(Team.GetChatIds(), id => Team.GetChatDataByChatId(id, out var item) && item is ChatNotiData);
    }
}
