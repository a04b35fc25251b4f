/*
 * Plays tutorial scripts on headless boards and checks what they show, what they limit and what
 * they give back. Tests that build a TestLevel invoke Project.onPreviewGoalCanceled themselves to
 * set the script going, while those that go through ReturningPlayer and OpenLevel let the game get
 * there. Progress is read from static state, namely Dialogue.main, DialogueHelper.Live and
 * Slot.interactive, so game time has to be advanced with Run or Until before asserting. A null
 * Slot.interactive means that no limit on cells is in force.
 */
using System.Xml.Linq;
using Saffron.Game.Board.Visuals;
using Saffron.Game.Level;
using Saffron.Game.Level.Dialogues;
using Saffron.Game.Level.Dialogues.Actions;
using Saffron.Tools;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Level;

public class DialogueTests
{
    /// <summary>
    /// The space before the closing quotes keeps the attribute's own quote apart from the raw
    /// string's delimiter. In the XML it is only white space.
    /// </summary>
    private const string Chef = $"""prefab="{DialogueTemplates.Chef}" """;

    [Theory]
    [InlineData("<ActionDelay>1.5</ActionDelay>", "<ActionDelay>1.5</ActionDelay>")]
    [InlineData("<ActionHighlightSlots slots='(3,4);(3, 5)' autohide='true'/>", "<ActionHighlightSlots slots='(3, 4);(3, 5)' autohide='0'/>")]
    [InlineData("<ActionHelper looping='2'/>", "<ActionHelper looping='2' autohide='1'/>")]
    [InlineData("<ActionAddBomb slots='(0,0)' prefab='Jam'/>", "<ActionAddBomb prefab='Jam' slots='(0, 0)'/>")]
    [InlineData("<ActionCharacter prefab='Nobody' corner='1'/>", "<ActionCharacter corner='1' type='0' pose=''/>")]
    [InlineData("<ActionSay localized='1' key='a' text='b'/>", "<ActionSay corner='0' localized='1' key='a'/>")]
    [InlineData("<ActionSettings hints='0'/>", "<ActionSettings mBooster='1' sBooster='1' rollback='1' hints='0' keyPath='untitled'/>")]
    [InlineData("<actionsay/>", null)]
    [InlineData("<ActionDelay>soon</ActionDelay>", null)]
    [InlineData("<ActionHighlightSlots slots=''/>", null)]
    [InlineData("<ActionLimitInteraction slots='(1,1);'/>", null)]
    public void An_action_is_written_as_it_was_read_or_is_left_out(string read, string? written)
    {
        using var game = BareBoardScene.Start();
        var action = ActionInfo.Parse(XElement.Parse(read));
        // Both sides go through XElement, so quote style and spacing in the rows do not matter,
        // but attribute order does. A null on both sides means that the action was left out.
        Assert.Equal(written is null ? null : $"{XElement.Parse(written)}", action is null ? null : $"{ActionInfo.ToXML(action)}");
    }

    [Theory]
    [InlineData(1, 1), InlineData(2, 2), InlineData(3, 3), InlineData(4, 2), InlineData(5, 1), InlineData(18, 1)]
    public void Following_the_hand_finishes_a_tutorial_whatever_falls(int number, int moves)
    {
        // Different seeds drop different pieces, so the tutorial must not depend on what falls.
        for (var seed = 1; seed <= 5; seed++)
        {
            using var level = new TestLevel(SketchBook.Level(number).Parse, seed);
            Project.onPreviewGoalCanceled.Invoke();
            for (var made = 0; made < moves; made++)
            {
                // The hand may be up before the board takes touches, and a move traced too early
                // would not count.
                level.Game.Until(() => DialogueHelper.Live is not null && level.Host.TouchAvailable);
                var before = level.Moves;
                // The cells are copied before the trace, since the move can change or remove the
                // live hand.
                level.Trace([.. DialogueHelper.Live!.slots]);
                level.Game.Run(.5f);
                // Moves counts down, so one less shows that the traced path was taken as exactly
                // one move.
                Assert.Equal(before - 1, level.Moves);
            }
            level.Game.Until(() => Dialogue.main is null, 30);
            Assert.True(level.Host.TouchAvailable && Slot.interactive is null && level.Session.settings.showHints);
        }
    }

