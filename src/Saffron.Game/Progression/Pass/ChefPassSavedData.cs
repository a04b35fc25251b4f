namespace Saffron.Game.Progression.Pass;

/// <summary>The running season, under "chef_pass". The cloud copy carries this JSON as it stands.</summary>
public sealed class ChefPassSavedData
{
    public int season;
    public long expireTime;

    /// <summary>Crowns won on levels that the pass's popup has not moved into stages yet.</summary>
    public int remainCount;

    public bool chefPass;
    public bool unlockedBonusChest;
    public bool claimedBonusChest;
    public List<ChefPassSavedStage> savedStages = [];

    public ChefPassSavedData() { }

    public ChefPassSavedData(int season, long expireTime) => (this.season, this.expireTime) = (season, expireTime);

    /// <summary>The stage furthest on.</summary>
    public ChefPassSavedStage? Current => savedStages.Count == 0 ? null : savedStages.MaxBy(stage => stage.index);

    public ChefPassSavedStage? this[int index] => savedStages.Find(stage => stage.index == index);
}

/// <summary>A stage that has been reached. Its rewards are <see cref="ChefPassSavedStage.Locked"/>, claimable or claimed.</summary>
public sealed class ChefPassSavedStage
{
    public const int Locked = 0, Claimable = 1, Claimed = 2;

    public int index;
    public int status4Free;
    public int status4ChefPass;
    public int targetCount;
    public int totalCount;

    public ChefPassSavedStage() { }

    public ChefPassSavedStage(int index, int targetCount) => (this.index, this.targetCount) = (index, targetCount);

    public bool IsEnough => totalCount >= targetCount;

    public int Status(bool paid) => paid ? status4ChefPass : status4Free;

    public void SetStatus(bool paid, int status)
    {
        if (paid)
            status4ChefPass = status;
        else
            status4Free = status;
    }
}
