/*
 * Fills the world with a main camera, 500 chip sprites that move on their own and a canvas of 20
 * labels, then leaves the frames to the bench. SetUp runs no frames itself, and the motion comes
 * from an Orbit component on each sprite. It is held to two limits: draw time against Skia's
 * replay, and no allocation in warm frames.
 */
using Saffron.Engine.Graphics;
using Saffron.Engine.Graphics.Text;
using Saffron.Engine.UI;

namespace Saffron.Tools.Bench;

/// <summary>The engine's yardstick: 500 moving sprites the size of a cell under 20 outlined labels.</summary>
sealed class SpriteStorm : IBenchScene
{
    const int Sprites = 500, Labels = 20;

    static readonly string[] Pieces = ["tomato", "broccoli", "teacup", "cheese", "grapes", "carrot"];
    static readonly TextStyle Outlined = new() { Size = 64, OutlineWidth = 0.22f, ShadowDrop = 0.07f, OutlineColor = Color.Hex(0x7a3a08) };

    public string Name => "sprites";

    public double DrawRatioLimit => 1.5;

    public double BytesPerFrameLimit => 0;

    public void SetUp(HeadlessGame game)
    {
        World.Add(SceneObject.Of("Camera", new Camera { IsMain = true, Size = 8.5f, Background = Color.Hex(0x343d7d) }));
        for (var i = 0; i < Sprites; i++)
        {
            var orbit = new Orbit(new(Dice.Looks.Range(-3.5f, 3.5f), Dice.Looks.Range(-7f, 7f)), Dice.Looks.Range(60f, 240f));
            World.Add(SceneObject.Of("Piece", new SpriteRenderer { Sprite = $"chips/{Pieces[i % Pieces.Length]}" }, orbit));
        }
        var canvas = SceneObject.Of("Canvas", new Canvas { Order = 1 });
        for (var i = 0; i < Labels; i++)
        {
            var label = SceneObject.Of("Label", new Label { Text = $"Delicious! {i * 120}", Style = Outlined });
            canvas.With(label);
            label.Rect.Size = new(520, 100);
            // Two columns at x = -270 and 270, and ten rows from y = -810 to 810: label 5 lands at
            // (270, -450), as 5 / 2 is cut to 2.
            label.Rect.AnchoredPosition = new(i % 2 * 540 - 270, i / 2 * 180 - 810);
        }
        World.Add(canvas);
    }

    sealed class Orbit(Vector2 centre, float degreesPerSecond) : Component
    {
        /// <summary>
        /// The position comes from the clock and not from the last position, so uneven frames cause
        /// no drift; at 90 degrees a second a turn takes four seconds.
        /// </summary>
        protected override void OnUpdate() => Object.LocalPosition = (centre + Maths.Direction(Time.Now * degreesPerSecond)).WithZ();
    }
}
