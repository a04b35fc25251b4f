using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Home.City;

/// <summary>
/// Keeps the city in sight above a banner: it rises with the bottom bar, so that the truck stays clear of the bar, by as much as its
/// foot is not already hidden below the screen's edge, and shrinks
/// about the truck's foot as little as keeps its highest scaffold, with the button and padlock on it, below the top bar and the mission strip
/// that hangs from it. The city's own picture, risen as far and at full size, fills the sides that shrinking leaves bare.
/// </summary>
public sealed class CityStageBannerLayout(Image underlay) : AdaptiveBannerLayout
{
    /// <summary>The foot of the mission strip under the home page's top bar, and a little air.</summary>
    private const float TopClear = 212 + 148 / 2 + 16;

    /// <summary>How far a scaffold's frame, with the knobs on its poles, stands above the landmark's box.</summary>
    private const float FrameOverhang = 34 + 12;

    /// <summary>How far the padlock over a restore button stands above the landmark's middle, for a landmark lower than it.</summary>
    private const float ButtonReach = 110;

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
        var (highest, street) = (Highest(), Street());
        var scale = rise > 0 && highest > street ? Math.Clamp((height - TopClear - rise - street) / (highest - street), 0, 1) : 1;
        // It shrinks about the truck's foot, which stays where the rise puts it, clear of the bottom bar.
        Object.Rect.Pivot = new(0.5f, height > 0 ? street / height : 0);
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
