/*
 * Runs the gallery command: it gathers the entries of every discovered source and the names of the
 * art, keeps those that the filter wants, and hands both to one GalleryRun. The run's faults, with
 * a count of what was chosen, make the command's result.
 */
using System.CommandLine;
using Saffron.Desktop;

namespace Saffron.Tools.Gallery;

sealed class GalleryVerb : IVerb
{
    readonly Option<string> output = new("--out") { Description = "The folder to draw into.", HelpName = "DIR", Required = true };
    readonly Option<string[]> only = Verbs.OnlyOption("Only the pictures whose names begin so, such as theme or art/chips.");
    readonly Option<PixelSize?> size = CommandLines.SizeOption("The screen's size in pixels.");

    public Command Command => new Command("gallery", "Draws every screen, popup, element and drawing to PNG, with contact sheets.")
    {
        output, only, size,
    }.Running(Run);

    int Run(ParseResult given)
    {
        List<GalleryEntry> entries;
        // Sources may read templates and tables while listing, which needs a live game. The
        // collection expression reads them all before that game is disposed; each shot later
        // starts its own.
        using (new HeadlessGame())
            entries = [.. Discovery.Create<IGallerySource>().SelectMany(source => source.Entries).Where(entry => given.Wants(only, entry.Name))];
        var art = ArtSheets.Names.Where(name => given.Wants(only, name)).ToList();
        if (entries.Count + art.Count == 0)
            return Verbs.Conclude(["No picture has such a name."], "0 screens, 0 drawings");

        var run = new GalleryRun(given.GetRequiredValue(output), given.GetValue(size));
        run.Shoot(entries);
        run.DrawArt(art);
        return Verbs.Conclude(run.Faults, $"{entries.Count} screens, {art.Count} drawings");
    }
}
