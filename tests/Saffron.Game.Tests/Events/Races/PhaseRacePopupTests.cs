/*
 * Covers where the race popups put trucks, medals, faces, name plates and reward tiles. Most tests
 * set up a race through Standings or Weekend, open its popup with Show, and compare the drawn
 * positions and texts with RaceLane and the popup classes' own figures. The rest check the layout
 * arithmetic directly. Lane 0 is the player's throughout, so the first score in a row decides
 * which finish rewards are seen.
 */
using Saffron.Game.Events.Races.Names;
using Saffron.Game.Events.Races.Phases;
using Saffron.Game.Events.Races.Phases.Popups;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events.Races;

/// <summary>The weekend races' track and finish, on the real popups over the home page.</summary>
public sealed class PhaseRacePopupTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case has its own game
    /// on the home page, and Dispose ends it.
    /// </summary>
    private readonly HeadlessGame game = new ReturningPlayer(cleared: 1).Start().EnterHome();

    public PhaseRacePopupTests() => game.SettleHome();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The height is the score's share of the goal times the race height: 3 of 5 on 490 gives 294,
    /// and 3 of 15 on 446 gives 89.2. A score of 8 against 5 is held at the full 490.
    /// </summary>
    [Theory]
    [InlineData(0, 5, 490, 0)]
    [InlineData(3, 5, 490, 294)]
    [InlineData(5, 5, 490, 490)]
    [InlineData(8, 5, 490, 490)]
    [InlineData(7, 10, 490, 343)]
    [InlineData(3, 15, 446, 89.2)]
    [InlineData(15, 15, 446, 446)]
    public void A_truck_climbs_its_lane_as_far_as_its_score_is_towards_the_goal_and_stops_at_the_top(int score, int goal, float raceHeight, float height) =>
        Assert.Equal(height, RaceLane.HeightOf(score, goal, raceHeight), precision: 3);

    // Scores in lane order, the player's first; later lanes reached their scores earlier, so a tie goes right.
    [Theory]
    [InlineData(1, new[] { 3, 2, 1, 0, 0 }, 0)]
    [InlineData(1, new[] { 2, 4, 1, 3, 0 }, 1)]
    [InlineData(2, new[] { 1, 3, 0, 3, 2 }, 3)]
    [InlineData(1, new[] { 8, 2, 4, 1, 0 }, 0)]
    public void The_gold_medal_stands_over_the_leaders_lane_and_each_truck_where_its_score_puts_it(int heats, int[] scores, int leader)
    {
        var race = game.Standings<FoodTruckRaceGameActivity>(heats, scores);
        race.GetCurrentPhase().entityList[0].userName = "";
        var popup = Show<FoodTruckRaceRankingPopupView>("FoodTruckRace/FoodTruckRaceRankingPopup");
        Assert.Equal("You", NameOn(popup.Lanes[0]));
        // Single also demands that this race has just one medal.
        Assert.Equal(PhaseRaceRankingPopup.MedalX(leader), popup.Medals.Single().Rect.AnchoredPosition.X);
        var goal = race.GetPhaseGoalScore(heats);
        Assert.Equal(scores.Select(score => RaceLane.HeightOf(score, goal, 490)), popup.Lanes.Select(lane => lane.CarPosition), new Approximately());
        // The number on the truck is capped like its height, so it does not pass the goal.
        Assert.Equal(Math.Min(scores[0], goal).ToString(), popup.Lanes[0].Object.Part("Score").GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_delivery_race_hangs_gold_silver_and_bronze_over_the_first_three_and_no_medal_before_anyone_has_entered()
    {
        game.Standings<DeliveryRaceGameActivity>(1, 3, 14, 9, 15, 12).GetCurrentPhase().entityList[0].userName = "Saffron";
        var popup = Show<DeliveryRaceRankingPopupView>("DeliveryRace/DeliveryRaceRankingPopup");
        Assert.Equal("Saffron", NameOn(popup.Lanes[0]));
        // Dividing a medal's distance from lane 0 by the lane width gives its lane. Scores 15, 14
        // and 12 stand in lanes 3, 1 and 4, in the order gold, silver, bronze.
        Assert.Equal([3, 1, 4], popup.Medals.Select(medal => (int)((medal.Rect.AnchoredPosition.X - PhaseRaceRankingPopup.MedalX(0)) / RaceLane.Width)));
        Assert.Equal(RaceLane.HeightOf(15, 15, 446), popup.Lanes[3].CarPosition, precision: 3);
        popup.Dismiss();
        game.Run(1);

        // No standings are set for this race, so its popup must open with the medal and every
        // truck hidden.
        game.Weekend<FoodTruckRaceGameActivity>(0);
        var empty = Show<FoodTruckRaceRankingPopupView>("FoodTruckRace/FoodTruckRaceRankingPopup");
        Assert.False(empty.Medals.Single().IsActive);
        Assert.All(empty.Lanes, lane => Assert.False(lane.Object.Part("Car").IsActive));
    }

    [Fact]
    public void Rivals_who_hold_one_face_are_drawn_with_different_faces_and_long_names_are_shown_whole()
    {
        var field = game.Standings<FoodTruckRaceGameActivity>(1, 3, 2, 1, 0, 0).GetCurrentPhase().entityList;
        // All four rivals get the same face, while the player in lane 0 keeps their own.
        foreach (var rival in field.Skip(1))
            rival.profile = "characters/gentleman";
        var popup = Show<FoodTruckRaceRankingPopupView>("FoodTruckRace/FoodTruckRaceRankingPopup");

        var faces = popup.Lanes.Select(lane => lane.Face!.Name).ToList();
        Assert.Equal(faces.Count, faces.Distinct().Count());
        // The first rival to hold the shared face keeps it, so the later lanes are the ones
        // redrawn.
        Assert.Equal("characters/gentleman", faces[1]);

        // Every invented cook's name fits a plate whole, even one of the narrower lower row.
        var plate = popup.Lanes[0].Object.Part("Name").GetInChildren<Label>()!;
        var database = FakeDatabase.Instance!;
        // The preferred width is scaled by how far the label shrank its type: 300 wide at size 40,
        // fitted to 30, is drawn 225 wide. Names still wider than the plate are collected, so a
        // failure lists them.
        var cut = Enumerable.Range(0, database.Count).Select(database.GetUserNameByIndex)
            .Where(name => { plate.Text = name; return plate.PreferredWidth * plate.FittedSize / plate.Style.Size > plate.Object.Rect.Size.X; });
        Assert.Empty(cut);
    }

    [Fact]
    public void Name_plates_of_one_row_never_meet_and_stay_clear_of_the_track_sides()
    {
        const float Track = RaceLane.Width * PhaseRaceActivity.Field;
        var spans = Enumerable.Range(0, PhaseRaceActivity.Field).Select(lane =>
        {
            // The plate is centred on its lane's middle plus the lane's shift; lane 2, for
            // example, has its middle at 2.5 lane widths.
            var left = RaceLane.Width * (lane + 0.5f) + RaceLane.PlateShift(lane) - RaceLane.PlateWidth(lane) / 2;
            // Even and odd lanes have their plates in separate rows, so only plates two lanes
            // apart can meet.
            return (Row: lane % 2, Left: left, Right: left + RaceLane.PlateWidth(lane));
        }).ToList();
        // Less green than this between two plates, or beside the rim, reads as a touch on a phone.
        const float Clear = 16;
        Assert.All(spans, span => Assert.True(span.Left >= Clear && span.Right <= Track - Clear, $"{span} touches the track's side"));
        // Grouping keeps lane order, so zipping a row with itself less its first plate pairs each
        // plate with its right-hand neighbour.
        foreach (var row in spans.GroupBy(span => span.Row))
            Assert.All(row.Zip(row.Skip(1)), pair => Assert.True(pair.First.Right + Clear <= pair.Second.Left, $"{pair} stand too close"));
    }

    /// <summary>
    /// Rewards follow the player's place and the heat: first place brings five tiles in heat 3 and
    /// three in heat 2, while second place in heat 2 brings one.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 10, 6, 3, 1, 0 }, new[] { "X1", "X1", "X1", "X1", "+250" })]
    [InlineData(2, new[] { 7, 1, 0, 0, 0 }, new[] { "X1", "X1", "+250" })]
    [InlineData(2, new[] { 4, 7, 2, 1, 0 }, new[] { "X1" })]
    public void The_finish_tiles_read_X_for_things_and_plus_for_coins_three_to_a_line(int heats, int[] scores, string[] texts)
    {
        game.Standings<FoodTruckRaceGameActivity>(heats, scores);
        var popup = Show<FoodTruckRaceFinishPopupView>("FoodTruckRace/FoodTruckRaceFinishPopup");
        var tiles = popup.Tiles.ToList();
        Assert.Equal(texts, tiles.Select(tile => tile.Amount.Text));
        var places = tiles.Select(tile => tile.Object.Parent!.Rect.AnchoredPosition).ToList();
        // Only the first line is measured, as a fourth tile starts a new one. Neighbours there are
        // a tile's width plus 120 apart.
        for (var index = 1; index < Math.Min(3, places.Count); index++)
            Assert.Equal(tiles[0].Object.Parent!.Rect.Size.X + 120, places[index].X - places[index - 1].X, precision: 3);
        // A smaller Y is lower on the screen, so the fourth tile must hang below the first.
        if (places.Count > 3)
            Assert.True(places[3].Y < places[0].Y);
    }

    [Theory]
    [InlineData(1, 120)]
    [InlineData(3, 120)]
    [InlineData(4, 210)]
    [InlineData(5, 120)]
    public void Four_finish_tiles_stand_wider_apart(int rewards, float spacing) => Assert.Equal(spacing, PhaseRaceFinishPopup.SpacingFor(rewards));

    /// <summary>
    /// Runs the game for 2.5 seconds after opening, so tests read the popup once it has had time to
    /// settle. The cast fails if the name opens another kind of popup.
    /// </summary>
    private T Show<T>(string name) where T : BasePopup
    {
        var popup = (T)PopupManager.Instance!.ShowPopup(name)!;
        game.Run(2.5f);
        return popup;
    }

    private sealed class Approximately : IEqualityComparer<float>
    {
        public bool Equals(float a, float b) => Math.Abs(a - b) < 0.01f;

        /// <summary>
        /// Floats within the tolerance count as equal and equal values must share a hash, so one
        /// constant serves them all.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }

    private static string NameOn(RaceLane lane) => lane.Object.Part("Name").GetInChildren<Label>()!.Text;
}
