/*
 * Replays the first screens of a returning and of a new player, and checks that the lists made for
 * the loading screens name the pictures and kinds of drawing met there.
 */
using Saffron.Game.Home.Launch;
using Saffron.Tools.Warming;

namespace Saffron.Game.Tests.Home;

public sealed class FirstPicturesTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_loading_screens_are_told_of_every_picture_and_kind_of_drawing_that_the_first_screens_make(bool returning)
    {
        var drawn = returning ? FirstDraws.Returning() : FirstDraws.NewPlayer();
        var listed = FirstPictures.Read().ToHashSet();
        // Pictures that cannot be listed are passed over, and a listed picture that goes undrawn
        // does no harm here.
        Assert.DoesNotContain(drawn.Pictures, picture => FirstPictures.CanList(picture.Sprite) && !listed.Contains(picture));
        Assert.Empty(drawn.Kinds.Except(FirstPictures.ReadKinds()));
    }
}
