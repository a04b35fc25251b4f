using Saffron.Game.App.Analytics;
using Saffron.Game.Level.Lose.Offers;
using Saffron.Game.Level.Lose.Steps;
using Saffron.Game.Rules.Boosters;
using Saffron.Game.Shopping;
using Saffron.Game.Shopping.Offers;

namespace Saffron.Game.Level.Lose;

/// <summary>
/// The first offer to play on. Closing only shrinks it: it stays enabled behind the later steps, so that a purchase made
/// under any of them still continues the level.
/// </summary>
[PopupTemplate(PopupName.LevelFailStep1)]
public sealed partial class LevelFailPopup : Popup
{
    private const float CarouselDelay = 2;

    private int continuePrice, plusContentIdx;

    public static LevelFailPopup? main => PopupManager.Instance?.GetInternalPopup(PopupName.LevelFailStep1) as LevelFailPopup;

    protected override string SubView => "LevelFailContinue1";

    /// <summary>Counted from 1; 0 when no panel is shown.</summary>
    public int GetPlusContentIndex() => plusContentIdx;

    public Vector3 GetCoinButtonPosition() => (btnCoinLong.IsActive ? btnCoinLong : btnCoin).Position;

    /// <summary>The bombs that come with a continue paid in coins, each with the object that it flies from.</summary>
    public List<(SceneObject, BombInfo)> GetBombs() =>
        plusContentIdx > 1 ? [.. failContents[plusContentIdx - 1].Require<BoosterItem>().bombInfos.Select(bomb => (failContents[1], bomb))] : [];

    public void BtnGetExtraMoveByCoin() => ContinueByCoin(continuePrice);

    public void BtnGetExtraMoveByAd() => OfferAd("ad_fail_continue1_extra_move", OnRewardedReceived);

    public void OnRewardedReceived() => SetResult(ResultCode.ExtraMoveByRewardedAd);

    public void HandleIAPPurchased(ProductID product) => SetResult(ResultCode.ExtraMoveByIAP);

    public override void BtnCloseClicked()
    {
        if (SetResult(ResultCode.Exit))
            Object.LocalScale = Vector3.Zero;
    }

    public void BtnPurchaseRemoveAdClicked()
    {
        if (!AppManager.AdAvailable)
            return;
        IAPManager.Instance?.SetPosition(PurchasePosition.LevelFailPopup);
        IAPManager.Instance?.OnPurchaseClicked(ProductID.RemoveAds);
    }

    public void HandleRemoveAdPurchased() => ArrangeTopBar(withAds: false);

    protected override void OnShow()
    {
        ResetResult();
        _extraMovesCount = UsualMoves;
        Object.LocalScale = Vector3.One;
        PromotionInLose.onIAPPurchased.Add(HandleIAPPurchased);
        IAPManager.OnPurchasedProductEvent.Add(OnAnyPurchase);

        var session = SessionInfo.current!;
        AnalyticsExtensions.Send(AnalyticsEventName.level_lose, ("level_id", session.level), ("value", GameController.Instance.GetRemainGoalsInfo()));

        // An earlier loss of this level moves on the panel and takes away the ad, but does not raise the price.
        var failCount = Progress.noMovesCount + (CurrentUser.main.sessions.Get(session.level) is { failedCount: > 0 } ? 1 : 0);
        continuePrice = GetContinuePrice();
        plusContentIdx = Math.Min(failCount, failContents.Count);
        Present(firstFail: failCount == 1, outOfMoves: session.OutOfLimit());
    }

    protected override IEnumerator Opening()
    {
        yield return Engine.Routines.Wait.Seconds(CarouselDelay);
        PopupManager.Instance!.ShowPopup(PromotionInLose.Template);
        yield return null;
        if (!Wait() || MovesLabel is not { } label)
            yield break;
        if (IAPRecommendationManager.ShowOfferPopupByType(IAPRecommendationType.LevelFail) is not Continue1FailCount2Promotion promotion)
            yield break;

        promotion.SetTextPosition(label.Object.Position);
        yield return WaitUntil(promotion);
        _extraMovesCount = PromotedMoves;
        label.Text = MovesText(_extraMovesCount);
        label.Object.Punch(0.5f, 0.4f);
    }

    protected override void OnRelease()
    {
        PromotionInLose.onIAPPurchased.Remove(HandleIAPPurchased);
        IAPManager.OnPurchasedProductEvent.Remove(OnAnyPurchase);
    }

    private void OnAnyPurchase(ProductID product)
    {
        if (product == ProductID.RemoveAds)
            HandleRemoveAdPurchased();
    }
}
