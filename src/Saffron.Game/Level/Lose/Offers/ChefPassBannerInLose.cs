/*
 * Offers the season pass while a session is playing and the pass is not owned. The button only
 * opens the pass popup; the purchase comes back through the base class's event.
 */
using Saffron.Game.Progression.Pass;
using Saffron.Game.Shopping;

namespace Saffron.Game.Level.Lose.Offers;

/// <summary>The season pass, which comes with three bombs when it is bought here.</summary>
public sealed class ChefPassBannerInLose : OfferInLose
{
    public override int Order => 10;

    /// <summary>
    /// The pattern also fails when Main or savedData is null, so there is no page without a record.
    /// </summary>
    public override bool Available => ChefPassUtil.CanChefPass() && ChefPassUtil.IsSavedDataValid() && ChefPassUtil.IsSessionPlaying()
        && ChefPassUtil.Main?.savedData is { chefPass: false };

    protected override ProductID Product => ProductID.ChefPass;

    public void OnClicked()
    {
        IAPManager.Instance?.SetPosition(PurchasePosition.LevelFailPopup);
        PopupManager.Instance?.ShowPopup("ChefPassPurchasePopup");
    }

    protected override SceneObject Layout() =>
        Banner(Accent.Purple, Phrase("lose/pass-offer"), Art.Crown, Row([.. ChefPassUtil.Bonus.Select(bomb => Reward(bomb, 1, 120))]).Gap(12),
            PrimaryButton(Phrase("lose/activate"), OnClicked));

    /// <summary>
    /// Runs before onPurchasedEvent is raised, so its listeners find the pass already activated.
    /// </summary>
    protected override void OnPurchased() => ChefPassUtil.Main?.Activate();
}
