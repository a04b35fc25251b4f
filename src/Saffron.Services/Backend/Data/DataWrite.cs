namespace Saffron.Services.Backend.Data;

/// <summary>Replaces the node at <paramref name="Path"/> with these leaves; with none, removes it.</summary>
internal sealed record DataWrite(DataPath Path, List<(DataPath Path, string Json)> Leaves);
