/*
 * Checks that content is cloned from named templates, refused when a request does not fit, and
 * found again by type while it lives. xUnit builds a new instance for each test, so each starts
 * its own game, adds a Content object with three templates to its world, and ends that game in
 * Dispose. The order of the templates matters, since an emission without a name is expected to
 * yield the Apple, the first Fruit listed.
 */
namespace Saffron.Game.Tests.Core;

public sealed class ContentTests : IDisposable
{
    readonly HeadlessGame game = new();

    public ContentTests() => World.Add(SceneObject.Of("Content", new Content
    {
        cItems = [Template<Pot>("Pot"), Template<Fruit>("Apple"), Template<Berry>("Berry")],
    }));

    /// <summary>
    /// Berry alone implements this, so a query by ISweet shows that live content can be asked for
    /// by an interface unrelated to ILiveContent.
    /// </summary>
    interface ISweet;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Emitting_a_clone_or_nothing_copies_a_template_afresh()
    {
        var bitten = Content.Emit<Fruit>("Berry");
        bitten.Bites = 2;
        // Emitting from a clone goes back to the template behind it, so the two bites taken from
        // the first berry are not copied.
        var fresh = Content.Emit(bitten);
        Assert.Equal(("Berry", 0, bitten.original), (fresh.Name, fresh.Bites, fresh.original));
        Assert.Equal("Apple", Content.Emit<Fruit>().Name);
        Assert.Equal(["Apple", "Berry"], Content.GetTemplateList<Fruit>().Select(fruit => fruit.Name));
    }

    [Fact]
    public void A_refused_emission_leaves_nothing_behind()
    {
        var stray = Content.GetItem<Fruit>("Apple");
        // Counted after GetItem, so that whatever fetching the stray adds to the scene is not
        // mistaken for a leftover of a refused emission.
        var roots = World.ActiveScene.Roots.Count;
        Assert.Throws<ArgumentException>(() => Content.Emit("Pear"));
        Assert.Throws<ArgumentException>(() => Content.Emit(stray));
        Assert.Throws<ArgumentException>(() => Content.Emit(typeof(string), "Pot"));
        // The Pot template exists but is no Fruit, which is a different refusal from an unknown
        // name. Assert.Throws accepts only the exact exception type.
        Assert.Throws<InvalidOperationException>(() => Content.Emit<Fruit>("Pot"));
        Assert.Empty(ILiveContent.all);
        Assert.Equal(roots, World.ActiveScene.Roots.Count);
    }

    [Fact]
    public void Without_its_scene_content_answers_nothing()
    {
        Content.main.Object.DestroyNow();
        Assert.Null(Content.Emit("Apple"));
        Assert.Empty(Content.GetTemplateList<Fruit>());
    }

    [Fact]
    public void A_clone_is_the_same_kind_as_its_template_and_its_siblings_only()
    {
        var (apple, template) = (Content.Emit("Apple"), Content.GetTemplate<Fruit>("Apple")!);
        Assert.True(apple.EqualContent(template) && template.EqualContent(apple) && apple.EqualContent(Content.Emit(apple)));
        Assert.False(apple.EqualContent(Content.Emit("Berry")) || template.EqualContent(Content.GetTemplate<Berry>()));
    }

    [Fact]
    public void Queries_follow_births_and_deaths_whenever_their_type_was_first_asked_for()
    {
        // Fruit is asked for before any is born and ISweet only after four births, so both a query
        // that predates its content and one that comes late must stay correct.
        Assert.False(ILiveContent.Contains<Fruit>());
        var (berry, killed, crushed, apple) = (Content.Emit("Berry"), Content.Emit("Berry"), Content.Emit("Apple"), Content.Emit("Apple"));
        Assert.Equal(2, ILiveContent.Count<ISweet>());
        killed.Kill();
        crushed.Object.DestroyNow();
        Content.Emit("Pot");

        Assert.Equal([berry, apple], ILiveContent.GetAll<Fruit>());
        Assert.Equal([apple], ILiveContent.GetAll<Fruit>(original: Content.GetTemplate<Fruit>("Apple")));
        Assert.Equal(1, ILiveContent.Count<ISweet>());
        Assert.False(ILiveContent.Contains<Fruit>(fruit => fruit.Bites > 0));
    }

    [Fact]
    public void Counting_allocates_nothing()
    {
        Content.Emit("Apple");
        static int Ask() => ILiveContent.Count<Fruit>(fruit => fruit.Bites == 0) + (ILiveContent.Contains<ISweet>() ? 1 : 0);
        // A first call gets one-time costs, such as creating the cached lambda, out of the way
        // before the measurement.
        Ask();
        var before = GC.GetAllocatedBytesForCurrentThread();
        var answer = Ask();
        Assert.Equal((1, before), (answer, GC.GetAllocatedBytesForCurrentThread()));
    }

    [Fact]
    public void Killing_everything_skips_the_destroyed_and_forgets_the_newborn()
    {
        var (pot, crushed) = (Content.Emit<Pot>(), Content.Emit<Pot>());
        crushed.Object.DestroyNow();
        ILiveContent.KillEverything();
        game.Step();
        Assert.False(pot.Exists());
        Assert.True(pot.Spilled.Exists());
        Assert.Null(crushed.Spilled);
        // The fruit spilled by the dying pot still exists as an object, yet it no longer counts as
        // live content.
        Assert.Equal(0, ILiveContent.Count<Fruit>());
    }

    static ContentTemplate Template<T>(string name) where T : Component, new() => ContentTemplate.Of<T>(name, _ => new());

    /// <summary>
    /// Despite its name ILiveContent is a class: Pot overrides its OnKill, and Template accepts its
    /// subclasses as components.
    /// </summary>
    class Fruit : ILiveContent
    {
        public int Bites;
    }

    sealed class Berry : Fruit, ISweet;

    sealed class Pot : ILiveContent
    {
        public Fruit? Spilled;

        public override void OnKill() => Spilled = Content.Emit<Fruit>();
    }
}
