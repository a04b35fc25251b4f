/*
 * Layout builds one row per stage of the table, and each showing resets the countdown and the
 * rows. Opening then moves the waiting tokens from the saved record into the rows and saves once
 * at the end. A claim is marked and saved before its animation starts; the last stage also leads
 * on to the box popup. OnRelease ends the session when no stage is left unclaimed. All of it works
 * on the one record behind HappyHourUtil.Main, which must exist while the panel is in use.
 */
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Events.HappyHours;

/// <summary>The stage row: pours the pending tokens into the stages one by one, and lets each full stage be claimed.</summary>
[PopupTemplate(PopupName)]
public sealed class HappyHourPanel : Popup
{
    public const string PopupName = "HappyHourPanel";

    private const float TokenSeconds = 0.05f, BoxDelay = 0.5f;

    // The height of the stage rows, as drawn without a banner.
    private const float ContentHeight = 860;

    private List<HappyHourStageObject> _stageObjects = [];
    private BS_LimitedTimerText _timerText = null!;
    private Label _pitch = null!;
    private ClipPlayer _animation = null!;

    private static HappyHourUtil Event => HappyHourUtil.Main!;

    public void HandleStageClaimClicked(HappyHourStageObject stage)
    {
        // A tap counts once: it is dropped while the panel closes, when the record has no entry
        // for this row, or when that entry is already claimed.
        if (IsClosing || Event.savedData?.stageSavedDataList.ElementAtOrDefault(stage.Index) is not { isRewardClaimed: false } saved)
            return;
        saved.isRewardClaimed = true;
        Event.Save();
        if (stage.Index < _stageObjects.Count - 1)
        {
            StartRoutine(stage.DoGeneralClaimFlow(() => { }));
            return;
        }

        // The box's first set is granted with the mark, so that no crash between them loses it.
        HappyHourBoxRewardPanel.Grant();
        StartRoutine(stage.DoLastClaimFlow(() => { }));
        StartRoutine(OpenBox());
    }

    public override void OnBackKeySingleClicked()
    {
        try
        {
            BtnCloseClicked();
        }
        catch (Exception error) when (error is InvalidOperationException)
        {
            Log.Warning($"The happy hour's back key: {error.Message}");
        }
    }

    protected override SceneObject Layout()
    {
        var table = HappyHourTable.Load().Stages;
        _stageObjects = [];
        var rows = new SceneObject[table.Count];
        foreach (var (index, stage) in table.Index())
        {
            rows[index] = HappyHourStageObject.Build(index, stage, index == table.Count - 1, HandleStageClaimClicked).As(out HappyHourStageObject row);
            _stageObjects.Add(row);
        }

        return Dialog(Phrase("happy-hour/title"), BtnCloseClicked, Accent.Pink,
            Hero(HappyHourArt.Emblem, 220, Countdown().As(out _timerText)),
            Body(Phrase("happy-hour/panel"), TextSize.Small).As(out _pitch),
            Column(rows).Gap(10).With(new HappyHourContentAdaptiveBannerLayout(ContentHeight)))
            .With(new ClipPlayer(HappyHourClips.PanelLast)).As(out _animation);
    }

    protected override void OnShow()
    {
        AdaptiveBannerLayout.Refresh();
        _pitch.Text = Phrase("happy-hour/panel");
        _timerText.onExpire = HandleExpired;
        _timerText.Setup(Event.savedData?.expireTime ?? 0);
        foreach (var stage in _stageObjects)
            stage.Init();
    }

    protected override IEnumerator Opening()
    {
        yield return Wait.Seconds(ShowSeconds);
        var current = -1;
        // Each pass moves one token into the first row that is not full, so rows fill in order.
        // With 3 tokens and a first row lacking 2, two go there and one to the next; tokens left
        // when all rows are full stay in remainCount.
        while (Event.savedData is { remainCount: > 0 } record && _stageObjects.FirstOrDefault(stage => !stage.IsComplete()) is { } next)
        {
            // Starting from -1, the filling sound plays once per row reached, not once per token.
            if (next.Index != current)
            {
                current = next.Index;
                Sounds.Play("HappyHour/Filling");
            }

            next.Add();
            record.remainCount--;
            yield return Wait.Seconds(TokenSeconds);
        }

        Event.Save();
    }

    protected override void OnRelease()
    {
        _timerText.onExpire = null;
        // An expireTime of 0 means the session has ended already, so it is not ended twice; one
        // unclaimed stage keeps it open.
        if (Event.savedData is { expireTime: not 0 } record && record.stageSavedDataList.TrueForAll(stage => stage.isRewardClaimed))
            Event.SessionCompleted();
    }

    // Once the hour is over, the line under the countdown says so, where it asked for wins while the hour ran.
    private void HandleExpired()
    {
        _timerText.SetText(Phrase("race/finish"));
        _pitch.Text = Phrase("happy-hour/panel-over");
    }

    private IEnumerator OpenBox()
    {
        yield return _animation.Play(HappyHourClips.PanelLast);
        yield return Wait.Seconds(BoxDelay);
        // Hidden by scale and not dismissed, since this routine still has to wait for the box to
        // close.
        Object.LocalScale = Vector3.Zero;
        yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup(HappyHourBoxRewardPanel.PopupName));
        Dismiss();
    }
}
