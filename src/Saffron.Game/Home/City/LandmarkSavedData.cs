using System.Text.Json.Serialization;

namespace Saffron.Game.Home.City;

/// <summary>The stored progress through the cities.</summary>
public sealed class LandmarkSavedData
{
    /// <summary>Every city started so far, the newest first.</summary>
    public List<CityData> cities = [];

    [JsonIgnore]
    public CityData? Current => cities.FirstOrDefault();

    public CityData? this[string name] => cities.Find(city => city.name == name);

    public bool Existing(string name) => this[name] is not null;

    public void Insert(CityData data) => cities.Insert(0, CityData.CreateSavedData(data));

    /// <summary>A city's name chooses a file, so only the table's names will do.</summary>
    public bool IsSound() => cities is not null && cities.TrueForAll(city =>
        city is { landmarks: not null } && CityTable.GetCityId(city.name) > 0 && !city.landmarks.Contains(null!));
}

/// <summary>A city's description, or the saved copy of it.</summary>
public sealed class CityData
{
    public string name = "", foodtruck = "";
    public List<CityProcessData> landmarks = [];
    public bool isCompleted;

    public CityProcessData? this[string landmark] => landmarks.Find(record => record.name == landmark);

    public static CityData CreateSavedData(CityData city) =>
        new() { name = city.name, landmarks = city.landmarks.ConvertAll(record => record with { finished = false }) };

    public bool HasFinished(string landmark) => this[landmark] is { finished: true };

    public bool HasAllLandmarkCompleted() => landmarks.TrueForAll(record => record.finished);

    public List<int> GetIdsByUnlocked() => [.. landmarks.Where(record => record.finished).Select(record => record.num)];
}

/// <summary>One landmark.</summary>
public sealed record CityProcessData
{
    public int num;
    public string name = "";
    public int requiredStars;
    public bool finished;
}
