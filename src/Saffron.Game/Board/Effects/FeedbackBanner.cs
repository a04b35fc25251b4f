/*
 * Builds the banner and the clip that moves it. The clip finds its targets by node name, so
 * Banner, Splash and Words must match in both places.
 */
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Board.Effects;

/// <summary>The look of <see cref="Feedback"/>: golden words that spring out of a splash of sauce.</summary>
public sealed class FeedbackBanner : IPoolTemplate
{
    /// <summary>
    /// The banner is fully visible from .08 to 1 second, starts rising at .9 and has faded out by
    /// 1.25.
    /// </summary>
    private static readonly Clip Show = new Clip("Show").Fade((0, 0), (.08, 1), (1, 1), (1.25, 0))
        .On("Banner").MoveY((.9, 0), (1.25, 120, InQuad))
        .On("Splash").Scale((0, .2), (.25, 1, OutBack), (1.25, 1.05))
        .On("Words").Scale((0, 0), (.06, 0), (.34, 1, OutBack)).Rotate((0, -14), (.34, 4, OutBack));

    public ObjectPoolType Type => ObjectPoolType.FeedbackObject;

    /// <summary>
    /// Setting feedback.text makes Feedback.Playing write words rather than look for a sprite.
    /// </summary>
    public SceneObject Build() => Templates.Build<Feedback>(feedback =>
        Box(960, 400,
            Box(960, 400,
                Picture("board/praise-splash", 960, 400).Named("Splash"),
                OneLine("", TextStyles.Cheer(TextSize.Giant)).Size(740, 190).Named("Words").As<Label>(out feedback.text)).Named("Banner"))
        .With(new UIGroup(), new ClipPlayer(Show)));
}
