namespace Saffron.Game.Core.UI.Animators;

/// <summary>Sends its object's player to a state, for a button or a mark to call.</summary>
public sealed class AnimatiorPlayer(string stateName) : Component
{
    public void Play() => Play(stateName);

    public void Play(string name) => Require<ClipPlayer>().Play(name);
}
