/*
 * Builds the truck and badge pictures as SVG text and keeps the resulting sprites by name. A
 * request goes through Make, which draws only when the name is new; Draw then pairs a truck's look
 * with its style in a fresh Svg and chooses the cart, the trike or one of the large stages. Those
 * methods call Svg's parts from back to front, since each part appends to one buffer and later
 * text paints over earlier. ToString finally wraps the buffer with the gradients the parts refer
 * to. Badges skip the Svg instance and borrow its static helpers.
 */
using System.Globalization;
using System.Text;

namespace Saffron.Game.Home.Truck;

/// <summary>
/// Draws every truck from shared parts (wheels, bodies, awnings, hatches, signs), in its own livery and with its own dish.
/// Pictures are made when first asked for, and rasterised only when drawn.
/// </summary>
[ProcessWide]
public static partial class FoodTruckArt
{
    /// <summary>The models in the order a truck grows through them; the finished truck is named after its dish.</summary>
    public static readonly string[] Models = ["Cart", "Trike", "Van", "Truck", "Deluxe"];

    /// <summary>
    /// One past the last index in Models. StageIcon treats this and anything above it, or below 1,
    /// as the finished truck, so it has to move if a model is added.
    /// </summary>
    public const int GoalIcon = 5;

    /// <summary>
    /// The drawing's own units, used as the viewBox; all positions in the truck methods are given
    /// on this 512 by 320 field.
    /// </summary>
    private const float Width = 512, Height = 320;

    private const string Gold = "#ffd23c";

    /// <summary>
    /// The four pictures that Large can draw. The van is the small build, and the other three share
    /// the big one.
    /// </summary>
    private enum Stage { Van, Truck, Deluxe, Finished }

    /// <summary>
    /// Sprites stay here once made, keyed by the full name. Whatever changes a picture must
    /// therefore be part of its name, or the first one made would be returned for both.
    /// </summary>
    private static readonly Dictionary<string, Sprite> made = [];

    /// <summary>
    /// Indexed by level - 1, so there must be one colour for each level up to 8.
    /// </summary>
    private static readonly string[] BadgeColors = ["#c0c8d8", "#3a8ae8", "#ff8a20", "#3ac23a", "#a05ae0", "#e8302a", "#ffc820", "#ff5aa0"];

    /// <summary>The model for a table's type, or the finished truck when the type is the truck's own name.</summary>
    public static Sprite Model(string truck, string type) => Make($"trucks/{truck}/{type}", () => Draw(truck, type));

    /// <summary>Icon 1 to 4 is the model bought with that stage, 5 the finished truck.</summary>
    public static Sprite StageIcon(string truck, int icon) =>
        Model(truck, icon >= GoalIcon || icon < 1 ? truck : Models[Math.Min(icon, Models.Length - 1)]);

    /// <summary>A collection badge of level 1 to 8: a rosette in the level's colour around a truck.</summary>
    public static Sprite Badge(int level) => Make($"trucks/badge{level}", () => DrawBadge(Math.Clamp(level, 1, 8)));

    private static Sprite Make(string name, Func<string> draw)
    {
        // The delegate runs on a miss only, so a cached picture costs no drawing work.
        if (!made.TryGetValue(name, out var sprite))
            made[name] = sprite = Sprite.FromSvg(name, draw());
        return sprite;
    }

    private static string Draw(string truck, string type)
    {
        // A truck without a look of its own is drawn with the Hotdog look, so that entry must
        // exist. The style is still asked for under the name that was passed in.
        var look = FoodTruckDishes.Looks.GetValueOrDefault(truck) ?? FoodTruckDishes.Looks["Hotdog"];
        var svg = new Svg(look, FoodTruckStyles.Of(truck));
        var model = Array.IndexOf(Models, type);
        // A type that is not in Models gives -1, which is mapped to 5 and so to the finished
        // truck. That is how the truck's own name works as a type.
        switch (model < 0 ? Models.Length : model)
        {
            case 0: Cart(svg); break;
            case 1: Trike(svg); break;
            case 2: Large(svg, Stage.Van); break;
            case 3: Large(svg, Stage.Truck); break;
            case 4: Large(svg, Stage.Deluxe); break;
            default: Large(svg, Stage.Finished); break;
        }

        return svg.ToString();
    }