    /// <summary>The hand points at one cell, but a tap anywhere in the group it shows picks the group.</summary>
    [Theory]
    [InlineData(3, 4), InlineData(4, 4), InlineData(3, 3), InlineData(5, 3)]
    public void A_group_to_tap_is_taken_from_any_of_its_cells(int x, int y)
    {
        using var level = new TestLevel(SketchBook.Level(18).Parse);
        Project.onPreviewGoalCanceled.Invoke();
        level.Game.Until(() => DialogueHelper.Live is not null && level.Host.TouchAvailable);
        var before = level.Moves;
        level.Tap(x, y).Game.Run(.5f);
        Assert.Equal(before - 1, level.Moves);
    }

    [Fact]
    public void Highlighted_pieces_stay_above_the_frame_while_it_fades_and_drop_back_once_it_has()
    {
        using var level = new TestLevel("map RGBY/GRYB/BYRG\nsay \"Here\" (1,1) (1,2)\nswap (1,2) (1,1)");
        Project.onPreviewGoalCanceled.Invoke();
        // A highlight can exist before it shows, so the wait is for IsShown. The further second
        // leaves it settled before it is hidden.
        level.Game.Until(() => ILiveContent.all.OfType<SlotHighlight>().Any(highlight => highlight.IsShown()));
        level.Game.Run(1);

        // Run detached, so that the test can look at the board while the fade is still under way.
        Routine.StartDetached(ILiveContent.all.OfType<SlotHighlight>().Single().Hide(kill: false));
        level.Game.Run(.05f);
        Assert.Equal(SlotHighlight.LiftedOrder, level[1, 1].Object.Get<SortingGroup>()?.Order);
        level.Game.Run(.5f);
        // The sorting group must be gone altogether, not merely set to a lower order.
        Assert.Null(level[1, 1].Object.Get<SortingGroup>());
    }

    [Fact]
    public void No_other_move_is_taken_and_skipping_gives_everything_back()
    {
        using var level = new TestLevel("j = Jam\nmap jRGB/RGRY/BBYB\nsay \"Here\" (1,1) (1,2)\nswap (1,2) (1,1)");
        var (board, moves, ends) = (level.Text(), level.Moves, 0);
        Dialogue.onComplete.Add(() => ends++);
        Project.onPreviewGoalCanceled.Invoke();
        // This is the very swap that the script asks for later, but tried at once it must not be
        // taken either.
        level.Swap(1, 2, Side.Bottom).Game.Run(1);
        // The bottom row is BBYB, so moving (3,0) left would give BBBY, a match of three. The tap
        // is on the Jam in the top left corner. Both would change a free board, which gives the
        // unchanged text below its meaning.
        level.Swap(3, 0, Side.Left).Tap(0, 2).Settle();
        Assert.Equal((board, moves, SlotHighlight.LiftedOrder), (level.Text(), level.Moves, level[1, 1].Object.Get<SortingGroup>()?.Order));

        level.Game.Click("Skip");
        level.Game.Run(1);
        Assert.Equal(1, ends);
        Assert.Null(level[1, 1].Object.Get<SortingGroup>());
        Assert.DoesNotContain(ILiveContent.all, content => content is Character or DialogueHelper or SlotHighlight);
        Assert.True(level.Session.settings is { allowsToSave: true, sBoostersEnable: true });
        // The swap refused during the script now goes through and costs one move.
        Assert.Equal(moves - 1, level.Swap(3, 0, Side.Left).Settle().Moves);
    }

    [Fact]
    public void A_tutorial_keeps_the_board_shut_until_its_script_has_limited_it()
    {
        using var game = new ReturningPlayer(cleared: 1).Start();
        game.OpenLevel(SketchBook.Level(2).Parse);
        var openedFreely = false;
        game.Until(() =>
        {
            // Gathered at every check, so that even a short opening before the limit is set is
            // remembered after the board has shut again.
            openedFreely |= GameController.Instance.TouchAvailable && Slot.interactive is null;
            return DialogueHelper.Live is not null && GameController.Instance.TouchAvailable;
        });
        Assert.False(openedFreely);
    }

