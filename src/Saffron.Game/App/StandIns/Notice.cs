/*
 * Picks a title, picture and text for the kind of notice and shows them with the detail in a
 * dialog. Button, close and back key all end in Dismiss, which runs the callback once the dialog
 * has left.
 */
using Saffron.Services.Device;

namespace Saffron.Game.App.StandIns;

/// <summary>Says what would have opened: a web page, a letter, the share sheet or the review prompt.</summary>
public sealed class Notice(NoticeKind kind, string detail, Action done) : OutsideScreen
{
    public void Open()
    {
        // Any kind not listed gets the review texts.
        var (title, picture, body) = kind switch
        {
            NoticeKind.Link => ("stand-ins/link/title", "stand-ins/globe", "stand-ins/link/body"),
            NoticeKind.Mail => ("stand-ins/mail/title", "stand-ins/letter", "stand-ins/mail/body"),
            NoticeKind.Share => ("stand-ins/share/title", "stand-ins/megaphone", "stand-ins/share/body"),
            _ => ("stand-ins/review/title", "stand-ins/review", "stand-ins/review/body"),
        };
        // An empty detail hides its inset; the detail must not be null, since its length is read.
        Open(Dialog(Phrase(title), Dismiss, Accent.Blue,
            Hero(picture),
            Body(Phrase(body)),
            Inset(Body(detail, TextSize.Small).Set<Label>(label => label.Literal = true)).SetActive(detail.Length > 0),
            PrimaryButton(Phrase("common/ok"), Dismiss)));
    }

    protected override void Dismiss() => Close(done);
}
