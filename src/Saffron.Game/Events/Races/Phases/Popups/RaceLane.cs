using System.Globalization;
using Saffron.Game.Events.Races.Names;
using Saffron.Game.Social;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Events.Races.Phases.Popups;

/// <summary>
/// One entrant's lane of the track: a road whose truck climbs towards the finish as its entrant scores, the score on the truck's
/// roof, and the entrant's face and name at its foot. The player's lane, truck and name are painted warm. An invented entrant
/// shows its drawn face; a player from the cloud shows their own picture once it has been fetched, a drawn face until then.
/// The name plates stand in two rows, above and below the row of faces, each half as wide again as a lane or more, so that a long name is not cut at a lane's width.
/// </summary>
public sealed class RaceLane : Component
{
    public const float Width = 180, CarLength = 132, FootHeight = 206;

    /// <summary>
    /// A name plate spans half as much again as its lane or more; the plates of neighbouring lanes stand in different rows. The lower row holds the plates
    /// of three lanes across the track, the upper one those of two, which have room to be wider.
    /// </summary>
    public static float PlateWidth(int position) => position % 2 == 0 ? 270 : 300;

    private const float PlateHeight = 50, PlateGap = 6;

    /// <summary>Between the outer plates and the track's sides, so that the rim of the track shows beside them.</summary>
    private const float PlateMargin = 18;

    /// <summary>Between the start line and the truck's tail at no score.</summary>
    private const float StartRoom = 18;

    private const float ClimbSeconds = 0.9f, SecondsApartPerLane = 0.12f;

    private Image face = null!, road = null!, car = null!, nameBox = null!;
    private Label nameText = null!, scoreText = null!;
    [NotCopied] private string picture = "";
    private float raceHeight;

    /// <param name="raceHeight">How far the truck climbs from no score to the goal.</param>
    /// <param name="position">The lane's place on the track, from the left, which sets its name plate's row and reach.</param>
    public static SceneObject Build(float raceHeight, int position = 0) => Templates.Build<RaceLane>(lane => lane.Layout(raceHeight, position));

    /// <summary>
    /// How far the name plate of the lane at a position stands from the lane's middle: centred on it, but kept on the track, clear
    /// of its sides.
    /// </summary>
    public static float PlateShift(int position)
    {
        var middle = Width * (position + 0.5f);
        var width = PlateWidth(position);
        var left = Math.Clamp(middle - width / 2, PlateMargin, Width * PhaseRaceActivity.Field - width - PlateMargin);
        return left + width / 2 - middle;
    }

    /// <summary>The height of the lane's road and foot together.</summary>
    public static float HeightFor(float raceHeight) => RoadHeight(raceHeight) + FootHeight;

    /// <summary>How high a truck stands over its start: a share of the climb as the score is of the goal, the top once it is reached.</summary>
    public static float HeightOf(int score, int goal, float raceHeight) => goal > 0 ? Math.Clamp(score, 0, goal) / (float)goal * raceHeight : 0;

    /// <summary>The picture that the lane shows of its entrant.</summary>
    public Sprite? Face => face.Sprite;

    /// <summary>Where the truck is going: its height over the start once it has climbed.</summary>
    public float CarHeight { get; private set; }

    /// <summary>Where the truck stands now.</summary>
    public float CarPosition => car.Object.Rect.AnchoredPosition.Y - StartRoom;

    /// <summary>An empty road: no truck, no one at its foot.</summary>
    public void Clear()
    {
        (road.Sprite, CarHeight) = ("races/lane", 0);
        car.Object.SetActive(false);
        nameBox.Object.Parent!.SetActive(false);
    }

