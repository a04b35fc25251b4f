using Saffron.Engine.Storage;
using Saffron.Game.App.Cloud;
using Saffron.Game.Social;

namespace Saffron.Game.App;

/// <summary>
/// Tells the player, once, that a record of theirs was damaged with no good copy left, so it began afresh and its damaged text
/// was kept aside. A signed-in player may bring back the cloud copy from here, which loads the game again as a pull does.
/// </summary>
[PopupTemplate(nameof(ProgressLostPopup))]
public sealed class ProgressLostPopup : Popup
{
    private SceneObject fromCloud = null!;
    private Label status = null!, what = null!;
    private bool pulling;

    /// <summary>Shows the popup and waits for it, if anything was lost since the player was last told.</summary>
    /// <remarks>What went back to an older copy is told first, with what was lost, in one popup.</remarks>
    public static IEnumerator TellOnce()
    {
        yield return SavesBackPopup.TellOnce();
        if (SavedRecord.Lost is [])
            yield break;
        yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup<ProgressLostPopup>(nameof(ProgressLostPopup)));
    }

    protected override void OnShow()
    {
        what.Text = SavedRecord.Lost is [_, ..] gone ? SavesNames.Lost(gone) : Phrase("saves/lost");
        SavedRecord.ClearLost();
        var signedIn = FirebaseSDKHelper.CheckAuthAndDatabaseStatus() && FirebaseSDKHelper.UserProfile is not null;
        fromCloud.SetActive(signedIn);
        status.Text = Phrase(signedIn ? "saves/lost-cloud" : "saves/lost-kept");
    }

    private void PullFromCloud()
    {
        if (pulling)
            return;
        pulling = true;
        status.Text = Phrase("saves/pulling");
        PlayerDataSyncHelper.Pull(() => World.Load(ConstVariable.LogoSceneName), (_, _) =>
        {
            pulling = false;
            status.Text = Phrase("cloud/failed");
        }).Forget();
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("saves/lost-title"), onClose: BtnCloseClicked,
            Hero("settings/kept-record"),
            Body(Phrase("saves/lost")).As(out what),
            Body(Phrase("saves/lost-kept"), TextSize.Small).As(out status),
            SecondaryButton(Phrase("saves/from-cloud"), PullFromCloud).Named("FromCloud").As(out fromCloud),
            PrimaryButton(Phrase("common/ok"), BtnCloseClicked).Named("Ok"));
}
