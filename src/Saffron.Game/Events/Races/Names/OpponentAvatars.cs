namespace Saffron.Game.Events.Races.Names;

/// <summary>The drawn faces of invented opponents. A name keeps its face from one race to the next.</summary>
public static class OpponentAvatars
{
    public static readonly string[] Faces =
        ["characters/gardener", "characters/gentleman", "characters/girl", "characters/grandma", "characters/painter", "characters/runner",
            "characters/sailor", "characters/student"];

    public static string For(string name) => Faces[(int)((uint)name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)) % Faces.Length)];

    /// <summary>
    /// The faces of one field, in its order, no two alike while faces last: each keeps the face it asks for unless one before it
    /// has that face already, and then takes the next free one. A face that is not one of the drawn ones is kept as it is.
    /// </summary>
    public static string[] Apart(IEnumerable<string> wanted)
    {
        var taken = new HashSet<string>();
        return [.. wanted.Select(face =>
        {
            var start = Array.IndexOf(Faces, face);
            if (start < 0)
                return face;
            var free = Enumerable.Range(0, Faces.Length).Select(step => Faces[(start + step) % Faces.Length]).FirstOrDefault(taken.Add);
            return free ?? face;
        })];
    }
}
