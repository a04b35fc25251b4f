namespace Saffron.Game.Rules.Goals;

public enum DeepLevelDirection { Down, Up }

/// <summary>A goal that steers the scrolling of a deep level.</summary>
public interface IDeepLevelGoal
{
    DeepLevelDirection GetDirection();

    /// <summary>How many rows the active area should move now; upwards is positive.</summary>
    int ChangeDeepIndex();
}
