/*
 * Shows the rule's current mode on a canvas of its own: ShowFor builds the canvas and label and
 * hangs them under the rule's object, and OnUpdate rewrites the text when GetMode returns a
 * different value.
 */
namespace Saffron.Game.Rules;

/// <summary>A developer's aid: the rule's mode, in the top left corner of the screen.</summary>
public sealed class ModeOverlay(LevelRule rule, Label label) : Component
{
    private const string Format = "<size=100><color=red>Mode: {0}</color></size>";

    /// <summary>
    /// Null until the first update, and so unequal to every mode, which gets the label written even
    /// for NA.
    /// </summary>
    private PlayingMode? lastMode;

    public static void ShowFor(LevelRule rule)
    {
        var label = new Label { Style = new() { Align = TextAlign.Left, VerticalAlign = VerticalAlign.Top, Wrap = false } };
        var canvas = SceneObject.Of(nameof(ModeOverlay), new Canvas { Layer = ConstVariable.LAYER_ID_LOADING }, new ModeOverlay(rule, label));
        var text = SceneObject.Of("Mode", label);
        text.SetParent(canvas);
        text.Rect.AnchorMin = text.Rect.AnchorMax = text.Rect.Pivot = Vector2.UnitY;
        text.Rect.SizeDelta = new(500, 200);
        World.Add(canvas).SetParent(rule.Object);
    }

    protected override void OnUpdate()
    {
        if (lastMode != rule.GetMode())
            label.Text = Format.FormatText(lastMode = rule.GetMode());
    }
}
