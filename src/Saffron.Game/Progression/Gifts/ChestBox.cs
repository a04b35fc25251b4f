/*
 * Draws a reward box and plays its states: a drop-in that runs on into an idle wobble, an opening
 * burst and a shrink when claimed. Layout fills the fields, so it has to run first; Setup then
 * picks the look and starts the drop-in. Open only starts a clip, and the mark at .45 seconds in
 * that clip calls Burst, which swaps the picture and shows the rays. SkipToOpenBox reaches the
 * same open look without particles or sound.
 */
using Saffron.Engine.Graphics.Particles;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Progression.Gifts;

/// <summary>The box that a gift comes in.</summary>
public sealed class ChestBox : Component
{
    private static readonly Clip[] Clips =
    [
        new Clip("appear").On("Box").MoveY((0, 900), (.35, 0, InQuad)).Scale((.35, 1), (.43, 1.2, .8), (.7, 1, OutBack)).Then("Idle"),
        new Clip("Idle").On("Box").Rotate(Keys.Wobble(5, .7)).Lasting(1.8).Loop(),
        new Clip("open").Mark<ChestBox>(.45, chest => chest.Burst()).On("Box").Rotate(Keys.Wobble(9, .45, 8))
            .Scale((0, 1), (.4, 1.2, .75), (.5, .9, 1.2), (.8, 1, OutBack)),
        new Clip("claim").Scale((0, 1), (.3, 0, InBack)),
    ];

    private Image picture = null!;
    private SceneObject rays = null!;
    private ParticleEmitter explosionPs = null!;
    private Type type;

    public enum Type { GreenChestBox, RedChestBox, BlueChestBox, YellowChestBox, GiftBox, HappyHourBox, WithoutBox }

    private ClipPlayer animator => Require<ClipPlayer>();

    /// <summary>The box's width and height, in canvas units.</summary>
    public const float Size = 520;

    public SceneObject Layout() =>
        Box(Size, Size, Rays(1300).Hidden().As(out rays), Picture(Art.Chest(), Size).Named("Box").As(out picture), StarBurst(2.5f).As(out explosionPs))
            .Named(nameof(ChestBox)).With(new ClipPlayer(Clips));

    public void Setup(Type kind)
    {
        type = kind;
        picture.Sprite = PictureOf(open: false);
        // For WithoutBox the object goes inactive and no clip starts; Play tests the same state,
        // so Open and Claim then do nothing.
        if (Object.SetActive(kind != Type.WithoutBox).IsActive)
            animator.Play("appear");
    }

    public void Open() => Play("open");

    public void Claim() => Play("claim");

    public void SkipToOpenBox()
    {
        animator.Rewind();
        animator.Stop();
        // The drop-in starts 900 units up, so a box stopped partway could otherwise stay there.
        picture.Object.Rect.AnchoredPosition = Vector2.Zero;
        ShowOpen();
    }

    private void Play(string clip)
    {
        if (Object.IsActive)
            animator.Play(clip);
    }

    private void ShowOpen()
    {
        picture.Sprite = PictureOf(open: true);
        rays.SetActive(true);
    }

    private void Burst()
    {
        ShowOpen();
        explosionPs.Play();
        Sounds.Play("Effect/GiftBox/Effect_GiftBox_Open");
    }

    /// <summary>
    /// YellowChestBox and WithoutBox both fall through to the wooden chest, though Setup keeps the
    /// latter hidden.
    /// </summary>
    private Sprite PictureOf(bool open) => type switch
    {
        Type.GiftBox => open ? "gifts/gift-open" : Art.Gift(),
        Type.GreenChestBox => Art.Chest(ChestColor.Green, open),
        Type.RedChestBox => Art.Chest(ChestColor.Red, open),
        Type.BlueChestBox => Art.Chest(ChestColor.Blue, open),
        Type.HappyHourBox => Art.Chest(ChestColor.Purple, open),
        _ => Art.Chest(ChestColor.Wood, open),
    };
}
