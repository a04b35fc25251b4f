/*
 * Launches booster bombs at targets on the board, one batch at a time. EmitBoosterBomb queues a
 * batch; EmitAll shows the touch blocker, runs DoEmitBoosterBomb for each batch in order and then
 * dismisses the blocker.
 */
using Saffron.Game.Rules.Boosters;

namespace Saffron.Game.Level;

/// <summary>Flies batches of booster bombs onto the board, one batch after another, with touches blocked meanwhile.</summary>
public sealed class BoosterBombLauncher : Component
{
    private const float LongestWait = 3;

    private readonly Queue<List<(SceneObject Target, BombInfo Bomb)>> _emitBoosterTasks = [];
    private TouchInterceptionView? _touchInterceptionView;

    public void EmitBoosterBomb(List<(SceneObject Target, BombInfo Bomb)> bombs)
    {
        _emitBoosterTasks.Enqueue(bombs);
        // A batch stays queued until it has finished, so a count of 1 means that no EmitAll is
        // running. A second batch makes it 2 and is left to the running loop.
        if (_emitBoosterTasks.Count == 1)
            StartRoutine(EmitAll());
    }

    protected override void OnDisable()
    {
        // A batch left behind would keep the count from being 1 again, and no later EmitAll would
        // start.
        _emitBoosterTasks.Clear();
        _touchInterceptionView.OrNull()?.Object.Destroy();
    }

    /// <summary>
    /// A source that is dead, hidden or without a camera gives way to the bar's emitter point.
    /// </summary>
    private static Vector3 StartOf(SceneObject? source) => source is { IsDead: false, IsActiveInScene: true } && HitTest.CameraOf(source) is { } camera
        ? Hud.GameCamera.camera.PointFrom(camera, source.Position)
        : LevelScreenPoint.Of(BoosterBar.EmitterTag) ?? default;

    private IEnumerator EmitAll()
    {
        _touchInterceptionView = PopupManager.Instance!.ShowPopup<TouchInterceptionView>(nameof(TouchInterceptionView))!;
        for (; _emitBoosterTasks.TryPeek(out var batch); _emitBoosterTasks.Dequeue())
            yield return DoEmitBoosterBomb(batch, _touchInterceptionView);
        _touchInterceptionView.OrNull()?.Dismiss();
    }

    private static IEnumerator DoEmitBoosterBomb(List<(SceneObject Target, BombInfo Bomb)> bombs, TouchInterceptionView blocker)
    {
        var (rule, reached) = (SessionInfo.current!.rule, 0);
        blocker.Interable = false;
        foreach (var (source, bomb) in bombs)
        {
            Slot? target = null;
            while (rule.Exists() && (rule.GetMode() != PlayingMode.Wait || (target = BoosterBombEmitEffect.FindTarget()) is null))
            {
                // The &= can only switch it off; it stays off until the next launch sets it again.
                blocker.Interable &= rule.GetMode() != PlayingMode.Wait && !rule.Session.IsCompleteTarget();
                yield return null;
            }

            // The wait ends without a target only when the rule is gone, so the rest of the batch
            // is dropped.
            if (target is null)
                yield break;
            blocker.Interable = true;
            var flight = Content.Emit<BoosterBombEmitEffect>(nameof(BoosterBombEmitEffect));
            flight.onReach = () => reached++;
            flight.SetBomb(StartOf(source), bomb.bombType, bomb.sprite, target);
            flight.Play();
            yield return null;
        }

        // Waits for the bombs to land, but no longer than LongestWait, so a lost flight cannot
        // hold up the queue.
        for (var waited = 0f; reached < bombs.Count && waited < LongestWait; waited += Time.Delta)
            yield return null;
    }
}
