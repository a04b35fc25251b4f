using Saffron.Game.Home;
using Saffron.Game.Home.Buttons;
using Saffron.Game.Level;

namespace Saffron.Game.Events.Races.Ranking.Popups;

/// <summary>
/// Offers a ranking race's season and makes sure the player has a name to race under. Closing it joins the season: it is stored
/// joined at once, so that a game closed during the flight of the race's emblem to the events button still books its points.
/// </summary>
public abstract class RaceNewSeasonPopup : Popup
{
    public const int MinNameLength = 3;

    private SceneObject offer = null!, namePanel = null!, iconPlaceHolder = null!;
    private TextField userNameField = null!;

    protected abstract RankingRace Race { get; }

    protected abstract RaceLook Look { get; }

    protected override string SubView => Look.View + "StartView";

    /// <summary>Refuses a blank name, and a Latin one of fewer than three letters or digits.</summary>
    public static bool VerifyUserName(string name) =>
        !string.IsNullOrWhiteSpace(name) && !(name.Length < MinNameLength && name.All(char.IsAsciiLetterOrDigit));

    public void OnClicked()
    {
        if (VerifyUserName(Player.Instance.GetUserName()))
        {
            Dismiss();
            return;
        }
        offer.SetActive(false);
        namePanel.SetActive(true);
    }

    public void OnUserNameConfirmClicked()
    {
        var name = userNameField.Text;
        if (name.Length < MinNameLength)
        {
            Log.Info("UserName need more than 3 characters.");
            return;
        }
        Player.Instance.SetUserName(name);
        Dismiss();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase(Look.Title), onClose: null, Look.Accent,
            Hero(Look.Picture).Bobbing().As(out iconPlaceHolder),
            Column(Body(Phrase(Look.Pitch)), Countdown(Phrase("race/season-length", Look.SeasonHours)).Named("Length"),
                PrimaryButton(Phrase("race/join"), OnClicked).Pulsing()).Gap(24).As(out offer),
            Column(Body(Phrase("race/name-needed")), TextEntry(Phrase("race/name-hint"), limit: 16).As(out userNameField),
                PrimaryButton(Phrase("race/name-confirm"), OnUserNameConfirmClicked)).Gap(24).As(out namePanel));

    protected override void OnShow()
    {
        offer.SetActive(true);
        namePanel.SetActive(false);
    }

    protected override void OnHide()
    {
        Race.NewSeason(joined: true);
        Race.SaveToLocal();
    }

    protected override IEnumerator Closing()
    {
        var from = iconPlaceHolder.Position;
        Object.LocalScale = Vector3.Zero;
        if (MainScene.Instance is { } page)
            yield return GameController.EmitArlamEffect(Look.Picture, Look.FlightScale, from, page.eventIcon.Position, EventButton.Reach, onComplete: null);
    }
}

[PopupTemplate(nameof(MagicRace))]
public sealed class MagicRace : RaceNewSeasonPopup
{
    protected override RankingRace Race => MagicRaceCore.main;

    protected override RaceLook Look => RaceLook.Cook;
}

[PopupTemplate(nameof(SundaeRaceNewSeasonPopup))]
public sealed class SundaeRaceNewSeasonPopup : RaceNewSeasonPopup
{
    protected override RankingRace Race => SundaeRaceUtil.instance;

    protected override RaceLook Look => RaceLook.Sundae;
}

[PopupTemplate(nameof(RainbowRaceNewSeasonPopup))]
public sealed class RainbowRaceNewSeasonPopup : RaceNewSeasonPopup
{
    protected override RankingRace Race => RainbowRaceUtil.instance;

    protected override RaceLook Look => RaceLook.Rainbow;
}
