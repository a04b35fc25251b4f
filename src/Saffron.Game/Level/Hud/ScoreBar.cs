/*
 * Draws the score as a bar with three star marks. ScoreBar compares the session's star count with
 * the last one it saw on every update, and raises onStarGet when it has grown; each ScoreBarStar
 * listens while enabled and lights itself. ScoreStarPlaceholder sets a mark's place along the bar,
 * and needs a running session when Initialize is called.
 */
using Saffron.Engine.Animation;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Hud;

/// <summary>Fills with the score up to the third star, and announces each star.</summary>
public sealed class ScoreBar : Component
{
    public const float BAR_LENGHT = 514;

    public static readonly Signal<StarType> onStarGet = new();

    private const float Thickness = 32;

    private int current;

    /// <summary>
    /// Hands the marks back unplaced: they sit at the left end until Initialize is called on them.
    /// </summary>
    public static SceneObject Build(out ScoreStarPlaceholder[] marks)
    {
        marks = [new() { star = StarType.First }, new() { star = StarType.Second }, new() { star = StarType.Third }];
        var fill = Box(0, Thickness).Named("Fill").On(Slabs.Pill(Accent.Green)).Dock(Anchor.Left).With(new ScoreBar());
        return Box(BAR_LENGHT, Thickness, [fill, .. marks.Select(Mark)]).Named("ScoreBar").On(Slabs.Track);

        static SceneObject Mark(ScoreStarPlaceholder mark) =>
            Picture(Art.EmptyStar, 62).At(Anchor.Left).With(mark, new ScoreBarNotch { star = mark.star }).With(
                Picture(Art.Star, 74).With(new ScoreBarStar { starType = mark.star },
                    new ClipPlayer(new Clip("Reach").Scale((0, 0), (.2, 2, OutQuad), (.5, 1, OutBack)).Rotate((0, 90), (.5, 0, OutBack)))));
    }

    /// <summary>
    /// Begins from the stars already held, so that enabling the bar in the middle of a level does
    /// not announce them again.
    /// </summary>
    protected override void OnEnable() => current = SessionInfo.current?.GetStarCount() ?? 0;

    protected override void OnUpdate()
    {
        if (SessionInfo.current is not { } session)
            return;
        // A score of 1500 towards a third star at 3000 fills 257 of the 514 units. The clamp stops
        // the bar at full length, and the floor of 1 avoids dividing by zero.
        Object.Rect.Size = new(Maths.Clamp01((float)session.GetScore() / Math.Max(1, session.design.thirdStarScore)) * BAR_LENGHT, Thickness);
        if (current >= session.GetStarCount())
            return;
        current = session.GetStarCount();
        // Raised once even if one move earns two stars, and carries the highest, so listeners must
        // also act on lower ones.
        onStarGet.Invoke(session.GetStar());
    }
}

/// <summary>Says which star a mark on the bar stands for.</summary>
public sealed class ScoreBarNotch : Component
{
    public StarType star;
}

/// <summary>Puts a star's mark where its score lies on the bar.</summary>
public sealed class ScoreStarPlaceholder : Component
{
    public StarType star;

    public void Initialize()
    {
        var design = SessionInfo.current!.design;
        Object.Rect.AnchoredPosition = new((float)design.ScoreFor(star) / Math.Max(1, design.thirdStarScore) * ScoreBar.BAR_LENGHT, 0);
    }
}

/// <summary>A star on the bar, which lights up once.</summary>
public sealed class ScoreBarStar : Component
{
    public StarType starType;

    private bool filled;

    protected override void OnEnable()
    {
        (Object.LocalScale, Object.LocalAngle) = (Vector3.One, 0);
        // Without a session the comparison with null is false, and the star stays dark.
        Require<Image>().Enabled = filled = SessionInfo.current?.GetStar() >= starType;
        ScoreBar.onStarGet.Add(OnStarGet);
    }

    protected override void OnDisable() => ScoreBar.onStarGet.Remove(OnStarGet);

    private void OnStarGet(StarType star)
    {
        // A star answers to its own signal and to higher ones, which covers a skipped star, and
        // never plays twice in one enabling.
        if (filled || starType > star)
            return;
        Require<Image>().Enabled = filled = true;
        Require<ClipPlayer>().Play();
    }
}
