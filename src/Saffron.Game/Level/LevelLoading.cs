using Saffron.Engine.Animation;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level;

/// <summary>Covers the screen while the game changes between the home page and a level.</summary>
public sealed class LevelLoading : Component
{
    private const float ShowSeconds = 0.333f, HideSeconds = 0.25f, LeastSeconds = 1;

    private static readonly Clip LoadingShow = new Clip("LoadingShow").Fade((0, 0), (ShowSeconds, 1))
        .On("Pot").Scale((0, 0), (ShowSeconds, 1, OutBack));

    private static readonly Clip LoadingHide = new Clip("LoadingHide").Fade((0, 1), (HideSeconds, 0))
        .On("Pot").Scale((0, 1), (HideSeconds, 0, InBack));

    private static readonly Clip Hop = new Clip("Hop").MoveY((0, 0), (.25, 60, OutQuad), (.5, 0, InQuad)).Lasting(1);

    private SceneObject _loadingRoot = null!;
    private ClipPlayer _animator = null!;
    private FlatPicture _still = null!;
    private Routine? hiding;
    private float _beganTime;

    public bool IsShown => _loadingRoot.IsActiveInScene;

    public SceneObject Layout()
    {
        ItemColor[] colors = [ItemColor.Red, ItemColor.Yellow, ItemColor.Green, ItemColor.Purple, ItemColor.Orange];
        var chips = colors.Select((color, index) => Picture(RealColors.Chip(color), 120).Named($"{color}").At(index * 135 - 270, -290));
        var hops = new Clip("Hops").Stagger(Hop, .1, [.. colors.Select(color => $"{color}")]).Loop();
        _animator = new(LoadingShow, LoadingHide);
        _loadingRoot = Overlay("Cover",
            // Once the cover is up, the board being built behind it is only prepared, not drawn.
            Backdrop(Slabs.Wall(Accent.Orange)).With(new ScreenCover()),
            Picture("common/awning", 1080, 164).Dock(Anchor.Top),
            Box(900, 900,
                [Hero(Picture("level/pot", 480)).At(0, 130), .. chips, Outlined(Phrase("level/loading"), TextSize.Big).At(0, -440)])
                .Named("Pot").With(ClipPlayer.Playing(hops), _still = new FlatPicture { Enabled = false })).With(new UIGroup(), _animator).Hidden();
        return Overlay(nameof(LevelLoading), _loadingRoot);
    }

    /// <summary>Fades in unless it is up already, then calls back.</summary>
    public Routine Show(Action? callback = null) => StartRoutine(Showing(callback));

    /// <summary>Fades out; a second later if it has only just come up.</summary>
    public Routine Hide()
    {
        hiding?.Stop();
        return hiding = StartRoutine(Hiding());
    }

    private IEnumerator Showing(Action? callback)
    {
        hiding?.Stop();
        _still.Enabled = false;
        _beganTime = Time.Now;
        if (!IsShown)
        {
            _loadingRoot.SetActive(true);
            // The first frame of the run must not show what lies beneath.
            if (GameController.IsInitialized)
                yield return _animator.Play(LoadingShow);
        }

        _animator.Stop();
        _animator.Sample(LoadingShow.Name, ShowSeconds);
        callback?.Invoke();
    }

    private IEnumerator Hiding()
    {
        if (!IsShown)
            yield break;
        if (Time.Now - _beganTime < LeastSeconds)
            yield return Wait.Seconds(LeastSeconds);
        // The pot, its rays and its chips stand still while they shrink away, as one picture painted in a frame that still
        // hides the level, so that the frames that show the level through the fading cover draw little of it.
        _still.Enabled = true;
        if (Screen.IsDrawn)
            yield return null;
        yield return _animator.Play(LoadingHide);
        _loadingRoot.SetActive(false);
        _still.Enabled = false;
    }
}
