namespace Saffron.Tools.Checks;

/// <summary>
/// One part of <c>check</c>, found by <see cref="Discovery"/>. It runs in a fresh headless game with an empty world, where a
/// logged error is a fault too. Searches for unused content come last, when everything else has loaded what it needs.
/// </summary>
public interface ICheck : IOrdered
{
    void Run(CheckReport report);
}
