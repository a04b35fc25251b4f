/*
 * Announces a new season and starts it in OnHidden, so closing the popup by its go button or its
 * close button leads to the same NewSeason call.
 */
namespace Saffron.Game.Progression.Pass;

/// <summary>Announces a season. Its thirty days count from the moment that it is closed.</summary>
[PopupTemplate("ChefPassNewSeason")]
public sealed class ChefPassNewSeasonPopup : Popup
{
    protected override string SubView => "ChefPassStartView";

    protected override SceneObject Layout() =>
        Dialog(Phrase("pass/new-season"), BtnCloseClicked, Accent.Royal,
            Hero(Picture("pass/hero", 420)),
            Body(Phrase("pass/new-season-text")),
            Row(Reward(ItemID.coin, 1000, 130), Picture(Art.Chest(ChestColor.Purple), 150), Reward(ItemID.rainbow, 3, 130)).Gap(30),
            PrimaryButton(Phrase("pass/go"), Dismiss).Pulsing());

    /// <summary>
    /// When Main is null, no season is started and the popup just closes.
    /// </summary>
    protected override void OnHidden() => ChefPassUtil.Main?.NewSeason();
}
