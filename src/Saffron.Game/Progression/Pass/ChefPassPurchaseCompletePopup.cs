/*
 * Thanks the buyer on two pages: Layout builds both, OnShow starts on the first, and Continue runs
 * GrantBonus, which carries the rest. That routine signals the stage rows that the pass is bought,
 * hides the pass's popup if it is open, turns to the bonus page and waits until Claim sets a flag.
 * It then flies the icons, brings the pass's popup back and dismisses this one; no amount is added
 * here.
 */
using Saffron.Game.Shopping.Results;

namespace Saffron.Game.Progression.Pass;

/// <summary>Welcomes a new holder of the pass, opens the golden rewards of the stages already full, and shows its three bombs fly.</summary>
[PopupTemplate("ChefPassPurchaseCompletePopup")]
public sealed class ChefPassPurchaseCompletePopup : BasePurchaseCompletePopup
{
    private const float FadePause = .33f, FlightGap = .01f, LeavePause = .75f;

    private SceneObject mainLayout = null!, rewardLayout = null!;
    private List<SceneObject> rewardObjects = [];
    [NotCopied] private bool claimClicked;
    [NotCopied] private SceneObject? hiddenPass;

    protected override string SubView => "ChefPassPurchaseCompleteView";

    public void OnContinueClicked() => StartRoutine(GrantBonus());

    public void OnClaimClicked() => claimClicked = true;

    protected override SceneObject Layout()
    {
        var bonus = ChefPassUtil.Bonus.Select(item => Reward(item, 1, 150)).ToList();
        rewardObjects = bonus;
        return ChefPassPages.Card("pass/activated-title", "chef_pass/pass_is_activated!", OnContinueClicked,
            "pass/bonus", Row([.. bonus]).Gap(40), "Bonus", OnClaimClicked, out mainLayout, out rewardLayout);
    }

    protected override void OnShow()
    {
        base.OnShow();
        // A flag left true by an earlier showing would let GrantBonus skip its wait.
        claimClicked = false;
        mainLayout.SetActive(true);
        rewardLayout.SetActive(false);
    }

    private IEnumerator GrantBonus()
    {
        // Signalled before the pass's popup is hidden: rows active in the scene play their unlock,
        // inactive ones just drop the lock.
        ChefPassStage.PurchasedChefPass();
        yield return Wait.Seconds(FadePause);
        if (PopupManager.Instance?.GetPopup<ChefPass>(out var pass) == true)
        {
            hiddenPass = pass.Object;
            hiddenPass.SetActive(false);
        }

        mainLayout.SetActive(false);
        rewardLayout.SetActive(true);
        yield return Wait.Until(() => claimClicked);

        // The purchase paid the bombs already.
        foreach (var icon in rewardObjects)
        {
            RewardFlight.ToPlayButton(icon);
            yield return Wait.Seconds(FlightGap);
        }

        yield return Wait.Seconds(LeavePause);
        hiddenPass?.SetActive(true);
        Dismiss();
    }
}
