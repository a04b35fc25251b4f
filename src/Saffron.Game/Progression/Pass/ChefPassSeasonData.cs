using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Progression.Pass;

/// <summary>The stages of a season, from <c>content/tables/chef-pass/season-0.json</c>. A stage's index is its place in the list.</summary>
public sealed class ChefPassSeasonData
{
    public const string TablePath = "tables/chef-pass/season-0.json";

    /// <summary>A reward that is not an item: a chest whose gifts are drawn when it is claimed.</summary>
    public const string ChestBox = "chestbox";

    public int season;

    public List<Reward> rewards = [];

    public int Count => rewards.Count;

    public static ChefPassSeasonData Load() => ContentFiles.ReadTable<ChefPassSeasonData>(TablePath);

    public sealed class Reward
    {
        public int index;
        public int targetCount;
        public List<Item> free = [];
        public List<Item> chefPass = [];

        public List<Item> Side(bool paid) => paid ? chefPass : free;
    }

    public sealed class Item
    {
        public string name = "";
        public int count;

        /// <summary>The inventory item that it names; null for a chest or a name that the game does not know.</summary>
        public ItemID? Id => Enum.TryParse<ItemID>(name, ignoreCase: false, out var id) && Enum.IsDefined(id) && !int.TryParse(name, out _) ? id : null;
    }
}
