using Saffron.Game.Level.Lose;

namespace Saffron.Game.Events.Races.Phases;

/// <summary>Refusing every continue clears the running scores of the lucky and food-truck races.</summary>
public sealed class GivingUpClearsRaceScores : IGiveUpListener
{
    public void OnGivenUp()
    {
        GameActivityContainer.GetActivity<LuckyRaceGameActivity>()?.UploadScore(0, true);
        GameActivityContainer.GetActivity<FoodTruckRaceGameActivity>()?.UpdateScore(Player.Instance.GetUserId(), 0, true);
    }
}
