/*
 * Asks whether to play, and keeps the answer in a static Result. OnShow resets it, a button sets
 * it through Choose, and a caller can poll Wait until it turns false and then read Result.
 */
namespace Saffron.Game.Level.MiniGames;

/// <summary>The invitation before every mini-game, whichever it is.</summary>
[PopupTemplate(nameof(MiniGameSchneeballenPopup))]
public sealed class MiniGameSchneeballenPopup : Popup
{
    public const int Undecided = 0, Play = 1, Skip = 2;

    /// <summary>Outlives the popup.</summary>
    public static int Result { get; private set; }

    public static bool Wait() => Result == Undecided;

    public void BtnStartClicked() => Choose(Play);

    /// <summary>
    /// Closing counts as skipping, so Wait ends this way too.
    /// </summary>
    public override void BtnCloseClicked() => Choose(Skip);

    protected override SceneObject Layout() =>
        Dialog(Phrase("mini-game/title"), BtnCloseClicked, Accent.Purple,
            Hero(Box(700, 400,
                Picture("mini-games/extinguisher", 210).At(-240, -50).Tilted(14).Swaying(),
                Picture("mini-games/lever", 210).At(240, -50).Tilted(-12).Swaying(),
                Picture("mini-games/pastry-3", 340).At(0, -20),
                Picture("mini-games/hammer", 190).At(110, 120).Wiggling())),
            Body(Phrase("mini-game/invitation")),
            Inset(Amount(Art.CoinPile(3), Phrase("mini-game/prize"), TextSize.Medium)),
            PrimaryButton(Phrase("common/play"), BtnStartClicked).Pulsing());

    /// <summary>
    /// Without this, the answer from the last time would end Wait at once.
    /// </summary>
    protected override void OnShow() => Result = Undecided;

    private void Choose(int result)
    {
        // The first answer stands: a press on close after Play only dismisses again.
        if (Wait())
            Result = result;
        Dismiss();
    }
}
