/*
 * Offers a "sounds" command that remakes sounds whose recipes changed, then deletes sound files
 * that have no recipe. Run reads the cookbook, picks the recipes that are due, renders them in
 * parallel and only then clears strays. Its exit code is 0 only when everything was made and no
 * recipe had a fault.
 */
using System.CommandLine;
using System.ComponentModel;
using Saffron.Engine.Assets;

namespace Saffron.Tools.Sounds;

/// <summary>Brings content/sounds in step with content/recipes.</summary>
public sealed class SoundsVerb : IVerb
{
    public Command Command
    {
        get
        {
            var all = new Option<bool>("--all") { Description = "Remake every sound, changed or not." };
            var command = new Command("sounds", $"Make the sounds whose recipes changed (needs {SoundFile.Encoder}).") { all };
            command.SetAction(arguments => Run(arguments.GetValue(all)));
            return command;
        }
    }

    static int Run(bool all)
    {
        var book = new Cookbook();
        // The list must be fixed before anything is made: a lazy query would run again for the
        // count below and find the new files current.
        var due = book.Recipes.Where(recipe => all || !new SoundFile(recipe).IsCurrent()).ToList();
        try
        {
            Parallel.ForEach(due, recipe =>
            {
                new SoundFile(recipe).Make();
                Console.WriteLine($"made {recipe.Name}");
            });
        }
        catch (AggregateException errors) when (errors.InnerException is Win32Exception or IOException)
        {
            // Parallel.ForEach wraps what its workers throw, so the cause is the inner exception.
            // Returning here leaves strays undeleted.
            Console.Error.WriteLine(errors.InnerException is Win32Exception
                ? $"Making sounds needs {SoundFile.Encoder}, from vorbis-tools, on the PATH."
                : errors.InnerException.Message);
            return 1;
        }

        // The file of a recipe that could not be read is no stray.
        List<string> strays = book.Faults.Count == 0 ? [.. book.Strays] : [];
        strays.ForEach(stray => File.Delete(ContentFiles.Resolve(stray)!));
        book.Faults.ForEach(Console.Error.WriteLine);
        Console.WriteLine($"{book.Recipes.Count} sounds: {due.Count} made, {strays.Count} removed, {book.Faults.Count} faults");
        return book.Faults.Count == 0 ? 0 : 1;
    }
}
