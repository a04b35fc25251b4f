namespace Saffron.Game.Elements.Modifiers;

/// <summary>What the player sees of a rabbit. It pops up, fidgets while it waits, and ducks.</summary>
public sealed class RabbitObject : Component
{
    public const float AppearSeconds = .833f, DisappearSeconds = .5f;

    private static readonly (int Below, string Clip, float Seconds)[] Idles = [(70, "Idle1", 2.067f), (90, "Idle2", 1.333f), (100, "Idle3", 1f)];

    private Routine? idling, turning;

    private ClipPlayer Player => Require<ClipPlayer>();

    public void SetVisible(bool visible)
    {
        // A rabbit that pops up again while it ducks must not vanish when the duck ends.
        if (visible)
        {
            turning?.Stop();
            Object.SetActive(true);
            turning = StartRoutine(Appear());
        }
        else if (Object.IsActive)
        {
            turning?.Stop();
            turning = StartRoutine(Disappear());
        }
    }

    public void Idle()
    {
        idling?.Stop();
        idling = StartRoutine(Idling());
    }

    private IEnumerator Appear()
    {
        idling?.Stop();
        Player.CrossFade("Appear");
        yield return Wait.Seconds(AppearSeconds);
        Idle();
    }

    private IEnumerator Disappear()
    {
        idling?.Stop();
        Player.CrossFade("Disappear");
        yield return Wait.Seconds(DisappearSeconds);
        Object.SetActive(false);
    }

    private IEnumerator Idling()
    {
        while (true)
        {
            var roll = Dice.Looks.Range(0, 100);
            var (_, clip, seconds) = Idles.First(idle => roll < idle.Below);
            Player.CrossFade(clip);
            yield return Wait.Seconds(seconds);
        }
    }
}
