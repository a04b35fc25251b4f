using Saffron.Game.Core.Audio;

namespace Saffron.Game.Theme;

/// <summary>A button that sounds when clicked, and turns grey while it is not interactable.</summary>
public sealed class ThemedButton : Button
{
    /// <summary>Null for silence.</summary>
    public string? Sound { get; set; } = "UIButton";

    public SlabFace? Face { get; init; }

    /// <summary>Grey as a button with nothing left to spend, while a press still answers, with its own refusal.</summary>
    public bool Spent { get; set; }

    public override void OnClick(PointerEvent pointer)
    {
        if (IsUsable && Sound is not null)
            Sounds.Play(Sound);
        base.OnClick(pointer);
    }

    protected override void OnLateUpdate() => Face?.IsGreyed = !Interactable || Spent;
}
