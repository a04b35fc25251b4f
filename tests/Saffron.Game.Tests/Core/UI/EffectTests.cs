/*
 * Checks visual effects by what ends up on the screen, along with touches, paging, item masks and
 * questions. The constructor sets up a camera and a canvas, and Show hangs a box of 400 by 400 on
 * that canvas with the components under test. The drawing test paints the world into a bitmap and
 * samples it, while the others step the game and read the state of the objects.
 */
using Saffron.Game.Core.UI.Animators;
using Saffron.Game.Core.UI.Effects;
using SkiaSharp;

namespace Saffron.Game.Tests.Core.UI;

public sealed class EffectTests : IDisposable
{
    static readonly Color Red = new(1, 0, 0), Blue = new(0, 0, 1);

    /// <summary>Red on its left half, and clear on its right.</summary>
    static readonly Sprite Half = Sprite.FromSvg("half",
        """<svg xmlns="http://www.w3.org/2000/svg" viewBox="0 0 100 100"><rect width="50" height="100" fill="#f00"/></svg>""");

    readonly HeadlessGame game = new();
    readonly SceneObject canvas;

    public EffectTests()
    {
        World.Add(SceneObject.Of("Camera", new Camera()));
        canvas = World.Add(SceneObject.Of("Canvas", new Canvas()));
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Six samples are taken 100 apart from -250 to 250, so the first and last fall outside the
    /// box. Each is written as the upper four bits of red, green and blue. In the gradient, -150 is
    /// an eighth of the way across: red 223 gives d and blue 32 gives 2.
    /// </summary>
    [Theory]
    [InlineData("mirror", "000 f00 000 000 f00 000")]
    [InlineData("fill", "000 000 000 f00 000 000")]
    [InlineData("gradient", "000 d02 906 50a 10e 000")]
    [InlineData("outline", "00f fff fff fff fff 00f")]
    [InlineData("hue", "000 0f0 0f0 000 000 000")]
    [InlineData("spotlight", "000 00f 000 000 00f 000")]
    [InlineData("line", "000 000 f00 f00 f00 f00")]
    public void An_effect_shows_across_its_box(string effect, string colours)
    {
        var line = new Line { Thickness = 40, Color = Red, type = Line.ConnectionType.Chain, smooth = 1 };
        // The line runs from -100 to 300 and so leaves the box on the right, which is why its last
        // sample is red as well.
        Array.ForEach([-100, 0, 300], x => line.AddPoint(new(x, 0)));
        var box = Show(effect switch
        {
            "mirror" => [new MirrorImage { Sprite = Half }],
            "fill" => [new SlicedFilledImage { Sprite = Half, FillAmount = 0.5f, fillDirection = FillDirection.Left }],
            "gradient" => [new Image(), new UIGradient { GradientType = UIGradient.Type.Horizontal, StartColor = Red, EndColor = Blue }],
            "outline" => [new Image(), new UIOutline2 { outlineSize = 80, effectColor = Blue }],
            "hue" => [new Image { Sprite = Half }, new HSVSprite { hue = 120 }],
            "spotlight" => [new ReverseMaskLayer { Color = Blue }],
            _ => [line],
        });
        // The mask cuts a hole from -100 to 100 into the blue layer, so only the samples at -150
        // and 150 stay blue.
        if (effect == "spotlight") Show(new ReverseMask()).Rect.Width = 200;
        game.Step();

        using var pixels = new SKBitmap(Screen.Width, Screen.Height);
        using var surface = new SKCanvas(pixels);
        WorldPainter.Draw(surface);
        // Samples are laid out in the box's own units and carried through the world to screen
        // pixels, so they do not depend on the screen size.
        var seen = Enumerable.Range(0, 6).Select(i => Camera.All[0].WorldToScreen(box.ToWorld(new(i * 100 - 250, 0, 0))))
            .Select(at => pixels.GetPixel((int)at.X, (int)at.Y)).Select(c => $"{c.Red >> 4:x}{c.Green >> 4:x}{c.Blue >> 4:x}");
        Assert.Equal(colours, string.Join(" ", seen));
    }

    [Fact]
    public void A_filled_image_can_let_touches_through_its_clear_parts()
    {
        var box = Show(new SlicedFilledImage { Sprite = Half, TakesTouches = true, alphaHitTestThreshold = 0.5f });
        game.Step();
        // The box sits at the centre of the screen. Twenty pixels to the left its sprite is red
        // and takes the touch; to the right it is clear, below the threshold, and nothing is hit.
        Assert.Equal((box, null), (HitTest.Top(Screen.Size / 2 - new Vector2(20)), HitTest.Top(Screen.Size / 2 + new Vector2(20))));
    }

    [Fact]
    public void A_ghost_rises_fades_and_goes()
    {
        var ghost = new UIEffect_Ghost { offset = Vector3.UnitY };
        var box = Show(new Image(), ghost);
        ghost.Play();
        game.Run(0.9f);
        // The ghost is fully faded before its second is over, but its object goes only after that.
        Assert.Equal((0, true), (AlphaGroup.AlphaOf(box), box.Exists()));
        Assert.InRange(box.Position.Y, 0.9f, 1);
        game.Run(0.2f);
        Assert.False(box.Exists());
    }

    [Fact]
    public void Pages_stop_at_the_last_and_an_item_mask_follows_refreshes()
    {
        var content = Box(0, 0, Box(400, 400), Box(400, 400));
        content.Children[1].Rect.AnchoredPosition = new(400, 0);
        var (view, mask) = (new PageView(content), new ItemMask { mustBe = Comparer.ComparisonOperator.Equal, allChild = true });
        Show(view, mask).With(content);
        view.MoveToNext();
        // There are two pages, so this second move has nowhere to go: the view stays on page 1 and
        // the content at -400.
        view.MoveToNext();
        game.Run(1);
        Assert.Equal((1, -400, true), (view.current, MathF.Round(content.LocalPosition.X), content.IsActive));

        // Changing one side of the comparison breaks the required equality, and the refresh makes
        // the mask compare again and hide the content below it.
        mask.A.value = 2;
        ItemCounter.RefreshAll();
        Assert.False(content.IsActive);
    }

    [Fact]
    public void A_question_waits_for_its_answer()
    {
        var question = canvas.Add<Question>();
        question.Ask("Soup", "Which one?", "Tomato", "Onion");
        // The wait runs as a routine beside the test, so a whole second without an answer can be
        // seen to leave it unfinished.
        var waiting = question.StartRoutine(question.Wait());
        game.Run(1);
        Assert.False(waiting.IsDone);
        game.Click("Answer1");
        game.Until(() => waiting.IsDone);
        // The result is the index of the answer, counted from 0, so Onion gives 1.
        Assert.Equal(1, question.GetResult());
    }

    SceneObject Show(params Component[] components)
    {
        var box = Box(400, 400).With(components);
        canvas.With(box);
        return box;
    }
}
