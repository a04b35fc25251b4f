using Saffron.Game.Level;
using Saffron.Game.Level.Hud;
using Saffron.Game.Rules.Extensions;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Rules.Boosters;

/// <summary>Explains the running booster on a card over the counters, and dims the room behind the board.</summary>
public sealed class BoosterInfoPopup : BoosterUI, IBackKeySingleClickHandler
{
    /// <summary>A booster has been aimed; it is about to be paid.</summary>
    public static readonly Signal<ItemID> OnConsumeItem = new();

    private const int RaisedOrder = 2000;
    private const float CardHeight = 370;

    /// <summary>Wider than the board's camera ever sees, wherever it has scrolled to.</summary>
    private const float ShadeSize = 40000;

    private Image icon = null!;
    private Label title = null!, message = null!;
    private SceneObject cancel = null!;
    // What is raised over the page: the board, then a deep level's shutters over it. Each is kept to the room play shows the
    // board in, or the rows a deep level keeps out of play would stand over the head and the bar.
    private readonly List<Component> raised = [];

    public static bool Showing { get; private set; }

    protected override Clip ShowClip { get; } = new Clip("BoosterInfoShow")
        .On("Card").MoveY((0, CardHeight + 100), (.25, 0, OutBack)).On("Shade").Fade((0, 0), (.2, Palette.Dim.A));

    protected override Clip HideClip { get; } = new Clip("BoosterInfoHide")
        .On("Card").MoveY((0, 0), (.18, CardHeight + 100, InQuad)).On("Shade").Fade((0, Palette.Dim.A), (.18, 0));

    public override IEnumerator Show()
    {
        var booster = BoosterAssistant.main.currentLogic!;
        (icon.Sprite, title.Text, message.Text) = (booster.icon, booster.Title, booster.FirstMessage());
        cancel.SetActive(booster is IMultipleUseBooster);
        Sounds.Play("Boosters/Arm");
        return base.Show();
    }

    public void OnBackKeySingleClicked() => Cancel();

    protected override void OnEnable()
    {
        Showing = true;
        UIManager.GetInstance().PushSubView("UseSpecialBoosterView");
        BackKeyManager.SubscriptSingleClick(this);
        ControlAssistant.main.onClick.Add(OnSlotClicked);
        Raise(FieldAssistant.main.sceneFolder, RaisedOrder);
        if (World.Find<DeepLevelEdges>() is { } edges)
            Raise(edges.Object, RaisedOrder + 1);
    }

    // The camera scrolls, shakes and meets new screen sizes while the booster waits.
    protected override void OnUpdate()
    {
        if (BoardRoom() is { } room)
            foreach (var part in raised)
                if (part is SpriteMask mask)
                    mask.Area = room;
    }

    private void Raise(SceneObject target, int order)
    {
        raised.Add(target.Add(new SortingGroup { Layer = ConstVariable.LAYER_ID_POPUP, Order = order }));
        if (BoardRoom() is { } room)
            raised.Add(target.Add(new SpriteMask { Area = room }));
    }

    private static Rect? BoardRoom() => GameCamera.FieldView(GameScene.FieldRoomAbove, GameScene.FieldRoomBelow);

    protected override void OnDisable()
    {
        Showing = false;
        UIManager.GetInstance().PopSubView();
        BackKeyManager.Withdraw(this);
        ControlAssistant.main.onClick.Remove(OnSlotClicked);
        raised.ForEach(part => part.OrNull()?.DestroyComponent());
        raised.Clear();
    }

    // Added before the booster's own handler, so the booster is still waiting.
    private void OnSlotClicked(Slot slot)
    {
        if (BoosterAssistant.main.currentLogic is IMultipleUseBooster booster && booster.Takes(slot))
            OnConsumeItem.Invoke(booster.itemID);
    }

    private SceneObject Layout() => Overlay(nameof(BoosterInfoPopup),
        // Drawn by the board's camera, just under the raised board.
        Box(ShadeSize, ShadeSize).Named("Shade").With(
            new ViewLayer(), new Image { Color = Palette.Dim, Layer = ConstVariable.LAYER_ID_POPUP, Order = RaisedOrder - 1 }),
        Card(Accent.Orange,
                Row(Hero(Picture(ItemID.glove.Icon(), 200).As(out icon)),
                    Column(Heading().Left().As(out title), Body().Left().As(out message)).Gap(4)).Gap(44))
            .Pad(64, 30, 90, 50).Size(1056, CardHeight).Dock(Anchor.Top, 0, -70)
            .With(CloseButton(Cancel).At(Anchor.TopRight, -66, -20).As(out cancel)))
        .With(new ClipPlayer()).Hidden();

    public sealed class Placed : ISceneContent
    {
        public string Scene => ConstVariable.GameSceneName;

        public void AddTo(SceneDraft scene) =>
            scene.Find(GameFrame.InternalPopups).With(Templates.Build<BoosterInfoPopup>(popup => popup.Layout()));
    }
}
