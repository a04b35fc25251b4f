using Saffron.Game.Events;
using Saffron.Game.Events.Races.Phases;

namespace Saffron.Tools;

/// <summary>Puts a weekend race in the state a screen is to show, as the store would hold it.</summary>
public static class RaceDriver
{
    extension(HeadlessGame game)
    {
        /// <summary>A race under way, with the player on <paramref name="points"/> and the others strung out behind; none entered at 0.</summary>
        public void Weekend<T>(int points) where T : PhaseRaceActivity
        {
            var race = game.HeldRace<T>();
            if (points == 0)
                return;
            game.Await(race.StartPhase());
            var field = race.GetCurrentPhase().entityList;
            field[0].score = points;
            for (var index = 1; index < field.Count; index++)
                field[index].score = Math.Max(0, points - index);
            race.UpdateEntityOrder();
        }

        /// <summary>
        /// A race in its <paramref name="heats"/>th heat, the field on these scores in the order the lanes show them, the player's first.
        /// The later lanes reached their scores earlier, so a tie goes to the lane further right.
        /// </summary>
        public T Standings<T>(int heats, params int[] scores) where T : PhaseRaceActivity
        {
            var race = game.HeldRace<T>();
            for (var heat = 0; heat < heats; heat++)
                game.Await(race.StartPhase());
            var field = race.GetCurrentPhase().entityList;
            for (var index = 0; index < field.Count; index++)
                (field[index].score, field[index].updatedTimestamp) = (scores[index], TimeExtension.UTCNowUnixTimeSecond - index);
            race.UpdateEntityOrder();
            return race;
        }

        // Held quietly: announcing it would have the home page open its popups.
        private T HeldRace<T>() where T : PhaseRaceActivity
        {
            game.Until(() => GameActivityContainer.IsInitialized);
            var race = GameActivityContainer.GetActivity<T>()!;
            race.SavedData = new() { expiredTimestamp = PhaseRaceActivity.CalculateExpiredTimestamp() + 3 * TimeSpan.SecondsPerDay };
            return race;
        }
    }
}
