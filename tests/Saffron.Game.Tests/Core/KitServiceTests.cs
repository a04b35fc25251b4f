using Saffron.Game.Core.Locator;

namespace Saffron.Game.Tests.Core;

public sealed class KitServiceTests : IDisposable
{
    readonly HeadlessGame game = new();
    readonly List<string> heard = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void Subscribers_from_before_the_game_scene_hear_events_after_it_has_loaded()
    {
        // Subscribed before the load on purpose: the subscription has to outlive the change of
        // scene.
        EventBus.Subscription<LeaderboardScoreUpdateEvent>(score => heard.Add(score.key));
        World.LoadNow(ConstVariable.GameSceneName);
        EventBus.Raise(new LeaderboardScoreUpdateEvent("weekly", 3));
        Assert.Equal(["weekly"], heard);
    }

    [Fact]
    public void A_pooled_event_is_reused_reset_but_never_while_it_is_being_delivered()
    {
        EventBus.Subscription<Knock>(knock =>
        {
            // Sending from inside the handler asks for a second knock while the first is still
            // being delivered. Were the same object handed out again, its text would be
            // overwritten and the list would read inner, inner.
            if (knock.Text == "outer")
                Send("inner");
            heard.Add(knock.Text);
        });
        var sent = Send("outer");
        Assert.Equal(["inner", "outer"], heard);
        // The outer knock is back in the pool once its delivery has ended, and Reset has emptied
        // its text, so the reference held here must no longer be read as the message that was
        // sent.
        Assert.Same(sent, EventBusExtension.BuildEvent<Knock>());
        Assert.Equal("", sent.Text);

        static Knock Send(string text)
        {
            var knock = EventBusExtension.BuildEvent<Knock>();
            knock.Text = text;
            return knock.SendEvent();
        }
    }

    [Fact]
    public void Clearing_the_board_events_spares_the_level_controllers_hooks()
    {
        Project.onLevelEnd.Add(() => heard.Add("end"));
        Project.onBombGenerated.Add((_, _) => heard.Add("bomb"));
        Project.onSceneObjectAccess = (name, _) => heard.Add(name);
        Project.ClearDelegates();
        Project.onLevelEnd.Invoke();
        // Null arguments do no harm here, because the only handler added ignores both and should
        // be gone by now.
        Project.onBombGenerated.Invoke(null!, null!);
        Project.onSceneObjectAccess?.Invoke("MovesCounter", _ => { });
        Assert.Equal(["MovesCounter"], heard);
    }

    [Fact]
    public void Queued_tasks_run_in_turn_resume_after_a_stop_and_end_with_their_runner()
    {
        Spawn(new Yielder());
        var runner = Spawn(new ObjectTag());
        var queue = new RoutineTaskQueue(runner);
        Enqueue("first", thenWait: 1);
        Enqueue("second", thenWait: 10);
        Enqueue("dropped", thenWait: 0);
        // One second is not yet enough to get past the one-second wait; the further 0.2 seconds
        // below let the second task run.
        game.Run(1);
        Assert.Equal(["first"], heard);

        game.Run(0.2f);
        // Stopping throws away what is still queued, both the ten-second wait and the dropped
        // task. Tasks added afterwards are held until Play.
        queue.Stop();
        Enqueue("resumed", thenWait: 1);
        Enqueue("too late", thenWait: 0);
        game.Run(1);
        Assert.Equal(["first", "second"], heard);

        queue.Play();
        game.Step();
        // The runner dies during the wait after resumed. The two seconds that follow would be
        // ample for the last task, so its absence shows that the queue ended with its runner.
        runner.Object.Destroy();
        game.Run(2);
        Assert.Equal(["first", "second", "resumed"], heard);

        void Enqueue(string name, float thenWait)
        {
            queue.EnqueueRoutineTask(() => heard.Add(name));
            queue.EnqueueRoutineTask(Yielder.ExecuteDelay(thenWait));
        }
    }

    [Fact]
    public void A_held_wait_starts_over_when_its_condition_breaks()
    {
        var calm = true;
        var wait = new WaitWithDelay(() => calm, 1);
        Assert.False(game.TryUntil(() => wait.IsDone, 0.9f));
        calm = false;
        // This read is more than a check. No game time passes while calm is false, so the wait can
        // only notice the break when it is asked here, and without this line it would carry on
        // counting.
        Assert.False(wait.IsDone);
        calm = true;
        Assert.False(game.TryUntil(() => wait.IsDone, 0.9f));
        // 0.9 and 0.2 seconds since the restart add up to 1.1, past the delay of 1. Without the
        // restart the previous check would already have reached 1.8.
        Assert.True(game.TryUntil(() => wait.IsDone, 0.2f));
    }

    [Fact]
    public void A_tag_is_found_on_a_hidden_object_until_that_is_destroyed()
    {
        var counter = World.Add(SceneObject.Of("Moves", new ObjectTag { tag = "MovesCounter" }).SetActive(false));
        Assert.Same(counter, ObjectTag.GetFirst("MovesCounter"));
        // Hiding the object did not remove its tag, but destroying it must, or GetFirst would
        // return a dead object.
        counter.DestroyNow();
        Assert.Null(ObjectTag.GetFirst("MovesCounter"));
    }

    [Fact]
    public void A_scene_singleton_is_made_once_and_turns_a_second_away()
    {
        var first = Lone.Instance;
        var second = Spawn(new Lone());
        game.Step();
        Assert.Equal("__Lone (Singleton)", first.Name);
        Assert.Same(first, Lone.Instance);
        Assert.False(second.Exists());
        // Removing the surplus copy must not mark the singleton itself as destroyed.
        Assert.False(Lone.IsDestroyed);
    }

