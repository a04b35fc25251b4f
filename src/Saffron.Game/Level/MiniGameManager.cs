using Saffron.Engine.Storage;
using Saffron.Game.App.Timing;

namespace Saffron.Game.Level;

/// <summary>Hands out the mini-game levels in a cycle, and says when one is due.</summary>
public sealed class MiniGameManager : Component
{
    public const string ListName = "MiniGameLevelInfoAsset";

    private const string _keyMiniGameIndex = "mini_game_index";
    private const int FirstLevel = 10, Interval = 20;

    private LevelInfoAsset? _asset;
    private int _levelIndex;

    public static MiniGameManager instance { get; private set; } = null!;

    /// <summary>One is offered once after every twentieth level; after the tenth only on the day of the install.</summary>
    public static bool IsLevelToMiniGame(int level) =>
        (level == FirstLevel ? SessionRecoder.instance.GetDDay() == 0 : level > FirstLevel && (level - FirstLevel) % Interval == 0)
        && CurrentUser.main.sessions.Get(level) is { miniGameResult: 0 };

    /// <summary>Reads the place in the cycle; one past the list, which no cycle reaches, is brought back into it.</summary>
    public void LoadSavedData() => _levelIndex = _asset is { infos.Count: > 0 } asset
        ? SavedValue.GetInt(_keyMiniGameIndex, 0, 0, asset.infos.Count - 1)
        : SavedValue.GetInt(_keyMiniGameIndex);

    public void Save() => SavedValue.SetInt(_keyMiniGameIndex, _levelIndex);

    /// <summary>The next of the cycle, which moves on whether or not it is then played.</summary>
    public LevelDesign? GetLevelDesign()
    {
        if (_asset is null || !_asset.TryGet(_levelIndex, out var info))
            return null;
        _levelIndex = (_levelIndex + 1) % _asset.infos.Count;
        Save();
        return LevelManager.LoadLevelDesignWithKey(info.key);
    }

    protected override void OnStart()
    {
        instance = this;
        _asset = LevelManager.LoadList(ListName);
        LoadSavedData();
    }
}
