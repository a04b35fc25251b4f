namespace Saffron.Engine.Storage;

/// <summary>
/// A saved record whose values have a range the game can reach. A value read from outside it (a negative count, a stage past
/// the last) is brought back into it as the record is read, rather than the record being given up as damaged.
/// </summary>
public interface IRangedRecord
{
    /// <summary>Brings each value back into its range.</summary>
    /// <returns>What was changed, for a warning; empty when everything was in range.</returns>
    IReadOnlyList<string> BringIntoRange();

    /// <summary>Brings one count back between <paramref name="least"/> and <paramref name="most"/>, naming it in <paramref name="changed"/> when it was out.</summary>
    static void Clamp(ref int value, string name, List<string> changed, int least = 0, int most = int.MaxValue)
    {
        if (value >= least && value <= most)
            return;
        changed.Add($"{name} {value}");
        value = Math.Clamp(value, least, most);
    }
}
