using System.Globalization;
using System.Xml.Linq;
using Saffron.Engine.Assets;

namespace Saffron.Game.Home.City;

/// <summary>Makes each city's template from its picture, in which every landmark is a group that gives its name and box.</summary>
public sealed class CityTemplates : ITemplateSource
{
    public const string Folder = "City/";

    public static readonly Vector2 PictureSize = new(1080, 1920);

    private const string Wrapped = "/wrap";

    /// <summary>Marks the group of the trees in the picture's lower corners.</summary>
    private const string CornersMark = "data-corners";

    /// <summary>Marks the group of the benches and planters on the front walk, under the page's bottom bar.</summary>
    private const string WalkMark = "data-walk";

    // Each is made once, so that a template built again draws the same raster, and the loading screens can prepare it by name.
    [ProcessWide] private static readonly Dictionary<(string City, string Landmark, string Suffix), Sprite> landmarkPictures = [];

    public void Register(Templates templates)
    {
        foreach (var (name, truck) in CityTable.Rows)
            templates.Add<CityObject>(Folder + name, city => Layout(city, name, truck));
    }

    // The first landmark of all costs the tutorial's one star, and every city together less than 300.
    private static int Cost(string city, int index, int landmarks) =>
        city == CityTable.FirstCity ? 1 + index : landmarks > 3 ? Math.Min(2 + index, 3) : 2 + index;

    /// <summary>A landmark on its own, as the city's picture draws it, framed by its box.</summary>
    public static Sprite LandmarkPicture(string city, string landmark)
    {
        if (landmarkPictures.TryGetValue((city, landmark, ""), out var made))
            return made;
        var root = XElement.Parse(ContentFiles.ReadText($"art/{CityTable.PictureOf(city)}.svg")!);
        if (LandmarksOf(root).FirstOrDefault(group => group.Attribute("data-landmark")!.Value == landmark) is not { } found)
            return "city/landmark";
        return Alone(city, root, found, "", () => [.. root.Elements().Where(IsDefs), found]);
    }

    /// <summary>The city's picture without its landmarks or corner trees: the streets and houses around them, to carry the city on past its edges.</summary>
    public static Sprite Scenery(string city) =>
        Part(city, "/scenery", root => [.. LandmarksOf(root), .. Marked(root, CornersMark), .. Marked(root, WalkMark)]);

    /// <summary>
    /// The city's picture without the trees in its lower corners or the front walk's benches, which are drawn apart so that they
    /// can be left out.
    /// </summary>
    public static Sprite Ground(string city) => Part(city, "/ground", root => [.. Marked(root, CornersMark), .. Marked(root, WalkMark)]);

    /// <summary>The trees in the city's lower corners alone, on a picture of the city's size.</summary>
    public static Sprite Corners(string city) => Only(city, "/corners", CornersMark);

    /// <summary>The front walk's benches and planters alone, on a picture of the city's size.</summary>
    public static Sprite Walk(string city) => Only(city, "/walk", WalkMark);

    private static Sprite Only(string city, string suffix, string mark) =>
        Part(city, suffix, root => root.Elements().Where(element => !IsDefs(element) && element.Attribute(mark) is null));

    // The city's picture less what is chosen, made once and found again by its name while it is in use.
    private static Sprite Part(string city, string suffix, Func<XElement, IEnumerable<XElement>> leftOut)
    {
        var name = CityTable.PictureOf(city) + suffix;
        if (Sprite.Find(name) is { } made)
            return made;
        var root = XElement.Parse(ContentFiles.ReadText($"art/{CityTable.PictureOf(city)}.svg")!);
        leftOut(root).ToList().Remove();
        return Sprite.FromSvg(name, root.ToString());
    }

    /// <summary>A landmark as it stands wrapped, before it is restored, framed by its box.</summary>
    public static Sprite WrapPicture(string city, XElement root, XElement landmark) =>
        Alone(city, root, landmark, Wrapped, () => LandmarkWrap.Of(root, landmark));

