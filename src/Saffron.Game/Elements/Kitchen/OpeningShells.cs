/*
 * A successful swap flags each listening shell, and the next wait for a move spends that flag on
 * one turn between the two layers. The base class runs this cycle and turns hits away while
 * closed; its subclasses supply the missile test and the turning sound. Clams also share a static
 * sound flag and missile list, reset as the playing mode changes and at level start. The goals
 * read the same open state to weigh a cell.
 */
using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Elements.Kitchen;

/// <summary>
/// A shell that opens and closes by itself after every move, and breaks at one hit while it is open. While missiles are in the air
/// it keeps still, so that none finds its target shut.
/// </summary>
public abstract class OpeningShell : LayeredBlock
{
    /// <summary>
    /// These are layer numbers: open is the last layer, so the one hit accepted there breaks the
    /// shell, while at 2 hits are refused instead of taking a layer.
    /// </summary>
    public const int Open = 1, Closed = 2;

    /// <summary>
    /// Cleared only by a turn, so one held back by missiles stays owed until a later wait.
    /// </summary>
    public bool _waitToChange;

    public bool IsOpen => layer == Open;

    public override int destroyLayerReward => 0;

    public override int GetLayerCount() => 2;

    public override void Initialize()
    {
        base.Initialize();
        Project.onSwapSuccess.Add(OnSwapSucceed);
        Project.onStartWaitingNextMove.Add(OnStartWaitingNextMove);
    }

    public override void OnKill()
    {
        Project.onSwapSuccess.Remove(OnSwapSucceed);
        Project.onStartWaitingNextMove.Remove(OnStartWaitingNextMove);
        base.OnKill();
    }

    public override void OnChangeLayer(int layer) => SetLayer(layer);

    public void OnSwapSucceed() => _waitToChange = true;

    public void OnStartWaitingNextMove()
    {
        if (!_waitToChange || AreMissilesFlying())
            return;
        _waitToChange = false;
        // A closed shell goes from 2 to 1 and an open one from 1 to 2; any other value is kept.
        layer = layer switch { Open => Closed, Closed => Open, var other => other };
        OnChangeLayer(layer);
        animator?.Play("LayerDown");
        PlayTurnSound();
    }

    protected override bool Accepts(HitContext? hit) => IsOpen;

    protected override void OnChipPrepareToDestroyed(ISlotContent content)
    {
        // A closed shell drops the notice here, before the base class can act on it.
        if (IsOpen)
            base.OnChipPrepareToDestroyed(content);
    }

    protected abstract bool AreMissilesFlying();

    protected abstract void PlayTurnSound();
}

public sealed class PearShell : OpeningShell
{
    protected override bool AreMissilesFlying() => Contains<JamNodeEffect>();

    protected override void PlayTurnSound()
    {
        if (!context.IsBlast)
            sound?.Play("LayerDown");
    }
}

/// <summary>Clams turn with one sound between them, and look for missiles once for each stretch of play.</summary>
public sealed class RoastingClam : OpeningShell
{
    public static bool LayerChangeAudioPlayed;

    private static JamNodeEffect[] _jamNodeEffectCache = [];

    public override void Initialize()
    {
        base.Initialize();
        Project.onPlayingModeChanged.Add(OnPlayModeChanged);
    }

    public override void OnKill()
    {
        Project.onPlayingModeChanged.Remove(OnPlayModeChanged);
        base.OnKill();
    }

    public static bool CheckRocketValidate()
    {
        // An empty list is searched for again at the next call; a filled one is reused, so each
        // missile is checked for still existing and playing.
        if (_jamNodeEffectCache is [])
            _jamNodeEffectCache = [.. GetAll<JamNodeEffect>()];
        return _jamNodeEffectCache.Any(missile => missile.Exists() && missile.Playing);
    }

    public void OnPlayModeChanged(PlayingMode playingMode)
    {
        // Entering Wait lets the next clam to turn sound again; any other mode drops the missile
        // list, forcing a new search.
        if (playingMode == PlayingMode.Wait)
            LayerChangeAudioPlayed = false;
        else
            _jamNodeEffectCache = [];
    }

    public override IEnumerator Destroying()
    {
        Sounds.Play("Clam/Crack");
        yield break;
    }

    protected override bool AreMissilesFlying() => CheckRocketValidate();

    protected override void PlayTurnSound()
    {
        if (LayerChangeAudioPlayed)
            return;
        LayerChangeAudioPlayed = true;
        Sounds.Play("Clam/Turn");
    }

    public sealed class LevelStart : ILevelStartHook
    {
        /// <summary>
        /// Statics outlive a level, so old missiles and a spent sound flag would otherwise carry
        /// over.
        /// </summary>
        public void ResetForLevel() => (LayerChangeAudioPlayed, _jamNodeEffectCache) = (false, []);
    }
}

/// <summary>Weighs only the open shells of its kind, since a closed one takes no hit.</summary>
public abstract class OpeningShellGoal : CollectionGoal
{
    public override int GetAssess(Slot slot) =>
        slot.GetCurrentContent() is OpeningShell { IsOpen: true } shell && target.EqualContent(shell) ? RewardOf(target) : 0;
}

public sealed class PearShellGoal : OpeningShellGoal;

public sealed class RoastingClamGoal : OpeningShellGoal;
