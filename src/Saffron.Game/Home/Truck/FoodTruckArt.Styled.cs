/*
 * Draws the parts that vary with a truck's style, as SVG text added in paint order. Each drawing
 * method switches on one choice in the style, such as finish, cloth, wheels or roof, and takes its
 * colours from the look. Body works out the corners and passes the outline on to Shell, which
 * fills it and clips the finish to it; the outline is returned so that later bands can be kept
 * inside the same shape. The caller sets the order: a roof goes before its box, and a topper after
 * whatever it stands on.
 */
using static Saffron.Game.Home.Truck.FoodTruckStyles;

namespace Saffron.Game.Home.Truck;

public static partial class FoodTruckArt
{
    /// <summary>The parts that a truck's own build changes: body, roof, awning, umbrella, wheels and the dish that stands on its roof.</summary>
    private sealed partial class Svg
    {
        /// <summary>
        /// These colours are the same for all trucks and are shared with the window drawings; what
        /// differs between trucks comes from look.
        /// </summary>
        private const string Cream = "#fffaf0", Tyre = "#2b2b3a", TyreEdge = "#15151f", Steel = "#c9ced8", SteelEdge = "#6b7080";
        private const string Wood = "#c8843a", WoodEdge = "#6a3a10";

        /// <summary>
        /// Counts up through one picture so that clip ids do not repeat. Shell and Inside both
        /// raise it before use, so the first id ends in 1.
        /// </summary>
        private int clips;

        /// <summary>A box of the truck's own corners and finish; gives its outline, for what is drawn within it.</summary>
        public string Body(float x, float y, float w, float h, float round)
        {
            // The corner may not exceed half the shorter side. For the cart's box, 220 by 110 with
            // round 18, square gives 9, round 32.4, and the last choice 63, which is cut to 55.
            var corner = Math.Min(Math.Min(w, h) / 2, style.Corners switch
            {
                Corners.Square => Math.Max(6, round / 2),
                Corners.Round => round * 1.8f,
                _ => round * 3.5f,
            });
            var outline = RectPath(x, y, w, h, corner);
            // The corner doubles as the inset, so the gloss runs along the straight part of the
            // top and stays off the curves.
            Shell(outline, new(x, y, w, h), corner);
            return outline;
        }

        /// <summary>Any outline, filled in the livery with the truck's finish and a gloss along its top, inset from its ends.</summary>
        public void Shell(string outline, Area at, float inset)
        {
            var clip = $"body{++clips}";
            // The outline is used twice, as clip and as painted shape. The finish is drawn over
            // the fill and the inner half of the edge, while the clip leaves the outer half of the
            // edge untouched.
            Raw($"<clipPath id='{clip}'><path d='{outline}'/></clipPath><path d='{outline}' fill='url(#body)' stroke='{Darker(look.Body)}' stroke-width='5' stroke-linejoin='round'/>");
            Raw($"<g clip-path='url(#{clip})'>");
            var (x, y, w, h) = at;
            switch (style.Finish)
            {
                case Finish.Planks:
                    // Lines start one plank down and stop before the bottom edge: a box 110 high
                    // gets them at 22, 44, 66 and 88.
                    for (var line = y + 22; line < y + h; line += 22)
                        Raw(F($"<path d='M{x} {line} h{w}' stroke='{Darker(look.Body)}' stroke-width='3' opacity='.35'/>"));
                    break;
                case Finish.Ribs:
                    for (var line = x + 18; line < x + w; line += 22)
                        Raw(F($"<path d='M{line} {y} v{h}' stroke='#fff' stroke-width='5' opacity='.3'/>"));
                    break;
                case Finish.Cap:
                    // The cream cap is 26 high, or a quarter of the height on boxes lower than
                    // 104.
                    Raw(F($"<rect x='{x}' y='{y}' width='{w}' height='{Math.Min(26, h / 4)}' fill='{Cream}'/>"));
                    break;
                case Finish.TwoTone:
                    // The lower colour starts at 62% of the height and is a full height tall, so
                    // it overshoots the box; the clip trims it to the outline.
                    Raw(F($"<rect x='{x}' y='{y + h * 0.62f}' width='{w}' height='{h}' fill='{look.Trim}'/>"));
                    break;
            }
            Raw("</g>");
            // The gloss is drawn outside the clip, over the finish. A negative length would run it
            // backwards, so an inset of more than half the width gives length 0.
            Raw(F($"<path d='M{x + inset} {y + 10} h{Math.Max(0, w - 2 * inset)}' stroke='#fff' stroke-width='6' stroke-linecap='round' opacity='.5'/>"));
        }

