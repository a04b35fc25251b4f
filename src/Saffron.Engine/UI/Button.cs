/*
 * Passes a click on to its subscribers only if the control is usable at that moment, whatever the
 * press found.
 */
namespace Saffron.Engine.UI;

/// <summary>Raises <see cref="Clicked"/> when pressed and released.</summary>
public class Button : Control, IClickHandler
{
    public Button() { }

    public Button(Action clicked) => Clicked.Add(clicked);

    public Signal Clicked { get; } = new();

    public virtual void OnClick(PointerEvent pointer)
    {
        if (IsUsable)
            Clicked.Invoke();
    }
}
