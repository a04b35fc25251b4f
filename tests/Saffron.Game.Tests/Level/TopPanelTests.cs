using Saffron.Game.Level.Hud;
using Saffron.Tools;
using Saffron.Tools.Gallery;

namespace Saffron.Game.Tests.Level;

public class TopPanelTests
{
    /// <summary>The first level's counters are larger; four goals fill the card's width. No count reaches the next goal's picture.</summary>
    [Theory]
    [InlineData(1, "R=24")]
    [InlineData(12, "R=24 Y=19")]
    [InlineData(45, "R=40 G=40 B=40")]
    [InlineData(49, "R=140 G=40 B=40 Y=40")]
    public void Each_goal_count_sits_on_its_picture_s_corner_clear_of_the_star_bar_and_inside_the_card(int number, string asked)
    {
        using var game = new ReturningPlayer(cleared: Math.Max(1, number - 1)).Start().EnterLevel(LevelGallery.Sketch(number, 20, asked));
        game.Run(HudSlideSeconds);
        var goals = game.Find("GameScene/Goals")!;
        var bar = goals.Parent!.GetInChildren<ScoreBar>()!.Object.Parent!;
        // The bar reaches as high as its stars.
        var barTop = bar.GetAllInChildren<ScoreStarPlaceholder>().Select(star => star.Object.Rect.InWorld.Max.Y).Append(bar.Rect.InWorld.Max.Y).Max();
        var card = goals.Parent.Rect.InWorld;
        var stars = bar.GetAllInChildren<ScoreStarPlaceholder>().Select(star => star.Object.Rect.InWorld.Min.Y).Append(bar.Rect.InWorld.Min.Y).Min();
        if ((game.Find("GameScene/Hard") ?? game.Find("GameScene/SuperHard")) is { } ribbon)
            Assert.True(ribbon.Rect.InWorld.Max.Y < stars, $"{ribbon.Name}'s ribbon covers the star bar");

        Assert.NotEmpty(goals.Children);
        var counters = goals.Children.Select(child => child.Get<TargetCounter>()!).ToList();
        foreach (var (goal, next) in counters.Zip(counters.Skip(1)))
            Assert.True(Letters(goal.counter!).Max.X < next.icon.Object.Rect.InWorld.Min.X, $"{goal}'s count runs into {next}'s picture");
        foreach (var goal in counters)
        {
            var (count, picture) = (Letters(goal.counter!), goal.icon.Object.Rect.InWorld);
            Assert.True(count.Min.Y > barTop, $"{goal}'s count reaches the star bar");
            Assert.True(count.Min.X > card.Min.X && count.Max.X < card.Max.X, $"{goal}'s count leaves the card");
            Assert.True(count.Contains(picture.Max with { Y = picture.Min.Y }) || picture.Contains(count.Center), $"{goal}'s count is off its picture");
        }
    }

    // The box that the letters take with their outline, which is smaller than the label's own.
    private static Rect Letters(Label label)
    {
        var rect = label.Object.Rect.InWorld;
        var scale = rect.Width / label.Object.Rect.Width;
        var size = new Vector2(label.PreferredWidth, label.Style.Size * (TextCapHeight + label.Style.OutlineWidth)) * scale;
        return Rect.Around(rect.Center, size);
    }

    private const float TextCapHeight = 0.714f;

    // The level's head slides in from above as the level opens.
    private const float HudSlideSeconds = 2;
}