        /// <summary>
        /// The cloth is a row of strips w / 32 in number, rounded down but at least one, stretched
        /// to fill the width: the trike's 260 gives 8 strips of 32.5. Below y + h each strip ends
        /// in a curve that hangs a further third of its width, so the awning reaches lower than its
        /// stated height.
        /// </summary>
        public void Awning(float x, float y, float w, float h)
        {
            var scallops = Math.Max(1, (int)(w / 32));
            var each = w / scallops;
            for (var scallop = 0; scallop < scallops; scallop++)
            {
                var left = x + scallop * each;
                // With stripes, odd strips are cream and even ones keep the trim colour, so the
                // first strip is always in trim.
                var light = style.Cloth == Cloth.Stripes && scallop % 2 == 1;
                Raw(F($"<path d='M{left} {y} h{each} v{h} a{each / 2} {each / 3} 0 0 1 {-each} 0 z' fill='{(light ? Cream : look.Trim)}' stroke='{Darker(look.Trim)}' stroke-width='3'/>"));
                switch (style.Cloth)
                {
                    case Cloth.Scallops:
                        Raw(F($"<path d='M{left + 4} {y + h - 2} a{each / 2 - 4} {each / 4} 0 0 0 {each - 8} 0' fill='none' stroke='{Cream}' stroke-width='4'/>"));
                        break;
                    case Cloth.Dots:
                        Raw(F($"<circle cx='{left + each / 2}' cy='{y + h * 0.45f}' r='{Math.Min(each, h) * 0.16f}' fill='{Cream}'/>"));
                        break;
                    case Cloth.Checks:
                        // Two cream quarters sit at opposite corners of a strip, and odd strips
                        // mirror even ones: strip 0 has upper left and lower right, strip 1 upper
                        // right and lower left.
                        Raw(F($"<rect x='{left + (scallop % 2) * each / 2}' y='{y}' width='{each / 2}' height='{h / 2}' fill='{Cream}'/>"));
                        Raw(F($"<rect x='{left + (1 - scallop % 2) * each / 2}' y='{y + h / 2}' width='{each / 2}' height='{h / 2}' fill='{Cream}'/>"));
                        break;
                }
            }
            Raw(F($"<path d='M{x} {y} h{w}' stroke='{Darker(look.Trim)}' stroke-width='5' stroke-linecap='round'/>"));
        }

