/*
 * Tests the life of a level session: how it is won, lost, left, scrolled, shuffled and saved. Most
 * levels start through SampleLevel with boxes that a test can hit, hide or mark as still playing.
 * Pass spends a move and Settle lets the board come to rest, so their order decides whether
 * something is still under way when the move ends. Counts lists what the goals have left in the
 * order of their lines.
 */
using System.Xml.Linq;
using Saffron.Engine.Storage;
using Saffron.Game.Rules.Match;
using Saffron.Game.Tests.Board;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Rules;

public sealed class SessionTests
{
    /// <summary>
    /// The chips lie in row 1 and the three boxes in row 0. Tests append moves, goals or a level
    /// kind after the map.
    /// </summary>
    private const string Boxes = "x = SampleBox\nmap RGB/xxx\n";

    [Theory]
    [InlineData("SampleBoxes 2")]
    [InlineData("AllSampleBoxes")]
    public void The_last_move_wins_although_its_flights_are_still_in_the_air(string goal)
    {
        using var level = SampleLevel.Start($"{Boxes}moves 1\ngoal {goal}");
        // The boxes are hit before the move is passed but without settling between, so the moves
        // run out while the goal's flights are still on their way.
        level.Hit(HitReason.Matching, new(0, 0), new(1, 0), new(2, 0)).Pass().Settle();
        // Three boxes are hit in both cases, so a goal of two must stop at 0 and not go below it.
        Assert.Equal((true, 1, 0), (level.IsWon, level.Host.Celebrations, level.Counts[0]));
        level.Game.Run(1.1f);
        Assert.Equal(PlayingMode.NA, level.Rule.GetMode());
    }

    [Theory]
    [InlineData("", 1)]
    [InlineData("minigame Fire", 0)]
    public void Leaving_is_booked_once_and_never_for_a_mini_game(string kind, int booked)
    {
        using var level = SampleLevel.Start($"{Boxes}{kind}");
        SessionAssistant.main.Quit();
        // The second Quit finds the session already left and must not add to the player's totals.
        SessionAssistant.main.Quit();
        Assert.Equal((booked, booked), (CurrentUser.main.sessionCount, CurrentUser.main.sessions.Values.Sum(played => played.escapedCount)));
    }

    [Fact]
    public void A_goal_that_finishes_silently_still_wins()
    {
        using var level = SampleLevel.Start($"{Boxes}goal AllSampleBoxes");
        // Hide takes the boxes away without a hit, so the goal has to notice that none are left
        // without having collected them.
        level.All<SampleBox>().ForEach(box => box.Hide());
        Assert.Equal((true, 0), (level.Settle().IsWon, level.Counts[0]));
    }

    [Fact]
    public void The_loss_waits_for_what_is_under_way_and_bought_moves_get_no_reactions()
    {
        using var level = SampleLevel.Start($"{Boxes}moves 2");
        var (box, reaction) = (level.All<SampleBox>()[0], new CountingReaction());
        level.Session.AddReaction(reaction);
        level.Host.MovesToBuy = 1;
        // A box that is still playing keeps the level from being decided, although both moves are
        // spent.
        box.Playing = true;
        level.Session.BurnMove();
        level.Pass().Game.Run(3);
        // The first run asks for one repeat, so three runs are two rounds of reactions and that
        // repeat.
        Assert.Equal((0, 3), (level.Moves, reaction.Runs));

        box.Playing = false;
        // Once the box rests, the host buys the one move on offer. Spending it loses the level,
        // and the reaction count must stay at 3.
        level.Game.Until(() => level.Moves == 1);
        Assert.True(level.Settle().Pass().Settle().IsLost);
        Assert.Equal(3, reaction.Runs);
    }

    [Fact]
    public void A_colour_goal_counts_only_its_colours_and_stars_follow_the_score()
    {
        using var level = SampleLevel.Start("generators none\nstars 20 40 900\ngoal ColorCollection B=3 R=1\ngoal Stars\nmap RGBB");
        level.Hit(HitReason.Matching, new(0, 0), new(1, 0), new(2, 0)).Settle();
        // One blue and one red chip count, leaving 2 and 0, while the green one serves neither.
        // The last number belongs to the Stars goal, which follows the score.
        Assert.Equal([2, 0, 1], level.Counts);
    }

    [Fact]
    public void The_timer_stands_still_while_play_does_and_loses_at_zero()
    {
        using var level = SampleLevel.Start($"{Boxes}goal AllSampleBoxes\ngoal Timer 3");
        level.Session.isPlaying = false;
        level.Game.Run(10);
        // The first number is the three boxes and the second the three seconds, untouched after
        // ten seconds without play.
        Assert.Equal([3, 3], level.Counts);
        level.Session.isPlaying = true;
        level.Game.Until(() => level.IsLost, 5);
    }

    [Fact]
    public void A_deep_level_scrolls_to_the_next_target_and_refills()
    {
        using var level = SampleLevel.Start("deep 4\ngoal AllSampleBoxes\nx = SampleBox\nmap ././x/./././././x/./././.");
        // The map has 13 rows and shows 4, so the view starts at row 9. The boxes are at rows 10
        // and 4.
        Assert.Equal(9, level.Session.deepIndex);
        // Row 4 is still hidden, and a hit there has no effect.
        Assert.Equal(0, level[0, 4].Hit(new(HitReason.Matching)));
        level.Hit(0, 10).Settle();
        // The view now covers rows 2 to 5, which brings the box at row 4 into play.
        Assert.Equal(2, level.Session.activeArea.down);
        level.Hit(0, 5).Settle().Hit(0, 5).Settle();
        // Row 5 is the top row of the view, so chips must enter there even though more rows lie
        // above it.
        Assert.NotNull(level[0, 5].chip);
        Assert.True(level.Hit(0, 4).Settle().IsWon);
    }

