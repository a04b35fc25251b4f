using Saffron.Services.Backend.Data;

namespace Saffron.Services.Tests.Backend;

public sealed class TreeTests : ServiceTest
{
    const string Users = """
        {"a":{"level":10},"a-b":{"level":"Tea😀"},"b":{"level":2.5},"c":{"x":1},"d":{"level":true},"e":{"level":"Tea"},
         "f":{"level":{"deep":1}},"g":{"level":10},"h":{"level":false},"i":{"level":"Teb"},"j":{"level":9007199254740993},
         "k":{"level":9007199254740992.0}}
        """;

    static DataRef Node => Outside.Services.Backend.ServerRoot.Child("node");


    [Theory]
    [InlineData("""{"b":[1,2.5,"x"],"a":{"t":true}}""", """{"a":{"t":true},"b":[1,2.5,"x"]}""")]
    [InlineData("""{"a":null,"b":{},"c":[],"d":{"e":{"f":null}},"g":""}""", """{"g":""}""")]
    [InlineData("[0,1,2,3,4,5,6,7,8,null,10]", "[0,1,2,3,4,5,6,7,8,null,10]")]
    [InlineData("""{"7":1}""", """{"7":1}""")]
    [InlineData("{}", null)]
    [InlineData("9007199254740993", "9007199254740993")]
    public void A_node_is_replaced_whole_and_keeps_no_nulls_or_empty_nodes(string written, string? read)
    {
        Node.SetJson("""{"old":1}""");
        Node.SetJson(written);
        Assert.Equal(read, Game.Await(Node.Get()).Json);
    }

    [Fact]
    public void An_update_writes_its_paths_and_leaves_the_rest()
    {
        const string Name = "<b>'Zoë' \"😀\"\\";
        Node.SetJson("""{"keep":1,"leaf":2,"gone":{"x":1},"team":{"size":3}}""");
        Node.Update(new Dictionary<string, object?> { ["team/name"] = Name, ["leaf/now"] = 4, ["gone/x"] = null });
        Node.Child("keep/missing").Remove();

        var node = Game.Await(Node.Get());
        Assert.Equal(["keep", "leaf", "team"], node.Children.Select(child => child.Key));
        Assert.Equal("""{"now":4}""", node.Child("leaf").Json);
        Assert.Equal(Name, node.Child("team/name").Value);
        Assert.Equal(3L, node.Child("team/size").Value);
        Assert.Throws<ArgumentException>(() => Node.Child(""));
    }

    [Fact]
    public void A_wide_update_replaces_what_it_names_and_a_value_above_it()
    {
        Node.SetJson("""{"list":{"k0":"old","k1":{"deep":1},"kept":true},"text":"a value"}""");
        var wide = Enumerable.Range(0, 2000).ToDictionary(number => $"k{number}", number => (object?)(number % 2 == 0 ? number : new { at = number }));
        Node.Child("list").Update(wide);
        Node.Child("text").Update(wide);

        var node = Game.Await(Node.Get());
        Assert.Equal(2001, node.Child("list").Children.Count);
        Assert.Equal(2000, node.Child("text").Children.Count);
        Assert.Equal((0L, """{"at":1}""", true), (node.Child("list/k0").Value, node.Child("list/k1").Json, node.Child("list/kept").Value));
        Assert.Equal(1998L, node.Child("text/k1998").Value);
    }

