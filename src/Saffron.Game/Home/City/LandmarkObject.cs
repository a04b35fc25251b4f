namespace Saffron.Game.Home.City;

/// <summary>
/// The scaffolding round an unrestored landmark, wrapped in the landmark's own shape, with its price. The building itself is in
/// the city's picture, under the wrap.
/// </summary>
public sealed class LandmarkObject : Component
{
    public const float ClickSeconds = 0.4f;

    private const float LockSeconds = 0.833f, CoverSeconds = 0.4f;

    // The scaffold's bays are half as wide again as their drawing, so that the wrapped landmark shows between the poles.
    private const float PoleSpacing = 1.5f;

    public static readonly Signal<LandmarkObject> onClicked = new();

    public string landmarkName = "";
    public SceneObject btn = null!;

    /// <summary>While it is being opened, the city's refresh leaves it alone.</summary>
    public bool readyToUnlock;

    private SceneObject cover = null!, lit = null!, locked = null!, padlock = null!;

    /// <summary>Whether the player can pay for it.</summary>
    public bool Active
    {
        get => lit.IsActive;
        set
        {
            if (readyToUnlock)
                return;
            lit.SetActive(value);
            locked.SetActive(!value);
        }
    }

    public Vector3 Position => btn.Position;

    /// <param name="plate">How far the price plate stands from the middle of the landmark's box, in canvas units with y up.</param>
    public static SceneObject View(CityProcessData record, Vector2 size, Sprite wrap, Vector2 plate = default) => Templates.Build<LandmarkObject>(landmark =>
    {
        landmark.landmarkName = record.name;
        SceneObject Price(Accent accent) =>
            Slab(accent, 190, 112, Picture(Art.Star, 72), Outlined($"{record.requiredStars}", TextSize.Large, accent));
        return Box(size.X, size.Y,
            Overlay("Cover",
                Overlay("Wrap").With(new Image { Sprite = wrap, Mode = ImageMode.Simple }),
                Overlay("Poles").With(new Image { Sprite = "city/poles", Mode = ImageMode.Tiled, ArtScale = PoleSpacing }),
                Overlay("Frame").On("city/scaffold").Fill(-14, -34, -14, -8)).With(new UIGroup()).As(out landmark.cover),
            Box(190, 112,
                Tappable(Price(Accent.Green), landmark.Click).Named("Restore").At(0, 0).Pulsing().Hidden().As(out landmark.lit),
                Price(Accent.Grey).At(0, 0).As(out landmark.locked),
                Picture(Icons.Lock, 84).Named("Lock").At(0, 84).As(out landmark.padlock)).Named("btn").At(plate.X, plate.Y - 16).As(out landmark.btn));
    }).Named(record.name);

    public void Click()
    {
        if (Active && !readyToUnlock)
            onClicked.Invoke(this);
    }

    public void Bump() => btn.Punch(0.2f, 0.14f);

    public void OneStarReached()
    {
        Sounds.Play("StarReached");
        Bump();
    }

    /// <summary>Springs the lock, and returns as the cover starts to fade.</summary>
    public IEnumerator Unlock()
    {
        lit.SetActive(false);
        Sounds.Play("UI/Unlock");
        padlock.Shake(10, LockSeconds);
        yield return padlock.ScaleTo(2, LockSeconds);
        btn.SetActive(false);
        cover.FadeTo(0, CoverSeconds);
    }
}
