using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home.City;

/// <summary>
/// Keeps the city in sight above a banner: it rises with the bottom bar, so that the truck stays clear of the bar, by as much as its
/// foot is not already hidden below the screen's edge, and shrinks
/// about its foot as little as keeps its highest landmark's button below the top bar. The city's own picture, risen as far and
/// at full size, fills the sides that shrinking leaves bare.
/// </summary>
public sealed class CityStageBannerLayout(Image underlay) : AdaptiveBannerLayout
{
    /// <summary>The home page's top bar, and half a restore button under it.</summary>
    private const float TopClear = 270 + 60;

    private static readonly Vector2 FootEdge = new(0.5f, 0);

    /// <summary>The city on the stage.</summary>
    public CityObject? City { get; private set; }

    /// <summary>Fits the city just put on the stage, as a refresh does.</summary>
    public void Fit(CityObject city)
    {
        City = city;
        underlay.Sprite = city.picture.Sprite;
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
        var (rise, height) = (Math.Max(0, Offset - HiddenFoot()), Object.Rect.Size.Y);
        var highest = Highest();
        var scale = rise > 0 && highest > 0 ? Math.Clamp((height - TopClear - rise) / highest, 0, 1) : 1;
        Object.Rect.Pivot = FootEdge;
        Object.Rect.AnchoredPosition = underlay.Object.Rect.AnchoredPosition = new(0, rise);
        Object.LocalScale = new(scale);
        underlay.Object.SetActive(scale < 1);
    }

    // How much of the city's picture lies below the stage's foot already: a screen wider than the picture enlarges it past the
    // stage's height, and the street that this rise keeps in sight is out of sight there in any case.
    private float HiddenFoot()
    {
        var (stage, picture) = (Object.Rect.Size, CityTemplates.PictureSize);
        return (picture.Y * Enlarged(stage) - stage.Y) / 2;
    }

    private static float Enlarged(Vector2 stage) => Math.Max(stage.X / CityTemplates.PictureSize.X, stage.Y / CityTemplates.PictureSize.Y);

    // How far above the stage's foot the highest landmark's middle, where its button is, stands; 0 with no city. The map is
    // enlarged with the picture until it fills the stage.
    private float Highest()
    {
        if (City is not { } city || !city.Exists() || city.landmarkObjects.Count == 0)
            return 0;
        var (stage, picture) = (Object.Rect.Size, CityTemplates.PictureSize);
        var enlarged = Enlarged(stage);
        var top = city.landmarkObjects.Max(landmark => landmark.Object.Rect.AnchoredPosition.Y);
        return stage.Y / 2 + enlarged * (picture.Y / 2 + top);
    }
}
