/*
 * Gathers the default language's texts into one dictionary, reporting conflicting and unmentioned
 * keys on the way, then looks up the keys that sources ask for by literal name. The second pass
 * needs the dictionary complete.
 */
using Saffron.Engine.Assets;

namespace Saffron.Tools.Checks;

/// <summary>Every text is used and has one wording; none that is asked for is missing.</summary>
public sealed class TextCheck : ICheck
{
    public void Run(CheckReport report)
    {
        var known = new Dictionary<string, (string Text, string File)>();
        foreach (var file in PhraseFile.PathsOf(Phrases.DefaultLanguage))
        {
            report.Examine(file, () =>
            {
                foreach (var (key, text) in PhraseFile.Parse(ContentFiles.ReadText(file)!))
                {
                    // The first file to give a key sets its wording; a repeat is a fault only if
                    // its text differs.
                    if (!known.TryAdd(key, (text, file)) && known[key].Text != text)
                        report.Fault($"the text {key} is worded differently in {known[key].File} and {file}");
                    if (!MentionedNames.InRepository.Covers(key))
                        report.Unused("text", $"{key} in {file}");
                }
            });
        }
        foreach (var (key, file) in NamedInSource.After(@"\b(?:Phrases\.Get|Phrases\.Format|Phrase)\(|LocalizationAssistant\.main\["))
        {
            if (!known.ContainsKey(key))
                report.Fault($"{file} asks for the text {key}, which is missing");
        }
    }
}
