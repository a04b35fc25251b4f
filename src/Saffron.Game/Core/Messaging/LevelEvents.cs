namespace Saffron.Game.Core.Messaging;

public enum LevelStatusCode
{
    Level_Create,
    Level_Enter,
    Level_Start,
    Level_Booster_Selector,
    Level_StarReached,
    Level_Complete,
    Level_TargetIsAllReached,
    Level_Clear,
    Level_Move_Warning,
    Level_NoMoreMove,
    Level_MoveCharged,
}

/// <summary>The level being played has reached a new stage.</summary>
public sealed record LevelStatusEventArg(LevelStatusCode StatusCode) : IBaseEvent;

/// <summary>The player has taken a special gift of boosters.</summary>
public sealed record SpecialBoosterClaimEvent(ItemID itemID, Sprite? sprite, int count) : IBaseEvent;

/// <summary>A praise banner is to be shown.</summary>
public sealed record FeedbackEvent(ScoreBonus Bonus) : IBaseEvent;

/// <summary>The player has a new score for the leaderboard under <paramref name="key"/>.</summary>
public sealed record LeaderboardScoreUpdateEvent(string key, int value) : IBaseEvent;
