using System.Text.Json;
using Saffron.Services.Backend.Data;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// Who may read and write where, read from a table of the hosted database's shape: a tree of keys and <c>$keys</c> whose
/// <c>.read</c> and <c>.write</c> grant a node with all below it once any on the way down allows, and whose
/// <c>.validate</c> must hold for every node that a write leaves in place, the written node's ancestors among them. A node's
/// <c>.indexOn</c> names the children, a path each, that queries of its children order by.
/// </summary>
internal sealed class AccessRules
{
    readonly RuleNode top;

    AccessRules(RuleNode top)
    {
        this.top = top;
        Indexed = [.. Named(top).SelectMany(node => node.IndexOn.Select(child => (Parent(node.Path), DataPath.Root.Below(child))))];
    }

    /// <summary>Each node named by its keys alone, no <c>$key</c> on the way, with a child that queries of its children order by.</summary>
    public HashSet<(DataPath Parent, DataPath Child)> Indexed { get; }

    static IEnumerable<RuleNode> Named(RuleNode node) => node.Named.Values.SelectMany(Named).Prepend(node);

    static DataPath Parent(string rulePath) => rulePath == "/" ? DataPath.Root : DataPath.Root.Below(rulePath);

    /// <exception cref="FormatException">The table is not one of rules.</exception>
    public static AccessRules Parse(string json)
    {
        using var document = JsonDocument.Parse(json, new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        return document.RootElement.TryGetProperty("rules", out var rules)
            ? new(RuleNode.Parse("", rules))
            : throw new FormatException("The table of rules has no \"rules\".");
    }

    /// <summary>Null when the read is allowed, else the path of the rule that refuses it.</summary>
    public string? RefusedRead(ReadLog stored, RuleAuth? auth, DataPath path, RuleQuery? query = null)
    {
        var now = new RuleTree(stored, []);
        return Grants(path, node => node.Read, (at, keys) => Scope(auth, now, now.At(at), now.At(at), query, keys));
    }

    /// <summary>Null when all of the writes are allowed, else the path of the first rule that refuses one.</summary>
    public string? RefusedWrite(ReadLog stored, RuleAuth? auth, IReadOnlyList<DataWrite> writes)
    {
        var (now, after) = (new RuleTree(stored, []), new RuleTree(stored, writes));
        var checkedAbove = new HashSet<DataPath>();
        foreach (var write in writes)
        {
            if (Grants(write.Path, node => node.Write, (at, keys) => Scope(auth, now, now.At(at), after.At(at), null, keys)) is { } refused)
                return refused;
            if (InvalidAbove(write.Path, auth, now, after, checkedAbove) is { } above)
                return above;
            if (Reach(write.Path) is var (node, keys) && Invalid(node, write.Path, keys, auth, now, after) is { } invalid)
                return invalid;
        }
        return null;
    }

    static RuleScope Scope(RuleAuth? auth, RuleTree now, RuleData data, RuleData newData, RuleQuery? query, IReadOnlyDictionary<string, string> keys) =>
        new(auth, now.At(DataPath.Root), data, newData, query, keys);

    // Walks from the root toward the node; the first rule on the way that allows grants it all.
    string? Grants(DataPath path, Func<RuleNode, RuleExpression?> rule, Func<DataPath, Dictionary<string, string>, RuleScope> scope)
    {
        var (node, keys, at) = (top, new Dictionary<string, string>(), DataPath.Root);
        foreach (string key in path.Keys.Prepend(""))
        {
            if (key.Length > 0)
            {
                if (node.Below(key, keys) is not { } next)
                    break;
                (node, at) = (next, at.Child(key));
            }
            if (rule(node)?.Allows(scope(at, keys)) == true)
                return null;
        }
        return node.Path;
    }

    // A write below a node changes that node too, so its ".validate" must still hold for what it becomes. All the writes
    // leave it the same, so it is judged once for them all.
    string? InvalidAbove(DataPath path, RuleAuth? auth, RuleTree now, RuleTree after, HashSet<DataPath> judged)
    {
        var (node, keys, at) = (top, new Dictionary<string, string>(), DataPath.Root);
        foreach (string key in path.Keys.SkipLast(1))
        {
            if (node.Below(key, keys) is not { } next || !next.Validates)
                return null;
            (node, at) = (next, at.Child(key));
            if (node.Validate is { } rule && judged.Add(at) && after.At(at).Exists() && !rule.Allows(Scope(auth, now, now.At(at), after.At(at), null, keys)))
                return node.Path;
        }
        return null;
    }

    (RuleNode, Dictionary<string, string>)? Reach(DataPath path)
    {
        var (node, keys) = (top, new Dictionary<string, string>());
        foreach (string key in path.Keys)
        {
            if (node.Below(key, keys) is not { } next)
                return null;
            node = next;
        }
        return (node, keys);
    }

    // Checks the node and what the write leaves below it; a node that the write removes is not checked.
    static string? Invalid(RuleNode node, DataPath path, Dictionary<string, string> keys, RuleAuth? auth, RuleTree now, RuleTree after)
    {
        if (!node.Validates || !after.At(path).Exists())
            return null;
        if (node.Validate?.Allows(Scope(auth, now, now.At(path), after.At(path), null, keys)) == false)
            return node.Path;
        foreach (string key in after.At(path).ChildKeys())
        {
            var childKeys = new Dictionary<string, string>(keys);
            if (node.Below(key, childKeys) is { } child && Invalid(child, path.Child(key), childKeys, auth, now, after) is { } invalid)
                return invalid;
        }
        return null;
    }

    sealed class RuleNode
    {
        public required string Path { get; init; }
        public RuleExpression? Read { get; init; }
        public RuleExpression? Write { get; init; }
        public RuleExpression? Validate { get; init; }
        public string[] IndexOn { get; init; } = [];
        public Dictionary<string, RuleNode> Named { get; } = [];
        public (string Name, RuleNode Node)? Any { get; set; }

        /// <summary>Whether this node or one below it has a <c>.validate</c>.</summary>
        public bool Validates { get; private set; }

        /// <summary>The child for a key, a named one before a <c>$key</c>, which then takes the key's value.</summary>
        public RuleNode? Below(string key, Dictionary<string, string> keys)
        {
            if (Named.TryGetValue(key, out var named))
                return named;
            if (Any is not var (name, node))
                return null;
            keys[name] = key;
            return node;
        }

        public static RuleNode Parse(string path, JsonElement element)
        {
            if (element.ValueKind != JsonValueKind.Object)
                throw new FormatException($"The rules at \"{path}\" are not an object.");
            var node = new RuleNode
            {
                Path = path.Length == 0 ? "/" : path,
                Read = Expression(element, ".read"),
                Write = Expression(element, ".write"),
                Validate = Expression(element, ".validate"),
                IndexOn = Children(path, element),
            };
            foreach (var child in element.EnumerateObject().Where(child => !child.Name.StartsWith('.')))
            {
                var below = Parse(path + "/" + child.Name, child.Value);
                if (!child.Name.StartsWith('$'))
                    node.Named[child.Name] = below;
                else if (node.Any is null)
                    node.Any = (child.Name, below);
                else
                    throw new FormatException($"The rules at \"{node.Path}\" have two $keys.");
            }
            node.Validates = node.Validate is not null || node.Named.Values.Any(child => child.Validates) || node.Any?.Node.Validates == true;
            return node;
        }

        static string[] Children(string path, JsonElement element) =>
            !element.TryGetProperty(".indexOn", out var index) ? []
            : index.ValueKind == JsonValueKind.String ? [index.GetString()!]
            : index.ValueKind == JsonValueKind.Array && index.EnumerateArray().All(child => child.ValueKind == JsonValueKind.String)
                ? [.. index.EnumerateArray().Select(child => child.GetString()!)]
                : throw new FormatException($"The .indexOn at \"{path}\" is neither a text nor a list of them.");

        static RuleExpression? Expression(JsonElement element, string name) =>
            !element.TryGetProperty(name, out var rule) ? null
            : rule.ValueKind is JsonValueKind.True or JsonValueKind.False ? RuleExpression.Parse(rule.GetRawText())
            : RuleExpression.Parse(rule.GetString() ?? throw new FormatException($"{name} is not a text."));
    }
}
