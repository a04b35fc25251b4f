using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Events.HappyHours;

/// <summary>The stages of the happy hour, from <c>tables/happy-hour.json</c>. Items go by their <see cref="ItemID"/> names.</summary>
public sealed class HappyHourTable
{
    public const string Path = "tables/happy-hour.json";

    public string eventName = "";
    public List<Stage> stages = [];

    public List<HappyHourUtil.StageData> Stages =>
        [.. stages.Select(stage => new HappyHourUtil.StageData
        {
            requiredCount = stage.requiredCount,
            rewards = [.. stage.rewards.Select(reward => new RewardInfo(reward.Item, reward.count))],
        })];

    /// <summary>Every item that a stage can pay, in the order in which they first appear.</summary>
    public IEnumerable<ItemID> Items => Stages.SelectMany(stage => stage.rewards).Select(reward => reward.itemID).Distinct();

    public static HappyHourTable Load() => ContentFiles.ReadTable<HappyHourTable>(Path);

    public sealed class Stage
    {
        public int requiredCount;
        public List<TableReward> rewards = [];
    }
}
