namespace Saffron.Game.Home.Truck;

/// <summary>A truck's stages in the order they are bought. Read from its table; never written.</summary>
public sealed class FoodTruckUpgradeData
{
    /// <summary>The truck's own name, which names its models and pictures.</summary>
    public string goal = "";

    public List<FoodTruckUpgradeElement> elements = [];

    public int Count => elements.Count;

    public FoodTruckUpgradeElement this[int index] => elements[index];

    /// <summary>The last stage of each model, in ascending order: buying up to one of these shows a new model.</summary>
    public List<int> GetMilestones() => [.. elements.GroupBy(element => element.type).Select(group => group.Max(element => element.stage)).Order()];

    public bool IsMilestone(int stage) => GetMilestones() is var milestones && (stage == milestones.Count || milestones.Contains(stage));

    /// <summary>Members left out of the table read as empty or 0.</summary>
    public bool IsSound() => goal is not null && elements is not null && elements.TrueForAll(element => element is { type: not null });
}

/// <summary>One stage: its price, and the model shown while it is the next to buy.</summary>
public sealed class FoodTruckUpgradeElement
{
    public string type = "";
    public int stage;
    public int requiredCoins;
    public int requiredAds;
    public string miniIconFile = "";
}
