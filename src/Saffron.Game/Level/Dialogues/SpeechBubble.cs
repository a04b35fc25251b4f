namespace Saffron.Game.Level.Dialogues;

/// <summary>A free-standing bubble that waits for a tap, with an arrow that reaches to its speaker.</summary>
public sealed class SpeechBubble : ShownContent
{
    private const float QuarterTurn = 90;

    /// <summary>One unit long, with its tip on its origin.</summary>
    public SceneObject arrow = null!;

    public Label label = null!;
    public Button clickHandler = null!;

    private SceneObject? arrowConnector;

    /// <summary>Whether it was tapped since the last line.</summary>
    public bool clicked { get; private set; }

    public override void Initialize()
    {
        clickHandler.Object.SetActive(false);
        clickHandler.Clicked.Add(OnClick);
    }

    public void Say(string text, Character? character)
    {
        (label.Text, clicked) = (text, false);
        arrowConnector = character.OrNull()?.currentPose?.bubbleConnector;
        arrow.SetActive(arrowConnector is not null);
        if (arrowConnector is not null)
            arrow.LocalScale = new(arrow.Position.X > arrowConnector.Position.X ? 1 : -1, arrow.LocalScale.Y, 1);
        clickHandler.Object.SetActive(true);
    }

    public void OnClick()
    {
        clicked = true;
        clickHandler.Object.SetActive(false);
    }

    protected override void OnUpdate()
    {
        if (!arrowConnector.Exists() || arrow.Parent is not { WorldScale.Y: not 0 } root)
            return;
        arrow.Position = arrowConnector.Position;
        arrow.LocalAngle = arrow.LocalPosition.XY().Angle() + QuarterTurn;
        arrow.LocalScale = arrow.LocalScale with { Y = Vector3.Distance(arrowConnector.Position, root.Position) / root.WorldScale.Y };
    }
}
