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

    public void LoadSavedData() => _levelIndex = KeyValueStore.GetInt(_keyMiniGameIndex, 0);

    public void Save() => KeyValueStore.SetInt(_keyMiniGameIndex, _levelIndex);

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
