using Saffron.Engine.Storage;

namespace Saffron.Game.Core.UI.Controls;

/// <summary>Sets its object's slider to a stored number whenever it is shown.</summary>
public sealed class SliderValueFromMemory(string key) : Component
{
    protected override void OnEnable() => Require<Slider>().Value = Caches.GetFloat(key);
}
