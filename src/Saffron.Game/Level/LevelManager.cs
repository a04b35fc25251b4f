using Saffron.Engine.Assets;
using Saffron.Engine.Storage;

namespace Saffron.Game.Level;

/// <summary>The ordered list of levels: turns a number into a design.</summary>
public sealed class LevelManager : Component
{
    public const string ListName = "LevelInfoAsset";

    private LevelInfoAsset? _asset;

    /// <summary>A level read before it was asked for, and what reading it gave.</summary>
    private (int Number, LevelDesign? Design)? readAhead;

    public static LevelManager Instance { get; private set; } = null!;

    public static bool IsInitialized { get; private set; }

    public int Count => _asset?.infos.Count ?? 0;

    public static string PathOfList(string name) => $"levels/{name}.json";

    public static string PathOfLevel(string key) => $"levels/level_{key}.xml";

    public static bool IsMiniGame(LevelDesign design) => design.IsMiniGame;

    /// <summary>Null, and an error logged, when the list is missing.</summary>
    public static LevelInfoAsset? LoadList(string name) =>
        ContentFiles.ReadText(PathOfList(name)) is not null ? new([.. ContentFiles.ReadTable<string[]>(PathOfList(name)).Select(key => new LevelInfo(key))]) : null;

    /// <summary>
    /// Null when the file is missing or broken, which stops the game with its name (<see cref="Application.Fail"/>), as the start
    /// does: a shipped level that cannot be read could never be passed, and a quiet way back home would only send the player to
    /// it again.
    /// </summary>
    public static LevelDesign? LoadLevelDesignWithKey(string key) => Read(key, null, out var fault) ?? Refuse(fault!);

    /// <summary>
    /// A level file read whole, or null and why it cannot be played: what play reads a level with, and what the start reads every
    /// listed level with, on a worker thread. It touches nothing but the file and, once the game scene is there, its templates;
    /// before that, the kinds that the design names are the caller's to look up (<see cref="LevelDesign.namedKinds"/>).
    /// </summary>
    /// <param name="place">Its place in the list, whose number it must hold; null where any place suits it.</param>
    public static LevelDesign? Read(string key, int? place, out string? fault)
    {
        var path = PathOfLevel(key);
        fault = null;
        try
        {
            if (ContentFiles.Resolve(path) is not { } file || !File.Exists(file))
                fault = $"content/{path}: the file is missing";
            // Read whole, so that a broken level is refused while the player is still on the home page.
            else if (LevelDesign.Read(File.ReadAllText(file), path) is var design && (place is null || design.number == place))
                return design;
            // Its result would be booked under its own number, and the same place offered again and again.
            else
                fault = $"content/{path}: it holds level {design.number}, and stands at {place} in the list";
        }
        catch (LevelFormatException error)
        {
            fault = $"content/{error.Message}";
        }
        catch (Exception error) when (ContentFiles.ReadFault(error) is { } why)
        {
            fault = $"content/{path}: {why}";
        }
        return null;
    }

    private static LevelDesign? Refuse(string fault)
    {
        Application.Fail(fault);
        return null;
    }

    /// <summary>
    /// Reads the first level of the shipped list and keeps nothing of it, so that the player's first reading runs no code for the
    /// first time and costs only its own parsing.
    /// </summary>
    public static void ReadFirstLevelOnce()
    {
        if (LoadList(ListName) is { infos: [var first, ..] })
            LoadLevelDesignWithKey(first.key);
    }

    public bool ValidateLevelAsset() => _asset is not null;

    public bool Exist(int levelNumber) => levelNumber >= 1 && levelNumber <= Count;

    /// <summary>Null when the file is missing or broken, or holds a level of another number, which stops the game with its name.</summary>
    public LevelDesign? GetDesign(int levelNumber)
    {
        if (readAhead is var (number, design) && number == levelNumber)
        {
            readAhead = null;
            return design;
        }
        return ReadDesign(levelNumber);
    }

    /// <summary>
    /// Reads a level in a frame that can spare the time, since the first reading takes a good part of one; the next
    /// <see cref="GetDesign"/> of its number hands it over.
    /// </summary>
    /// <returns>The design, or null when it cannot be played; a level already read ahead is not read again.</returns>
    public LevelDesign? ReadAhead(int levelNumber)
    {
        if (readAhead is not (var number, _) || number != levelNumber)
            readAhead = (levelNumber, ReadDesign(levelNumber));
        return readAhead.Value.Design;
    }

    private LevelDesign? ReadDesign(int levelNumber) =>
        Exist(levelNumber) ? Read(_asset!.infos[levelNumber - 1].key, levelNumber, out var fault) ?? Refuse(fault!) : null;

    /// <summary>Lays another list in place of the shipped one, for a tool or test that plays levels of its own.</summary>
    public void Use(LevelInfoAsset list) => (_asset, readAhead) = (list, null);

    protected override void OnStart()
    {
        Instance = this;
        _asset = LoadList(ListName);
        IsInitialized = true;
    }

    protected override void OnDestroy() => IsInitialized = false;
}
