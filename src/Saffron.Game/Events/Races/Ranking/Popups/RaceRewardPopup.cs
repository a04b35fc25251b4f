/*
 * Shows the player's final place and prize, then pays it out. OnShow reads the rank from the
 * race's current table and works out the prize to display. The button, the cross and the back key
 * all lead to DoRewardFlow, which has the race pay and end the season, starts the flight, hides
 * the dialog and dismisses it after a pause. The subclasses supply the race and its look.
 */
using System.Globalization;
using Saffron.Game.Progression;

namespace Saffron.Game.Events.Races.Ranking.Popups;

/// <summary>
/// The end of a season: the final place and its prize. Claiming, or closing it any other way, pays the prize and ends the season
/// in one step, once; the prize then flies to its counter.
/// </summary>
public abstract class RaceRewardPopup : Popup
{
    private const float LeaveSeconds = 1;

    /// <summary>"x5" for things, "+500" for coins.</summary>
    public static readonly AmountFormat Amounts = new("x{0}", "+{0}", TimeExtension.TimeToString);

    private Label rankText = null!, starCounterText = null!, counterText = null!;
    private Image prizeIcon = null!;
    private SceneObject congratulation = null!, participation = null!, prize = null!;
    /// <summary>
    /// The prize on display only; the payment comes from Race.Claim, which works it out again from
    /// the rank.
    /// </summary>
    [NotCopied] private RaceReward? receive;
    /// <summary>
    /// Guards against a second claim while the popup lingers for the flight; OnShow clears it for
    /// the next season.
    /// </summary>
    [NotCopied] private bool claimed;

    protected abstract RankingRace Race { get; }

    protected abstract RaceLook Look { get; }

    protected override string SubView => Look.View + "EndView";

    public void OnClaimClicked() => StartRoutine(DoRewardFlow());

    public override void BtnCloseClicked() => OnClaimClicked();

    public override void OnBackKeySingleClicked() => OnClaimClicked();

    protected override SceneObject Layout() =>
        Dialog(Phrase(Look.Title), BtnCloseClicked, Look.Accent,
            Hero(Look.Picture),
            Row(Outlined("", TextSize.Giant).As(out rankText), Picture(Art.Star, 72), Outlined("", TextSize.Large).As(out starCounterText)).Gap(16),
            Cheer(Phrase("race/congratulation")).As(out congratulation),
            Body(Phrase("race/particiption")).As(out participation),
            Row(Picture(Art.Coin, 150).As(out prizeIcon), Outlined("", TextSize.Large).As(out counterText)).Gap(12).Named("Reward").As(out prize),
            PrimaryButton(Phrase("race/claim"), OnClaimClicked).Pulsing());

    protected override void OnShow()
    {
        claimed = false;
        var me = Race.CurrentTable().me;
        rankText.Text = $"# {me.rank}";
        starCounterText.Text = me.score.ToString(CultureInfo.InvariantCulture);
        // Exactly one of the two lines shows: rank 10 is congratulated, rank 11 is thanked for
        // taking part.
        congratulation.SetActive(me.rank is >= 1 and <= RaceReward.GlovePlaces);
        participation.SetActive(me.rank is < 1 or > RaceReward.GlovePlaces);
        receive = RaceReward.ForRank(Race.rewards, me.rank);
        prizeIcon.Sprite = receive.id.Icon();
        // In the cook race, rank 1 reads "+500" and rank 12 reads "x2".
        counterText.Text = Amounts.Text(receive.id, receive.amount);
    }

    private IEnumerator DoRewardFlow()
    {
        if (claimed)
            yield break;
        // Set before the first yield, so another click or back key during the wait ends at the
        // check above and cannot call Claim on the season that was just cleared.
        claimed = true;
        // Paid before it flies: the flight only shows where it went.
        var paid = Race.Claim();
        if (paid.IsCoin)
            RewardFlight.ToCoins(prize);
        else
            RewardFlight.ToPlayButton(prize);
        // Hidden by scale and not dismissed, so this routine can go on to wait. It comes after the
        // flight is started, while the prize still has its full size.
        Object.LocalScale = Vector3.Zero;
        yield return Wait.Seconds(LeaveSeconds);
        Dismiss();
    }
}

[PopupTemplate(nameof(MagicRaceReward))]
public sealed class MagicRaceReward : RaceRewardPopup
{
    protected override RankingRace Race => MagicRaceCore.main;

    protected override RaceLook Look => RaceLook.Cook;
}

/// <summary>
/// The template name is not the class name here. Began opens the popup by this same string, so the
/// two must change together.
/// </summary>
[PopupTemplate("SundaeRaceReward")]
public sealed class SundaeRaceRewardPopup : RaceRewardPopup
{
    protected override RankingRace Race => SundaeRaceUtil.instance;

    protected override RaceLook Look => RaceLook.Sundae;

    /// <summary>
    /// Answers null when there is no popup manager, so a caller must allow for having no popup to
    /// wait on.
    /// </summary>
    public static BasePopup? Began() => PopupManager.Instance?.ShowPopup("SundaeRaceReward");
}

/// <summary>
/// As with the sundae race, this string must stay equal to the one in Began.
/// </summary>
[PopupTemplate("RainbowRaceReward")]
public sealed class RainbowRaceRewardPopup : RaceRewardPopup
{
    protected override RankingRace Race => RainbowRaceUtil.instance;

    protected override RaceLook Look => RaceLook.Rainbow;

    public static BasePopup? Began() => PopupManager.Instance?.ShowPopup("RainbowRaceReward");
}
