namespace Saffron.Game.Home;

/// <summary>What a widget does when a flying reward lands on it.</summary>
public static class Landings
{
    public const string Haptic = "reach_item";

    public static readonly Clip Bump = new Clip("StarBox_Get").Scale((0, 1), (.07, 1.2, Ease.OutQuad), (.25, 1, Ease.OutBack));

    /// <summary>Plays a copy of an <see cref="IEffect"/>'s template, made in canvas units, over a widget.</summary>
    public static void ShowEffect(SceneObject template, SceneObject widget)
    {
        var copy = template.Copy(UIAssistant.main.Object).SetActive(true).Scaled(1);
        copy.Position = widget.Position;
        var effect = copy.Require<IEffect>();
        effect.killAfterLifetime = true;
        effect.Play();
    }
}
