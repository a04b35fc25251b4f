/*
 * Asks for the terms, stores the answer as text and dismisses itself. Both answers go through
 * Answer, and IsAcceptTermOfUse reads the stored value back. The page buttons are static so that
 * SupportPopup can show them too.
 */
using Saffron.Engine.Storage;
using Saffron.Services;

namespace Saffron.Game.App.Settings;

/// <summary>The terms, asked at start-up until they are accepted.</summary>
[PopupTemplate("TermOfUse")]
public sealed class TermOfUse : Popup
{
    private const string Key = "term_of_use";

    protected override string? SubView => null;

    /// <summary>
    /// The back key is refused and the dialog has no close action, which leaves the two answer
    /// buttons.
    /// </summary>
    protected override bool TakesBackKey => false;

    /// <summary>
    /// Only the exact text "True" counts, so a stored "False" or any other value means not
    /// accepted.
    /// </summary>
    public static bool IsAcceptTermOfUse() => SavedValue.GetString(Key) == bool.TrueString;

    public static void Store(bool accepted) => SavedValue.SetString(Key, accepted.ToString());

    public static void OpenTermOfUseURL() => Outside.Device.OpenUrl(ConstString.TermOfUseURL.GetEnumStringValue());

    public static void OpenPricacyPolicyURL() => Outside.Device.OpenUrl(ConstString.PrivacyPolicyURL.GetEnumStringValue());

    public static SceneObject PageButtons() =>
        Row(SecondaryButton(Phrase("terms/terms"), OpenTermOfUseURL).Small(360), SecondaryButton(Phrase("terms/privacy"), OpenPricacyPolicyURL).Small(360));

    public void Accept() => Answer(true);

    public void Decline() => Answer(false);

    protected override SceneObject Layout() =>
        Dialog(Phrase("terms/title"), onClose: null,
            Hero(Art.Chef),
            Body(Phrase("terms/text"), TextSize.Small),
            PageButtons(),
            PrimaryButton(Phrase("terms/accept"), Accept),
            QuietButton(Phrase("terms/decline"), Decline));

    private void Answer(bool accepted)
    {
        // A refusal is stored as well, and overwrites an earlier acceptance.
        Store(accepted);
        Dismiss();
    }
}
