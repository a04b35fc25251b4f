using Saffron.Services.Ads;

namespace Saffron.Game.App.StandIns;

/// <summary>The house card shown in place of a full-screen ad. A rewarded one counts down, and pays nothing if left early.</summary>
public sealed class SampleAdCard(AdFormat format, Action<bool> done) : OutsideScreen
{
    const int RewardedSeconds = 3;

    ProgressBar progress = null!;
    Label status = null!;
    Button proceed = null!;

    public void Open()
    {
        var card = Dialog(Phrase("stand-ins/ad/title"), Dismiss, Accent.Purple,
            Picture("stand-ins/poster", ContentWidth, ContentWidth * 0.75f),
            Heading(Phrase("stand-ins/ad/slogan"), TextSize.Medium),
            Note(Phrase("stand-ins/ad/note")),
            Bar(Accent.Purple, height: 76).As(out progress).As(out status).SetActive(format == AdFormat.Rewarded),
            PrimaryButton(Phrase("common/continue"), Dismiss).As(out proceed));
        // An ad takes the whole screen, so no title or close button of the popup that asked for it shows round the card.
        card.Find("Dim")!.Require<Image>().Color = Palette.Night;
        Open(card);
    }

    protected override void OnWake()
    {
        if (format == AdFormat.Rewarded)
            StartRoutine(CountDown());
    }

    protected override void Dismiss()
    {
        bool watched = proceed.Interactable;
        Close(() => done(watched));
    }

    IEnumerator CountDown()
    {
        proceed.Interactable = false;
        for (float time = 0; time < RewardedSeconds; time += Time.UnscaledDelta)
        {
            progress.SetValue(time / RewardedSeconds);
            status.Text = Phrase("stand-ins/ad/wait", RewardedSeconds - (int)time);
            yield return null;
        }
        progress.SetValue(1);
        status.Text = Phrase("stand-ins/ad/earned");
        proceed.Interactable = true;
    }
}
