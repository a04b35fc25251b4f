/*
 * Pins down the order in which scene objects are constructed, woken, enabled, updated and
 * destroyed, and how signals, scene loads and anchored layout behave around it. Most checks hang a
 * Probe on each object; all probes of a test write to one list, which AssertCalls compares as a
 * single text and then empties. FrameLoop.Step moves the world on by a frame, so whether a hook
 * comes before or after a step is part of what is tested.
 */
namespace Saffron.Engine.Tests.Scenes;

public sealed class LifecycleTests
{
    /// <summary>
    /// Belongs to one test, as xUnit makes a new instance of the class for each.
    /// </summary>
    private readonly List<string> calls = [];

    [Fact]
    public void A_template_is_inert_and_its_copy_is_constructed_whole_before_it_wakes()
    {
        var template = Probed("a").With(Probed("b"), Probed("off").SetActive(false));
        FrameLoop.Step();
        AssertCalls("");

        template.Copy();
        // The whole tree is constructed first, the inactive object included. Waking and enabling
        // then go object by object from the parent down, and pass over "off".
        AssertCalls("a construct, b construct, off construct, a wake, a enable, b wake, b enable");
        FrameLoop.Step();
        AssertCalls("a start, b start, a update, b update");
    }

    [Fact]
    public void An_object_may_switch_itself_off_while_it_is_being_enabled()
    {
        var parent = Probed("a").With(Probed("b"));
        // The parent goes inactive inside its own enable hook, before the child's turn, so b is
        // constructed but gets no wake, enable or start.
        parent.Require<Probe>().whenEnabled = probe => probe.Object.SetActive(false);
        World.Add(parent);
        FrameLoop.Step();
        AssertCalls("a construct, b construct, a wake, a enable, a disable");
    }

    [Fact]
    public void Moving_under_an_inactive_parent_disables()
    {
        var child = World.Add(Probed("a"));
        // Drops the hooks from entering the world, so that only those of the move are compared.
        calls.Clear();
        child.SetParent(World.Add(new SceneObject().SetActive(false)));
        AssertCalls("a disable");
        Assert.DoesNotContain(child.Require<Probe>(), World.FindAll<Probe>());
    }

    [Fact]
    public void Destruction_waits_for_the_end_of_the_frame_takes_the_children_and_happens_once()
    {
        var parent = World.Add(Probed("a").With(Probed("b")));
        var inner = parent.Children[0].Require<Probe>();
        FrameLoop.Step();
        calls.Clear();

        parent.Destroy();
        parent.Destroy();
        // Destroy only marks the object: the child exists until the step, in which both still get
        // an update before they are disabled and destroyed.
        Assert.True(inner.Exists());
        FrameLoop.Step();

        AssertCalls("a update, b update, a disable, b disable, a destroy, b destroy");
        Assert.False(inner.Exists());
        Assert.Equal("b", inner.Name);
        Assert.True(inner.Lifetime.IsCancellationRequested);
    }

    [Fact]
    public void A_signal_calls_a_snapshot_and_skips_dead_listeners()
    {
        var signal = new Signal();
        var doomed = World.Add(new SceneObject()).Add<Counter>();
        signal.Add(doomed.Count);
        doomed.ListenWithClosure(signal, 10);
        doomed.ListenFromInnerBlock(signal, 50, 2);
        signal.Add(() => signal.Add(() => calls.Add("late")));

        // The first call adds 1, 10 and 50 * 2, which makes 111. The listener that is added during
        // the call isn't in the snapshot, so "late" isn't noted yet.
        signal.Invoke();
        AssertCalls("");
        doomed.Object.DestroyNow();
        // The listeners of the destroyed counter are skipped, so its total stays at 111, while the
        // listener added by the first call now runs once.
        signal.Invoke();

        AssertCalls("late");
        Assert.Equal(111, doomed.total);
    }

    [Fact]
    public void A_held_back_scene_replaces_all_but_the_lasting_objects_once_allowed()
    {
        var (lasting, passing) = (World.KeepAcrossLoads(new SceneObject()), World.Add(new SceneObject()));
        var load = World.Load(nameof(Kitchen));
        load.AllowActivation = false;
        FrameLoop.Step();
        FrameLoop.Step();
        // Two steps don't get past 0.9 while activation is held back, and the old objects stay
        // until then.
        Assert.Equal((0.9f, true), (load.Progress, passing.Exists()));

        load.AllowActivation = true;
        FrameLoop.Step();
        Assert.Equal((true, true, false), (load.IsDone, lasting.Exists(), passing.Exists()));
        Assert.Equal("Stove", World.ActiveScene.Roots.Single().Name);
    }

    [Fact]
    public void Anchored_children_follow_their_parent_and_keep_their_world_place_when_moved()
    {
        var (parent, child) = (new SceneObject { LocalScale = new(2) }, new SceneObject());
        parent.Rect.Size = new(200, 100);
        parent.With(child);
        child.Rect.SetAnchors(Vector2.One, Vector2.One);
        child.Rect.AnchoredPosition = new(-10, 0);
        parent.Rect.Width = 400;
        // With a width of 400 the parent's upper right corner is at (200, 50) from its centre. The
        // child's offset of -10 makes that (190, 50), and the parent's scale of 2 doubles it to
        // (380, 100).
        Assert.Equal(new Vector3(380, 100, 0), child.Position);

        child.SetParent(new SceneObject { LocalPosition = new(5, 5, 0), LocalAngle = 90 });
        // Compared with a tolerance, since turning back through the new parent's 90 degrees brings
        // rounding into the floats.
        Assert.True(Vector3.Distance(new(380, 100, 0), child.Position) < 1e-3f);
        Assert.Equal(new Vector3(2), child.WorldScale);
    }

    private SceneObject Probed(string name) => SceneObject.Of(name, new Probe(calls));

    private void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(", ", calls));
        calls.Clear();
    }

    private sealed class Counter : Component
    {
        public int total;

        public void Count() => total++;

        public void ListenWithClosure(Signal signal, int step) => signal.Add(() => total += step);

        public void ListenFromInnerBlock(Signal signal, int step, params int[] factors)
        {
            // Each pass has its own factor, so every closure keeps the one it was made with, next
            // to the shared step and the counter itself.
            foreach (var factor in factors)
                signal.Add(() => total += step * factor);
        }
    }

    public sealed class Kitchen : ISceneContent
    {
        public string Scene => nameof(Kitchen);

        public void AddTo(SceneDraft scene) => scene.Add(new SceneObject("Stove"));
    }

    /// <summary>
    /// Runs before the first test of the class, so that the assembly with Kitchen is included
    /// before a scene is loaded by that name.
    /// </summary>
    static LifecycleTests() => Discovery.Include(typeof(LifecycleTests).Assembly);
}
