namespace Saffron.Game.Core.UI.Effects;

/// <summary>Fades the picture on its object, behind the board, to the colour of the chain being drawn. It runs in real time.</summary>
public sealed class ColoredBackground : SceneAssistant<ColoredBackground>
{
    public Color emptyColor;

    /// <summary>The seconds that a fade takes.</summary>
    public float delay = 0.3f;

    private Motion? fade;

    public void SetTargetColor(Color color)
    {
        fade?.Kill();
        fade = Object.TintTo(color, delay).Eased(Ease.Linear).InRealTime();
    }

    public void SetEmpty() => SetTargetColor(emptyColor);
}