    [Fact]
    public void A_hint_that_falls_due_under_the_tutorial_swells_no_piece()
    {
        using var game = new ReturningPlayer(cleared: 1).Start();
        game.OpenLevel(SketchBook.Level(2).Parse).Until(() => DialogueHelper.Live is not null);
        Assert.Empty(SwollenOver(game, HintSamples));
    }

    [Fact]
    public void A_hint_shown_before_the_script_stops_as_it_begins()
    {
        using var level = new TestLevel("map RGBY/GBYR/RGBY\nsay \"Here\" (1,1)\nswap (1,1) (1,0)");
        level[0, 0].chip!.Flashing();
        // Proves that the hint does swell a piece here. Without it, the empty result at the end
        // would show nothing.
        Assert.NotEmpty(SwollenOver(level.Game, PulseSamples));
        Project.onPreviewGoalCanceled.Invoke();
        level.Game.Run(1);
        Assert.Empty(SwollenOver(level.Game, PulseSamples));
    }

    // Samples over two of a hint's pulses, or for long enough that a hint due falls in them.
    private const int PulseSamples = 8, HintSamples = 40;
    /// <summary>
    /// At this step 8 samples cover 2 seconds of game time, and 40 cover 10.
    /// </summary>
    private const float SampleSeconds = 0.25f;

    /// <summary>
    /// Collects the cells whose piece had an icon more than 1% over its normal size in at least one
    /// sample. A pulse passes through normal size, so a single look could miss it.
    /// </summary>
    private static HashSet<int2> SwollenOver(HeadlessGame game, int samples)
    {
        var swollen = new HashSet<int2>();
        for (var sample = 0; sample < samples; sample++)
        {
            game.Run(SampleSeconds);
            swollen.UnionWith(Slot.allActive.Values.Select(cell => cell.chip).OfType<IChip>()
                .Where(chip => chip.Object.Find(Pieces.IconName)?.LocalScale.X > 1.01f).Select(chip => chip.slot!.position));
        }
        return swollen;
    }

    [Fact]
    public void Who_knows_the_basics_is_not_taught_them_on_a_retry()
    {
        using var game = new ReturningPlayer(cleared: 1).Start();
        game.OpenLevel(SketchBook.Level(2).Parse).Click("Never");
        game.Until(() => GameController.Instance.TouchAvailable && Dialogue.main is null);
        GameController.Instance.RestartLevel();
        // A script does run on the retry, so the missing hand and limit below are not due to there
        // being no dialogue.
        game.Until(() => Dialogue.main is not null);
        game.Until(() => GameController.Instance.TouchAvailable);
        Assert.True(Slot.interactive is null && DialogueHelper.Live is null);
    }

    [Fact]
    public void Leaving_in_the_middle_of_a_script_leaves_no_limit_behind()
    {
        using var game = new ReturningPlayer(cleared: 1).Start();
        game.OpenLevel(SketchBook.Level(2).Parse).Until(() => DialogueHelper.Live is not null);
        GameController.Instance.BackToMain();
        game.Until(() => SessionInfo.current is null);
        // Slot.interactive and Dialogue.main are static, so whatever is left in them would carry
        // over into the next level.
        Assert.True(Slot.interactive is null && Dialogue.main is null);
    }

    [Fact]
    public void A_script_ends_with_the_goals()
    {
        // The swap brings the R of the top row down into RGRY, which makes RRRY and collects the 3
        // R of the goal. The tap is then still to come, and the script has to end without it.
        using var level = new TestLevel("goal ColorCollection R=3\nmap BRGB/RGRY\nswap (1,1) (1,0)\ntap (0,0)");
        Project.onPreviewGoalCanceled.Invoke();
        level.Game.Run(1);
        level.Swap(1, 1, Side.Bottom).Game.Until(() => level.Session.IsCompleteTarget());
        Assert.True(level.Game.TryUntil(() => Dialogue.main is null, 1));
    }

