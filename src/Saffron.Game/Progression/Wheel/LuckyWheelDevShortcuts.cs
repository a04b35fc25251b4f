using Saffron.Game.App.Developer;

namespace Saffron.Game.Progression.Wheel;

/// <summary>Gives the wheel back its day.</summary>
public sealed class LuckyWheelDevShortcuts : IDevShortcuts
{
    public IEnumerable<(string Caption, Action Run)> Shortcuts => [("Reset lucky wheel", LuckyWheelUtil.DeleteSaved)];
}
