using Saffron.Engine.Storage;

namespace Saffron.Game.Home.Buttons;

/// <summary>Covers a feature's button, and names the level that opens it.</summary>
public sealed class LockObject : Component
{
    private const float OpenSeconds = 0.333f;

    private static readonly Clip Unlock = new Clip("Unlock").On("Padlock")
        .Rotate(Keys.Wobble(18, OpenSeconds)).Scale((0, 1), (OpenSeconds, 1.7, Ease.InQuad)).Fade((.2, 1), (OpenSeconds, 0));

    public readonly Signal onDisableEvent = new();

    private SceneObject text = null!;
    private int level;

    /// <summary>Whether it is in the middle of opening.</summary>
    public bool IsOpening => Require<ClipPlayer>().IsPlaying;

    /// <summary>Whether the level it names has been cleared, so that it only waits for its turn to open.</summary>
    public bool IsDue => Player.IsInitialized && Player.Instance.GetLatestLevelNumber() >= level;

    /// <summary>
    /// Covers its parent until the player has cleared <paramref name="level"/>, which its plate names; once that level is cleared
    /// and the feature only waits for its turn to open, the plate goes. A tap rattles it and goes no further.
    /// </summary>
    public static SceneObject View(int level)
    {
        var padlock = new LockObject { level = level };
        var rattle = new ThemedButton { Sound = "UI/Denied" };
        var view = Overlay("Lock",
            Box(0, 0).On(Slabs.Shade).Fill(6, 9, 6, 28),
            Picture(Icons.Lock, 88).Named("Padlock").At(0, 22).As(out SceneObject picture),
            Plate(Phrase("home/unlocks-at", level), Accent.Navy, 168).At(Anchor.Bottom, 0, 28).As(out padlock.text));
        rattle.Clicked.Add(() => picture.Shake(distance: 8, seconds: 0.3f));
        return view.With(padlock, rattle, new ClipPlayer(Unlock));
    }

    public IEnumerator DoUnlock(Action? callback)
    {
        Require<ClipPlayer>().Play();
        Sounds.Play("UI/Unlock");
        text.SetActive(false);
        yield return Wait.Seconds(OpenSeconds);
        callback?.Invoke();
        onDisableEvent.Invoke();
        Object.SetActive(false);
    }

    /// <summary>Opens it if it is shown, and stores under a key that it has been opened.</summary>
    public void OpenOnce(string key)
    {
        if (IsActiveAndEnabled)
            StartRoutine(DoUnlock(() => SavedValue.SetString(key, bool.TrueString)));
    }

    /// <summary>Shows or hides it at once, unless it is opening.</summary>
    public void SetLocked(bool locked)
    {
        if (IsOpening)
            return;
        Object.SetActive(locked);
        ShowLevel();
    }

    protected override void OnEnable()
    {
        Require<ClipPlayer>().Rewind();
        ShowLevel();
    }

    // Once its level is cleared the lock only waits for its feature's turn on the home page: a plate naming a level the player
    // has passed would read as a fault beside the play button's next level.
    private void ShowLevel() => text.SetActive(!IsDue);
}
