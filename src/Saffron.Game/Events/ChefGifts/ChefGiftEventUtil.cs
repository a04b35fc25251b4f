using Saffron.Engine.Storage;

namespace Saffron.Game.Events.ChefGifts;

/// <summary>
/// The chef's loyalty card: from level <see cref="MinLevel"/> on, every won level stamps a pizza, and the fifth stamp opens a gift
/// of boosters. A lost level takes the stamps out again.
/// </summary>
public sealed class ChefGiftEventUtil : BaseGameEventUtil, IEventLock
{
    /// <summary>The card opens once the latest cleared level is above this.</summary>
    public const int MinLevel = 44;

    /// <summary>Names the stored key.</summary>
    public string eventName = "chef_gift";

    [NotCopied] private ChefGiftSavedData? _savedData;

    public static ChefGiftEventUtil? instance { get => field.OrNull(); private set; }

    public static int PizzaTargetCount => 5;

    public static bool IsLevelToUnlockThisFunction => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() > MinLevel;

    public static bool IsLockThisFunction => instance?.Current is null;

    /// <summary>None until the card is started.</summary>
    public ChefGiftSavedData? Current => _savedData;

    public string GetSavedDataKey() => "saved_data_" + eventName;

    public void StartSeason()
    {
        _savedData ??= new();
        _savedData.levelList.Clear();
        Save();
    }

    public void CollectPizza(int level)
    {
        _savedData!.levelList.Add(level);
        Save();
    }

    public bool IsCompleted() => _savedData is { levelList.Count: > 4 };

    public bool CheckSavedDataValidate() => _savedData is not null;

    /// <summary>A damaged card is set aside: the event is locked again until the next booster selection starts a new one.</summary>
    public void LoadSavedData() => _savedData = SavedRecord.Find<ChefGiftSavedData>(GetSavedDataKey(), card => card.levelList is not null);

    public void Save()
    {
        if (_savedData is not null)
            SavedRecord.Save(GetSavedDataKey(), _savedData);
    }

    protected override void OnStart() => StartRoutine(StartUp());

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    private IEnumerator StartUp()
    {
        yield return null;
        yield return null;
        instance = this;
        LoadSavedData();
    }

    /// <summary>The card's share of the game scene.</summary>
    public sealed class Layout : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene) => scene.Add(new ChefGiftEventUtil());
    }
}

/// <summary>The levels won since the card started, in order.</summary>
public sealed class ChefGiftSavedData
{
    public List<int> levelList = [];
}
