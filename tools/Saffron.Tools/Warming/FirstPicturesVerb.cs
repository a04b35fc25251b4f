using System.CommandLine;
using Saffron.Game.Home.Launch;

namespace Saffron.Tools.Warming;

/// <summary>
/// Lists the rasters that a new and a returning player's first screens draw, for the loading screens to make, and the kinds of
/// drawing that they make, for the loading screens to show a GPU.
/// </summary>
sealed class FirstPicturesVerb : IVerb
{
    public Command Command =>
        new Command("first-pictures",
            $"Lists the pictures that the first screens draw in {FirstPictures.TablePath} and the kinds of drawing in {FirstPictures.KindsPath}.").Running(_ => Run());

    static int Run()
    {
        var (returning, newPlayer) = (FirstDraws.Returning(), FirstDraws.NewPlayer());
        // A shape's baked picture has no name of its own to be found by.
        List<(Sprite, int)> listed = [.. returning.Pictures.Concat(newPlayer.Pictures).Where(picture => FirstPictures.CanList(picture.Sprite)).Distinct()];
        File.WriteAllText(Repository.PathOf($"content/{FirstPictures.TablePath}"), FirstPictures.Write(listed));
        HashSet<DrawKind> kinds = [.. returning.Kinds, .. newPlayer.Kinds];
        File.WriteAllText(Repository.PathOf($"content/{FirstPictures.KindsPath}"), FirstPictures.WriteKinds(kinds));
        return Verbs.Conclude([], $"{listed.Count} rasters and {kinds.Count} kinds of drawing listed");
    }
}
