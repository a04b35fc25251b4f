using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Events.Missions;

// What a goal can ask for, and the counting of it on the board.
public sealed partial class DailyMissionUtil
{
    private const string TargetKey = "daily_mission/targets/";

    /// <summary>Each target's name, its display name's key suffix, its icon, and the pieces it counts.</summary>
    private static readonly (string Name, string Display, Sprite Icon, Func<ISlotContent, bool> Counts)[] Targets =
    [
        ("RedBlock", "Tomatoes", "chips/tomato", content => IsChip(content, ItemColor.Red)),
        ("GreenBlock", "Basil", "chips/broccoli", content => IsChip(content, ItemColor.Green)),
        ("BlueBlock", "Cups", "chips/teacup", content => IsChip(content, ItemColor.Blue)),
        ("YellowBlock", "Cheese", "chips/cheese", content => IsChip(content, ItemColor.Yellow)),
        ("LineBomb", "Missiles", "items/cross-bomb", content => content is CrossBomb),
        ("Jam", "Rockets", "items/jam", content => content is RocketChip),
        ("SimpleBomb", "TNT", "items/simple-bomb", content => content is SimpleBomb),
        ("Cake", "Rainbow Balls", "items/rainbow", content => content is NodeBomb),
    ];

    public static IEnumerable<string> TargetNames => Targets.Select(target => target.Name);

    /// <summary>Whether a piece that was just destroyed or made counts toward the current goal.</summary>
    public static bool IsTarget(ISlotContent? content)
    {
        if (content is null || SaveData is not { } record)
            return false;
        return Array.Find(Targets, target => target.Name == record.targetName).Counts?.Invoke(content) == true;
    }

    /// <summary>Counts the piece, and shows its icon leaving the board where it was.</summary>
    public static void CollectContent(ISlotContent content)
    {
        CurrentCount++;
        CollectElementEffect.RiseFrom(content.Object.Position, GetSpriteWithName(SaveData!.targetName));
    }

    /// <summary>The target's icon; an unknown name is an authoring error.</summary>
    public static Sprite GetSpriteWithName(string name)
    {
        var index = Array.FindIndex(Targets, target => string.Equals(target.Name, name, StringComparison.Ordinal));
        return index >= 0 ? Targets[index].Icon : throw new KeyNotFoundException($"No icon for the mission target \"{name}\".");
    }

    /// <summary>The display name's key suffix, or the empty text for a name outside the table.</summary>
    public static string ConvertTargetName(string? targetName) => Array.Find(Targets, target => target.Name == targetName).Display ?? "";

    public static string GetTargetNameLocalizationString(string targetName) => Phrases.Get(TargetKey + ConvertTargetName(targetName));

    private static bool IsChip(ISlotContent content, ItemColor color) => content is SimpleChip chip && chip.color == color;
}
