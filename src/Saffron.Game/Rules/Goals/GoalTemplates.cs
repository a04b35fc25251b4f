using Saffron.Game.Level.Hud;

namespace Saffron.Game.Rules.Goals;

/// <summary>Declares a goal in a line. Each gives two templates: the goal, with the plain flight, and its counter.</summary>
public sealed class GoalTemplates : IContentSource
{
    public int Order => 0;

    /// <summary>Collect a number of the contents of the template <paramref name="target"/>, or with <paramref name="all"/>, every one.</summary>
    public static ContentTemplate[] Collect<T>(string name, string target, string icon, bool all = false, Action<T>? setUp = null)
        where T : CollectionGoal, new() => Of<T>(name, icon, goal =>
    {
        goal.target = ContentCatalog.Get<ISlotContent>(target);
        goal.toDestroyAllTargets = all;
        setUp?.Invoke(goal);
    });

    public static ContentTemplate[] Of<T>(string name, string icon, Action<T>? setUp = null) where T : ILevelGoal, new() =>
        Of<T, TargetCounter>(name, icon, setUp);

    /// <summary>A goal with its own kind of counter.</summary>
    public static ContentTemplate[] Of<T, TCounter>(string name, string icon, Action<T>? setUp = null)
        where T : ILevelGoal, new() where TCounter : TargetCounter, new()
    {
        var counter = ContentTemplate.Of<TCounter>($"{name}Counter", made => made.Layout(icon));
        return [counter, new(name, Build)];

        SceneObject Build()
        {
            var goal = new T
            {
                counter = counter.Root.Require<TCounter>(),
                collectionEffect = ContentCatalog.Get<CollectionEffect>(CollectionEffect.TemplateName),
            };
            var root = SceneObject.Of(name, goal);
            setUp?.Invoke(goal);
            return root;
        }
    }

    public IEnumerable<ContentTemplate> Templates() =>
    [
        .. Of<ColorCollectionGoal, TargetCounterColor>(nameof(ColorCollectionGoal), "chips/tomato"),
        .. Of<TimerGoal, TargetCounterTimer>(nameof(TimerGoal), "goals/timer"),
        .. Of<StarsGoal>(nameof(StarsGoal), "common/star"),
    ];
}