    [Theory]
    [InlineData("not XML")]
    [InlineData($"<s><ActionCharacter {Chef}/><ActionCharacter {Chef} pose='Cheer'/><ActionCharacter type='1'/><ActionCharacter type='1'/></s>")]
    [InlineData("<s><ActionHighlightSlots slots='(0,0);(9,9)'/><ActionHighlightSlots/><ActionHelper slots='(9,9)'/><ActionDelay>.3</ActionDelay></s>")]
    public void An_odd_script_still_ends(string script)
    {
        // The board is one row of three cells, so (9,9) lies outside it. The limit of 2 seconds
        // leaves room for the delay of .3.
        using var level = Running(script);
        Assert.True(level.Game.TryUntil(() => Dialogue.main is null, 2));
    }

    [Fact]
    public void Bombs_go_only_on_cells_that_exist_and_settings_can_outlast_the_script()
    {
        using var level = Running("<s><ActionSettings hints='0' rollback='0'/><ActionAddBomb prefab='Jam' slots='(0,0);(9,9);(2,0)'/></s>");
        level.Game.Until(() => Dialogue.main is null);
        // RGB becomes jGj: the Jams land on columns 0 and 2, and (9,9) is passed over. Hints are
        // still off although the script has ended.
        Assert.Equal(("jGj", false), (level.Text(), level.Session.settings.showHints));
    }

    [Theory]
    [InlineData(0, "01201"), InlineData(1, "01210")]
    public void The_hand_starts_over_or_retraces_its_way(int looping, string columns)
    {
        // The long delay keeps the script, and with it the hand, alive while its way is watched.
        using var level = Running($"<s><ActionHelper slots='(0,0);(1,0);(2,0)' looping='{looping}'/><ActionDelay>9</ActionDelay></s>");
        level.Game.Until(() => DialogueHelper.Live?.Object.Position == level[0, 0].Object.Position || DialogueHelper.Live?.Object.Position.X > 0);
        var seen = "";
        level.Game.Until(() =>
        {
            var column = $"{Slot.At(DialogueHelper.Live!.Object.Position.XY())!.x}";
            // A column is added only when it differs from the last one, so a hand seen at 0, 0, 1,
            // 1, 2 gives "012". The wait ends at five columns, enough to tell 2 to 0 from 2 to 1.
            return (seen += seen.EndsWith(column) ? "" : column).Length == columns.Length;
        });
        Assert.Equal(columns, seen);
    }

    [Fact]
    public void The_hole_closes_on_its_target_and_lets_a_click_through()
    {
        using var level = Running("<s/>");
        var (clicks, heard) = (0, 0);
        var button = PrimaryButton("Go", () => clicks++).At(100, -300);
        var screen = World.Add(GameFrame.ScreenCanvas("Screen", ConstVariable.LAYER_ID_UI).With(button, HoleRectImage.Layout().As(out HoleRectImage guide)));
        screen.GetInChildren<UIGuideComponent>()!.onPointClick.Add(() => heard++);
        guide.SetTarget(button.Rect);
        // The hole starts wider than the screen is high and shrinks to the button's width over the
        // run below.
        Assert.True(guide.hole.Width > screen.Rect.Height);
        level.Game.Run(4);
        level.Game.Click("Hole");
        Assert.Equal(button.Rect.Width, guide.hole.Width, 1f);
        // One click must reach both the button under the hole and the guide's own listener, once
        // each.
        Assert.Equal((1, 1), (clicks, heard));
    }

    /// <summary>
    /// Starts the given action script on a single row of three cells. The caller owns the level and
    /// must dispose of it.
    /// </summary>
    private static TestLevel Running(string script)
    {
        var level = new TestLevel($"rule Still\nmap RGB\nextension Dialogue actions:\n  {script}");
        Project.onPreviewGoalCanceled.Invoke();
        return level;
    }
}
