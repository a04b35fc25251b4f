/*
 * Distinguishes four recommendation moments: main screen, level start, end and failure.
 */
namespace Saffron.Game.Shopping.Offers;

public enum IAPRecommendationType { MainScreen, LevelStart, LevelEnd, LevelFail }
