/*
 * Shows the milestone just reached with one of two level packages, and closes itself once that
 * package is bought. Layout builds both packages, and OnShow keeps the one that fits the session's
 * level and hides the other. A purchase event for the shown product starts PurchasedShowing, which
 * plays the ghosts and then dismisses the popup.
 */
using Saffron.Game.Core.UI.Animators;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Level.Clear;

/// <summary>Celebrates a milestone level and offers its package.</summary>
[PopupTemplate("Bundle/CongratulationLevelComplete")]
public sealed class CongratulationsLevelComplete : Popup, IPurchaseCompletedListener
{
    private const float CelebrationSeconds = 1;

    private Label levelText = null!;
    private LevelPackage packageForLevel50 = null!, packageForLevel100 = null!;
    [NotCopied] private LevelPackage curPackage = null!;

    public void OnIAPPurchaseCompleted(ProductID productID)
    {
        // The event reports purchases by product, so one of another product must not close this
        // popup.
        if (productID == curPackage.productID)
            StartRoutine(PurchasedShowing());
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("clear/milestone"), BtnCloseClicked, Accent.Purple,
            Hero("clear/party-cake", 340),
            Heading().As(out levelText),
            Body(Phrase("clear/milestone-offer")),
            LevelPackage.Layout(ProductID.LevelPackage1).As(out packageForLevel50),
            LevelPackage.Layout(ProductID.LevelPackage2).As(out packageForLevel100))
        .Wide().Celebrating();

    protected override void OnShow()
    {
        // Paired with the removal in OnRelease; without that, the event would go on calling a
        // released popup.
        IAPManager.OnPurchasedProductEvent.Add(OnIAPPurchaseCompleted);
        var level = SessionInfo.current!.level;
        // Multiples of 100 get the second package: 200 % 100 is 0, while 50 and 150 leave 50 and
        // get the first.
        levelText.Text = Phrase("clear/milestone-level", level);
        (curPackage, var other) = level % 100 == 0 ? (packageForLevel100, packageForLevel50) : (packageForLevel50, packageForLevel100);
        other.Object.SetActive(false);
        curPackage.level = level;
        curPackage.Initialize();
    }

    protected override void OnRelease() => IAPManager.OnPurchasedProductEvent.Remove(OnIAPPurchaseCompleted);

    private IEnumerator PurchasedShowing()
    {
        // Runs alongside the wait, so the ghosts rise within the one second before the popup goes.
        StartRoutine(GhostEffect());
        yield return Wait.Seconds(CelebrationSeconds);
        Dismiss();
    }

    // A likeness of each reward drifts up from the card.
    private IEnumerator GhostEffect()
    {
        foreach (var reward in curPackage.Object.GetAllInChildren<RewardView>(includeInactive: true))
        {
            // The copy hangs under the popup rather than the card, so it needs the reward's
            // position set again.
            var ghost = reward.Object.Copy(Object);
            ghost.Position = reward.Object.Position;
            ghost.Add(new UIEffect_Ghost { offset = new(0, 2, 0) }).Play();
            // One ghost a frame, so that they start slightly apart.
            yield return null;
        }
    }
}
