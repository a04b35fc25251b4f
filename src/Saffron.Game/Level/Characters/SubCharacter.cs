/*
 * Animates one customer from arrival to departure through a single ClipPlayer. Layout builds the
 * figure hidden and Appear shows it; the reactions cross-fade in and fall back to "Idle" through
 * their clips' Then. Leave is final: it plays the exit clip, refuses further reactions, and at the
 * end hides the object and raises onLeaved, on which CustomerManager destroys it.
 */
using Saffron.Engine.Animation;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Characters;

/// <summary>The level's customer, who watches the play and leaves with the order.</summary>
public sealed class SubCharacter : Component
{
    public static readonly Signal onLeaved = new();

    /// <summary>
    /// Used by both exit clips and by the timer in Leave, so the object is hidden just as the clip
    /// ends.
    /// </summary>
    private const float LeaveSeconds = 1.333f;
    private const string Calm = "characters/face", Blink = "characters/face-blink", Joy = "characters/face-joy", Worry = "characters/face-worry";

    /// <summary>
    /// The paths "Body" and "Body/Face" must match the names given in Layout.
    /// </summary>
    private static readonly Clip[] Clips =
    [
        new Clip("Appear").On("Body").MoveY((0, -340), (.5, 0, OutBack)).Then("Idle"),
        new Clip("Idle").On("Body").ScaleY(Keys.Wave(.015, 3.2, 1)).Rotate(Keys.Wave(1.5, 3.2))
            .On("Body/Face").Sprites((0, Calm), (2.4, Blink), (2.54, Calm)).Loop(),
        new Clip("Count5").On("Body").MoveX(Keys.Wobble(12, 1.6, 10)).On("Body/Face").Sprites((0, Worry)).Lasting(2.4).Then("Idle"),
        new Clip("Get").On("Body").MoveY((0, 0), (.16, 26, OutQuad), (.32, 0, InQuad), (.48, 26, OutQuad), (.64, 0, InQuad))
            .On("Body/Face").Sprites((0, Joy)).Lasting(1.1).Then("Idle"),
        new Clip("Hop").On("Body").MoveY((0, 0), (.25, 30, OutQuad), (.5, 0, InQuad), (.75, 30, OutQuad), (LeaveSeconds, -360, InQuad))
            .On("Body/Face").Sprites((0, Joy)),
        new Clip("Stroll").On("Body").MoveX((.4, 0), (LeaveSeconds, 360, InBack)).Rotate(Keys.Wobble(6, LeaveSeconds, 6))
            .On("Body/Face").Sprites((0, Joy)),
    ];

    private string levelAnimationType = "";
    private bool isLeaving;

    public SceneObject Layout(Sprite figure, bool hopsAway)
    {
        levelAnimationType = hopsAway ? "Hop" : "Stroll";
        return Box(330, 330, Picture(figure, 330).Named("Body").At(0, -8).With(Picture(Calm, 330).Named("Face")))
            .With(new ClipPlayer(Clips)).Hidden();
    }

    public void Appear() => Object.SetActive(true).Require<ClipPlayer>().Play("Appear");

    public void Count5() => React("Count5");

    public void Combo() => React("Get");

    public void Idle() => React("Idle");

    public void Leave()
    {
        // Must come before isLeaving is set, as React would then refuse the exit clip too.
        React(levelAnimationType);
        isLeaving = true;
        After(LeaveSeconds, () =>
        {
            // Hidden before the signal, because a listener may destroy this object.
            Object.SetActive(false);
            onLeaved.Invoke();
        });
    }

    private void React(string clip)
    {
        if (!isLeaving)
            Require<ClipPlayer>().CrossFade(clip);
    }
}
