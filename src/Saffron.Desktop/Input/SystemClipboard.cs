namespace Saffron.Desktop.Input;

/// <summary>The clipboard that other programs see too.</summary>
sealed class SystemClipboard : Clipboard
{
    public override string Text
    {
        get => SDL_GetClipboardText() ?? "";
        set => SDL_SetClipboardText(value);
    }
}
