/*
 * Shows the lost level's number, the chef gift card and a retry button. Retry records its result
 * in LevelFailPopup, while closing only dismisses. Opening raises a flag around the gift card's
 * routine, and the close button does nothing until that flag is down.
 */
using Saffron.Game.Events.ChefGifts;

namespace Saffron.Game.Level.Lose;

/// <summary>The last word of a lost level: try again, or go home.</summary>
[PopupTemplate(PopupName.TryAgain)]
public sealed class ReadyExitPlayPopup : Popup
{
    private Label _levelText = null!;
    private ChefGift _chefGift = null!;
    private bool _isFlowPlaying;

    protected override string SubView => "TryAgain";

    public void OnRetryClicked()
    {
        // Set before Dismiss, so the result is in place by the time the popup closes.
        LevelFailPopup.SetResult(LevelFailPopup.ResultCode.TryAgain);
        Dismiss();
    }

    public override void BtnCloseClicked()
    {
        if (!_isFlowPlaying)
            Dismiss();
    }

    protected override SceneObject Layout() =>
        Dialog("", BtnCloseClicked,
            Picture("lose/burnt-pan", 480, 360).Swaying(),
            Heading(Phrase("lose/failed")),
            Body(Phrase("lose/encouragement")),
            ChefGift.Card().As(out _chefGift),
            TextButton(Accent.Green, Phrase("lose/try-again"), OnRetryClicked, Icons.Retry).Width(620).Pulsing())
        .TitleAs(out _levelText);

    /// <summary>
    /// SessionInfo.current must be set before this popup is shown.
    /// </summary>
    protected override void OnShow() => _levelText.Text = Phrase("lose/level", SessionInfo.current!.level);

    protected override IEnumerator Opening()
    {
        _isFlowPlaying = true;
        yield return _chefGift.DoTakeoutAllPizza();
        _isFlowPlaying = false;
    }
}
