/*
 * Builds the coin counter, 400 wide, and ties it to the page both ways: the page keeps the box and
 * its icon, the box its page.
 */
namespace Saffron.Game.Home.Buttons;

/// <summary>The home page's own coin counter.</summary>
public sealed class CoinBoxWidget : IHomeWidget
{
    public HomePlace Place => HomePlace.TopBar;

    public int Order => 20;

    public SceneObject Build(MainScene page)
    {
        var view = CoinBox.View().Width(400).As(out page.coinBox);
        (page.coinBox.mainScene, page.coinIcon) = (page, page.coinBox.icon);
        return view;
    }
}
