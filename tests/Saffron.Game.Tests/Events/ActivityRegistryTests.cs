/*
 * Checks that installed activities and mediators can be looked up only while their container
 * object exists, and that an event lock answers just the unlock questions it declares.
 */
using Saffron.Game.Events;
using Saffron.Tools;

namespace Saffron.Game.Tests.Events;

public sealed class ActivityRegistryTests
{
    /// <summary>
    /// Declares the level question alone, so asking the time question throws NotSupportedException.
    /// </summary>
    private sealed class OpenFromTheStart : IEventLock
    {
        public static bool IsLevelToUnlockThisFunction => true;
    }

    [Fact]
    public void The_registry_finds_what_it_installed_only_while_it_stands()
    {
        using var game = new ReturningPlayer().Start();
        var factory = GameActivityContainer.GetMediator<GameAssetFactoryMediatorSO>();
        Assert.True(factory is { IsInstalled: true });
        // Disposing the factory doesn't take it out of the registry; the lookup still returns the
        // same instance.
        factory.Dispose();
        Assert.Same(factory, GameActivityContainer.GetMediator<GameAssetFactoryMediatorSO>());
        Assert.Null(GameActivityContainer.GetActivity<OpenFromTheStart>());

        GameActivityContainer.Instance!.Object.Destroy();
        // A step is run after Destroy before the lookups are expected to come back empty.
        game.Step();
        Assert.Null(GameActivityContainer.GetMediator<GameAssetFactoryMediatorSO>());
        Assert.Empty(GameActivityContainer.GetActivities<IGameActivity>());
        Assert.False(factory.IsInstalled);
    }

    [Fact]
    public void An_event_answers_the_unlock_questions_that_it_declares_and_no_others()
    {
        Assert.True(BaseGameEventUtil.IsLevelToUnlockThisFunction<OpenFromTheStart>());
        Assert.Throws<NotSupportedException>(() => BaseGameEventUtil.IsTimeToUnlockThisFunction<OpenFromTheStart>());
    }
}
