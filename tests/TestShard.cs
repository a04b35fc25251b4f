namespace Saffron.Tests;

/// <summary>The shard of its project's tests that this process runs, when the build deals them out to several processes.</summary>
public readonly record struct TestShard(int Number, int Count)
{
    /// <summary>Set by the build to "number/count", such as "3/8", for each process it starts.</summary>
    public const string Variable = "SAFFRON_TEST_SHARD";

    /// <summary>This process's shard, or none where it runs every test of its project.</summary>
    public static TestShard? Current { get; } = Parse(Environment.GetEnvironmentVariable(Variable));

    static TestShard? Parse(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return null;
        var parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out var number) && int.TryParse(parts[1], out var count) && number >= 1 && number <= count)
            return new(number, count);
        throw new FormatException($"{Variable} is \"{text}\", not a shard's number and the count of shards, such as \"3/8\".");
    }
}
