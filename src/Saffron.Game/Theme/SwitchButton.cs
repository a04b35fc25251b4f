/*
 * Each frame moves the knob towards plus or minus travel and greys it while off, reading On
 * afresh, so a change made without a click slides too.
 */
using Saffron.Game.Core.Audio;

namespace Saffron.Game.Theme;

/// <summary>A switch whose knob slides to the side that <see cref="ToggleButton.On"/> says.</summary>
public sealed class SwitchButton(SlabFace knob, float travel) : ToggleButton
{
    private const float UnitsPerSecond = 1000;

    public override void OnClick(PointerEvent pointer)
    {
        if (!IsUsable)
            return;
        base.OnClick(pointer);
        // Read after the base has handled the click, so the sound matches the resulting state.
        Sounds.Play(On ? "UI/SwitchOn" : "UI/SwitchOff");
    }

    /// <summary>
    /// An infinite step lands the knob at once, without a slide.
    /// </summary>
    protected override void OnStart() => Slide(float.PositiveInfinity);

    protected override void OnLateUpdate() => Slide(UnitsPerSecond * Time.UnscaledDelta);

    private void Slide(float step)
    {
        knob.IsGreyed = !On;
        var rect = knob.Object.Rect;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = Maths.MoveTowards(rect.AnchoredPosition.X, On ? travel : -travel, step) };
    }
}
