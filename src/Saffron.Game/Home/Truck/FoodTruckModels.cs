using Saffron.Game.Home.City;

namespace Saffron.Game.Home.Truck;

/// <summary>Makes the model templates of every truck: one for each type of its table, and the finished truck.</summary>
public sealed class FoodTruckModels : ITemplateSource
{
    public const string Folder = "Foodtruck/";

    private const float ModelWidth = 480, ModelHeight = 300, DriveAway = 700;

    /// <summary>The old model drives off before the new one arrives.</summary>
    public static readonly Clip HideClip = new Clip("Foodtruck_Hide").Move((0, 0, 0), (0.34, DriveAway, 0, Ease.InCubic));

    private static readonly Clip Idle = new Clip("Foodtruck_Idle").ScaleY((0, 1), (0.6, 1.03, Ease.InOutSine), (1.2, 1, Ease.InOutSine)).Loop();

    public static string Path(string truck, string type) => $"{Folder}{truck}/{type}";

    public void Register(Templates templates)
    {
        foreach (var (_, truck) in CityTable.Rows)
        {
            var types = FoodTruckCore.LoadTable(truck)?.elements.Select(element => element.type).Distinct() ?? [];
            foreach (var type in types.Append(truck))
                templates.Add(Path(truck, type), () => Model(truck, type));
        }
    }

    private static SceneObject Model(string truck, string type) =>
        Box(ModelWidth, ModelHeight,
            Picture(FoodTruckArt.Model(truck, type), ModelWidth, ModelHeight).Named("Body").At(0, 0)
                .With(new ClipPlayer(Idle) { PlayOnEnable = true }))
            .Named(type).With(new ClipPlayer(HideClip));
}
