namespace Saffron.Game.Home;

/// <summary>The counter of the stars that restore landmarks.</summary>
public sealed class StarBox : Component
{
    /// <summary>Raised by whoever has changed the number of stars.</summary>
    public static readonly Signal onRefreshEvent = new();

    public SceneObject starIcon = null!;

    /// <summary>Stars already spent that are still shown, as they leave the counter one by one.</summary>
    public static int InFlight { get; set; }

    /// <summary>Stars already earned that are still to fly in, and so not shown yet.</summary>
    public static int Arriving { get; set; }

    private Label starCounter = null!;

    public static SceneObject View() => Templates.Build<StarBox>(box =>
        Counter(Art.Star, width: 300).As("Count", out box.starCounter).As("Icon", out box.starIcon)
            .With(new ClipPlayer(new Clip(Landings.Bump.Name).On("Icon").With(Landings.Bump)))).Named(nameof(StarBox));

    public void Refresh()
    {
        ShowCount();
        Require<ClipPlayer>().Play();
    }

    protected override void OnEnable()
    {
        onRefreshEvent.Add(Refresh);
        StartRoutine(ShowOnceLoaded());
    }

    protected override void OnDisable() => onRefreshEvent.Remove(Refresh);

    private IEnumerator ShowOnceLoaded()
    {
        yield return Wait.Until(() => Player.IsInitialized);
        ShowCount();
    }

    private void ShowCount() => starCounter.SetNumber(Player.Instance.GiftStar + InFlight - Arriving);

    public sealed class Widget : IHomeWidget
    {
        public HomePlace Place => HomePlace.TopBar;

        public int Order => 30;

        public SceneObject Build(MainScene page) => View().As("Icon", out page.starIcon);
    }
}
