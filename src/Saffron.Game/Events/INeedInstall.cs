namespace Saffron.Game.Events;

/// <summary>An activity or mediator that is set up when the registry starts and wound up when it is destroyed.</summary>
public interface INeedInstall
{
    void Install();
    void Uninstall();
}
