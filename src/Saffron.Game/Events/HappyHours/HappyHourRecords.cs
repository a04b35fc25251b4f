namespace Saffron.Game.Events.HappyHours;

public sealed partial class HappyHourUtil
{
    public sealed class StageData
    {
        /// <summary>Tokens that fill it; more than 0.</summary>
        public int requiredCount;

        public List<RewardInfo> rewards = [];
    }

    /// <summary>Stored as it stands: the names and the order of its fields are its JSON form.</summary>
    public sealed class SavedData
    {
        /// <summary>Unix seconds; 0 once the session is over.</summary>
        public long expireTime;

        /// <summary>Tokens earned and not yet moved into a stage.</summary>
        public int remainCount;

        public List<StageSavedData> stageSavedDataList = [];

        public int GetTotalCount() => remainCount + stageSavedDataList.Sum(stage => stage.count);
    }

    public sealed class StageSavedData
    {
        public bool isRewardClaimed;
        public int count;
    }
}
