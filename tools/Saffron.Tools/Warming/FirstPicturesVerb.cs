using System.CommandLine;
using Saffron.Engine.Graphics;
using Saffron.Game.Home.Launch;
using Saffron.Game.Level;
using Saffron.Tools.Bench;

namespace Saffron.Tools.Warming;

/// <summary>Lists the rasters that a new and a returning player's first screens draw, for the loading screens to make.</summary>
sealed class FirstPicturesVerb : IVerb
{
    const float Lingering = 3;

    public Command Command =>
        new Command("first-pictures", $"Lists the pictures that the first screens draw in {FirstPictures.TablePath}.").Running(_ => Run());

    static int Run()
    {
        List<(Sprite Sprite, int Step)> drawn = [.. Returning(), .. NewPlayer()];
        // Pictures made in code have no file to be found by.
        List<(Sprite, int)> listed = [.. drawn.Where(picture => Sprite.Exists(picture.Sprite.Name)).Distinct()];
        File.WriteAllText(Repository.PathOf($"content/{FirstPictures.TablePath}"), FirstPictures.Write(listed));
        return Verbs.Conclude([], $"{listed.Count} rasters listed");
    }

    static List<(Sprite, int)> Returning()
    {
        using var game = new HeadlessGame(FirstShowings.ReturningPlayer);
        SpriteCache.Clear();
        using var surface = FirstShowings.DrawEachFrame(game);
        foreach (var (_, _, show) in FirstShowings.Screens(game))
        {
            show();
            game.Run(FirstShowings.Lingering);
        }
        return [.. SpriteCache.Drawn()];
    }

    static List<(Sprite, int)> NewPlayer()
    {
        using var game = new HeadlessGame(FirstShowings.NewPlayer);
        SpriteCache.Clear();
        using var surface = FirstShowings.DrawEachFrame(game);
        game.Click("Accept", seconds: 30);
        game.Until(() => GameController.Instance.IsFieldLoaded() && !GameController.Instance.IsLoading());
        game.Run(Lingering);
        return [.. SpriteCache.Drawn()];
    }
}
