namespace Saffron.Game.Shopping.Offers.Previews;

/// <summary>The bundle offered to a player who gives a level up. It waits in the level for the next time.</summary>
[PopupTemplate(PopupName.DontGiveUp)]
public sealed class DonotGiveUp : BundlePreview
{
    public const string TemplatePath = PopupManager.InternalFolder + nameof(PopupName.DontGiveUp);

    protected override string SubView => "Challenge";

    /// <summary>Only the ladder bundles lead on to the exclusive offer; this one lands its coins and lets the lose flow go on.</summary>
    public override void PurchaseSucceed(ProductID productID) => CelebrateByKind(productID);

    public override void BtnCloseClicked() => CloseWithSound();

    public override void OnBackKeySingleClicked() => CloseOnBackKey();

    protected override SceneObject Extra() => Body(Phrase("offer/dont-give-up-text")).Named("Terms");
}
