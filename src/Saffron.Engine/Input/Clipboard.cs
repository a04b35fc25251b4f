namespace Saffron.Engine.Input;

/// <summary>Copied text. It stays inside the game unless the host sets <see cref="Current"/> to the system's clipboard.</summary>
public class Clipboard
{
    public static Clipboard Current { get; set; } = new();

    public virtual string Text { get; set; } = "";
}
