/*
 * Index is the state behind everything shown: SetIndex derives from it the strip's offset and
 * which buttons can be seen. Pre and Next clamp before they call it; enabling reapplies it and
 * hooks up the buttons, and disabling unhooks them.
 */
namespace Saffron.Game.Core.UI.Controls;

/// <summary>One choice of a <see cref="HorizontalListSelector"/>.</summary>
public sealed class ListSelectorElement(string value) : Component
{
    public string Value => value;
}

/// <summary>Steps through a strip of choices, one in view at a time, with a button on either side.</summary>
public sealed class HorizontalListSelector(Button preBtn, Button nextBtn, UIRect content, ListSelectorElement[] elements) : Component
{
    public const float ElementWidth = 328;

    public int Index { get; private set; }

    public string GetCurrentValue() => elements[Index].Value;

    public void Pre() => SetIndex(Math.Max(Index - 1, 0));

    public void Next() => SetIndex(Math.Min(Index + 1, elements.Length - 1));

    public void SetIndex(int index)
    {
        // Stored unchecked, so callers must stay within 0 and elements.Length - 1, or
        // GetCurrentValue throws.
        Index = index;
        // Index 2 puts the content at -656, two widths to the left.
        content.AnchoredPosition = new(-ElementWidth * index, 0);
        preBtn.Object.LocalScale = index == 0 ? Vector3.Zero : Vector3.One;
        nextBtn.Object.LocalScale = index == elements.Length - 1 ? Vector3.Zero : Vector3.One;
    }

    protected override void OnEnable()
    {
        SetIndex(Index);
        preBtn.Clicked.Add(Pre);
        nextBtn.Clicked.Add(Next);
    }

    protected override void OnDisable()
    {
        preBtn.Clicked.Remove(Pre);
        nextBtn.Clicked.Remove(Next);
    }
}
