/*
 * Offers more moves for coins or for a rewarded ad, and passes the answer to the static
 * onCompleted. Both ways of accepting meet in GetRewardAndClose, and refusal joins them in Answer.
 * No moves are granted here.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Level.Lose.Steps;

/// <summary>An offer to play on that stands apart from the lose flow: it only reports the answer.</summary>
[PopupTemplate(nameof(Continue2Moves5))]
public sealed class Continue2Moves5 : Popup
{
    public const int Refused = 1, Accepted = 2;

    private Label continuePriceText = null!;
    private int continuePrice;

    public static Action<int>? onCompleted { get; set; }

    public void UseCoin()
    {
        // The closing check comes before Spend, so a second tap cannot pay again.
        if (!IsClosing && LevelFailPopup.Spend(continuePrice))
            GetRewardAndClose();
    }

    public void OnAdClicked() => Advertisement.OfferRewarded(GetRewardAndClose, "continue2_move5");

    public void GetRewardAndClose() => Answer(Accepted);

    public override void BtnCloseClicked() => Answer(Refused);

    protected override SceneObject Layout() =>
        Dialog(Phrase("lose/title"), BtnCloseClicked,
            Hero(LevelFailPopup.MovesPlate()),
            Body(Phrase("lose/add-moves")),
            Row(CoinButton(0, UseCoin).Width(368).As(out continuePriceText), AdButton(Phrase("common/free"), OnAdClicked).Width(368)));

    protected override void OnShow()
    {
        // Kept in a field so that the sum charged is the one on the button.
        continuePrice = LevelFailPopup.GetContinuePrice();
        continuePriceText.Text = $"{continuePrice}";
    }

    private void Answer(int answer)
    {
        // An ad's reward can arrive after a refusal, and only the first answer counts.
        if (IsClosing)
            return;
        onCompleted?.Invoke(answer);
        Dismiss();
    }
}
