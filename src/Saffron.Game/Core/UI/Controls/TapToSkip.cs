namespace Saffron.Game.Core.UI.Controls;

/// <summary>Catches a tap anywhere on its rectangle.</summary>
public sealed class TapToSkip : Component, IClickHandler
{
    public readonly Signal onClick = new();

    public void OnClicked() => onClick.Invoke();

    void IClickHandler.OnClick(PointerEvent pointer) => OnClicked();
}