        /// <summary>
        /// The canopy is a curve from hem to hem at y + 40 with its control point at y - 50. Such a
        /// curve passes halfway between the two at its middle, so the real peak is at y - 5, which
        /// is where the cream panels below start. A change to either number must move those panels
        /// too.
        /// </summary>
        public void Umbrella(float x, float y, float w)
        {
            Raw(F($"<path d='M{x - w / 2} {y + 40} Q{x} {y - 50} {x + w / 2} {y + 40} Z' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='5' stroke-linejoin='round'/>"));
            switch (style.Cloth)
            {
                case Cloth.Stripes:
                    Raw(F($"<path d='M{x} {y - 5} L{x - w / 4} {y + 40} L{x + w / 4} {y + 40} Z' fill='{Cream}' stroke='{Darker(look.Trim)}' stroke-width='3'/>"));
                    break;
                case Cloth.Checks:
                    Raw(F($"<path d='M{x} {y - 5} L{x - w / 2.6f} {y + 40} L{x - w / 6} {y + 40} Z M{x} {y - 5} L{x + w / 6} {y + 40} L{x + w / 2.6f} {y + 40} Z' fill='{Cream}' stroke='{Darker(look.Trim)}' stroke-width='3'/>"));
                    break;
                case Cloth.Dots:
                    // The first number is a share of the width and the second a distance in units,
                    // so dots spread sideways with the canopy but keep their height on it.
                    foreach (var (dx, dy) in new[] { (-0.28f, 22f), (0f, 8f), (0.28f, 22f), (-0.12f, 30f), (0.12f, 30f) })
                        Raw(F($"<circle cx='{x + dx * w}' cy='{y + dy}' r='9' fill='{Cream}'/>"));
                    break;
            }
            var scallops = 8;
            // The cloth is tested in the loop's condition, so for other cloths the body does not
            // run. A canopy 300 wide gets 8 curves of 37.5 along its hem.
            for (var scallop = 0; scallop < scallops && style.Cloth == Cloth.Scallops; scallop++)
                Raw(F($"<path d='M{x - w / 2 + scallop * w / scallops} {y + 40} a{w / scallops / 2} {w / scallops / 3} 0 0 0 {w / scallops} 0 z' fill='{Cream}' stroke='{Darker(look.Trim)}' stroke-width='3'/>"));
        }

        /// <summary>
        /// Wheels are stacked discs drawn from the largest to the smallest. Radius is that of the
        /// outer disc, and half its stroke lies beyond it.
        /// </summary>
        public void Wheel(float x, float y, float radius)
        {
            switch (style.Wheels)
            {
                case Wheels.Whitewall:
                    Raw(F($"<circle cx='{x}' cy='{y}' r='{radius}' fill='{Tyre}' stroke='{TyreEdge}' stroke-width='5'/><circle cx='{x}' cy='{y}' r='{radius * 0.68f}' fill='{Cream}'/>") +
                        F($"<circle cx='{x}' cy='{y}' r='{radius * 0.46f}' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='3'/><circle cx='{x}' cy='{y}' r='{radius * 0.14f}' fill='{Steel}'/>"));
                    break;
                case Wheels.Spoked:
                    Raw(F($"<circle cx='{x}' cy='{y}' r='{radius}' fill='{Wood}' stroke='{WoodEdge}' stroke-width='6'/><circle cx='{x}' cy='{y}' r='{radius * 0.74f}' fill='#5a3a20'/>"));
                    for (var spoke = 0; spoke < 6; spoke++)
                    {
                        var angle = spoke * MathF.PI / 3;
                        // The spokes reach 78% of the radius, past the dark disc at 74%, so they
                        // join the wooden rim without a gap.
                        Raw(F($"<path d='M{x} {y} l{MathF.Cos(angle) * radius * 0.78f} {MathF.Sin(angle) * radius * 0.78f}' stroke='{Wood}' stroke-width='6' stroke-linecap='round'/>"));
                    }
                    Raw(F($"<circle cx='{x}' cy='{y}' r='{radius * 0.22f}' fill='#ffd23c' stroke='{WoodEdge}' stroke-width='3'/>"));
                    break;
                default:
                    Raw(F($"<circle cx='{x}' cy='{y}' r='{radius}' fill='{Tyre}' stroke='{TyreEdge}' stroke-width='5'/><circle cx='{x}' cy='{y}' r='{radius * 0.48f}' fill='{Steel}' stroke='{SteelEdge}' stroke-width='3'/><circle cx='{x}' cy='{y}' r='{radius * 0.16f}' fill='{SteelEdge}'/>"));
                    break;
            }
        }

