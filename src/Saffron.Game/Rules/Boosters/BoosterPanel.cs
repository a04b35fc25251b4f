namespace Saffron.Game.Rules.Boosters;

/// <summary>Fills its object, when switched on, with a button for each booster of a kind that suits the level.</summary>
public sealed class BoosterPanel(BoosterPanel.Type type) : Component
{
    public enum Type { SingleUse, MultipleUse }

    public static List<IBooster> TemplatesOf(Type kind) =>
        Content.GetTemplateList<IBooster>(booster => kind == Type.SingleUse ? booster is ISingleUseBooster : booster is IMultipleUseBooster);

    /// <summary>Whether it suits the session's rule, and one of its goals.</summary>
    public static bool Validate(IBooster template) => SessionInfo.current is { } session
        && (template is not ILevelRuleExclusive forRule || forRule.IsCompatibleWith(session.rule))
        && (template is not IGoalExclusive forGoal || session.goals.Exists(forGoal.IsCompatibleWithGoal));

    protected override void OnEnable()
    {
        foreach (var old in Object.Children.ToArray())
            old.Destroy();
        foreach (var template in TemplatesOf(type).Where(Validate).OrderBy(booster => booster.Name, StringComparer.Ordinal))
            Content.GetTemplate<BoosterButton>()!.Copy(Object).SetTemplate(template);
    }
}
