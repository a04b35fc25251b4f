/*
 * Answers how far the player has come in levels, gifts, race wins and food trucks. Facts about
 * levels come from the player's record, while race wins, the tutorial switch and the trucks are
 * kept under SavedValue keys of their own. The trucks are worked on in memory: OnStart fills the
 * list, and an added truck outlasts this run only once SaveFoodTruckCollectionData has written it
 * back. Badges are not stored but worked out from the list's length.
 */
using Saffron.Engine.Storage;
using Saffron.Game.Home.City;

namespace Saffron.Game.App.Profile;

public sealed partial class Player
{
    private const int FirstHardLevel = 45;
    private const string CookRaceWins = "trophy_count", RainbowRaceWins = "rainbow_race_win_count", SundaeRaceWins = "sundae_race_win_count";
    private const string BasicTutorialKey = "basic_tutorial_on";
    private const string FoodTrucksKey = "collected_food_trucks";
    /// <summary>
    /// A truck's name must not contain this character, or loading would split it in two.
    /// </summary>
    private const char FoodTruckSeparator = '|';

    /// <summary>How many more trucks each badge takes.</summary>
    private static readonly int[] BadgeRequirements = [3, 4, 5, 6, 7, 8, 9, 10];

    private readonly List<string> collectedFoodTrucks = [];

    public Dictionary<int, User.LevelStatistic> CompletedLevels => Record.sessions.Where(entry => entry.Value.complete).ToDictionary();

    /// <summary>
    /// Levels below 45 are switched on as 0 and so come out Normal; from there the last digit
    /// decides: 45 is Hard, 49 SuperHard, 50 Normal.
    /// </summary>
    public static LevelDifficulty GetLevelDifficulty(int level) => (level < FirstHardLevel ? 0 : level % 10) switch
    {
        5 => LevelDifficulty.Hard,
        9 => LevelDifficulty.SuperHard,
        _ => LevelDifficulty.Normal,
    };

    /// <summary>The highest level cleared; 0 for a new player.</summary>
    public int GetLatestLevelNumber() => Record.level - 1;

    public bool IsExistSpecialGift(int level) => level switch
    {
        <= 100 => level is 20 or 30 or 40 or 50 or 60 or 80 or 100,
        <= 200 => level % 20 == 0,
        <= 300 => level is 230 or 260 or 300,
        _ => level % 50 == 0,
    };

    /// <summary>True while the level's gift is still to be given.</summary>
    public bool IsSpecialGiftReached(int level) => Record.sessions.Get(level) is not { giftReached: true };

    public void SaveSpecialGiftReached(int level)
    {
        Record.UpdateLevelStatistic(level, statistic => statistic.giftCount++);
        Record.Save();
    }

    public int GetWinCountWithCookRace() => Wins(CookRaceWins);

    public int GetWinCountWithRainbowRace() => Wins(RainbowRaceWins);

    public int GetWinCountWithSundaeRace() => Wins(SundaeRaceWins);

    public int WinCookRace() => CountWin(CookRaceWins);

    public int WinRainbowRace() => CountWin(RainbowRaceWins);

    public int WinSundaeRace() => CountWin(SundaeRaceWins);

    public bool IsBasicTutorialOn() => SavedValue.GetInt(BasicTutorialKey, 1) == 1;

    public void SetBasicTutorialOption(bool on) => SavedValue.SetInt(BasicTutorialKey, on ? 1 : 0);

    /// <summary>
    /// The saved text ends in a separator, so the split leaves an empty last piece, which
    /// AddCollectedFoodTruck drops, as it does repeated names.
    /// </summary>
    public void LoadFoodTruckCollectionData() => SavedValue.GetString(FoodTrucksKey).Split(FoodTruckSeparator).ForEach(AddCollectedFoodTruck);

    /// <summary>Does not save.</summary>
    public void AddCollectedFoodTruck(string name)
    {
        if (!string.IsNullOrWhiteSpace(name) && !IsFoodTruckCollected(name))
            collectedFoodTrucks.Add(name);
    }

    public bool IsFoodTruckCollected(string name) => collectedFoodTrucks.Contains(name);

    public void SaveFoodTruckCollectionData() =>
        SavedValue.SetString(FoodTrucksKey, string.Concat(collectedFoodTrucks.Select(name => name + FoodTruckSeparator)));

    /// <summary>The badges earned, and the progress towards the next one.</summary>
    public void CalculateCollectionBadge(out int badge, out int currentCount, out int requireCount)
    {
        // Each badge uses up its own trucks: 8 trucks pay 3 and then 4, which gives badge 2 with 1
        // of the next 5.
        for ((badge, currentCount) = (0, collectedFoodTrucks.Count); badge < BadgeRequirements.Length && currentCount >= BadgeRequirements[badge]; badge++)
            currentCount -= BadgeRequirements[badge];
        // From 52 trucks on, badge equals the array's length, so the index is held at the last
        // entry.
        requireCount = BadgeRequirements[Math.Min(badge, BadgeRequirements.Length - 1)];
    }

    /// <summary>
    /// The values are gathered inside the lambda, so that an error in reading them is caught by
    /// Summary too.
    /// </summary>
    public string GetMetaJson() => Summary(() => new Dictionary<string, object>
    {
        ["city"] = LandmarkUtil.CurrentCityName,
        ["clearedLandmark"] = LandmarkUtil.FinishedLandmarkCount,
        ["foodTruck"] = Home.Truck.FoodTruckCore.Main?.savedData.currentStage ?? 0,
    });

    private static int Wins(string key) => SavedValue.GetInt(key, 0, 0, int.MaxValue);

    private static int CountWin(string key)
    {
        SavedValue.SetInt(key, Wins(key) + 1);
        return Wins(key);
    }
}
