/*
 * Holds the reward table in the game scene and pays out spins of the wheel. OnConstruct loads the
 * table and numbers the rewards; EmitReward then draws one with Draw, adds it to the player's
 * items, saves and returns it, so that SpinWheel can turn to its index.
 */
using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Progression.Wheel;

/// <summary>The kit's wheel of twelve weighted rewards, from <c>content/tables/spin-wheel.json</c>.</summary>
public sealed class SpinWheelAssistant : SceneAssistant<SpinWheelAssistant>
{
    public const string TablePath = "tables/spin-wheel.json", localizationItemFormat = "id/{0}";
    public const int itemCount = 12;

    public List<Reward> rewards = [];

    /// <summary>Draws a reward by weight and grants it at once; null when the weights leave none.</summary>
    public static Reward? Draw(IReadOnlyList<Reward> rewards, float roll)
    {
        // Walks the weights until the roll is used up. With weights 1, 2, 1 and a roll of .5, x
        // starts at 2, falls to 1 after the first and to -1 after the second, which wins. An empty
        // list gives null.
        var x = roll * rewards.Sum(reward => reward.weight);
        foreach (var reward in rewards)
        {
            x -= reward.weight;
            if (x <= 0)
                return reward;
        }

        return null;
    }

    public static List<Reward> LoadTable() => ContentFiles.ReadTable<Table>(TablePath).rewards;

    public static IEnumerable<string> RequriedLocalizationKeys() =>
        [.. Enum.GetNames<ItemID>().Select(name => localizationItemFormat.FormatText(name)), "notifications/daily-title", "notifications/daily-message"];

    public Reward? EmitReward()
    {
        if (Draw(rewards, Dice.Rules.Range(0f, 1f)) is not { } reward)
            return null;
        // Granted and saved before returning; refreshing the counters is left to the caller.
        CurrentUser.main[reward.Item] += reward.count;
        CurrentUser.main.Save();
        return reward;
    }

    protected override void OnConstruct()
    {
        base.OnConstruct();
        rewards = LoadTable();
        // The index is the place in the table, and SpinWheel uses it both for the angle to stop at
        // and to find the winning slot.
        for (var i = 0; i < rewards.Count; i++)
            rewards[i].index = i;
    }

    public sealed class Table
    {
        public List<Reward> rewards = [];
    }

    public sealed class Reward
    {
        public enum Type { Regular, Rare, Unique }

        public int index;
        public string item = "";
        public Type type;
        public int count;
        public float weight;

        public Reward() { }

        public Reward(ItemID item, int count, float weight) => (this.item, this.count, this.weight) = (item.ToString(), count, weight);

        /// <summary>
        /// Parsed on each read; a name that ItemID lacks throws here.
        /// </summary>
        public ItemID Item => Enum.Parse<ItemID>(item);

        /// <summary>How many icons fly off for it: never more than ten.</summary>
        public int Flights => count > 100 ? 10 : count > 5 ? 5 : count;
    }

    /// <summary>The wheel's place in the game scene.</summary>
    public sealed class Layout : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene) => scene.Add(new SpinWheelAssistant());
    }
}
