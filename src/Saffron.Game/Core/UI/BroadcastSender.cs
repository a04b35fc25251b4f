namespace Saffron.Game.Core.UI;

/// <summary>Lets a button or a clip's mark send a text to whoever listens.</summary>
public sealed class BroadcastSender : Component
{
    public static readonly Signal<string> onBroadcastReceived = new();

    public void EmitBroadcast(string content) => onBroadcastReceived.Invoke(content);
}
