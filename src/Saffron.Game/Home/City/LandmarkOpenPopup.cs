namespace Saffron.Game.Home.City;

/// <summary>Asks whether to spend stars on a landmark, its cost on the open button, and shows how far the city has come.</summary>
[PopupTemplate(PopupName)]
public sealed class LandmarkOpenPopup : Popup
{
    public const string PopupName = "LandmarkPopup";
    public const int Undecided = -1, Closed = 0, Opened = 1;

    private const float PictureWidth = 520, PictureHeight = 360;

    private Label titleText = null!, nameText = null!, cityText = null!, starCounter = null!, progressText = null!;
    private ProgressBar progress = null!;
    private Image picture = null!;
    private SceneObject helper = null!;

    [NotCopied] private Action? onUnlocked;

    /// <summary>What the player decided last.</summary>
    public static int Result { get; set; } = Undecided;

    public static void Open(CityProcessData landmark, Action onUnlocked) =>
        PopupManager.Instance?.ShowPopup<LandmarkOpenPopup>(PopupName)?.Fill(landmark, LandmarkUtil.Main!.savedData, onUnlocked);

    public void OnOpenClicked()
    {
        if (Decide(Opened))
            onUnlocked?.Invoke();
    }

    public override void BtnCloseClicked() => Decide(Closed);

    protected override SceneObject Layout() => Dialog("", BtnCloseClicked, Accent.Teal,
        // As wide as a bridge needs and as tall as a tower, so that every landmark fills its place in the card.
        Hero(Picture("city/landmark", PictureWidth, PictureHeight).As(out picture)),
        Heading().As(out nameText),
        Inset(Caption().As(out cityText), Bar().As("Groove", out progress).As("BarText", out progressText)),
        Box(ContentWidth, 160,
            StarButton(Phrase("landmark/open"), 0, OnOpenClicked).Named("Open").As("Stars", out starCounter).At(0, 0),
            Picture(Icons.Hand, 150).Named("Helper").At(260, -60).Bobbing().As(out helper))).TitleAs(out titleText);

    /// <summary>The cost beside the open button's star, as every count beside an icon reads: "x3", its number larger.</summary>
    internal static string StarsText(int stars) => $"x<size=78>{stars}</size>";

    protected override void OnShow() => Result = Undecided;

    private bool Decide(int result)
    {
        if (IsClosing)
            return false;
        Result = result;
        Dismiss();
        return true;
    }

    private void Fill(CityProcessData landmark, LandmarkSavedData saved, Action unlock)
    {
        onUnlocked = unlock;
        var city = saved.Current!;
        var (finished, total) = (city.GetIdsByUnlocked().Count, city.landmarks.Count);
        progress.SetValue(finished / (float)Math.Max(total, 1));
        progressText.Text = $"{finished}/{total}";
        titleText.Text = Phrases.Format("landmark/#_landmark", landmark.num);
        (nameText.Text, cityText.Text) = (landmark.name, CityTable.TitleOf(city.name));
        picture.Sprite = CityTemplates.LandmarkPicture(city.name, landmark.name);
        starCounter.Text = StarsText(landmark.requiredStars);
        // A landmark that costs nothing opens on the word alone.
        starCounter.Object.Parent?.SetActive(landmark.requiredStars > 0);
        helper.SetActive(saved.cities.TrueForAll(visited => visited.GetIdsByUnlocked() is []));
    }
}
