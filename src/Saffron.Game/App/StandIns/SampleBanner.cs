/*
 * Builds a clickable strip at the foot of the screen and keeps its root, so that Hide can destroy
 * it later.
 */
using Saffron.Services.Ads;

namespace Saffron.Game.App.StandIns;

/// <summary>The house strip shown in place of a banner ad, along the foot of the screen.</summary>
public sealed class SampleBanner : IAdBanner
{
    SceneObject? shown;

    public void Show(float height, Color background, Action clicked)
    {
        // Removes the earlier strip first; otherwise its root would be lost and it would stay up.
        Hide();
        var strip = Row(
                Picture("stand-ins/poster", 128, 96),
                Outlined(Phrase("stand-ins/ad/slogan"), TextSize.Small, Accent.Purple).Stretch(),
                Ribbon(Phrase("stand-ins/ad/title"), Accent.Gold))
            .Pad(24, 4, 24, 22).On(Slabs.Matte(Accent.Purple)).Fill(8, 6, 8, 0);
        var banner = Box(0, height, strip, TapAnywhere(clicked)).With(new Image { Color = background }).Across(Anchor.Bottom);
        // Order 0 keeps it beneath the dialogs of OutsideScreen, which use 1.
        shown = OutsideScreen.Present(nameof(SampleBanner), banner, order: 0);
    }

    public void Hide()
    {
        shown?.Destroy();
        shown = null;
    }
}
