namespace Saffron.Game.Core.UI;

/// <summary>A part of a page, shown and hidden with the clips of its own <see cref="ClipPlayer"/>, in real time.</summary>
public sealed class CPanel : Component
{
    /// <summary>How many panels are playing a clip. A level's start sets it to -1, so test it with "above 0".</summary>
    public static int uiAnimation;

    /// <summary>Raised before it becomes active.</summary>
    public readonly Signal onShow = new();

    /// <summary>Raised just before it becomes inactive, after any hide clip.</summary>
    public readonly Signal onHide = new();

    /// <summary>The names of its clips; empty for none.</summary>
    public string show = "", hide = "";

    /// <summary>Keeps it up through page changes, until it is next enabled.</summary>
    public bool freez;

    [NotCopied] private Routine? playing;
    [NotCopied] private bool isHiding;

    [field: NotCopied]
    public bool isPlaying
    {
        get;
        private set
        {
            if (field != value)
                uiAnimation += value ? 1 : -1;
            field = value;
        }
    }

    private ClipPlayer anim => Require<ClipPlayer>();

    /// <summary>Gives running clips a moment, then declares that none runs.</summary>
    public static IEnumerator CheckAnimation()
    {
        const float Patience = 0.75f;
        if (uiAnimation >= 1)
            yield return Wait.Seconds(Patience);
        uiAnimation = -1;
    }

    public void SetVisible(bool visible, bool immediate = false)
    {
        // A panel still on its way out would otherwise vanish after being asked to show.
        if (isHiding && (visible || immediate))
            FinishHiding();
        if (Object.IsActive == visible || isHiding)
            return;

        if (visible)
        {
            onShow.Invoke();
            Object.SetActive(true);
        }
        var clip = visible ? show : hide;
        if (clip != "" && !immediate && Object.IsActiveInScene)
        {
            Play(clip);
            return;
        }
        if (clip != "")
            anim.Sample(clip, float.MaxValue);
        if (!visible)
            FinishHiding();
    }

    /// <summary>Plays any of its clips. The hide clip hides it at its end.</summary>
    public void Play(string clip)
    {
        playing?.Stop();
        playing = StartRoutine(Playing(clip));
    }

    protected override void OnEnable() => freez = false;

    protected override void OnDisable() => (isPlaying, isHiding) = (false, false);

    private IEnumerator Playing(string clip)
    {
        (isPlaying, isHiding) = (true, clip == hide);
        anim.RealTime = true;
        yield return anim.Play(clip, loop: false);
        isPlaying = false;
        if (isHiding)
            FinishHiding();
    }

    private void FinishHiding()
    {
        isHiding = false;
        onHide.Invoke();
        Object.SetActive(false);
    }
}
