using Saffron.Engine.Assets;

namespace Saffron.Game.Tests;

/// <summary>A table or other file of content, under a name of its own, that lives as long as the test.</summary>
sealed class BrokenTable : IDisposable
{
    readonly string file;

    public BrokenTable(string text, string extension = ".json")
    {
        Name = $"tables/broken-{Guid.NewGuid():N}{extension}";
        file = Path.Combine(ContentFiles.Root, Name);
        File.WriteAllText(file, text);
    }

    /// <summary>Its content path.</summary>
    public string Name { get; }

    public void Dispose() => File.Delete(file);
}
