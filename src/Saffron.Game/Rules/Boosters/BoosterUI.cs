/*
 * Shows and hides the booster overlay with a short scaling clip, and passes a cancel on to
 * BoosterAssistant. Constructing an overlay puts it in main, in place of an earlier one.
 */
namespace Saffron.Game.Rules.Boosters;

/// <summary>The overlay shown while a booster runs. It animates in real time.</summary>
public class BoosterUI : Component
{
    public static BoosterUI? main { get; set; }

    protected virtual Clip ShowClip { get; } = new Clip("ScoreBonusShow").Scale((0, .6), (.2, 1, Ease.OutBack));

    protected virtual Clip HideClip { get; } = new Clip("ScoreBonusHide").Scale((0, 1), (.12, .6, Ease.InQuad));

    public void Cancel() => BoosterAssistant.main.Cancel();

    public virtual IEnumerator Show()
    {
        // Activated before its clip, while Hide deactivates only after its own, so that both
        // animations can be seen.
        Object.SetActive(true);
        yield return Play(ShowClip);
    }

    public virtual IEnumerator Hide()
    {
        yield return Play(HideClip);
        Object.SetActive(false);
    }

    protected override void OnConstruct() => main = this;

    private ClipRun Play(Clip clip)
    {
        // The player is added on first use and reused afterwards.
        var player = Object.Get<ClipPlayer>() ?? Object.Add(new ClipPlayer());
        player.RealTime = true;
        return player.Play(clip);
    }
}
