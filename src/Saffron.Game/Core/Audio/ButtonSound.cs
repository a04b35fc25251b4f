namespace Saffron.Game.Core.Audio;

/// <summary>Gives the button on its object the usual click.</summary>
public sealed class ButtonSound : Component
{
    protected override void OnWake() => Require<Button>().Clicked.Add(() => AudioAssistant.Shot(Sounds.Button));
}