    /// <summary>
    /// The pole comes before the umbrella and the box, which cover its two ends. The wheels come
    /// last, over the bottom edge of the box, and touch down at 270 + 36 = 306, the middle of the
    /// shadow.
    /// </summary>
    private static void Cart(Svg svg)
    {
        svg.Shadow(256, 200);
        svg.Pole(256, 60, 150);
        svg.Umbrella(256, 60, 300);
        svg.Body(146, 150, 220, 110, 18);
        svg.Stripe(146, 226, 220, 14);
        svg.Sign(256, 194, 34);
        svg.Topper(256, 66, 60);
        svg.Raw("<path d='M146 170 L86 140' stroke='#5a4030' stroke-width='10' stroke-linecap='round'/>");
        svg.Wheel(190, 270, 36);
        svg.Wheel(322, 270, 36);
    }

    /// <summary>
    /// Unlike in Large, the awning is drawn before the window, so ornaments that rise above the
    /// window's area show over the cloth. The wheels come last and overlap the frame and the box.
    /// </summary>
    private static void Trike(Svg svg)
    {
        svg.Shadow(256, 230);
        svg.Raw("<path d='M120 270 L150 200 L130 170 M130 170 h-24' fill='none' stroke='#3a3a4a' stroke-width='10' stroke-linecap='round' stroke-linejoin='round'/>");
        svg.TrikeBox();
        svg.Awning(160, 96, 260, 40);
        svg.Opening(new(196, 150, 188, 60));
        svg.Stripe(170, 236, 240, 14);
        svg.Topper(290, 102, 88);
        svg.Wheel(120, 274, 38);
        svg.Wheel(360, 274, 38);
    }

    /// <summary>
    /// The van, the truck, the deluxe truck and the finished one are one build growing: the truck gains its length, a counter and
    /// a third wheel where its build has one, the deluxe model a wider awning, a roof board, lights and a menu board.
    /// </summary>
    private static void Large(Svg svg, Stage stage)
    {
        // The rays are drawn before the truck is built, so they stay behind it.
        if (stage == Stage.Finished)
            svg.Raw("<g opacity='0.5'><path d='M256 140 L96 0 H160 Z M256 140 L352 0 H416 Z M256 140 L512 40 V100 Z M256 140 L0 40 V100 Z' fill='#fff3a0'/></g>");
        var big = stage != Stage.Van;
        // The layout supplies the places of stripe, window, wheels, topper, board and lights, so
        // the rest of the method works for any build.
        var layout = svg.Build(big);
        svg.Band(layout, layout.StripeY, big ? 18 : 16, svg.Trim);
        if (stage == Stage.Finished)
        {
            // Gold is laid over the 18-high stripe at 0 to 8 and 12 to 16, which leaves trim
            // showing between the two lines and 2 units below.
            svg.Band(layout, layout.StripeY, 8, Gold);
            svg.Band(layout, layout.StripeY + 12, 4, Gold);
        }

        var window = layout.Window;
        svg.Opening(window);
        // A counter 10 wider than the window at each side is added where the opening does not
        // bring its own sill, and the van goes without one.
        if (big && !svg.HasOwnSill)
            svg.Counter(window.X - 10, window.Bottom - 2, window.W + 20);
        // The awning is drawn after the window and hangs over its top: the straight cloth ends 8
        // below the window's top on the deluxe model, 2 on the other big ones and 4 on the van,
        // with the curved hem lower still.
        if (stage == Stage.Deluxe)
            svg.Awning(window.X - 40, window.Y - 46, window.W + 80, 54);
        else if (big)
            svg.Awning(window.X - 18, window.Y - 42, window.W + 36, 44);
        else
            svg.Awning(window.X - 16, window.Y - 30, window.W + 32, 34);
        foreach (var (x, radius) in layout.Wheels)
            svg.Wheel(x, 314 - radius, radius);
        svg.Topper(layout.Topper.X, layout.Topper.Bottom, layout.Topper.Size);
        if (stage == Stage.Deluxe)
        {
            svg.RoofBoard(layout.Board.X, layout.Board.Y, 160, 58, layout.Board.Legs);
            svg.Lights(layout.Lights.Left, layout.Lights.Right, layout.Lights.Y);
            svg.MenuBoard(0, 166);
        }
        else if (stage == Stage.Finished)
        {
            svg.Lights(layout.Lights.Left, layout.Lights.Right, layout.Lights.Y);
            svg.Star(58, 34, 22);
            svg.Star(454, 100, 18);
            svg.Star(340, 24, 14);
        }
    }

