using Saffron.Engine.Animation;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Hud;

/// <summary>Warns once each time the moves fall to five.</summary>
public sealed class MoveCountWarnningEffect : Component
{
    private const int Moves = 5;

    public static bool IsStarted { get; set; }

    public SceneObject Layout() =>
        Overlay("Warning", Box(820, 170,
            Picture(Icons.Clock, 130).At(Anchor.Left, 110, 6).Wiggling(),
            Outlined(Phrase("level/moves-left", Moves), TextSize.Big, Accent.Red).Size(580, 110).At(60, 8)).Named("Sign").On(Slabs.Glossy(Accent.Red)).At(0, 380))
            .With(new ClipPlayer(new Clip("Appear").On("Sign").MoveX((0, 1200), (.35, 0, OutBack), (1.25, 0), (1.6, -1200, InBack)))).Hidden();

    /// <summary>Call when the board comes to rest. True if it warned.</summary>
    public bool Check(int movesLeft)
    {
        IsStarted &= movesLeft <= Moves;
        if (movesLeft != Moves || IsStarted)
            return false;
        Object.SetActive(true);
        return true;
    }

    public void Play()
    {
        IsStarted = true;
        Sounds.Play("UI/Notice");
        Require<ClipPlayer>().Play().OnComplete(() => Object.SetActive(false));
    }

    protected override void OnEnable() => Play();

    // Otherwise it would play again when the next level's screen comes up.
    protected override void OnDisable() => Object.SetActive(false);
}