    [Theory]
    [InlineData("users")]
    [InlineData("node")]
    public void Queries_order_bound_and_limit_alike_by_an_index_and_by_sorting(string parent)
    {
        var node = Connected(parent);
        node.SetJson(Users);
        var byValue = node.OrderByChild("level");

        Assert.Equal("c h d b a g k j e a-b i f", Keys(byValue));
        Assert.Equal("c h", Keys(byValue.LimitToFirst(2)));
        Assert.Equal("g", Keys(byValue.EqualTo(10).LimitToLast(1)));
        Assert.Equal("b a g", Keys(byValue.StartAt(2).EndAt(10)));
        Assert.Equal("k", Keys(byValue.EqualTo(9007199254740992L)));
        Assert.Equal("j", Keys(byValue.EqualTo(9007199254740993L)));
        Assert.Equal("e a-b", Keys(byValue.StartAt("Tea").EndAt("Tea\uf8ff")));
        Assert.Equal("i f", Keys(byValue.LimitToLast(2)));
        Assert.Equal("j k", Keys(node.OrderByChild("nobody/has").LimitToLast(2)));
        Assert.Equal("a", Keys(node.OrderByKey().EqualTo("a")));
        Assert.Equal("a-b b", Keys(node.OrderByKey().EndAt("b").LimitToLast(2)));
        Assert.Equal("", Keys(node.OrderByKey().EqualTo("zz")));
    }

    [Theory]
    [InlineData("teams")]
    [InlineData("node")]
    public void An_ordering_follows_later_writes_at_every_depth(string parent)
    {
        var node = Connected(parent);
        var byName = node.OrderByChild("settings/name");
        node.SetJson("""{"a":{"settings":{"name":1}},"b":{"settings":{"name":2}},"c":{"settings":{"name":3}}}""");
        Assert.Equal("a b c", Keys(byName));

        node.Child("a/settings/name").Transact(name => name.As<int>() + 5);
        node.Child("b/settings").Remove();
        node.Child("d/title").Set("new");
        node.Update(new Dictionary<string, object?> { ["e/settings/name"] = 4, ["c/settings"] = 7 });
        Assert.Equal("c d e a", Keys(byName));

        node.SetJson("""{"z":1}""");
        Assert.Equal("z", Keys(byName));
    }

    [Fact]
    public void Push_keys_sort_by_age_even_when_the_clock_stands_still()
    {
        var keys = Enumerable.Range(0, 300).Select(_ => Node.Push().Key).ToList();
        Assert.Equal(keys, keys.Distinct().Order(StringComparer.Ordinal));
    }

    [Fact]
    public void Listeners_hear_what_exists_then_each_change_with_removals_first()
    {
        var heard = new List<string>();
        var list = Node.Child("list");
        list.SetJson("""{"a":1,"b":2}""");
        var listeners = new[] { DataEvent.Value, DataEvent.ChildAdded, DataEvent.ChildChanged, DataEvent.ChildRemoved }
            .Select(kind => list.Listen(kind, node => heard.Add($"{kind} {node.Key}"))).ToList();
        Game.Step();
        Assert.Equal(["Value list", "ChildAdded a", "ChildAdded b"], heard);

        heard.Clear();
        list.Child("a").Set(1);
        Game.Await(Node.SetJson("""{"list":{"b":3,"c":4}}"""));
        Assert.Equal(["ChildRemoved a", "ChildAdded c", "ChildChanged b", "Value list"], heard);

        heard.Clear();
        list.Remove();
        listeners.ForEach(listener => listener.Dispose());
        Game.Step();
        Assert.Empty(heard);
    }

    [Fact]
    public void A_transaction_that_throws_fails_and_changes_nothing()
    {
        Node.Set("text");
        Assert.Throws<ServiceException>(() => Game.Await(Node.Transact(node => node.As<int>() + 1)));
        Game.Await(Node.Transact(node => node.As<string>() + "!"));
        Assert.Equal("text!", Game.Await(Node.Get()).Value);
    }

    // The rules index "users" by "level" and "teams" by "settings/name"; the back-end builds the orderings as it connects.
    DataRef Connected(string parent)
    {
        Game.Await(Outside.Backend.Connect());
        return Outside.Services.Backend.ServerRoot.Child(parent);
    }

    string Keys(DataQuery query) => string.Join(' ', Game.Await(query.Get()).Children.Select(child => child.Key));
}
