namespace Saffron.Game.Level.MiniGames;

/// <summary>Says that a mini-game is lost, and goes by itself. It dims nothing, so that the character's fate can be seen.</summary>
[PopupTemplate(nameof(MiniGameFailPopup))]
public sealed class MiniGameFailPopup : Popup
{
    private const float Seconds = 1;

    protected override SceneObject Layout()
    {
        var sign = Box(900, 230,
            Picture("mini-games/burnt-toast", 250).At(-310, 24).Tilted(10),
            Outlined(Phrase("mini-game/failed"), TextSize.Huge, Accent.Red).Size(580, 130).At(110, 10)).On(Slabs.Glossy(Accent.Red)).At(0, -200);
        return PopupRoot(sign, TouchBlocker(), sign);
    }

    protected override IEnumerator Opening()
    {
        Sounds.Play("MiniGames/Fail");
        yield return Wait.Seconds(Seconds);
        Dismiss();
    }
}
