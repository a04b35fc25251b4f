using Saffron.Engine.Animation;

namespace Saffron.Game.Level.Hud;

/// <summary>Whether stars are reached, in the running level or by the player's best score.</summary>
public static class StarScores
{
    public static int ScoreFor(this LevelDesign design, StarType star) => star switch
    {
        StarType.First => design.firstStarScore,
        StarType.Second => design.secondStarScore,
        StarType.Third => design.thirdStarScore,
        _ => 0,
    };

    public static bool IsReached(StarType star, bool fromCurrentScore) => fromCurrentScore
        ? SessionInfo.current is { } session && session.design.ScoreFor(star) <= session.GetScore()
        : LevelDesign.selected is { } design && design.ScoreFor(star) <= CurrentUser.main.GetScore(design.number);
}

/// <summary>Switches on those of three stars that are reached.</summary>
public sealed class ScoreStar : Component
{
    public bool fromCurrentScore = true;
    public SceneObject star1 = null!, star2 = null!, star3 = null!;

    public bool GetStar(StarType star)
    {
        var filled = StarScores.IsReached(star, fromCurrentScore);
        Get<ClipPlayer>()?.Enabled = filled;
        return filled;
    }

    protected override void OnEnable()
    {
        star1.SetActive(GetStar(StarType.First));
        star2.SetActive(GetStar(StarType.Second));
        star3.SetActive(GetStar(StarType.Third));
    }
}

/// <summary>Shows its own picture if its star is reached.</summary>
public sealed class StarImageActivator : Component
{
    public StarType starType;
    public bool fromCurrentScore = true;

    public bool GetStar(StarType star) => StarScores.IsReached(star, fromCurrentScore);

    protected override void OnEnable() => Require<Image>().Enabled = GetStar(starType);
}

/// <summary>Shows how many stars the player holds in a level. A best score equal to a star's does not earn it here.</summary>
public sealed class ScoreStarFromMemory : Component
{
    public Sprite? oneStar, twoStar, threeStar;
    public int level;

    public static int HowManyStars(int level) => LevelAssistant.main.GetDesign(level) is { } design
        ? new[] { StarType.First, StarType.Second, StarType.Third }.Count(star => CurrentUser.main.GetScore(level) > design.ScoreFor(star))
        : 0;

    public int HowManyStars() => HowManyStars(level);

    public void Resresh()
    {
        var sprite = HowManyStars() switch { 1 => oneStar, 2 => twoStar, 3 => threeStar, _ => null };
        if (Get<Image>() is { } image)
            (image.Enabled, image.Sprite) = (sprite is not null, sprite);
        Get<SpriteRenderer>()?.Sprite = sprite;
    }

    protected override void OnEnable() => Resresh();
}
