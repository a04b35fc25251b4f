namespace Saffron.Game.Board.Effects;

/// <summary>A floating score.</summary>
public sealed class ScoreEffect : AnimationEffect
{
    public Label? label;

    /// <summary>Told of what each hit earned. The board shows no floating scores.</summary>
    public static void ShowScore(Vector3 position, int score, ItemColor color, float scale = 1, ScoreEffect? template = null) { }

    public void SetScore(string text) => label?.Text = text;
}
