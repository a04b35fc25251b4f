using Saffron.Game.Home.Launch;
using Saffron.Tools.Warming;

namespace Saffron.Game.Tests.Home;

public sealed class FirstPicturesTests
{
    [Fact]
    public void The_loading_screens_are_told_of_every_picture_that_the_first_screens_draw()
    {
        var drawn = FirstDraws.Returning();
        var listed = FirstPictures.Read().ToHashSet();
        Assert.DoesNotContain(drawn, picture => FirstPictures.CanList(picture.Sprite) && !listed.Contains(picture));
    }
}