    private static Sprite Alone(string city, XElement root, XElement landmark, string suffix, Func<IEnumerable<XElement>> content)
    {
        var key = (city, landmark.Attribute("data-landmark")!.Value, suffix);
        if (landmarkPictures.TryGetValue(key, out var made))
            return made;
        var size = BoxOf(landmark);
        var alone = new XElement(root.Name, root.Attributes().Where(attribute => attribute.Name.LocalName is not ("viewBox" or "width" or "height")),
            new XAttribute("viewBox", landmark.Attribute("data-box")!.Value),
            new XAttribute("width", size[2].ToString(CultureInfo.InvariantCulture)),
            new XAttribute("height", size[3].ToString(CultureInfo.InvariantCulture)),
            content());
        var name = $"{CityTable.PictureOf(city)}/{landmark.Attribute("id")?.Value ?? key.Item2}{suffix}";
        return landmarkPictures[key] = Sprite.FromSvg(name, alone.ToString());
    }

    private static IEnumerable<XElement> Marked(XElement picture, string mark) =>
        picture.Elements().Where(group => group.Attribute(mark) is not null);

    private static bool IsDefs(XElement element) => element.Name.LocalName == "defs";

    private static IEnumerable<XElement> LandmarksOf(XElement picture) =>
        picture.Elements().Where(group => group.Attribute("data-landmark") is not null);

    private static float[] BoxOf(XElement group) => Numbers(group.Attribute("data-box")!.Value);

    // A wide, low landmark under another may move its price plate aside, so that the plates of the two do not stand in one
    // column, the lower one's padlock against the upper one's foot. It is given in the picture's units, with y down.
    private static Vector2 PlateOf(XElement group) =>
        group.Attribute("data-plate") is { } plate && Numbers(plate.Value) is [var x, var y] ? new(x, -y) : Vector2.Zero;

    private static float[] Numbers(string text) => Array.ConvertAll(text.Split(' '), part => float.Parse(part, CultureInfo.InvariantCulture));

    private static SceneObject Layout(CityObject city, string name, string truck)
    {
        var picture = CityTable.PictureOf(name);
        var root = XElement.Parse(ContentFiles.ReadText($"art/{picture}.svg")!);
        var groups = LandmarksOf(root).ToList();
        var map = Box(PictureSize.X, PictureSize.Y).Named("Map");
        city.data = new() { name = name, foodtruck = truck };
        foreach (var (index, group) in groups.Index())
        {
            var record = new CityProcessData
            {
                num = index + 1,
                name = group.Attribute("data-landmark")!.Value,
                requiredStars = Cost(name, index, groups.Count),
            };
            var box = BoxOf(group);
            var size = new Vector2(box[2], box[3]);
            var view = LandmarkObject.View(record, size, WrapPicture(name, root, group), PlateOf(group))
                .At(Anchor.TopLeft, box[0] + size.X / 2, -box[1] - size.Y / 2);
            map.With(view);
            // The one to be restored next stands in front.
            view.SetAsFirstSibling();
            city.data.landmarks.Add(record);
            city.landmarkObjects.Add(view.Require<LandmarkObject>());
        }

        map.With(
            Box(520, 330).Named("FoodTruckPlace").At(0, -352).As(out city.foodtruckPlaceHolder),
            CityEffects.Cloud().As(out city.cloudDisapperEffect),
            CityEffects.Twinkle().As(out city.twinkleEffect),
            StarBurst().As(out city.unlockEffect));
        return Overlay("City",
            Backdrop(Ground(name)).As(out city.picture),
            Overlay("Corners").With(new Image { Sprite = Corners(name), Mode = ImageMode.Cover }).As(out city.corners),
            // Under the bottom bar, where it would peep between the buttons: it shows only while the bars step aside.
            Overlay("Walk").With(new Image { Sprite = Walk(name), Mode = ImageMode.Cover, Alpha = 0 }).As(out city.walk),
            map.At(0, 0).As(out city.map));
    }
}
