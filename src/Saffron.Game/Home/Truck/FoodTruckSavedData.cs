using Saffron.Engine.Storage;

namespace Saffron.Game.Home.Truck;

/// <summary>How far the current city's truck has come. Its JSON holds exactly these two numbers, in this order.</summary>
public sealed class FoodTruckSavedData : IRangedRecord
{
    /// <summary>Stages bought, which is also the index of the next one to buy.</summary>
    public int currentStage;

    /// <summary>Rewarded ads watched towards the next stage.</summary>
    public int watchedAdCount;

    public void Save() => SavedRecord.Save(FoodTruckCore.key_saved_data, this);

    public void AdWatched() => watchedAdCount++;

    public void StageCompleted() => (currentStage, watchedAdCount) = (currentStage + 1, 0);

    public IReadOnlyList<string> BringIntoRange()
    {
        List<string> changed = [];
        IRangedRecord.Clamp(ref currentStage, "stage", changed);
        IRangedRecord.Clamp(ref watchedAdCount, "ads watched", changed);
        return changed;
    }
}
