using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Rules.Boosters;

/// <summary>A bomb chosen before the level pops up, flies to a plain chip and takes its place. It can be pooled.</summary>
public sealed class BoosterBombEmitEffect : IEffect
{
    public const string PopClip = "Effect";

    private const float PopSeconds = 0.5f, SettleSeconds = 1, UprightAngle = 90;

    /// <summary>The cells that flights are bound for, so that no two land on one.</summary>
    private static readonly List<Slot> stackTargetSlots = [];

    /// <summary>The unseen flight that <see cref="body"/> follows.</summary>
    public NodeEffect nodeEffect = null!;

    public SceneObject body = null!;
    public SpriteRenderer icon = null!;
    public ParticleEmitter reachPs = null!;
    public string awakeAudio = "Boosters/BombPop", movingAudio = "Bombs/BonusFly", reachAudio = "Bombs/BonusLand";
    public Action? onReach;

    private Vector3 startPosition;
    private IChip? bombReference;
    private Slot? targetSlot;
    private bool isCompleted;

    /// <summary>Reserves a random plain chip that no shield covers; null when there is none.</summary>
    public static Slot? FindTarget()
    {
        stackTargetSlots.RemoveAll(static cell => !cell.Exists());
        var target = Slot.allActive.Values
            .Where(cell => cell.GetCurrentContent() is SimpleChip && !cell.IsShielded && !stackTargetSlots.Contains(cell)).GetRandom();
        if (target is not null)
            stackTargetSlots.Add(target);
        return target;
    }

    public override void Initialize()
    {
        base.Initialize();
        (isStarted, isCompleted) = (false, false);
    }

    /// <param name="position">In the board's space.</param>
    /// <param name="sprite">A line bomb's picture lies across; it is turned for an upright one.</param>
    public void SetBomb(Vector3 position, IChip bomb, Sprite sprite, Slot target)
    {
        (startPosition, bombReference, icon.Sprite) = (position, bomb, sprite);
        var isUpright = bomb is CrossBomb { spread: { IsCross: false } spread } && spread.Has(Side.Top) && spread.Has(Side.Bottom);
        icon.Object.LocalAngle = isUpright ? UprightAngle : 0;
        SetTarget(target);
    }

    public void SetTarget(Slot slot)
    {
        targetSlot = slot;
        nodeEffect.SetTarget(slot.Object);
    }

    public override bool IsComplete() => isCompleted;

    public override void Launch() => StartRoutine(Fly());

    private IEnumerator Fly()
    {
        Sounds.Play(awakeAudio);
        Object.Position = body.Position = nodeEffect.Object.Position = startPosition;
        body.SetActive(true);
        animator?.Play(PopClip);
        yield return Wait.Seconds(PopSeconds);

        nodeEffect.Initialize();
        nodeEffect.Play();
        Sounds.Play(movingAudio);
        while (!nodeEffect.IsComplete())
        {
            body.Position = nodeEffect.Object.Position;
            yield return null;
        }
        Land();
        yield return Wait.Seconds(SettleSeconds);
        isCompleted = true;
        onComplete?.Invoke();
    }

    private void Land()
    {
        if (targetSlot.Exists() && bombReference is not null)
        {
            // Taken out first, so that no goal counts it.
            var replaced = targetSlot.GetCurrentContent();
            targetSlot.DetachContent(replaced);
            replaced?.Hide();
            FieldAssistant.main.Add(bombReference, targetSlot);
            stackTargetSlots.Remove(targetSlot);
            // The bomb lands while the board waits for a move, and may have taken the last chip that made one.
            SessionInfo.current?.rule.RecheckMoves();
        }
        Sounds.Play(reachAudio);
        onReach?.Invoke();
        body.SetActive(false);
        reachPs.Play();
    }

    public sealed class TargetsReset : ILevelStartHook
    {
        public void ResetForLevel() => stackTargetSlots.Clear();
    }
}
