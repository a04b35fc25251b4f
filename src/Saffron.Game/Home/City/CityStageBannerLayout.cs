using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home.City;

/// <summary>
/// Keeps the city in sight above a banner: it rises with the bottom bar, so that the truck stays clear of the bar, by as much as its
/// foot is not already hidden below the screen's edge, and shrinks
/// about the truck's foot as little as keeps its highest scaffold, with the button and padlock on it, below the top bar and the mission strip
/// that hangs from it. Around it, the city's streets and houses are drawn again at the same size, turned over at each edge, so that the
/// sides that shrinking leaves bare carry them on, with no step where the two meet. The trees in the city's lower corners are left out.
/// </summary>
public sealed class CityStageBannerLayout(SceneObject underlay) : AdaptiveBannerLayout
{
    /// <summary>The eight neighbours of the city's picture, each as a step left or right and down or up.</summary>
    private static readonly (int X, int Y)[] Sides = [(-1, -1), (0, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (0, 1), (1, 1)];

    /// <summary>The foot of the mission strip under the home page's top bar, and a little air.</summary>
    private const float TopClear = 212 + 148 / 2 + 16;

    /// <summary>How far a scaffold's frame, with the knobs on its poles, stands above the landmark's box.</summary>
    private const float FrameOverhang = 34 + 12;

    /// <summary>How far the padlock over a restore button stands above the landmark's middle, for a landmark lower than it.</summary>
    private const float ButtonReach = 110;

    /// <summary>What lies behind the stage: the city's scenery turned over beside each of its edges and corners.</summary>
    public static SceneObject Underlay() =>
        Overlay("CityUnderlay", [.. Sides.Select(side => Overlay($"Mirror {side.X} {side.Y}").With(new Image { Mode = ImageMode.Cover }))]);

    /// <summary>The city on the stage.</summary>
    public CityObject? City { get; private set; }

    /// <summary>Fits the city just put on the stage, as a refresh does.</summary>
    public void Fit(CityObject city)
    {
        City = city;
        // The landmarks stay out of the copies, lest a piece of one show, turned over and unwrapped, at the screen's edge.
        var (scenery, mirrors) = (CityTemplates.Scenery(city.data.name), underlay.Children.Select(mirror => mirror.Require<Image>()).ToList());
        if (mirrors[0].Sprite is { } previous && previous != scenery)
            previous.Release();
        mirrors.ForEach(mirror => mirror.Sprite = scenery);
        Fit();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Fit();
    }

    protected override void HandleRefreshEvent() => Fit();

    private void Fit()
    {
        var (rise, size) = (Math.Max(0, Offset - HiddenFoot()), Object.Rect.Size);
        var (highest, street) = (Highest(), Street());
        var scale = rise > 0 && highest > street ? Math.Clamp((size.Y - TopClear - rise - street) / (highest - street), 0, 1) : 1;
        // It shrinks about the truck's foot, which stays where the rise puts it, clear of the bottom bar.
        var pivot = new Vector2(0.5f, size.Y > 0 ? street / size.Y : 0);
        Object.Rect.Pivot = pivot;
        Object.Rect.AnchoredPosition = new(0, rise);
        Object.LocalScale = new(scale);
        underlay.SetActive(scale < 1);
        // Lifted with the bottom bar, the corner trees would show only as trunks between its buttons and the counter.
        if (City is { } city && city.Exists())
            city.corners.Object.SetActive(Offset <= 0);
        foreach (var (mirror, side) in underlay.Children.Zip(Sides))
        {
            // Turned over about the edge it shares with the city, each copy meets the city's picture in the same line of pixels.
            mirror.Rect.Pivot = pivot;
            mirror.Rect.AnchoredPosition = new(side.X * size.X * scale, rise + scale * size.Y * side.Y switch
            {
                > 0 => 2 * (1 - pivot.Y),
                < 0 => -2 * pivot.Y,
                _ => 0,
            });
            mirror.LocalScale = new(side.X == 0 ? scale : -scale, side.Y == 0 ? scale : -scale, 1);
        }
    }

    // How much of the city's picture lies below the stage's foot already: a screen wider than the picture enlarges it past the
    // stage's height, and the street that this rise keeps in sight is out of sight there in any case.
    private float HiddenFoot()
    {
        var (stage, picture) = (Object.Rect.Size, CityTemplates.PictureSize);
        return (picture.Y * Enlarged(stage) - stage.Y) / 2;
    }

    private static float Enlarged(Vector2 stage) => Math.Max(stage.X / CityTemplates.PictureSize.X, stage.Y / CityTemplates.PictureSize.Y);

    // How far above the stage's foot the highest scaffold's top stands; 0 with no city. The map is enlarged with the picture until
    // it fills the stage.
    private float Highest()
    {
        if (City is not { } city || !city.Exists() || city.landmarkObjects.Count == 0)
            return 0;
        var (stage, picture) = (Object.Rect.Size, CityTemplates.PictureSize);
        var enlarged = Enlarged(stage);
        var top = city.landmarkObjects.Max(landmark =>
            landmark.Object.Rect.AnchoredPosition.Y + Math.Max(landmark.Object.Rect.Size.Y / 2 + FrameOverhang, ButtonReach));
        return stage.Y / 2 + enlarged * (picture.Y / 2 + top);
    }

    // How far above the stage's foot the truck's place ends below; 0 with no city.
    private float Street()
    {
        if (City is not { } city || !city.Exists())
            return 0;
        var place = city.foodtruckPlaceHolder.Rect;
        return Math.Max(0, Object.Rect.Size.Y / 2 + Enlarged(Object.Rect.Size) * (place.AnchoredPosition.Y - place.Size.Y / 2));
    }
}
