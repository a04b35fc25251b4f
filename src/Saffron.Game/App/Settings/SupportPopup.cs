/*
 * Offers a contact button and the legal page buttons borrowed from TermOfUse. ContactUs builds a
 * mail link and hands it to the device to open.
 */
using Saffron.Services;

namespace Saffron.Game.App.Settings;

/// <summary>How to reach the makers, and their two legal pages.</summary>
[PopupTemplate("Support")]
public sealed class SupportPopup : Popup
{
    private const string Mailbox = "support@saffron-street.example";

    protected override string? SubView => null;

    public static void ContactUs()
    {
        // The subject is escaped because a space or an ampersand in the translated phrase would
        // break the link's query.
        var link = $"mailto:{Mailbox}?subject={Phrase("settings/contact_us_subject").EscapeURL()}&body=";
        Log.Info(link);
        Outside.Device.OpenUrl(link);
    }

    protected override SceneObject Layout() =>
        Dialog(Phrase("settings/support"), onClose: BtnCloseClicked, Accent.Blue,
            Hero("settings/service-bell"),
            Body(Phrase("support/text")),
            PrimaryButton(Phrase("support/contact"), ContactUs),
            TermOfUse.PageButtons());
}
