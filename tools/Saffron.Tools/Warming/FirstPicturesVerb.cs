using System.CommandLine;
using Saffron.Game.Home.Launch;

namespace Saffron.Tools.Warming;

/// <summary>Lists the rasters that a new and a returning player's first screens draw, for the loading screens to make.</summary>
sealed class FirstPicturesVerb : IVerb
{
    public Command Command =>
        new Command("first-pictures", $"Lists the pictures that the first screens draw in {FirstPictures.TablePath}.").Running(_ => Run());

    static int Run()
    {
        List<(Sprite Sprite, int Step)> drawn = [.. FirstDraws.Returning(), .. FirstDraws.NewPlayer()];
        // A shape's baked picture has no name of its own to be found by.
        List<(Sprite, int)> listed = [.. drawn.Where(picture => FirstPictures.CanList(picture.Sprite)).Distinct()];
        File.WriteAllText(Repository.PathOf($"content/{FirstPictures.TablePath}"), FirstPictures.Write(listed));
        return Verbs.Conclude([], $"{listed.Count} rasters listed");
    }
}