    /// <param name="drawnFace">The face to draw for an entrant without one of its own, in place of the one its name gives.</param>
    public void Show(FoodTruckRaceEntityData entrant, int goal, int lane = 0, Sprite? drawnFace = null)
    {
        car.Object.SetActive(true);
        nameBox.Object.Parent!.SetActive(true);
        var isPlayer = Player.Instance.IsCurrentPlayer(entrant.userId);
        ShowFace(entrant, isPlayer, drawnFace);
        // A player who has chosen no name yet is called "You".
        nameText.Text = isPlayer && string.IsNullOrWhiteSpace(entrant.userName) ? Phrases.Get("race/you") : entrant.userName;
        var shown = Math.Min(entrant.score, goal);
        scoreText.Text = shown.ToString(CultureInfo.InvariantCulture);
        (road.Sprite, car.Sprite) = isPlayer ? ("races/lane-mine", "races/car-mine") : ("races/lane", "races/car");
        nameBox.Sprite = Slabs.Pill(isPlayer ? Accent.Gold : Accent.Cream);
        CarHeight = HeightOf(entrant.score, goal, raceHeight);
        var truck = car.Object;
        truck.Rect.AnchoredPosition = new(0, StartRoom);
        truck.SlideTo(new(0, StartRoom + CarHeight), ClimbSeconds + lane * SecondsApartPerLane).Eased(OutBack);
    }

    /// <summary>Whether a picture is one of the drawn faces rather than an address for the picture fetcher.</summary>
    public static bool IsDrawn(string profile) =>
        profile.Length == 0 || profile == PhaseRaceActivity.AvatarPath || OpponentAvatars.Faces.Contains(profile);

    protected override void OnEnable() => ImageDownloader.OnDownloadSucceed.Add(HandleDownloaded);

    protected override void OnDisable() => ImageDownloader.OnDownloadSucceed.Remove(HandleDownloaded);

    private static float RoadHeight(float raceHeight) => StartRoom + raceHeight + CarLength;

    /// <summary>The face drawn for an entrant until a picture of its own comes: the chef for the player, else an invented cook's.</summary>
    public static Sprite DrawnFace(FoodTruckRaceEntityData entrant) =>
        Player.Instance.IsCurrentPlayer(entrant.userId) || entrant.profile == PhaseRaceActivity.AvatarPath ? Art.Chef
            : OpponentAvatars.Faces.Contains(entrant.profile) ? entrant.profile
            : OpponentAvatars.For(entrant.userName);

    private void ShowFace(FoodTruckRaceEntityData entrant, bool isPlayer, Sprite? drawnFace)
    {
        picture = entrant.profile;
        face.Sprite = isPlayer ? Art.Chef : drawnFace ?? DrawnFace(entrant);
        if (IsDrawn(picture))
            return;
        if (ImageDownloader.TryGet(picture, out var photo) && photo is not null)
            face.Sprite = photo;
        else
            ImageDownloader.Get(picture);
    }

    private void HandleDownloaded(string url, Sprite photo)
    {
        if (url == picture)
            face.Sprite = photo;
    }

    private SceneObject Layout(float height, int position)
    {
        raceHeight = height;
        // The faces stand in one row between the two rows of plates, each plate against its own face: above it or below.
        var above = position % 2 == 1;
        var score = Row(Outlined("", TextSize.Small, Accent.Navy).As(out scoreText)).Named("Score").Pad(14, 0, 14, 2).Height(54)
            .On(Slabs.Pill(Accent.Navy, whiteRim: true)).At(Anchor.Top, 0, -46);
        var truck = Picture("races/car", 100, CarLength).Named("Car").Dock(Anchor.Bottom, 0, StartRoom).With(score).As(out car);
        var name = PlayerName("", TextSize.Tiny).Restyled(style => style with { Align = TextAlign.Center }).Fill(6, 0, 6, 2).As(out nameText);
        return Box(Width, HeightFor(height),
            Box(Width, RoadHeight(height), truck).Named("Road").With(new Image { Sprite = "races/lane", Mode = ImageMode.Simple })
                .As(out road).Dock(Anchor.Top),
            Box(Width - 8, FootHeight,
                Picture(Art.Chef, 92).Dock(Anchor.Top, 0, -(2 + PlateHeight + PlateGap)).As(out face),
                Box(PlateWidth(position), PlateHeight, name).Named("Name").On(Slabs.Pill(Accent.Cream)).As(out nameBox)
                    .Dock(above ? Anchor.Top : Anchor.Bottom, PlateShift(position), above ? -2 : 4))
            .Named("Foot").Dock(Anchor.Bottom)).Named("Lane");
    }
}
