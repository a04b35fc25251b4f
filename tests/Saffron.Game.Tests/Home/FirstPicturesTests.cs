using Saffron.Engine.Graphics;
using Saffron.Game.Home.Launch;
using Saffron.Tools.Bench;

namespace Saffron.Game.Tests.Home;

public sealed class FirstPicturesTests
{
    [Fact]
    public void The_loading_screens_are_told_of_every_picture_that_the_first_screens_draw()
    {
        using var game = new HeadlessGame(FirstShowings.ReturningPlayer);
        SpriteCache.Clear();
        using var surface = FirstShowings.DrawEachFrame(game);
        foreach (var (_, _, show) in FirstShowings.Screens(game))
        {
            show();
            game.Run(FirstShowings.Lingering);
        }

        var listed = FirstPictures.Read().ToHashSet();
        Assert.DoesNotContain(SpriteCache.Drawn(), drawn => Sprite.Exists(drawn.Sprite.Name) && !listed.Contains(drawn));
    }
}
