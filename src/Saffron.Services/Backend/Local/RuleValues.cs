using System.Globalization;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// Who asks, as the rules see them: <c>auth.uid</c>, and in <c>auth.token</c> what the back-end knows of their sign-in, such
/// as <c>auth.token.socialId</c>, the social network's id of the person signed in, or null. It is looked up only when a rule
/// names it.
/// </summary>
internal sealed record RuleAuth(string Uid, Func<string?> SocialId);

/// <summary>The claims of a sign-in, as the rules see them.</summary>
internal sealed record RuleToken(RuleAuth Auth);

/// <summary>What a query asks for, as the rules see it: <c>query.orderByChild == 'userId' &amp;&amp; query.equalTo == auth.uid</c>.</summary>
internal sealed record RuleQuery(string? OrderByChild, bool OrderByKey, object? EqualTo, int? LimitToFirst, int? LimitToLast);

/// <summary>All that one rule may name.</summary>
internal sealed record RuleScope(RuleAuth? Auth, RuleData Root, RuleData Data, RuleData NewData, RuleQuery? Query,
    IReadOnlyDictionary<string, string> Keys)
{
    public string Key(string name) => Keys.TryGetValue(name, out var key) ? key : throw new RuleException($"{name} is not in the path.");
}

/// <summary>The operators and methods of the rules' language, over texts, numbers (doubles), flags, null and nodes.</summary>
internal static class RuleValues
{
    /// <summary>What <c>val()</c> gives for a node with children: equal to nothing but itself.</summary>
    public static readonly object Node = new();

    public static bool Same(object? first, object? second) => Equals(first, second);

    // A missing value joined into a text fails the rule: read as "null" it would name a node of that key.
    public static object Add(object? first, object? second) => (first, second) switch
    {
        (double a, double b) => a + b,
        (null, _) or (_, null) => throw new RuleException("A missing value cannot be joined into a text."),
        ({ } a, { } b) when a is string or double or bool && b is string or double or bool => Text(a) + Text(b),
        _ => throw new RuleException("Only texts and numbers add up."),
    };

    public static object Arithmetic(string op, object? first, object? second) => (first, second) switch
    {
        (double a, double b) => op switch { "-" => a - b, "*" => a * b, "%" => a % b, _ => a / b },
        _ => throw new RuleException($"{op} takes two numbers."),
    };

    public static bool Compare(string op, object? first, object? second)
    {
        int order = (first, second) switch
        {
            (double a, double b) => a.CompareTo(b),
            (string a, string b) => string.CompareOrdinal(a, b),
            _ => throw new RuleException($"{op} compares two numbers or two texts."),
        };
        return op switch { "<" => order < 0, "<=" => order <= 0, ">" => order > 0, _ => order >= 0 };
    }

    public static object? Member(object? target, string name) => (target, name) switch
    {
        (RuleAuth auth, "uid") => auth.Uid,
        (RuleAuth auth, "token") => new RuleToken(auth),
        (RuleToken token, "socialId") => token.Auth.SocialId(),
        (RuleQuery query, "orderByChild") => query.OrderByChild,
        (RuleQuery query, "orderByKey") => query.OrderByKey,
        (RuleQuery query, "equalTo") => query.EqualTo,
        (RuleQuery query, "limitToFirst") => query.LimitToFirst is { } first ? (double)first : null,
        (RuleQuery query, "limitToLast") => query.LimitToLast is { } last ? (double)last : null,
        (string text, "length") => (double)text.Length,
        _ => throw new RuleException($"There is no {name} here."),
    };

    public static object? Call(object? target, string name, object?[] arguments)
    {
        try
        {
            return (target, name, arguments) switch
            {
                (RuleData node, "child", [string path]) => node.Child(path),
                (RuleData node, "parent", []) => node.Parent(),
                (RuleData node, "val", []) => node.Val(),
                (RuleData node, "exists", []) => node.Exists(),
                (RuleData node, "hasChild", [string path]) => node.Child(path).Exists(),
                (RuleData node, "hasChildren", []) => node.HasChildren(),
                (RuleData node, "isString", []) => node.Val() is string,
                (RuleData node, "isNumber", []) => node.Val() is double,
                (RuleData node, "isBoolean", []) => node.Val() is bool,
                (string text, "beginsWith", [string start]) => text.StartsWith(start, StringComparison.Ordinal),
                (string text, "contains", [string part]) => text.Contains(part, StringComparison.Ordinal),
                _ => throw new RuleException($"There is no {name} of {arguments.Length} arguments here."),
            };
        }
        catch (ArgumentException error)
        {
            throw new RuleException(error.Message);
        }
    }

    static string Text(object value) => value switch
    {
        bool flag => flag ? "true" : "false",
        double number => number.ToString(CultureInfo.InvariantCulture),
        _ => (string)value,
    };
}
