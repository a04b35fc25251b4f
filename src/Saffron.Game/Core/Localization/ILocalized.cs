namespace Saffron.Game.Core.Localization;

/// <summary>Lists the phrases that it asks for by computed keys.</summary>
public interface ILocalized
{
    IEnumerable<string> RequriedLocalizationKeys();
}
