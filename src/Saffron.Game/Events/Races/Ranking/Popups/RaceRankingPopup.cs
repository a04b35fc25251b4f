/*
 * Shows a race's ranking and records how the player left it. OnShow resets the outcome, fills the
 * list and the player's row from the race's current table and starts the countdown, whose expiry
 * swaps OK for the claim button. The closing handlers pass an outcome to Report, which the generic
 * subclass stores in a static Result that outlives the showing. The sealed classes at the end only
 * bind a look and a race.
 */
using Saffron.Engine.UI.Scrolling;

namespace Saffron.Game.Events.Races.Ranking.Popups;

/// <summary>
/// The season's hundred places and the player's own. While the season runs it closes with OK; once it has ended it turns into a
/// claim, and any way of closing it then claims.
/// </summary>
public abstract class RaceRankingPopup(RaceLook look, Func<RankingRace> race) : Popup
{
    public const int Undecided = -1, Kept = 0, Claim = 1;

    private BS_LimitedTimerText timerText = null!;
    private SceneObject okBtn = null!, getBtn = null!;
    private RecyclingList list = null!;
    private MagicRaceRankItem me = null!;
    /// <summary>
    /// Set once the season has ended; from then on BtnCloseClicked turns any outcome into Claim.
    /// </summary>
    [NotCopied] private bool finish;
    [NotCopied] private RankingTable? table;

    protected RankingRace Race => race();

    protected RaceLook Look => look;

    protected abstract void Report(int result);

    protected override string SubView => Look.View + "View";

    public void OnClicked()
    {
        // Stands only while the season runs: if it has ended, BtnCloseClicked reports Claim over
        // it.
        Report(Kept);
        BtnCloseClicked();
    }

    public void OnClaimClicked()
    {
        Report(Claim);
        BtnCloseClicked();
    }

    /// <summary>
    /// Closing with the cross during the season reports nothing, so the outcome stays Undecided,
    /// unlike OK, which leaves Kept.
    /// </summary>
    public override void BtnCloseClicked()
    {
        if (finish)
            Report(Claim);
        Dismiss();
    }

    public override void OnBackKeySingleClicked()
    {
        if (finish)
            OnClaimClicked();
        else
            OnClicked();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase(Look.Title), BtnCloseClicked, Look.Accent,
            Row(Picture(Look.Picture, 150).Swaying(), Countdown(width: 420).As(out timerText)).Gap(24),
            LongList().Height(880).As(out list),
            MagicRaceRankItem.Build(Accent.Gold).As(out me),
            Box(0, 130, PrimaryButton(Phrase("common/ok"), OnClicked).As(out okBtn),
                PrimaryButton(Phrase("race/claim"), OnClaimClicked).Pulsing().As(out getBtn))).Wide();

    protected override void OnShow()
    {
        Report(Undecided);
        finish = false;
        okBtn.SetActive(true);
        getBtn.SetActive(false);
        // CurrentTable rescores the player from the booked points and sorts before it answers;
        // without opponents it holds the player alone.
        table = Race.CurrentTable();
        me.rewards = Race.rewards;
        var entries = table.datas;
        list.Source = new RowPool(MagicRaceRankItem.Build(Accent.Cream), (row, index) =>
        {
            // Rows are reused as the list scrolls, so each binding hands over the rewards again
            // before Initialize reads them.
            var item = row.Require<MagicRaceRankItem>();
            item.rewards = Race.rewards;
            if (index < entries.Count)
                item.Initialize(entries[index].name, entries[index].score, entries[index].rank);
            else
                Log.Error("Ranking Item had failed on Initialize method. Please validate user ranking data.");
        });
        list.Refill(entries.Count);
        me.Initialize(table.me.name, table.me.score, table.me.rank);
        // Attached before the timer is set up, so that an expiry finds its handler.
        timerText.onExpire = HandleExpired;
        timerText.Setup(Race.savedData.expireTime);
        timerText.Active();
        // Covers a season that was already over when the popup opened. The strict comparison
        // matches SessionState, which counts the end second itself as running.
        if (Race.savedData.expireTime < TimeExtension.UTCNowUnixTimeSecond)
            HandleExpired();
    }

    protected override void OnRelease() => timerText.onExpire = null;

    /// <summary>
    /// Only sets fixed values, so a second call, from the timer after OnShow, changes nothing.
    /// </summary>
    private void HandleExpired()
    {
        finish = true;
        okBtn.SetActive(false);
        getBtn.SetActive(true);
        timerText.SetText(Phrases.Get("race/finish"));
    }
}

/// <summary>A race's own ranking popup, which keeps how its last showing was closed for the flow that opened it.</summary>
public abstract class RaceRankingPopup<TSelf>(RaceLook look, Func<RankingRace> race) : RaceRankingPopup(look, race)
    where TSelf : RaceRankingPopup<TSelf>
{
    /// <summary>
    /// A static of a generic class exists once per TSelf, so the three races do not overwrite each
    /// other's result.
    /// </summary>
    public static int Result { get; private set; } = Undecided;

    protected sealed override void Report(int result) => Result = result;
}

/// <summary>
/// The race is passed as a function, so main is looked up at each use and not when the popup is
/// constructed.
/// </summary>
[PopupTemplate(nameof(MagicRaceRanking))]
public sealed class MagicRaceRanking() : RaceRankingPopup<MagicRaceRanking>(RaceLook.Cook, () => MagicRaceCore.main);

[PopupTemplate(nameof(SundaeRaceRankingPopup))]
public sealed class SundaeRaceRankingPopup() : RaceRankingPopup<SundaeRaceRankingPopup>(RaceLook.Sundae, () => SundaeRaceUtil.instance);

[PopupTemplate(nameof(RainbowRaceRankingPopup))]
public sealed class RainbowRaceRankingPopup() : RaceRankingPopup<RainbowRaceRankingPopup>(RaceLook.Rainbow, () => RainbowRaceUtil.instance);
