using System.Reflection;
using System.Security.Cryptography;
using System.Text;

namespace Saffron.Tests;

/// <summary>Marks a test too long to share its process: run in shards, it gets a shard to itself.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RunsAloneAttribute : Attribute;

/// <summary>
/// Deals a test project's tests out to a number of shards, each run by a process of its own. Each test marked
/// <see cref="RunsAloneAttribute"/> takes one of the first shards; every other test class is dealt whole to one of the rest,
/// by a hash of its name, so that a new class finds a shard without anyone listing it and the others stay where they were.
/// </summary>
public sealed class TestDeal
{
    readonly int count;
    readonly string[] alone;

    public TestDeal(int count, IEnumerable<string> alone)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(count, 1);
        this.count = count;
        this.alone = [.. alone.Order(StringComparer.Ordinal)];
    }

    /// <summary>The deal of an assembly's tests, with the tests it marks to run alone.</summary>
    public static TestDeal Of(Assembly assembly, int count) => new(count,
        from type in assembly.GetTypes()
        from method in type.GetMethods()
        where method.IsDefined(typeof(RunsAloneAttribute))
        select Name(type.FullName!, method.Name));

    /// <summary>The shard, from 1 to the count, that runs the test method.</summary>
    public int ShardOf(string type, string method)
    {
        var aloneShards = Math.Min(alone.Length, count - 1);
        var index = Array.IndexOf(alone, Name(type, method));
        if (index >= 0 && aloneShards > 0)
            return 1 + index % aloneShards;
        var hash = BitConverter.ToUInt32(MD5.HashData(Encoding.UTF8.GetBytes(type)));
        return 1 + aloneShards + (int)(hash % (uint)(count - aloneShards));
    }

    static string Name(string type, string method) => $"{type}.{method}";
}