    /// <summary>
    /// Expects a level from 1 to 8, which Badge ensures by clamping before the call. It draws from
    /// back to front: ribbon tails, toothed medal, white disc, small truck, stars and gloss.
    /// </summary>
    private static string DrawBadge(int level)
    {
        var colour = BadgeColors[level - 1];
        var body = new StringBuilder($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 256 256'><defs>{Svg.Gradient("medal", colour)}");
        if (level == 8)
            body.Append("<linearGradient id='rainbow' x1='0' y1='0' x2='1' y2='1'><stop offset='0' stop-color='#ff4a4a'/><stop offset='.25' stop-color='#ffc820'/><stop offset='.5' stop-color='#3ac23a'/><stop offset='.75' stop-color='#3a8ae8'/><stop offset='1' stop-color='#a05ae0'/></linearGradient>");
        body.Append("</defs>");
        // Level 8 is filled with the rainbow; its own colour still shows, darkened, in the ribbons
        // and the medal's edge.
        var fill = level == 8 ? "url(#rainbow)" : "url(#medal)";
        body.Append($"<path d='M78 160 L52 246 L92 226 L112 254 L128 176 Z M178 160 L204 246 L164 226 L144 254 L128 176 Z' fill='{Svg.Darker(colour)}' stroke='#3a2a3a' stroke-width='4' stroke-linejoin='round'/>");
        var points = new StringBuilder();
        for (var corner = 0; corner < 24; corner++)
        {
            // Twenty-four corners 15 degrees apart alternate between radius 112 and 96, which
            // makes twelve teeth. The first corner points straight up, at 128,6.
            var (radius, angle) = (corner % 2 == 0 ? 112 : 96, corner * MathF.PI / 12);
            points.Append(CultureInfo.InvariantCulture, $"{128 + radius * MathF.Sin(angle):0.#},{118 - radius * MathF.Cos(angle):0.#} ");
        }

        body.Append($"<polygon points='{points}' fill='{fill}' stroke='{Svg.Darker(colour)}' stroke-width='5' stroke-linejoin='round'/>");
        body.Append("<circle cx='128' cy='118' r='70' fill='#fffaf0' stroke='#7a3a08' stroke-width='5'/>");
        body.Append("<rect x='76' y='92' width='84' height='50' rx='8' fill='#ff6b5a' stroke='#6a0a12' stroke-width='4'/><rect x='156' y='108' width='28' height='34' rx='6' fill='#ff6b5a' stroke='#6a0a12' stroke-width='4'/>");
        body.Append("<rect x='86' y='100' width='56' height='20' rx='3' fill='#3a2a4a'/><path d='M80 92 h78 l-6 -12 h-66 z' fill='#ffd23c' stroke='#7a5a08' stroke-width='3'/>");
        body.Append("<circle cx='98' cy='146' r='12' fill='#2b2b3a'/><circle cx='164' cy='146' r='12' fill='#2b2b3a'/><circle cx='98' cy='146' r='5' fill='#c9ced8'/><circle cx='164' cy='146' r='5' fill='#c9ced8'/>");
        // At most four stars are shown, so levels 4 to 8 have the same number. Subtracting half
        // the last index centres the row on 128: two stars stand at 115 and 141, four at 89, 115,
        // 141 and 167.
        for (var star = 0; star < Math.Min(level, 4); star++)
            body.Append(Svg.StarPath(128 + (star - (Math.Min(level, 4) - 1) / 2f) * 26, 66, 10, "#ffd23c"));
        body.Append("<path d='M60 70 q20 -40 60 -46' fill='none' stroke='#fff' stroke-width='8' stroke-linecap='round' opacity='.6'/></svg>");
        return body.ToString();
    }

    /// <summary>Builds one picture from the parts, in the order they are drawn.</summary>
    private sealed partial class Svg(FoodTruckDishes.Look look, FoodTruckStyles.Style style)
    {
        private readonly StringBuilder body = new();

        /// <summary>
        /// Keeps 55% of each channel, so white becomes #8c8c8c. Most edges are drawn in this shade
        /// of their own fill.
        /// </summary>
        public static string Darker(string colour) => Shade(colour, 0.55f);

        public static string Lighter(string colour) => Mix(colour, 1, 0.45f);

        /// <summary>
        /// Runs from a lighter tint through the colour itself to a slightly darker one. The id is
        /// what fills refer to, as in url(#body), so it must match them and be unique within the
        /// picture.
        /// </summary>
        public static string Gradient(string id, string colour) =>
            $"<linearGradient id='{id}' x1='0' y1='0' x2='0.3' y2='1'><stop offset='0' stop-color='{Lighter(colour)}'/><stop offset='.5' stop-color='{colour}'/><stop offset='1' stop-color='{Shade(colour, 0.8f)}'/></linearGradient>";

        public static string StarPath(float x, float y, float radius, string colour)
        {
            var points = new StringBuilder();
            for (var corner = 0; corner < 10; corner++)
            {
                // Ten corners 36 degrees apart alternate between the full radius and 45% of it,
                // starting at the top, which gives a five-pointed star.
                var (r, angle) = (corner % 2 == 0 ? radius : radius * 0.45f, corner * MathF.PI / 5);
                points.Append(CultureInfo.InvariantCulture, $"{x + r * MathF.Sin(angle):0.#},{y - r * MathF.Cos(angle):0.#} ");
            }

            return $"<polygon points='{points}' fill='{colour}' stroke='{Darker(colour)}' stroke-width='3' stroke-linejoin='round'/>";
        }

        /// <summary>
        /// Text is added as it stands, without escaping, and its order is the paint order. Parts
        /// that contain numbers should go through F first.
        /// </summary>
        public void Raw(string part) => body.Append(part);

        public void Shadow(float x, float width) => Raw(F($"<ellipse cx='{x}' cy='306' rx='{width / 2}' ry='12' fill='#000' opacity='.25'/>"));

        /// <summary>
        /// The stripe is 3 shorter at each end, which leaves the inner half of the body's 5-wide
        /// edge visible.
        /// </summary>
        public void Stripe(float x, float y, float w, float h) => Raw(F($"<rect x='{x + 3}' y='{y}' width='{w - 6}' height='{h}' fill='{look.Trim}'/>"));

        /// <summary>
        /// Besides the glass and its gleam this draws a headlamp, placed 14 to the right of the
        /// glass and 36 below it, so the body must reach that far.
        /// </summary>
        public void Cab(float x, float y, float w, float h) =>
            Raw(F($"<rect x='{x}' y='{y}' width='{w}' height='{h}' rx='12' fill='#bfe8ff' stroke='{Darker(look.Body)}' stroke-width='5'/>") +
                F($"<path d='M{x + 10} {y + h - 12} l{w / 2} {-(h - 24)}' stroke='#fff' stroke-width='6' stroke-linecap='round'/>") +
                F($"<circle cx='{x + w + 14}' cy='{y + h + 36}' r='9' fill='#fff6a0' stroke='#a08a10' stroke-width='3'/>"));

        public string Trim => look.Trim;

        /// <summary>A band of colour along the body, kept within its outline.</summary>
        public void Band(Layout layout, float y, float h, string colour) =>
            Raw(Clipped(layout.Outline, F($"<rect x='0' y='{y}' width='{Width}' height='{h}' fill='{colour}'/>")));

        public void Counter(float x, float y, float w) =>
            Raw(F($"<rect x='{x}' y='{y}' width='{w}' height='16' rx='6' fill='#c0c8d8' stroke='#5a6070' stroke-width='4'/>"));

        public void Sign(float x, float y, float radius)
        {
            Raw(F($"<circle cx='{x}' cy='{y}' r='{radius}' fill='#fffaf0' stroke='{Darker(look.Trim)}' stroke-width='6'/>"));
            // A square of 1.6 times the radius, set back by 0.8 from the centre, centres the dish
            // on the disc: radius 34 gives a dish of 54.4.
            Dish(x - radius * 0.8f, y - radius * 0.8f, radius * 1.6f);
        }

        /// <summary>
        /// Dish art is scaled by size / 100, so it is expected in a box of 100 units with its
        /// origin at the top left. Line widths in the art shrink and grow with it.
        /// </summary>
        public void Dish(float x, float y, float size) => Raw(F($"<g transform='translate({x} {y}) scale({size / 100})'>{look.Dish}</g>"));

        public void Pole(float x, float top, float bottom) => Raw(F($"<path d='M{x} {top} V{bottom}' stroke='#6b7080' stroke-width='8'/>"));

        public void Lights(float left, float right, float y)
        {
            Raw(F($"<path d='M{left} {y} Q{(left + right) / 2} {y + 24} {right} {y}' fill='none' stroke='#3a3a4a' stroke-width='3'/>"));
            string[] colours = ["#ff5a5a", "#ffd23c", "#5ad0ff", "#7ae05a"];
            // Eleven bulbs stand at the twelfths of the wire, none at its ends.
            for (var bulb = 1; bulb < 12; bulb++)
            {
                var t = bulb / 12f;
                var bx = left + (right - left) * t;
                // This is the height of the wire's own curve at t, so bulbs follow it. The control
                // point is 24 down but the wire sags only half of that: at t = 0.5 it is 12 below
                // its ends, and the bulb a further 6.
                var by = y + 24 * 2 * t * (1 - t);
                Raw(F($"<circle cx='{bx}' cy='{by + 6}' r='7' fill='{colours[bulb % 4]}' stroke='#3a3a4a' stroke-width='2'/>"));
            }
        }

        public void Star(float x, float y, float radius) => Raw(StarPath(x, y, radius, "#ffd23c"));

        /// <summary>A lit board on the roof with the dish on it, twice over.</summary>
        public void RoofBoard(float x, float y, float w, float h, float legs)
        {
            Raw(F($"<path d='M{x + 20} {y + h} v{legs} M{x + w - 20} {y + h} v{legs}' stroke='#5a6070' stroke-width='6'/>"));
            Raw(F($"<rect x='{x}' y='{y}' width='{w}' height='{h}' rx='12' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='5'/>"));
            Raw(F($"<rect x='{x + 8}' y='{y + 6}' width='{w - 16}' height='{h - 12}' rx='8' fill='#fffaf0'/>"));
            Dish(x + 14, y + 6, h - 12);
            // The right-hand dish mirrors the left one's margin of 14. On a board of 160 by 58 the
            // dishes are 46 wide and span 14 to 60 and 100 to 146, leaving the middle for the
            // star.
            Dish(x + w - 14 - (h - 12), y + 6, h - 12);
            Raw(StarPath(x + w / 2, y + h / 2, 14, "#ffd23c"));
        }

        /// <summary>A chalkboard on an easel beside the truck.</summary>
        public void MenuBoard(float x, float y) =>
            Raw(F($"<path d='M{x + 10} {y + 130} L{x + 30} {y} L{x + 50} {y + 130}' fill='none' stroke='#7a4a20' stroke-width='7' stroke-linecap='round'/>") +
                F($"<rect x='{x}' y='{y + 10}' width='60' height='76' rx='6' fill='#2a3a34' stroke='#7a4a20' stroke-width='6'/>") +
                F($"<path d='M{x + 12} {y + 30} h36 M{x + 12} {y + 46} h28 M{x + 12} {y + 62} h32' stroke='#fffaf0' stroke-width='4' stroke-linecap='round'/>"));

        /// <summary>
        /// The gradients named body and inside are defined here for the fills that refer to them.
        /// The buffer is only read, so calling this does not change the picture.
        /// </summary>
        public override string ToString() =>
            F($"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {Width} {Height}' overflow='visible'><defs>{Gradient("body", look.Body)}{Kitchen}</defs>{body}</svg>");

        /// <summary>The warm light of a kitchen seen through a window, brightest at the top.</summary>
        private const string Kitchen = "<linearGradient id='inside' x1='0' y1='0' x2='0.2' y2='1'><stop offset='0' stop-color='#ffe28a'/><stop offset='.55' stop-color='#ffb54a'/><stop offset='1' stop-color='#e07e2a'/></linearGradient>";

        /// <summary>
        /// Taking a FormattableString delays the formatting until the culture is given. Under a
        /// culture with a decimal comma 12.5 would otherwise be written 12,5, which SVG reads as
        /// two numbers.
        /// </summary>
        private static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// The second argument is the share of the colour that is kept, so 1 leaves it unchanged
        /// and 0 gives black.
        /// </summary>
        private static string Shade(string colour, float by) => Mix(colour, 0, 1 - by);

        /// <summary>
        /// Moves each channel toward black (0) or white (1) by the given amount, from 0 to 1.
        /// Lighter turns #000000 into #737373, since 255 * 0.45 = 114.75 rounds to 115.
        /// </summary>
        private static string Mix(string colour, float toward, float amount)
        {
            // The colour must be a # and six hex digits. A short form such as #fff would be read
            // as 000fff, and a colour name such as red throws.
            var value = Convert.ToInt32(colour[1..], 16);
            int Channel(int shift) => (int)Math.Round(((value >> shift) & 0xff) * (1 - amount) + toward * 255 * amount);
            return $"#{Channel(16):x2}{Channel(8):x2}{Channel(0):x2}";
        }
    }
}
