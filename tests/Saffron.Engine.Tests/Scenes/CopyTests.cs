/*
 * Checks that a copied panel is a thing of its own: handlers, collections and tuples that refer
 * into the copied tree must lead to the copied objects, while references to objects outside it
 * stay as they are. Each test fills a Panel by way of a template or in the live world, copies it,
 * changes or calls one side and then looks at both. The fields of Panel cover the different ways
 * in which a reference can be held, from closures to dictionary keys.
 */
namespace Saffron.Engine.Tests.Scenes;

public sealed class CopyTests
{
    [Fact]
    public void A_copys_handlers_act_on_the_copy()
    {
        var template = Templates.Build<Panel>(panel =>
        {
            var label = new SceneObject("label");
            panel.clicked.Add(panel.Count);
            panel.clicked.Add(() => label.Name = "clicked");
            panel.plain += () => panel.clicks += 10;
            return new SceneObject().With(label);
        });

        var copy = template.Require<Panel>().Copy();
        copy.clicked.Invoke();
        copy.plain!();

        // Count adds 1 and the plain handler adds 10, hence 11. The closure's captured label must
        // be the copy's child too, or the template's label would be renamed instead.
        Assert.Equal((11, "clicked"), (copy.clicks, copy.Object.Children[0].Name));
        Assert.Equal((0, "label"), (template.Require<Panel>().clicks, template.Children[0].Name));
    }

    [Fact]
    public void A_live_copy_has_its_own_collections_with_inner_references_repointed_and_outer_ones_kept()
    {
        var (inner, outer) = (new SceneObject("inner"), World.Add(new SceneObject("outer")));
        var original = World.Add(new SceneObject().With(inner)).Add<Panel>();
        // One row points into the tree that is copied and one out of it, so that both rules are
        // tested in a single list.
        original.rows.AddRange([new(inner), new(outer)]);
        original.weights[inner] = 3;
        original.pair = (inner, 1);
        original.running = original.After(1, original.Count);

        var copy = original.Copy();
        var innerCopy = copy.Object.Children[0];
        // Emptying the original's list after the copy shows that the two don't share one list.
        original.rows.Clear();

        Assert.Equal([innerCopy, outer], copy.rows.Select(row => row.Target));
        Assert.Equal(3, copy.weights[innerCopy]);
        Assert.Same(innerCopy, copy.pair?.Target);
        Assert.Null(copy.running);
        // The copy starts with no running routine, and stopping all of its routines must not reach
        // the one that the original still waits on.
        copy.StopAllRoutines();
        Assert.False(original.running.IsDone);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Preparing_a_template_for_copying_leaves_it_as_it_was_and_its_copies_apart(bool componentByComponent)
    {
        var (inner, outer) = (new SceneObject("inner"), World.Add(new SceneObject("outer")));
        var template = Templates.Build<Panel>(panel =>
        {
            panel.clicked.Add(panel.Count);
            panel.plain += () => panel.clicks += 10;
            panel.rows.AddRange([new(inner), new(outer)]);
            panel.weights[inner] = 3;
            panel.pair = (inner, 1);
            return new SceneObject().With(inner);
        });
        var original = template.Require<Panel>();

        // Both ways of preparing must give the same outcome. The step-by-step one is compared with
        // the template's components in tree order, which also walks it to its end.
        if (componentByComponent)
            Assert.Equal(template.SelfAndDescendants().SelectMany(node => node.Components.ToArray()), template.PreparingCopying());
        else
            template.PrepareCopying();
        var copy = original.Copy();
        copy.clicked.Invoke();
        copy.plain!();
        var innerCopy = copy.Object.Children[0];

        // Checked after the copy's handlers have run: the template still points to its own inner
        // object and its clicks are still 0.
        Assert.Equal([inner, outer], original.rows.Select(row => row.Target));
        Assert.Equal((3, inner, 0), (original.weights[inner], original.pair?.Target, original.clicks));
        Assert.Equal([innerCopy, outer], copy.rows.Select(row => row.Target));
        Assert.Equal((3, innerCopy, 11), (copy.weights[innerCopy], copy.pair?.Target, copy.clicks));
    }

    private sealed record Row(SceneObject Target);

    private sealed class Panel : Component
    {
        public readonly Signal clicked = new();
        public readonly List<Row> rows = [];
        public readonly Dictionary<SceneObject, int> weights = [];
        public (SceneObject Target, int Count)? pair;
        public Action? plain;
        public Routine? running;
        public int clicks;

        public void Count() => clicks++;
    }
}
