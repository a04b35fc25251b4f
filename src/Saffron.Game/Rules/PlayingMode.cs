namespace Saffron.Game.Rules;

/// <summary>The stages that the level rule goes through around every move.</summary>
public enum PlayingMode
{
    NA,
    Wait,
    Matching,
    Gravity,
    Reaction,
    TargetChecking,
    Shuffle,
    ResourceChecking,
    Bonus,
    YouWin,
    YouLose,
    Booster,
}
