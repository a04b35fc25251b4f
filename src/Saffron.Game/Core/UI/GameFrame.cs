namespace Saffron.Game.Core.UI;

/// <summary>
/// The frame of the game scene: the interface's camera and canvas, the two pages and the popup containers. Other shares of
/// the scene add to it by these names, as in <c>scene.Find(GameFrame.HomePage).With(...)</c>.
/// </summary>
public sealed class GameFrame : ISceneContent
{
    /// <summary>The names of the pages, and of the <see cref="CPanel"/> that each shows. Both start hidden.</summary>
    public const string HomePage = "LevelList", LevelPage = "Field";

    public const string BoardCamera = "BoardCamera";

    /// <summary>Over the level page and under the popups: the effect panel and mini-games.</summary>
    public const string UIContainer = "UIContainer";

    /// <summary>The containers of the popups that wait in the scene, and of those opened by name.</summary>
    public const string InternalPopups = "InternalPopups", DynamicPopups = "DynamicPopups";

    /// <summary>Over the popups, for the loading overlay.</summary>
    public const string LoadingLayer = "LoadingLayer";

    /// <summary>The view layer of the interface. The board's camera sees only the default one, and draws first.</summary>
    public const int UIViewLayer = 1 << 1, UICameraDepth = 10;

    // Spaced so that a popup can lift a part of itself over its own container.
    private const int HandOverOrder = -1, DynamicPopupOrder = 1000, QuestionOrder = 2000;

    public string Scene => ConstVariable.GameSceneName;

    public int Order => -900;

    /// <summary>The main camera. A world unit is 128 canvas units, so sprites have the same size in and out of the canvas.</summary>
    public static Camera UICamera() => new()
    {
        IsMain = true,
        Size = Canvas.ReferenceHeight / 2 / Sprite.ArtUnitsPerWorldUnit,
        Depth = UICameraDepth,
        LayerMask = UIViewLayer,
    };

    /// <summary>A full-screen canvas before the interface's camera, also for scenes loaded on top of this one.</summary>
    public static SceneObject ScreenCanvas(string name, SortingLayer layer, int order = 0) =>
        SceneObject.Of(name, new Canvas { Layer = layer, Order = order }, new ViewLayer { Mask = UIViewLayer });

    public void AddTo(SceneDraft scene)
    {
        scene.Add(SceneObject.Of("UICamera", UICamera()));
        scene.Add(new BackKeyManager());

        var assistant = new UIAssistant();
        var placed = Layer(InternalPopups, ConstVariable.LAYER_ID_POPUP).With([.. WaitingPopups()]);
        var opened = Layer(DynamicPopups, ConstVariable.LAYER_ID_POPUP, DynamicPopupOrder);
        // Under every popup, the shade that a dimmed screen leaves while the next one comes up. Touches go to the popups.
        var shade = Dim().Hidden();
        shade.Require<Image>().TakesTouches = false;
        var handOver = Layer(nameof(DimHandOver), ConstVariable.LAYER_ID_POPUP, HandOverOrder).With(new DimHandOver(shade.Require<Image>())).With(shade);

        // A level's screen shares the board's camera, so that things fly between the two in one space.
        var board = new Camera { Background = Palette.Night };
        scene.Add(SceneObject.Of(BoardCamera, board));
        assistant.UImodules.Add(scene.Add(SceneObject.Of("LevelUI", new Canvas { Camera = board, Layer = ConstVariable.LAYER_ID_UI })
            .With(PagePanel(assistant, LevelPage), Overlay(UIContainer))));

        scene.Add(ScreenCanvas("UI", ConstVariable.LAYER_ID_UI).With(assistant).With(
            PagePanel(assistant, HomePage),
            Overlay("Popups", handOver, placed, opened).With(new PopupManager(placed.Rect, opened.Rect)),
            Layer(nameof(Question), ConstVariable.LAYER_ID_POPUP, QuestionOrder).With(new Question()),
            Layer(LoadingLayer, ConstVariable.LAYER_ID_LOADING)));
    }

    private static SceneObject Layer(string name, SortingLayer layer, int order = 0) =>
        Overlay(name).With(new Canvas { OverridesSorting = true, Layer = layer, Order = order });

    private static SceneObject PagePanel(UIAssistant assistant, string name)
    {
        var panel = new CPanel();
        assistant.pages.Add(new(name) { panels = [panel] });
        return Overlay(name).With(panel).Hidden();
    }

    /// <summary>The popups that the game scene places as it loads, hidden until they are shown.</summary>
    public static IEnumerable<string> WaitingPopupPaths =>
        Templates.Paths.Where(path => path.StartsWith(PopupManager.PopupFolderPath + PopupManager.InternalFolder, StringComparison.Ordinal));

    private static IEnumerable<SceneObject> WaitingPopups() => WaitingPopupPaths.Select(path => Templates.Load(path)!.CopyInert().Hidden());
}