        /// <summary>
        /// What the box rises to above its top edge, drawn before the box so that the box's edge closes it. The van's roof is lower,
        /// and where the truck's is flat the van's is a raised lid, since the van's rounder body has no straight top to show one.
        /// </summary>
        public void Roof(float x, float top, float w, bool low = false)
        {
            var (middle, edge, rise) = (x + w / 2, Darker(look.Body), low ? 0.72f : 1);
            switch (style.Roof)
            {
                case FoodTruckStyles.Roof.Arch:
                    // The curve's control point is far above the visible roof: the peak lies
                    // halfway between it and the ends, at top - 46 for the full rise and top - 32
                    // for the low one.
                    Raw(F($"<path d='M{x} {top + 8} Q{middle} {top - 100 * rise} {x + w} {top + 8} Z' fill='url(#body)' stroke='{edge}' stroke-width='5'/>"));
                    Raw(F($"<path d='M{x + w * 0.2f} {top - 6 * rise} Q{middle} {top - 60 * rise} {x + w * 0.8f} {top - 6 * rise}' fill='none' stroke='#fff' stroke-width='6' stroke-linecap='round' opacity='.5'/>"));
                    break;
                case FoodTruckStyles.Roof.Gable:
                    Raw(F($"<path d='M{x - 14 * rise} {top + 8} L{middle} {top - 54 * rise} L{x + w + 14 * rise} {top + 8} Z' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='5' stroke-linejoin='round'/>"));
                    Raw(F($"<path d='M{x + 10} {top + 2} L{middle} {top - 42 * rise} L{x + w - 10} {top + 2}' fill='none' stroke='{Cream}' stroke-width='6' stroke-linejoin='round'/>"));
                    break;
                case FoodTruckStyles.Roof.Dome:
                    // Two onion domes at the ends of the box leave its middle to the deluxe model's roof board.
                    foreach (var dome in new[] { x + 44, x + w - 44 })
                    {
                        var (half, high) = (28 * rise, 50 * rise);
                        Raw(F($"<path d='M{dome - half} {top + 8} C{dome - half - 8} {top - high * 0.5f} {dome - 6} {top - high * 0.6f} {dome} {top - high} C{dome + 6} {top - high * 0.6f} {dome + half + 8} {top - high * 0.5f} {dome + half} {top + 8} Z' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='5' stroke-linejoin='round'/>"));
                        Raw(F($"<path d='M{dome - half * 0.5f} {top - high * 0.2f} Q{dome - half * 0.4f} {top - high * 0.5f} {dome - 4} {top - high * 0.7f}' fill='none' stroke='#fff' stroke-width='4' stroke-linecap='round' opacity='.6'/>"));
                    }
                    break;
                case FoodTruckStyles.Roof.Pagoda:
                    Pagoda(x, top + 8, w, 40 * rise);
                    break;
                // A flat roof on the full-size build matches no case, so nothing is drawn for it.
                case FoodTruckStyles.Roof.Flat when low:
                    Raw(F($"<rect x='{x}' y='{top - 18}' width='{w}' height='30' rx='10' fill='url(#body)' stroke='{edge}' stroke-width='5'/>"));
                    Raw(F($"<path d='M{x + 14} {top - 9} h{w - 28}' stroke='#fff' stroke-width='5' stroke-linecap='round' opacity='.5'/>"));
                    break;
            }
        }

        /// <summary>The truck's dish, large, standing on the roof on two struts: what tells one truck from another at a glance.</summary>
        public void Topper(float x, float bottom, float size)
        {
            // The struts start 30% of the way up the dish and are drawn first, so the dish can
            // cover their upper ends. They run 4 below bottom to meet the surface.
            Raw(F($"<path d='M{x - size / 4} {bottom - size * 0.3f} V{bottom + 4} M{x + size / 4} {bottom - size * 0.3f} V{bottom + 4}' stroke='{SteelEdge}' stroke-width='6' stroke-linecap='round'/>"));
            Dish(x - size / 2, bottom - size, size);
        }
    }
}
