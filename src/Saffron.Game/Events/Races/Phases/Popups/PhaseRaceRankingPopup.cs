using Saffron.Game.Events.Races.Names;

namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>
/// The running phase as a race track: five lanes side by side, in the order the entrants joined, each truck as far up its lane as
/// its entrant's score is towards the goal, and a medal over the lane of each leader the race honours. The time left is above it.
/// </summary>
public abstract class PhaseRaceRankingPopup(PhaseRaceLook look) : Popup
{
    /// <summary>Over the lanes, for the medals. The track fills a wide card's width at its own size.</summary>
    private const float MedalRoom = 120, MedalSize = 92, FinishHeight = 56, FlagSize = 96, BuntingHeight = 56, TrackWidth = PhaseRaceActivity.Field * RaceLane.Width;

    /// <summary>The middle of the first lane, from the track's left edge.</summary>
    private const float FirstMedalX = RaceLane.Width / 2;

    private BS_LimitedTimerText timerText = null!;
    private Label titleText = null!;

    /// <summary>Across the foot of the track while no one has joined the heat yet.</summary>
    private Label emptyText = null!;

    /// <summary>Only a race in heats says its goal.</summary>
    private Label? goalText;
    private readonly RaceLane[] lanes = new RaceLane[PhaseRaceActivity.Field];
    private SceneObject[] medals = [];

    protected PhaseRaceActivity? Race => Look.Activity();

    protected PhaseRaceLook Look => look;

    /// <summary>The lanes, in the order the entrants joined; those beyond the field are empty.</summary>
    public IReadOnlyList<RaceLane> Lanes => lanes;

    /// <summary>The medals, the gold first; one that has no leader to stand over is hidden.</summary>
    public IReadOnlyList<SceneObject> Medals => medals;

    /// <summary>Where a medal stands over the lane at a position of the stored field, from the track's left edge.</summary>
    public static float MedalX(int position) => FirstMedalX + RaceLane.Width * position;

    /// <summary>How the race goes, over the lanes; closing it comes back here.</summary>
    public static void OnInfoClicked() => PopupManager.Instance?.ShowPopup("FoodTruckRace/FoodTruckRaceInfoPopup");

    protected override SceneObject Layout() =>
        Dialog(Phrase(Look.Title), BtnCloseClicked, Look.Accent,
            Row([
                Column([.. Look.Heats ? [Caption("").Set<Label>(label => goalText = label)] : Array.Empty<SceneObject>(), Countdown(width: 420).As(out timerText)]).Gap(8),
                .. Look.Heats ? [IconButton(Icons.Info, OnInfoClicked, size: 72)] : Array.Empty<SceneObject>(),
            ]).Gap(24),
            Track(),
            PrimaryButton(Phrase("common/ok"), Dismiss)).Wide().TitleAs(out titleText);

    protected override void OnShow()
    {
        if (Race is not { SavedData: { } race } activity)
            return;
        var (phase, goal) = (activity.GetCurrentPhase(), activity.GetPhaseGoalScore(activity.PhaseIndex));
        titleText.Text = Look.TitleOf(activity.PhaseIndex);
        goalText?.Text = Phrases.Format("race/goal", goal);
        timerText.CountDownTo(race.expiredTimestamp, Phrases.Get("race/end"));
        // Two cooks met in one race are never drawn with one face, whatever faces their records hold.
        var faces = OpponentAvatars.Apart(phase.entityList.Select(entrant => RaceLane.DrawnFace(entrant).Name));
        emptyText.Object.SetActive(phase.entityList.Count == 0);
        for (var index = 0; index < lanes.Length; index++)
        {
            if (index < phase.entityList.Count)
                lanes[index].Show(phase.entityList[index], goal, index, faces[index]);
            else
                lanes[index].Clear();
        }

        // A medal stands over the lane of the entrant in its place; with no such entrant it is not shown.
        for (var order = 0; order < medals.Length; order++)
        {
            var position = phase.entityList.FindIndex(entrant => entrant.Order == order);
            medals[order].SetActive(position >= 0);
            if (position >= 0)
                medals[order].Rect.AnchoredPosition = new(MedalX(position), -MedalRoom / 2);
        }
    }

    protected override void OnRelease() => timerText.onExpire = null;

    private SceneObject Track()
    {
        var height = MedalRoom + RaceLane.HeightFor(Look.RaceHeight);
        medals = [.. Enumerable.Range(1, Look.Medals).Select(place => Picture(Art.Medal(place), MedalSize).Named($"Medal{place}").At(Anchor.TopLeft, MedalX(0), -MedalRoom / 2).Bobbing())];
        var track = Box(TrackWidth, height,
        [
            Row([.. Enumerable.Range(0, lanes.Length).Select(index => RaceLane.Build(Look.RaceHeight, index).As(out lanes[index]))]).Gap(0).Dock(Anchor.Bottom),
            Picture("races/finish-line", TrackWidth, FinishHeight).Set<Image>(image => image.Mode = ImageMode.Simple).Named("Finish").At(Anchor.Top, 0, -MedalRoom + FinishHeight / 2),
            Picture("races/bunting", TrackWidth, BuntingHeight).Set<Image>(image => image.Mode = ImageMode.Simple).Named("Bunting").At(Anchor.Top, 0, -BuntingHeight / 2),
            Picture("races/finish-flag", FlagSize).At(Anchor.TopLeft, FlagSize / 2 - 8, -MedalRoom + FlagSize / 2 - 12).Swaying(),
            Picture("races/finish-flag", FlagSize).At(Anchor.TopRight, -FlagSize / 2 + 8, -MedalRoom + FlagSize / 2 - 12).Mirrored().Swaying(),
            .. medals,
            Caption(Phrases.Get("race/lining-up")).As(out emptyText).Named("LiningUp").Dock(Anchor.Bottom, 0, RaceLane.FootHeight / 2 - 22),
        ]).Named("Track");
        return Box(TrackWidth, height, track).Named("Field").On(Slabs.Matte(Accent.Green));
    }
}

[PopupTemplate("FoodTruckRace/FoodTruckRaceRankingPopup")]
public sealed class FoodTruckRaceRankingPopupView() : PhaseRaceRankingPopup(PhaseRaceLook.FoodTruck);

[PopupTemplate("DeliveryRace/DeliveryRaceRankingPopup")]
public sealed class DeliveryRaceRankingPopupView() : PhaseRaceRankingPopup(PhaseRaceLook.Delivery);
