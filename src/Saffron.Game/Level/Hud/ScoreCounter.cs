namespace Saffron.Game.Level.Hud;

/// <summary>Runs its label up to the score, at a pace that suits the level's star scores.</summary>
public sealed class ScoreCounter : Component
{
    private const float ShareOfThirdStarASecond = 0.3f;

    private float current;

    protected override void OnEnable() => current = SessionInfo.current?.GetScore() ?? 0;

    protected override void OnUpdate()
    {
        if (SessionInfo.current is not { } session)
            return;
        var step = Time.UnscaledDelta * session.design.thirdStarScore * ShareOfThirdStarASecond;
        current += Math.Clamp(session.GetScore() - current, -step, step);
        Require<Label>().SetNumber((long)MathF.Round(current));
    }
}
