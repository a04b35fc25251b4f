/*
 * Checks that content paths stay inside the content folder and that listed paths can be handed
 * straight to reading.
 */
using Saffron.Engine.Assets;

namespace Saffron.Engine.Tests.Assets;

public sealed class ContentFilesTests
{
    /// <summary>
    /// The cases climb from the top, climb from within, name a neighbour whose name merely begins
    /// like the folder's, start at the root, and hold a null character.
    /// </summary>
    [Theory]
    [InlineData("../global.json")]
    [InlineData("art/../../global.json")]
    [InlineData("../content-beside/file")]
    [InlineData("/etc/hosts")]
    [InlineData("art\0")]
    public void A_path_cannot_lead_out_of_the_content(string path)
    {
        using var game = new HeadlessGame();
        game.ExpectError("Missing file");

        Assert.Null(ContentFiles.Resolve(path));
        Assert.Null(ContentFiles.ReadText(path));
    }

    [Fact]
    public void What_is_listed_can_be_read()
    {
        var listed = ContentFiles.List("art/fx", "*.svg");

        Assert.Contains("art/fx/glow.svg", listed);
        Assert.All(listed, path => Assert.StartsWith("<svg", ContentFiles.ReadText(path)));
        Assert.Empty(ContentFiles.List(".."));
    }
}
