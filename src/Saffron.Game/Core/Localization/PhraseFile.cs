using System.Xml;
using System.Xml.Linq;
using Saffron.Engine.Assets;

namespace Saffron.Game.Core.Localization;

/// <summary>The files under content/texts: a folder for each language, and in it an XML file for each feature.</summary>
public static class PhraseFile
{
    public static IReadOnlyList<string> PathsOf(Language language) => ContentFiles.List($"texts/{language}", "*.xml");

    /// <summary>
    /// A file's phrases in order. One that is not well-formed has none, and stops the game with its file and line; the other
    /// files still give their phrases, so that the screen that says so can be read.
    /// </summary>
    public static IReadOnlyList<(string Key, string Text)> Read(string path)
    {
        try
        {
            return Parse(ContentFiles.ReadText(path) ?? "");
        }
        catch (XmlException error)
        {
            // Making the fault stops the game; it is not thrown, so that the rest of the texts still load.
            _ = ContentFault.Of(path, error.LineNumber > 0 ? error.LineNumber : null, error.Message.Split(" Line ")[0], error);
            return [];
        }
    }

    /// <summary>Each "phrase" element gives its key and text as its first two attributes, whatever they are called.</summary>
    public static IReadOnlyList<(string Key, string Text)> Parse(string xml) => string.IsNullOrWhiteSpace(xml)
        ? []
        : [.. XElement.Parse(xml).Elements("phrase").Select(phrase => phrase.Attributes().ToArray())
            .Where(attributes => attributes.Length >= 2).Select(attributes => (attributes[0].Value, attributes[1].Value))];
}
