namespace Saffron.Game.Core.Pools;

/// <summary>The pools of <see cref="PoolManager"/>: four of board effects, then two of plain objects.</summary>
public enum ObjectPoolType
{
    GoalCollectEffect,
    GoalReachEffect,
    SimpleChipDestroyEffect,
    DailyMissionTargetCollectEffect,
    FoodTruckCollectionCellObject,
    FeedbackObject,
}

/// <summary>Gives one of <see cref="PoolManager"/>'s pools its template. Implementations are found at start-up.</summary>
public interface IPoolTemplate
{
    ObjectPoolType Type { get; }

    /// <summary>The template; for a pool of effects its root carries the effect.</summary>
    SceneObject Build();
}
