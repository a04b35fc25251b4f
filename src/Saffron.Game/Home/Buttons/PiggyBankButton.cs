using Saffron.Game.Progression.Piggy;

namespace Saffron.Game.Home.Buttons;

/// <summary>The piggy bank, with the coins saved in it.</summary>
public sealed class PiggyBankButton : MainBottomButton
{
    /// <summary>The seconds that a new bank waits for the lock to open before it shows its popup.</summary>
    public const float UnlockTime = 1.5f;

    private Label coinCounter = null!;
    private SceneObject coin = null!;
    private LockObject lockObj = null!;

    public override int Order => 50;

    // The plate counts coins, so it wears a coin on its left end, and the count moves over to clear it.
    protected override SceneObject Layout()
    {
        var button = BarButton("home/piggy", OnClicked).As("Plate", out coinCounter);
        button.Part("Plate").With(Picture(Art.Coin, 46).Named("Coin").At(Anchor.Left, 24, 2).As(out coin));
        coinCounter.Object.Fill(46, 0, 10, 2);
        return button.With(LockObject.View(PiggyBankUtil.MIN_AVAILABLE_LEVEL).As(out lockObj));
    }

    protected override void Open() => PopupManager.Instance?.ShowPopup(PiggyBankUtil.PopupName);

    protected override void OnEnable()
    {
        PiggyBankUtil.onPiggyBankEarned.Add(Refresh);
        PiggyBankUtil.onPiggyBankStarted.Add(HandleSeasonStarted);
        Refresh();
    }

    protected override void OnDisable()
    {
        PiggyBankUtil.onPiggyBankEarned.Remove(Refresh);
        PiggyBankUtil.onPiggyBankStarted.Remove(HandleSeasonStarted);
    }

    private void Refresh()
    {
        var isAvailable = PiggyBankUtil.CanSession() && PiggyBankUtil.IsSessionPlaying();
        lockObj.SetLocked(!isAvailable);
        // A locked bank has no count. Until its level is cleared the lock's own plate names that level; once it is cleared and
        // the bank only waits for its turn, the plate says that it comes soon, since a bare padlock reads as a button that is broken.
        var counts = isAvailable || lockObj.IsOpening;
        coin.SetActive(counts);
        coinCounter.Object.Fill(counts ? 46 : 6, 0, counts ? 10 : 6, 2);
        if (isAvailable)
            coinCounter.Text = PiggyBankUtil.Main?.IsFull() == true ? Phrase("bottomBtn/piggy_bank/full") : $"{PiggyBankUtil.SavedCoins}";
        else if (!counts && lockObj.IsDue)
            coinCounter.Text = Phrase("piggy/soon");
    }

    private void HandleSeasonStarted()
    {
        if (PiggyBankUtil.IsLevelToUnlockThisFunction() && PiggyBankUtil.IsLockThisFunction())
            lockObj.OpenOnce(PiggyBankUtil.KEY_UNLOCK);
        Refresh();
        // The bank is made right after this signal: its count goes on the plate a frame later, before its popup opens.
        StartRoutine(RefreshOnceMade());

        IEnumerator RefreshOnceMade()
        {
            yield return null;
            Refresh();
        }
    }
}
