namespace Saffron.Game.Progression.Piggy;

/// <summary>A scene over the screen that drops coins into the bank with a show. Callers wait while it is <see cref="Playing"/>.</summary>
public abstract class PiggyBankBaseCollection : Component
{
    public static bool Playing { get; private set; }

    /// <summary>Drops the coins in and opens the scene that shows it.</summary>
    public static void Began(int coin)
    {
        Playing = true;
        PiggyBankUtil.Main?.willCollectingCount = coin;
        World.Load(PiggyBankUtil.GetCollectionSceneName(), additive: true);
    }

    public virtual IEnumerator Show()
    {
        yield return Logic();
        PopupManager.Instance?.KeepDimOf(Object);
        End();
    }

    protected abstract IEnumerator Logic();

    protected override void OnStart() => StartRoutine(Show());

    protected override void OnDestroy() => Playing = false;

    private static void End()
    {
        Playing = false;
        World.Unload(PiggyBankUtil.GetCollectionSceneName());
    }
}
