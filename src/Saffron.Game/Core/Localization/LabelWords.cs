/*
 * Turns the names in label placeholders into text for LocalizedLabel, which picks a method for
 * each of its masks. Get looks the name up in a table of functions, while OfItem takes an item
 * name out of the placeholder itself. A name that neither can resolve gives a visible marker text.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Saffron.Game.Level.Lose;

namespace Saffron.Game.Core.Localization;

/// <summary>The values that a <see cref="LocalizedLabel"/> can fill in. A number that there is no source for yet reads 0.</summary>
public static partial class LabelWords
{
    const string NotAvailable = "{N/A}", WrongKey = "{WrongKey}", UnknownTime = "...";

    /// <summary>
    /// Holds functions rather than values, so each call reads the state of that moment. Keys must
    /// match exactly, case and spaces included.
    /// </summary>
    static readonly Dictionary<string, Func<string>> words = new()
    {
        ["CurrentLevel"] = () => Digits(LevelDesign.selected?.number),
        ["CurrentScore"] = () => Digits(SessionInfo.current?.GetScore()),
        ["FirstStarScore"] = () => Digits(LevelDesign.selected?.firstStarScore),
        ["SecondStarScore"] = () => Digits(LevelDesign.selected?.secondStarScore),
        ["ThirdStarScore"] = () => Digits(LevelDesign.selected?.thirdStarScore),
        ["BestScore"] = () => Digits(LevelDesign.selected is { } level ? CurrentUser.main?.GetScore(level.number) : 0),
        ["CurrentMoves"] = () => Digits(SessionInfo.current?.GetMovesCount()),
        ["LifesCount"] = () => Digits(CurrentUser.main?[ItemID.life]),
        ["ExtraLifesCount"] = () => Digits(Reference.Get("ExtraLifes")),
        ["DailySpinTimer"] = () => CurrentUser.main?.dailySpin.GetTimer() ?? UnknownTime,
        ["RewardedSpinTimer"] = () => CurrentUser.main?.rewardedSpin.GetTimer() ?? UnknownTime,
        ["Curent User Level"] = () => Digits(CurrentUser.main?.level),
        ["ProductName"] = () => SaffronGame.Title,
        ["ProductVersion"] = () => SaffronGame.Version,
        ["ProductCompany"] = () => SaffronGame.Publisher,
        ["Current User Latest Level"] = () => Digits(Player.Instance?.GetLatestLevelNumber()),
        ["KeepPlayingPrice"] = () => Digits(LevelFailPopup.GetContinuePrice()),
        ["GetPassName"] = () => Phrases.Get("chef_pass"),
        ["Skip"] = () => Phrases.Get("button/skip"),
    };

    public static string Get(string name)
    {
        if (words.TryGetValue(name, out var word))
            return word();
        // Reported once because a label can refresh repeatedly and would otherwise log the same
        // error each time.
        Log.ErrorOnce($"A label asks for the unknown value {name}.");
        return NotAvailable;
    }

    /// <summary>The player's count of the item that a placeholder such as "item:coin" names.</summary>
    public static string OfItem(string placeholder)
    {
        // A failed match has no key to equal "item", so the test below also turns away text of the
        // wrong form.
        var match = itemWordFormat().Match(placeholder);
        if (match.Groups["key"].Value != "item")
            return NotAvailable;
        // Case matters: "item:life" gives the count of ItemID.life, and letters that name no
        // member give WrongKey.
        return Enum.TryParse<ItemID>(match.Groups["value"].Value, out var item) ? Digits(CurrentUser.main?[item]) : WrongKey;
    }

    static string Digits(int? number) => (number ?? 0).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Anchored at the start only, so whatever follows the letters is ignored: "item:coin2" reads
    /// as coin.
    /// </summary>
    [GeneratedRegex("^(?<key>[A-Za-z]+):(?<value>[A-Za-z]+)")]
    private static partial Regex itemWordFormat();
}
