namespace Saffron.Game.Core.UI;

/// <summary>The popups of a level, which wait in the scene and are shown by activation.</summary>
public enum PopupName
{
    BoosterSelector,
    GoalPreview,
    TargetIsReached,
    LevelClear,
    LevelFailStep1,
    LevelFailStep2,
    LevelFailStep3,
    LevelFailStep_FoodTruckRace,
    LevelFailStep_LuckyRace,
    DontGiveUp,
    TryAgain,
}