    [Fact]
    public void A_shuffle_moves_only_free_chips_and_pauses_play()
    {
        using var level = SampleLevel.Start("x = Y + SampleLid\nmap RxG");
        Assert.True(level.Rule.Shuffle(immediate: false));
        Assert.False(level.Session.isPlaying);
        // The yellow chip under its lid keeps the middle cell, while the two free chips change
        // places.
        Assert.Equal("GYR", level.Settle().Text());
    }

    // A tractor's board one move before it stood still: the eggs' only move is the one at (6,4) with the blue chip above it.
    [Fact]
    public void A_board_whose_eggs_turn_its_last_move_away_is_shuffled_as_it_waits()
    {
        using var level = new TestLevel("""
            colors R G B Y P
            goal AllHugeCake
            goal AllColorEgg
            c = HugeCake
            e = ColorEgg Y
            map
              - - Y B Y - - - -
              - - P B P - - - -
              B B R e Y G B R B
              R Y G G B B e R Y
              B c c c P Y G B B
              P c c c R B P Y G
              R c c c R Y R P Y
              - G B G - - Y B -
            """);
        var rule = (MatchThreeSwapRule)level.Rule;
        // The blue chip coming down to (6, 4) would stand beside the blue ones at (4, 4) and (5,
        // 4).
        Assert.Equal([(new int2(6, 4), new int2(6, 5))], rule.FindMoves().Select(move => (move.from, move.to)));
        var shuffles = 0;
        Project.onLevelShuffled.Add(() => shuffles++);

        level.Pass().Settle();
        Assert.Equal((1, ItemColor.Blue), (shuffles, level[6, 4].color));
        Assert.NotEmpty(rule.FindMoves());
    }

    // The last red chip turns yellow and takes the only move; a box that is still playing holds the shuffle back, and a chip goes.
    [Fact]
    public void A_board_waiting_to_be_shuffled_after_what_is_under_way_refills_meanwhile()
    {
        using var level = SampleLevel.Start("rule ThreeSwap\nx = SampleBox\nmap RRBR/xxxx");
        level.All<SampleBox>()[0].Playing = true;
        ISlotContent.Repaint(level[3, 1].chip!, ItemColor.Yellow);
        level.Pass().Game.Until(() => level.Rule.GetMode() == PlayingMode.Shuffle);
        level[0, 1].chip!.Hide();
        level.Game.Run(2);
        // The shuffle is still held back by the playing box, so the new chip can only have come
        // from refilling during the wait.
        Assert.NotNull(level[0, 1].chip);
    }

    [Fact]
    public void A_saved_session_is_read_back_unless_it_was_changed()
    {
        using var level = SampleLevel.Start("generators none\ncolors R G B\ngoal ColorCollection R=4\nt = SampleTable\nmap RGtt/RBtt");
        // Loading needs to find the level's design again, so the selected one is put on the list.
        LevelAssistant.main.designs = [LevelDesign.selected!];
        SessionAssistant.main.save_sessions = true;
        // A reaction is part of the session, so it must survive the round trip through XML as
        // well.
        level.Session.AddReaction(new ChipsProvider(5, 2, [Content.GetTemplate<SimpleChip>()!]));
        level.Hit(0, 0).Settle().Pass().Settle();
        var saved = KeyValueStore.GetString(SessionInfo.sessionSaveKey);
        // The table covers four cells but must be written as one big object.
        Assert.Single(XElement.Parse(saved).Element("bigObjects")!.Elements());

        // A changed session goes on from its last good copy; with that changed too, nothing is left to go on from.
        KeyValueStore.SetString(SessionInfo.sessionSaveKey, saved.Replace("\"29\"", "\"99\""));
        Assert.Equal(saved, SessionInfo.Load()!.ToXml());
        KeyValueStore.SetString(SessionInfo.sessionSaveKey, saved.Replace("\"29\"", "\"99\""));
        KeyValueStore.SetString(SavedRecord.LastGoodKey(SessionInfo.sessionSaveKey), saved.Replace("\"29\"", "\"98\""));
        Assert.Null(SessionInfo.Load());
        Assert.Equal([SessionInfo.sessionSaveKey], SavedRecord.Lost);
        // Leaving removes the saved session, so that it cannot be resumed after it was booked as
        // escaped.
        SessionAssistant.main.Quit();
        Assert.Equal((false, SessionOutcome.Escaped), (KeyValueStore.Has(SessionInfo.sessionSaveKey), level.Session.Outcome));

        // Reads the kept text directly, since the stored copy is gone. Once play starts the
        // session is saved again, and equal text shows that nothing was lost or changed on the
        // way.
        var loaded = SessionInfo.FromXml(saved)!;
        SessionAssistant.main.StartSession(loaded);
        level.Game.Until(() => loaded.isPlaying);
        Assert.Equal(saved, SessionInfo.Load()!.ToXml());
    }

    /// <summary>Asks to be repeated after its first run.</summary>
    private sealed class CountingReaction : IReactionProvider
    {
        public int Runs { get; private set; }

        public Func<IEnumerator> GetReactorLogic() => React;

        public void Serialize(XElement xml) { }

        public void Deserizalie(XElement xml) { }

        private IEnumerator React()
        {
            // The body runs when the routine is advanced, not when React is called, so Runs counts
            // reactions that really started. Later runs end without yielding anything.
            if (++Runs == 1)
                yield return ReactionResult.GravityAndRepeate;
        }
    }
}
