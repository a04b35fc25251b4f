/*
 * Switches a marker between its lock and star pictures through Active, while PlayActiveAnimation
 * only adds the sound and the punch and leaves the picture as it is.
 */
namespace Saffron.Game.Home.Truck;

/// <summary>A marker on the truck's bar where a new model is reached: grey ahead, golden once passed.</summary>
public sealed class FoodTruckMilestoneObject : Component
{
    /// <summary>
    /// Shared by the punch and the wait after it, so both take the same time.
    /// </summary>
    private const float PopSeconds = 0.34f;

    public SceneObject content = null!;
    public Image targetImage = null!;
    /// <summary>
    /// Indexed by Active: 0 while ahead, 1 once reached, so the order matters.
    /// </summary>
    public Sprite[] sprites = [Icons.Lock, Art.Star];

    private bool isActive;

    public bool Active
    {
        get => isActive;
        set
        {
            isActive = value;
            targetImage.Sprite = sprites[value ? 1 : 0];
        }
    }

    public SceneObject Content => content;

    public static SceneObject View() => Templates.Build<FoodTruckMilestoneObject>(marker =>
        Box(96, 96,
            Box(88, 88).On(Slabs.Pill(Accent.Cream, whiteRim: true)).At(0, 0),
            Picture(Icons.Lock, 64).At(0, 2).As(out marker.targetImage)).Named("Milestone").At(0, 0).As(out marker.content));

    public IEnumerator PlayActiveAnimation()
    {
        Sounds.Play("StarReached");
        content.Punch(0.3f, PopSeconds);
        yield return Wait.Seconds(PopSeconds);
    }
}
