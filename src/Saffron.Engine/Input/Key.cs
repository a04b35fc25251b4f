namespace Saffron.Engine.Input;

/// <summary>The keys the game understands, by meaning: the host maps its system's keys and shortcuts to these.</summary>
public enum Key
{
    None,

    /// <summary>A phone's back key; Escape on a desktop.</summary>
    Back,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    SelectAll,
    Copy,
    Cut,
    Paste,
}

/// <summary>A key pressed (or repeating), or, with <see cref="Key.None"/>, a piece of typed text.</summary>
public readonly record struct KeyStroke(Key Key, bool Shift = false, string? Text = null);