    [Fact]
    public void A_pool_appears_after_a_second_and_lends_only_living_objects()
    {
        var manager = Spawn(new PoolManager { templates = [new Plain(ObjectPoolType.FeedbackObject)] });
        game.Run(0.9f);
        Assert.False(manager.TryGetObjectPool(ObjectPoolType.FeedbackObject, out _));
        game.Run(0.2f);
        Assert.True(manager.TryGetObjectPool(ObjectPoolType.FeedbackObject, out var pool));
        // A template that is a plain IPoolTemplate fills an object pool, and the same type asked
        // for as an effect pool is not found.
        Assert.False(manager.TryGetEffectPool(ObjectPoolType.FeedbackObject, out _));

        var (kept, lost) = (pool.Get(), pool.Get());
        pool.Release(kept);
        pool.Release(lost);
        Assert.Throws<InvalidOperationException>(() => pool.Release(kept));
        // Destroyed while it lies in the pool, this object has to be passed over, so the next Get
        // returns the other one and switches it on again.
        lost.DestroyNow();
        Assert.False(kept.IsActive);
        Assert.Same(kept, pool.Get());
        Assert.True(kept.IsActiveInScene);
    }

    [Fact]
    public void A_service_registered_twice_is_replaced_in_the_locator_and_kept_in_an_installer()
    {
        var (locator, installer) = (new ServiceLocator().RegisterService<Oven>(), new ServiceInstaller().RegisterService<Oven>());
        var (replaced, kept) = (locator.GetService<Oven>()!, installer.GetService<Oven>()!);
        var latest = locator.RegisterService<Oven>().GetService<Oven>()!;

        Assert.Same(kept, installer.RegisterService<Oven>().GetService<Oven>());
        locator.Dispose();
        // Disposing the locator reaches only the service it holds at that moment. The replaced
        // oven is still on because replacing does not dispose it, and the installer's oven because
        // its installer was not disposed.
        Assert.Equal((true, false, true), (replaced.IsOn, latest.IsOn, kept.IsOn));
    }

    [Fact]
    public void A_full_pool_destroys_what_comes_back()
    {
        Spawn(new PoolManager());
        game.Step();
        var pool = new PoolAbleObjectAsset(new SceneObject("Spark"), true, 1, maxSize: 1).CreateSceneObjectPool();
        SceneObject[] sparks = [pool.Get(), pool.Get()];
        // With room for one, the first spark returned is kept and the second is destroyed, which
        // shows after the next step.
        sparks.ForEach(pool.Release);
        game.Step();
        Assert.Equal([true, false], sparks.Select(spark => spark.Exists()));
    }

    [Fact]
    public void The_asset_factory_reuses_copies_of_the_templates_it_knows_and_destroys_others()
    {
        var glow = new SceneObject("Glow");
        var factory = new GameAssetFactoryMediatorSO { poolAbleObjects = [new(glow, 1)] };
        factory.Install();
        var (copy, stranger) = (factory.Allocate(glow), glow.Copy());
        factory.Recycle(copy, glow);
        // The template passed along decides, not the origin of the object: the stranger is a copy
        // of glow, but is returned under a template the factory does not know.
        factory.Recycle(stranger, new SceneObject("Unknown"));
        game.Step();
        Assert.Same(copy, factory.Allocate(glow));
        Assert.False(stranger.Exists());
    }

    [Fact]
    public void A_released_list_comes_back_empty_and_cannot_be_released_twice()
    {
        var list = ListPool<int>.Get();
        list.Add(1);
        list.Release2Pool();
        // A list accepted twice could later be lent to two users at once, so the second release
        // throws.
        Assert.Throws<InvalidOperationException>(list.Release2Pool);
        Assert.Same(list, ListPool<int>.Get());
        Assert.Empty(list);
    }

    [Fact]
    public void A_clip_plays_forwards_and_back_while_game_time_stands_still()
    {
        Time.Scale = 0;
        var player = Spawn(new ClipPlayer(new Clip("Open").MoveX((0, 0), (0.5, 2))));
        // The clip lasts half a second and the run 0.6, so it ends only if it ignores the time
        // scale of 0. The callback reads the position when it is called, which shows that the last
        // key was applied first.
        player.StartRoutine(player.Play("Open", useTimeScale: false, () => heard.Add($"open at {player.Object.LocalPosition.X}")));
        game.Run(0.6f);
        player.StartRoutine(player.ReverseNonTimeScale("Open", () => heard.Add($"shut at {player.Object.LocalPosition.X}")));
        game.Run(0.6f);
        Assert.Equal(["open at 2", "shut at 0"], heard);
    }

    static T Spawn<T>(T component) where T : Component => World.Add(new SceneObject()).Add(component);

    sealed class Lone : SceneSingleton<Lone>;

    sealed class Knock : IBaseEvent
    {
        public string Text = "";

        public IBaseEvent Reset()
        {
            Text = "";
            return this;
        }
    }

    sealed record Plain(ObjectPoolType Type) : IPoolTemplate
    {
        public SceneObject Build() => new("Banner");
    }

    /// <summary>
    /// IsOn turns true in Initialize and false in Dispose, so a test can tell from outside which of
    /// the two came last.
    /// </summary>
    sealed class Oven : IService
    {
        public bool IsOn { get; private set; }

        public void Initialize() => IsOn = true;

        public void Dispose() => IsOn = false;
    }
}
