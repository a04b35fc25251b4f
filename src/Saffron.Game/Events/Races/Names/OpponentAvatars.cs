namespace Saffron.Game.Events.Races.Names;

/// <summary>The drawn faces of invented opponents. A name keeps its face from one race to the next.</summary>
public static class OpponentAvatars
{
    public static readonly string[] Faces =
        ["characters/gardener", "characters/gentleman", "characters/girl", "characters/grandma", "characters/painter", "characters/runner",
            "characters/sailor", "characters/student"];

    public static string For(string name) => Faces[(int)((uint)name.Aggregate(17, (hash, letter) => unchecked(hash * 31 + letter)) % Faces.Length)];
}
