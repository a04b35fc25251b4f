using Saffron.Engine.Assets;
using Saffron.Tools.Sounds.Recipes;

namespace Saffron.Tools.Sounds;

/// <summary>Every recipe under content/recipes, and the faults found in reading them.</summary>
public sealed class Cookbook
{
    public Cookbook()
    {
        // Two names that differ in case alone would be one file on some systems.
        var homes = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        foreach (var file in ContentFiles.List("recipes", "*.txt"))
        {
            foreach (var recipe in RecipeParser.ParseFile(ContentFiles.ReadText(file)!, (line, fault) => Faults.Add($"{file}:{line}: {fault}")))
            {
                if (homes.TryAdd(recipe.Name, file))
                    Recipes.Add(recipe);
                else
                    Faults.Add($"{file}: {recipe.Name} has a recipe in {homes[recipe.Name]} already");
            }
        }
    }

    public List<Recipe> Recipes { get; } = [];

    public List<string> Faults { get; } = [];

    /// <summary>The content paths of the sound files that no recipe makes.</summary>
    public IEnumerable<string> Strays => ContentFiles.List("sounds").Except(Recipes.Select(recipe => SoundClip.ContentPath(recipe.Name)));
}
