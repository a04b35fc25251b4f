/*
 * Turns the text of an access rule into nested closures once, then runs them against a RuleScope
 * for each judgement. Parse has a Parser split the text into tokens and descend through Binary,
 * Unary, Primary and Postfix, which share one position in the token list; End must come last.
 * Operators, properties and methods are carried out by RuleValues when the rule runs. Bad syntax
 * thus surfaces as a FormatException from Parse, while a RuleException during a run makes Allows
 * answer false.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Saffron.Services.Backend.Local;

/// <summary>
/// One condition of the access rules, in the hosted database's expression language: literals, <c>auth</c>, <c>root</c>,
/// <c>data</c>, <c>newData</c>, <c>query</c>, <c>now</c> (the back-end's time in milliseconds since 1970) and the path's <c>$keys</c>;
/// <c>! == != &lt; &gt; &lt;= &gt;= &amp;&amp; || + - * / %</c>;
/// and a node's <c>child</c>, <c>parent</c>, <c>val</c>, <c>exists</c>, <c>hasChild</c> and <c>hasChildren</c>.
/// </summary>
internal sealed partial class RuleExpression
{
    /// <summary>
    /// Keeps nothing of a scope between runs, so one parsed rule can judge many.
    /// </summary>
    readonly Func<RuleScope, object?> evaluate;

    RuleExpression(string text, Func<RuleScope, object?> evaluate) => (Text, this.evaluate) = (text, evaluate);

    public string Text { get; }

    /// <exception cref="FormatException">The text is not an expression of the language.</exception>
    public static RuleExpression Parse(string text)
    {
        var parser = new Parser(text);
        var parsed = parser.Expression();
        // Expression stops at the first token it cannot use; without this check "true false" would
        // pass as "true".
        parser.End();
        return new(text, parsed);
    }

    /// <summary>An expression that fails, by an error or by what it gives, refuses, as in the hosted database.</summary>
    public bool Allows(RuleScope scope)
    {
        try
        {
            // Only the flag true allows: a text, a number, a node or null refuses.
            return evaluate(scope) is true;
        }
        catch (RuleException)
        {
            return false;
        }
    }

    sealed class Parser(string text)
    {
        readonly List<string> tokens = Split(text);
        /// <summary>
        /// The place of the next token to read; it only moves forward.
        /// </summary>
        int next;

        static List<string> Split(string text)
        {
            var matches = Token().Matches(text);
            // Matches skips what no alternative fits, so a shortfall in length betrays it: "a # b"
            // yields 4 matched characters of 5. An unclosed quote is caught the same way.
            if (matches.Sum(match => match.Length) != text.Length)
                throw new FormatException($"The rule \"{text}\" holds a character that the language does not know.");
            // Blanks had to count in the sum above and go only now. A quoted blank stays, as its
            // token includes the quotes.
            return [.. matches.Select(match => match.Value).Where(token => !string.IsNullOrWhiteSpace(token))];
        }

        public void End()
        {
            if (next < tokens.Count)
                throw new FormatException($"The rule \"{text}\" has \"{tokens[next]}\" left over.");
        }

        public Func<RuleScope, object?> Expression() => Binary(0);

        /// <summary>
        /// Loosest binding first, the index being Binary's level: in "1 + 2 * 3" the right side of
        /// "+" is read one level tighter, so it takes "2 * 3" and the result is 7.
        /// </summary>
        static readonly string[][] Levels = [["||"], ["&&"], ["==", "!=", "===", "!=="], ["<", "<=", ">", ">="], ["+", "-"], ["*", "/", "%"]];

        Func<RuleScope, object?> Binary(int level)
        {
            if (level == Levels.Length)
                return Unary();
            var left = Binary(level + 1);
            // Looping rather than recursing groups from the left: "10 - 4 - 3" is 3, not 9.
            while (Peek() is { } op && Levels[level].Contains(op))
            {
                next++;
                // The closures need their own copy of left: it is reassigned below, and one that
                // read it later would call itself without end.
                var (first, second) = (left, Binary(level + 1));
                // The right side of || and && runs only when the left leaves the answer open, so a
                // guard such as "auth != null &&" keeps an error behind it from refusing the rule.
                left = op switch
                {
                    "||" => scope => Truth(first(scope)) || Truth(second(scope)),
                    "&&" => scope => Truth(first(scope)) && Truth(second(scope)),
                    "==" or "===" => scope => RuleValues.Same(first(scope), second(scope)),
                    "!=" or "!==" => scope => !RuleValues.Same(first(scope), second(scope)),
                    "+" => scope => RuleValues.Add(first(scope), second(scope)),
                    "-" or "*" or "/" or "%" => scope => RuleValues.Arithmetic(op, first(scope), second(scope)),
                    _ => scope => RuleValues.Compare(op, first(scope), second(scope)),
                };
            }
            return left;
        }

        Func<RuleScope, object?> Unary()
        {
            // "!" binds looser than a dot and tighter than any binary operator: "!data.exists()"
            // negates the call's result.
            if (Peek() != "!")
                return Postfix(Primary());
            next++;
            var operand = Unary();
            return scope => !Truth(operand(scope));
        }

        Func<RuleScope, object?> Primary()
        {
            string token = Take();
            if (token == "(")
            {
                var inner = Expression();
                Expect(")");
                return inner;
            }
            if (token[0] is '\'' or '"')
            {
                string literal = Regex.Unescape(token[1..^1]);
                return _ => literal;
            }
            if (char.IsAsciiDigit(token[0]))
            {
                // Numbers are doubles throughout, since Same relies on Equals, which finds a boxed
                // double and a boxed long unequal.
                double number = double.Parse(token, CultureInfo.InvariantCulture);
                return _ => number;
            }
            // An unknown name fails here, at parsing; a $key absent from the path fails only when
            // the rule runs. There is no sign before a number, so "-1" is rejected.
            return token switch
            {
                "true" => _ => true,
                "false" => _ => false,
                "null" => _ => null,
                "auth" => scope => scope.Auth,
                "root" => scope => scope.Root,
                "data" => scope => scope.Data,
                "newData" => scope => scope.NewData,
                "query" => scope => scope.Query,
                "now" => _ => (double)WallClock.UtcNow.Subtract(DateTime.UnixEpoch).Ticks / TimeSpan.TicksPerMillisecond,
                ['$', ..] => scope => scope.Key(token),
                _ => throw new FormatException($"The rule \"{text}\" names \"{token}\", which is not known."),
            };
        }

        Func<RuleScope, object?> Postfix(Func<RuleScope, object?> target)
        {
            while (Peek() == ".")
            {
                next++;
                string member = Take();
                var (of, arguments) = (target, new List<Func<RuleScope, object?>>());
                // Parentheses alone tell a method from a property. Whether the target has such a
                // member shows only at run time, so "data.exists" without them parses, then
                // refuses.
                bool isCall = Peek() == "(";
                if (isCall)
                {
                    next++;
                    // If the text ends inside the list, Take throws, so the loop cannot run on.
                    while (Peek() != ")")
                    {
                        arguments.Add(Expression());
                        if (Peek() == ",")
                            next++;
                    }
                    Expect(")");
                }
                target = isCall
                    ? scope => RuleValues.Call(of(scope), member, [.. arguments.Select(argument => argument(scope))])
                    : scope => RuleValues.Member(of(scope), member);
            }
            return target;
        }

        static bool Truth(object? value) => value is true;

        string? Peek() => next < tokens.Count ? tokens[next] : null;

        string Take() => next < tokens.Count ? tokens[next++] : throw new FormatException($"The rule \"{text}\" ends too soon.");

        void Expect(string token)
        {
            if (Take() != token)
                throw new FormatException($"The rule \"{text}\" lacks \"{token}\".");
        }
    }

    /// <summary>
    /// The first alternative that fits wins, so longer operators stand before their own beginnings:
    /// with "==" ahead of "===", a lone "=" would be left that nothing matches.
    /// </summary>
    [GeneratedRegex(@"\s+|'(?:[^'\\]|\\.)*'|""(?:[^""\\]|\\.)*""|\d+(?:\.\d+)?|\$?[A-Za-z_][\w]*|===|!==|==|!=|<=|>=|&&|\|\||[!<>+\-*/%().,]")]
    private static partial Regex Token();
}

/// <summary>An expression went wrong, as by asking for a child of nothing. The rule then refuses.</summary>
internal sealed class RuleException(string message) : Exception(message);
