namespace Saffron.Game.Rules.Mixes;

/// <summary>An animation that shows the two chips of a mix.</summary>
public interface INeedSetup
{
    void Prepare(IChip first, IChip second);
}

/// <summary>Two bombs whirl together and swell.</summary>
public class SimpleBombWithSimpleBombMixEffect : AnimationEffect, INeedSetup
{
    public const string First = "BombObject1", Second = "BombObject2";

    public virtual void Prepare(IChip first, IChip second)
    {
        Show(First, first);
        Show(Second, second);
    }

    public override void Launch()
    {
        base.Launch();
        sound?.Play(clipName);
    }

    private void Show(string part, IChip chip) =>
        Object.FindBelow(part)!.Require<SpriteRenderer>().Sprite = chip.Object.Find(Pieces.IconName)?.Get<SpriteRenderer>()?.Sprite;
}

/// <summary>The two bombs spring apart along the line of their swap and clash, which shakes the board.</summary>
public sealed class SimpleBombWithCrossBombMixEffect : SimpleBombWithSimpleBombMixEffect
{
    public const float SecondsToClash = 0.833f;

    /// <summary>How long the mix waits for it.</summary>
    public float duration = SecondsToClash;

    private bool _complete;

    public override bool IsComplete() => _complete;

    public override void Prepare(IChip first, IChip second)
    {
        base.Prepare(first, second);
        var isHorizontal = first.slot?.y == second.slot?.y;
        Object.LocalAngle = isHorizontal ? -90 : 0;
        Object.FindBelow(First)!.Angle = Object.FindBelow(Second)!.Angle = 0;
    }

    public override void Launch()
    {
        base.Launch();
        After(SecondsToClash, () =>
        {
            Project.onCameraShakeEffect.Invoke();
            _complete = true;
        });
    }
}
