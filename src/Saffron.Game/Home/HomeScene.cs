namespace Saffron.Game.Home;

/// <summary>The title, which greets a returning player.</summary>
[PopupTemplate(PopupName)]
public sealed class HomeScene : Popup
{
    public const string PopupName = "Home";

    private const float ButtonDelay = 0.7f;

    private static readonly Clip Appear = new Clip("Appear").Then("Idle").Scale((0, 0), (.5, 1, Ease.OutBack)).Rotate(Keys.Wobble(6, .733));
    private static readonly Clip Idle = new Clip("Idle").MoveY(Keys.Wave(10, 3.2)).Rotate(Keys.Wave(1, 6.4)).Loop();

    public HomeScene() => playAwakeAudio = false;

    /// <summary>Whether the title has been passed in this run.</summary>
    public static bool IsCompleted { get; set; }

    protected override string? SubView => null;

    public void BtnStartClicked() => Dismiss();

    // No popup motion: it takes over from the loading screen, whose picture it shares, without a seam.
    protected override SceneObject Layout() => TitleScreen(
        GameLogo().With(new ClipPlayer(Appear, Idle) { PlayOnEnable = true }),
        Box(0, 0, PrimaryButton(Phrase("common/start"), BtnStartClicked).Pulsing()).PoppingIn(ButtonDelay));

    protected override void OnHide() => IsCompleted = true;
}
