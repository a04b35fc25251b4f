using Saffron.Engine.Storage;
using Saffron.Game.App.Profile;

namespace Saffron.Game.App;

/// <summary>
/// Tells the player, once, that the game goes on from an older copy of their saves: from when, where they stand now, under
/// which name the damaged file is kept, and how to start afresh instead. Whatever began afresh meanwhile is named as well.
/// </summary>
[PopupTemplate(nameof(SavesBackPopup))]
public sealed class SavesBackPopup : Popup
{
    private Label story = null!, lost = null!, kept = null!;

    /// <summary>Shows the popup and waits for it, if anything went back since the player was last told.</summary>
    public static IEnumerator TellOnce()
    {
        if (SavedRecord.WentBackSince is null)
            yield break;
        yield return BasePopup.WaitUntil(PopupManager.Instance?.ShowPopup<SavesBackPopup>(nameof(SavesBackPopup)));
    }

    protected override void OnShow()
    {
        if (SavedRecord.WentBackSince is not { } back)
            return;
        var gone = SavedRecord.Lost;
        SavedRecord.ClearWentBack();
        SavedRecord.ClearLost();
        var (level, coins) = CurrentUser.main is { } user ? (user.level, user[ItemID.coin]) : (1, 0);
        var when = SavesNames.When(back.taken);
        story.Text = back.what.Contains(KeyValueStore.SavesName)
            ? Phrase("saves/back", when, level, coins)
            : Phrase("saves/back-records", SavesNames.Of(back.what), when, level, coins);
        lost.Text = gone is [] ? "" : SavesNames.Lost(gone);
        lost.Object.SetActive(gone is not []);
        kept.Text = back.keptAs is { } name ? Phrase("saves/back-kept", name) : "";
        kept.Object.SetActive(back.keptAs is not null);
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("saves/back-title"), onClose: BtnCloseClicked,
            Hero("settings/saves-back"),
            Body().As(out story),
            Body(size: TextSize.Small).As(out lost),
            Body(size: TextSize.Small).As(out kept),
            Body(Phrase("saves/back-afresh"), TextSize.Small),
            PrimaryButton(Phrase("common/ok"), BtnCloseClicked).Named("Ok"));
}
