using Saffron.Game.Rules.Match;

namespace Saffron.Game.Rules.Boosters;

/// <summary>A booster that makes sense only where groups are tapped or chains are dragged.</summary>
public abstract class GroupRuleBooster : ISingleUseBooster, ILevelRuleExclusive
{
    public bool IsCompatibleWith(LevelRule rule) => rule is MatchClickRule or MatchChainRule;
}
