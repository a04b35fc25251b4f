/*
 * Draws one goal of the preview and animates it. LevelStartPopup builds one as a hidden template,
 * copies it per goal, then calls Initialize and PlayShowAnimation on each copy.
 */
using Saffron.Engine.Animation;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level;

/// <summary>One goal of the preview: its picture and its count.</summary>
public sealed class LevelStartPopupPreviewGoal : Component
{
    private Image iconImage = null!;
    private Label counter = null!;

    /// <summary>
    /// The clips scale the inner Body alone, so the outer box keeps its size in the row. Body stays
    /// at zero for 0.2 seconds, then grows until 0.55.
    /// </summary>
    public SceneObject Layout() =>
        Box(200, 240, Box(200, 240,
            Picture(Art.Star, 180).At(0, 24).As(out iconImage),
            Outlined("", TextSize.Big).Size(200, 90).At(0, -76).As(out counter)).Named("Body"))
            .With(new ClipPlayer(
                new Clip("GoalPreview_Goal_Show").On("Body").Scale((0, 0), (.2, 0), (.55, 1, OutBack)),
                new Clip("GoalPreview_Goal_Hide").On("Body").Scale((0, 1), (.25, 0, InBack))));

    public void Initialize(Sprite? icon, string count) => (iconImage.Sprite, counter.Text) = (icon, count);

    public void PlayShowAnimation() => Require<ClipPlayer>().Play("GoalPreview_Goal_Show");

    public void PlayHideAnimation() => Require<ClipPlayer>().Play("GoalPreview_Goal_Hide");
}
