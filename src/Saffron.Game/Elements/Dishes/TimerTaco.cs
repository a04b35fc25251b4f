namespace Saffron.Game.Elements.Dishes;

/// <summary>A taco in an oven whose door only explosions open, and which shuts again when its timer runs out.</summary>
public sealed class TimerTaco : Taco
{
    private const float OpenSeconds = .15f;

    public OvenTimer ovenTimer = null!;

    /// <summary>The door, shown while it is shut.</summary>
    public SceneObject door = null!;

    private bool _opening;

    public override void Initialize()
    {
        base.Initialize();
        ovenTimer.onExpireEvent.Add(HandleTimerExpired);
    }

    public override void OnKill()
    {
        ovenTimer.onExpireEvent.Remove(HandleTimerExpired);
        base.OnKill();
    }

    public override int Hit(HitContext? context)
    {
        if (_opening)
            return 0;
        if (doorOpened)
            return base.Hit(context);
        if (CanBeHit && context.IsExplosion)
            StartRoutine(OpenDoor());
        return 0;
    }

    public override List<Vector3> GetPositions() => FillingRows.For(layer, FillingRows.Oven);

    public void HandleTimerExpired()
    {
        doorOpened = false;
        door.SetActive(true);
        Play("Close");
        ovenTimer.ResetTimer();
    }

    protected override IEnumerator OpenDoor()
    {
        _opening = true;
        ovenTimer.Launch();
        door.SetActive(false);
        Play("Open");
        EmitEffect(doorOpenEffect);
        yield return Wait.Seconds(OpenSeconds);
        (doorOpened, _opening) = (true, false);
    }
}

/// <summary>A taco's own dial: its hand goes round once while the door stays open.</summary>
public sealed class OvenTimer : Component
{
    public SceneObject pointer = null!;

    /// <summary>Shows how much of the time is gone, from 0 to 1.</summary>
    public LayerPictures? fillRenderer;

    /// <summary>Seconds for which the door stays open.</summary>
    public int validTime = 10;

    public bool playing;
    public float currentTime, progress;

    public Signal onExpireEvent = new();

    public void Launch() => (currentTime, playing) = (0, true);

    public void ResetTimer()
    {
        (currentTime, progress) = (0, 0);
        ApplyProgress();
    }

    public void ApplyProgress()
    {
        pointer.LocalAngle = -progress * 360;
        fillRenderer?.Show(1 + (int)(progress * (fillRenderer.count - 1)));
    }

    protected override void OnUpdate()
    {
        if (!playing)
            return;
        currentTime = Math.Min(currentTime + Time.Delta, validTime);
        progress = currentTime / validTime;
        ApplyProgress();
        if (currentTime < validTime)
            return;
        playing = false;
        onExpireEvent.Invoke();
    }
}
