namespace Saffron.Game.Core.UI.Controls;

/// <summary>Shows a dot's highlight while its page is the one shown.</summary>
public sealed class PageViewNavDot(PageView pageView, Image targetImage, int index) : Component
{
    protected override void OnWake()
    {
        pageView.onPageShown.Add(Highlight);
        Highlight(pageView.current);
    }

    private void Highlight(int page) => targetImage.Enabled = page == index;
}
