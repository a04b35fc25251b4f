namespace Saffron.Game.Core.Tweens;

/// <summary>Blends the colour of its target's sprite, if it has one.</summary>
public sealed class FadeTween : Tween
{
    public Color from = Color.White, to = Color.White;

    public void SetProgress(float progress) => SetProgress(progress, from, to);

    public void SetProgress(float progress, Color from, Color to) =>
        target.Get<SpriteRenderer>()?.Color = Color.Lerp(from, to, ApplyEase(progress));

    protected override IEnumerator Logic()
    {
        yield return TweenProgress.UpTo(Object, duration, SetProgress);
        Completed();
    }
}
