namespace Saffron.Game.Home.Buttons;

/// <summary>A button of the bottom bar. It opens nothing while the page is going through its popups.</summary>
public abstract class MainBottomButton : Component, IHomeWidget
{
    protected MainScene mainScene = null!;

    public HomePlace Place => HomePlace.BottomBar;

    public abstract int Order { get; }

    public SceneObject Build(MainScene page)
    {
        mainScene = page;
        return Layout().Named(GetType().Name).With(this);
    }

    protected abstract SceneObject Layout();

    protected abstract void Open();

    protected void OnClicked()
    {
        if (mainScene.TakesTaps)
            Open();
    }
}
