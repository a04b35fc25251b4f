using Saffron.Game.Home;
using static Saffron.Game.Level.Lose.LevelFailPopup;

namespace Saffron.Game.Level.Lose.Steps;

/// <summary>
/// A further offer to play on, which reminds the player of what giving up would cost. The lose flow shows every one that is
/// due, in the order of the <see cref="PopupName"/>s that they are registered under.
/// </summary>
public abstract class ContinueStep : Popup
{
    private Label continuePriceText = null!;
    private int continuePrice;

    public abstract bool IsDue { get; }

    public bool Playing => Object.IsActiveInScene;

    protected abstract string AdPlacement { get; }

    public void OnPlayClicked()
    {
        if (ContinueByCoin(continuePrice))
            Dismiss();
    }

    public void OnAdClicked() => OfferAd(AdPlacement, OnRewardedReceived);

    public void OnRewardedReceived() => Decide(ResultCode.ExtraMoveByRewardedAd);

    public override void BtnCloseClicked() => Decide(ResultCode.Exit);

    /// <summary>What the card shows above its buttons: at most 620 units high.</summary>
    protected abstract SceneObject[] Stake();

    /// <summary>Fills in the <see cref="Stake"/>.</summary>
    protected abstract void SetTalk();

    protected sealed override SceneObject Layout()
    {
        var popup = Dialog(Phrase("lose/step-title"), BtnCloseClicked,
        [
            .. Stake(),
            Row(CoinButton(0, OnPlayClicked).Width(368).As(out continuePriceText), AdButton(Phrase("common/free"), OnAdClicked).Width(368)),
        ]);
        popup.Part("Card").At(0, CardLift);
        return popup.With(CoinBox.View().At(Anchor.Top, 0, -90));
    }

    protected sealed override void OnShow()
    {
        continuePrice = GetContinuePrice();
        continuePriceText.Text = $"{continuePrice}";
        SetTalk();
    }

    private void Decide(ResultCode result)
    {
        SetResult(result);
        Dismiss();
    }
}
