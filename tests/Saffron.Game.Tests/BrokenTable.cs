using Saffron.Engine.Assets;

namespace Saffron.Game.Tests;

/// <summary>A table or other file of content, under a name of its own, that lives as long as the test.</summary>
sealed class BrokenTable : IDisposable
{
    readonly string file;

    /// <param name="prefix">The folder and the start of the file's name, as the game names such files.</param>
    public BrokenTable(string text, string extension = ".json", string prefix = "tables/")
    {
        Key = $"broken-{Guid.NewGuid():N}";
        Name = $"{prefix}{Key}{extension}";
        file = Path.Combine(ContentFiles.Root, Name);
        File.WriteAllText(file, text);
    }

    /// <summary>What its name holds between the prefix and the extension, such as a level's key.</summary>
    public string Key { get; }

    /// <summary>Its content path.</summary>
    public string Name { get; }

    /// <summary>Puts a link to itself in its place: a file that the system will not hand over, even to a root user.</summary>
    public BrokenTable LinkedToItself()
    {
        File.Delete(file);
        File.CreateSymbolicLink(file, Path.GetFileName(file));
        return this;
    }

    public void Dispose() => File.Delete(file);
}
