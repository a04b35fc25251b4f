/*
 * Draws the serving window as SVG text, in the shape the truck's style asks for. Opening picks a
 * drawing method, which works out an outline as path data and hands it to Inside; that clips the
 * lit kitchen to the outline, sets the dish on the sill and strokes the edge. Frames, shelves and
 * the lintel are drawn after Inside because later elements paint over earlier ones, while
 * shutters, side portholes and speed lines come before it. Sizes follow from the area passed in,
 * so a method can serve windows of different sizes.
 */
using static Saffron.Game.Home.Truck.FoodTruckStyles;

namespace Saffron.Game.Home.Truck;

public static partial class FoodTruckArt
{
    /// <summary>The serving windows: each opens on a lit kitchen, with a shelf of jars and the dish on the sill.</summary>
    private sealed partial class Svg
    {
        /// <summary>
        /// Split on spaces by Inside, which centres the jars at 18%, 50% and 82% of the width. A
        /// fourth colour would land at 114%, outside the opening, unless the spacing there changes
        /// too.
        /// </summary>
        private const string Jars = "#e8402f #6cc23a #ffd23c";

        /// <summary>Whether this truck's window carries its own sill or is round, where another window has the truck's counter.</summary>
        public bool HasOwnSill => style.Opening is FoodTruckStyles.Opening.Flap or FoodTruckStyles.Opening.Shutters or FoodTruckStyles.Opening.Portholes or FoodTruckStyles.Opening.Ring;

        public void Opening(Area at)
        {
            // The enum is written with its class because inside Svg the plain name Opening means
            // this method.
            switch (style.Opening)
            {
                case FoodTruckStyles.Opening.Panes: Panes(at); break;
                case FoodTruckStyles.Opening.Arches: Arches(at, pointed: false); break;
                case FoodTruckStyles.Opening.Pointed: Arches(at, pointed: true); break;
                case FoodTruckStyles.Opening.Shutters: Shutters(at); break;
                case FoodTruckStyles.Opening.Portholes: Portholes(at); break;
                case FoodTruckStyles.Opening.Ring: Ring(at); break;
                case FoodTruckStyles.Opening.Slanted: Slanted(at); break;
                case FoodTruckStyles.Opening.Columns: Columns(at); break;
                // Flap has no case of its own, so it also serves any style value that is not
                // listed above.
                default: Flap(at); break;
            }
        }

        /// <summary>A wide hatch whose lid has dropped to a shelf, hung on two chains.</summary>
        private void Flap(Area at)
        {
            Inside(RectPath(at.X, at.Y, at.W, at.H, 8), at, dish: true);
            // The chains run from 6 inside the top corners to 4 outside the bottom ones, and their
            // lower ends are covered by the shelf, which is drawn next.
            Raw(F($"<path d='M{at.X + 6} {at.Y + 6} L{at.X - 4} {at.Bottom + 4} M{at.Right - 6} {at.Y + 6} L{at.Right + 4} {at.Bottom + 4}' stroke='{SteelEdge}' stroke-width='3' stroke-dasharray='5 3'/>"));
            Raw(F($"<rect x='{at.X - 10}' y='{at.Bottom - 2}' width='{at.W + 20}' height='14' rx='4' fill='url(#body)' stroke='{Darker(look.Body)}' stroke-width='4'/>"));
            Raw(F($"<path d='M{at.X} {at.Bottom + 3} h{at.W}' stroke='#fff' stroke-width='3' stroke-linecap='round' opacity='.6'/>"));
        }

        /// <summary>A sash window: small glazed panes above, the lower sash pushed up to serve through.</summary>
        private void Panes(Area at)
        {
            var path = RectPath(at.X, at.Y, at.W, at.H, 6);
            // No shelf of jars here: Inside would put it at 36% of the height, behind the glazed
            // sash that covers the top 46%.
            Inside(path, at, dish: true, shelf: false);
            var sash = at.Y + at.H * 0.46f;
            Raw(F($"<rect x='{at.X}' y='{at.Y}' width='{at.W}' height='{sash - at.Y}' fill='{Glass}' opacity='.55'/>"));
            // One path holds the sash's lower rail and two uprights at the thirds, so that both
            // strokes below follow the same lines.
            var bars = F($"M{at.X} {sash} H{at.Right} M{at.X + at.W / 3} {at.Y} V{sash} M{at.X + at.W * 2 / 3} {at.Y} V{sash}");
            // The same path is stroked twice, 11 wide in dark and then 6 wide in cream, which
            // leaves a dark edge of 2.5 on either side of the bar. The other frames here get their
            // edges the same way.
            Raw(F($"<path d='{bars}' stroke='{Darker(look.Body)}' stroke-width='11'/><path d='{bars}' stroke='{Cream}' stroke-width='6'/>"));
            for (var pane = 0; pane < 3; pane++)
                Raw(F($"<path d='M{at.X + at.W * pane / 3 + 10} {sash - 8} l12 -14' stroke='#fff' stroke-width='4' stroke-linecap='round'/>"));
            // The frame comes last so that it covers the ends of the bars and the thinner outline
            // that Inside drew.
            Raw(F($"<path d='{path}' fill='none' stroke='{Darker(look.Body)}' stroke-width='11'/><path d='{path}' fill='none' stroke='{Cream}' stroke-width='6'/>"));
        }

        /// <summary>A row of round-topped or pointed arches in a painted frame, the dish in the middle one.</summary>
        private void Arches(Area at, bool pointed)
        {
            // The trike's window is 188 wide, so it gets two arches of (188 - 14) / 2 = 87; from
            // 200 there are three.
            var count = at.W >= 200 ? 3 : 2;
            const float Gap = 14;
            var each = (at.W - Gap * (count - 1)) / count;
            for (var arch = 0; arch < count; arch++)
            {
                var x = at.X + arch * (each + Gap);
                // The rise is capped at half the height, so a wide, low arch becomes half an
                // ellipse. For an arch 87 wide in a window 60 high it is 30, not 43.5.
                var rise = Math.Min(each / 2, at.H * 0.5f);
                var path = pointed
                    ? F($"M{x} {at.Bottom} V{at.Y + at.H * 0.5f} C{x} {at.Y + at.H * 0.22f} {x + each * 0.3f} {at.Y + at.H * 0.14f} {x + each / 2} {at.Y} C{x + each * 0.7f} {at.Y + at.H * 0.14f} {x + each} {at.Y + at.H * 0.22f} {x + each} {at.Y + at.H * 0.5f} V{at.Bottom} Z")
                    : F($"M{x} {at.Bottom} V{at.Y + rise} A{each / 2} {rise} 0 0 1 {x + each} {at.Y + rise} V{at.Bottom} Z");
                // The area passed is that of one arch, so jars and dish are scaled to it. With
                // three arches count / 2 picks the middle one, and with two it picks the
                // right-hand one.
                Inside(path, new(x, at.Y, each, at.H), dish: arch == count / 2);
                Raw(F($"<path d='{path}' fill='none' stroke='{Darker(look.Trim)}' stroke-width='12' stroke-linejoin='round'/><path d='{path}' fill='none' stroke='{look.Trim}' stroke-width='6' stroke-linejoin='round'/>"));
                // The ornament sits over the crown: a ball for a pointed arch, a keystone for a
                // round one. It reaches above the area, so it can overlap what lies over the
                // window.
                Raw(pointed
                    ? F($"<circle cx='{x + each / 2}' cy='{at.Y - 10}' r='5' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='3'/>")
                    : F($"<rect x='{x + each / 2 - 6}' y='{at.Y - 8}' width='12' height='14' rx='2' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='3'/>"));
            }
        }

        /// <summary>A narrow window between two open louvred shutters, over a box of flowers.</summary>
        private void Shutters(Area at)
        {
            var wide = at.W * 0.56f;
            var x = at.X + (at.W - wide) / 2;
            // Each shutter takes half of what the window leaves, less a gap of 4. For an area 188
            // wide the window is about 105 and a shutter about 37.
            var shutter = (at.W - wide) / 2 - 4;
            foreach (var left in new[] { at.X, at.Right - shutter })
            {
                Raw(F($"<rect x='{left}' y='{at.Y}' width='{shutter}' height='{at.H}' rx='4' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='4'/>"));
                // Slats stop short of the bottom edge: at a height of 60 they lie at 9, 18 and so
                // on to 54, six in all.
                for (var slat = at.Y + 9; slat < at.Bottom - 4; slat += 9)
                    Raw(F($"<path d='M{left + 5} {slat} h{shutter - 10}' stroke='{Darker(look.Trim)}' stroke-width='3' opacity='.6'/>"));
            }

            var path = RectPath(x, at.Y, wide, at.H, 5);
            Inside(path, new(x, at.Y, wide, at.H), dish: true);
            Raw(F($"<path d='{path}' fill='none' stroke='{Darker(look.Body)}' stroke-width='10'/><path d='{path}' fill='none' stroke='{Cream}' stroke-width='5'/>"));
            Raw(F($"<rect x='{x - 8}' y='{at.Bottom - 4}' width='{wide + 16}' height='16' rx='4' fill='{Wood}' stroke='{WoodEdge}' stroke-width='4'/>"));
            string[] petals = ["#ff5a7a", Cream, "#ffd23c"];
            var flowers = (int)(wide / 18);
            // The loop includes the end value so that a flower stands at both ends of the box. A
            // window about 105 wide gives 5 gaps and therefore 6 flowers.
            for (var flower = 0; flower <= flowers; flower++)
            {
                var fx = x + flower * wide / flowers;
                Raw(F($"<circle cx='{fx}' cy='{at.Bottom - 6}' r='6' fill='{petals[flower % 3]}' stroke='#8a2a3a' stroke-width='2'/>"));
            }
        }

        /// <summary>A large riveted porthole to serve through, a small glazed one on each side.</summary>
        private void Portholes(Area at)
        {
            var (cx, cy) = (at.X + at.W / 2, at.Y + at.H / 2);
            // These are radii, so the big porthole is 1.12 times as high as the area and stands
            // out above and below it: by 3.6 each way when the height is 60.
            var (big, small) = (at.H * 0.56f, at.H * 0.3f);
            foreach (var x in new[] { at.X + small + 4, at.Right - small - 4 })
            {
                Raw(F($"<circle cx='{x}' cy='{cy}' r='{small}' fill='{Glass}'/><path d='M{x - small * 0.5f} {cy + small * 0.2f} l{small * 0.6f} {-small * 0.6f}' stroke='#fff' stroke-width='4' stroke-linecap='round'/>"));
                Rim(x, cy, small);
            }

            Inside(Circle(cx, cy, big), new(cx - big, cy - big, big * 2, big * 2), dish: true);
            Rim(cx, cy, big);
            for (var rivet = 0; rivet < 8; rivet++)
            {
                // Eight rivets lie 45 degrees apart, turned by 22.5 so that none sits exactly at
                // the top, bottom or sides. Their distance of big + 1 keeps them on the rim, whose
                // stroke is centred on big.
                var angle = rivet * MathF.PI / 4 + MathF.PI / 8;
                Raw(F($"<circle cx='{cx + MathF.Cos(angle) * (big + 1)}' cy='{cy + MathF.Sin(angle) * (big + 1)}' r='2.5' fill='{SteelEdge}'/>"));
            }
        }

        private void Rim(float x, float y, float radius) =>
            Raw(F($"<circle cx='{x}' cy='{y}' r='{radius}' fill='none' stroke='{SteelEdge}' stroke-width='12'/><circle cx='{x}' cy='{y}' r='{radius}' fill='none' stroke='{Steel}' stroke-width='7'/>"));

        /// <summary>One big round window in a thick painted ring.</summary>
        private void Ring(Area at)
        {
            var (cx, cy) = (at.X + at.W / 2, at.Y + at.H / 2);
            // The height usually decides: an area of 188 by 60 gives min(36, 75.2) = 36, which
            // makes the window 72 high. The width limit takes over in narrow areas.
            var radius = Math.Min(at.H * 0.6f, at.W * 0.4f);
            Inside(Circle(cx, cy, radius), new(cx - radius, cy - radius, radius * 2, radius * 2), dish: true);
            Raw(F($"<circle cx='{cx}' cy='{cy}' r='{radius + 2}' fill='none' stroke='{Darker(look.Trim)}' stroke-width='18'/><circle cx='{cx}' cy='{cy}' r='{radius + 2}' fill='none' stroke='{look.Trim}' stroke-width='11'/>"));
            Raw(F($"<path d='M{cx - radius * 0.7f} {cy - radius * 0.62f} A{radius + 2} {radius + 2} 0 0 1 {cx + radius * 0.1f} {cy - radius - 2}' fill='none' stroke='#fff' stroke-width='4' stroke-linecap='round' opacity='.7'/>"));
        }

        /// <summary>A raked window in a chrome rim, with chrome speed lines trailing behind it.</summary>
        private void Slanted(Area at)
        {
            // The top edge is moved right by this much and the bottom edge ends short by the same,
            // so the slanted shape stays within the area's width.
            var lean = at.H * 0.4f;
            var path = F($"M{at.X + lean} {at.Y} H{at.Right} L{at.Right - lean} {at.Bottom} H{at.X} Z");
            for (var line = 0; line < 3; line++)
            {
                var y = at.Y + at.H * (0.3f + 0.2f * line);
                // The lines lie at 30%, 50% and 70% of the height. Each ends 14 before the slanted
                // left edge, which at a share s of the height is at lean * (1 - s), so changing
                // the lean keeps the gap.
                var speed = F($"M{at.X - 60 + line * 16} {y} H{at.X + lean * (1 - (0.3f + 0.2f * line)) - 14}");
                Raw(F($"<path d='{speed}' stroke='{SteelEdge}' stroke-width='9' stroke-linecap='round'/><path d='{speed}' stroke='{Steel}' stroke-width='4' stroke-linecap='round'/>"));
            }

            Inside(path, at, dish: true);
            Raw(F($"<path d='{path}' fill='none' stroke='{SteelEdge}' stroke-width='12' stroke-linejoin='round'/><path d='{path}' fill='none' stroke='{Steel}' stroke-width='6' stroke-linejoin='round'/>"));
        }

        /// <summary>A window between two fluted columns under a stone lintel.</summary>
        private void Columns(Area at)
        {
            const float Column = 18;
            // The inner window leaves 24 at each side, 18 for a column and 6 of wall, and starts 8
            // lower to clear the lintel. Its bottom stays level with the area's.
            var inner = new Area(at.X + Column + 6, at.Y + 8, at.W - 2 * Column - 12, at.H - 8);
            Inside(RectPath(inner.X, inner.Y, inner.W, inner.H, 4), inner, dish: true);
            Raw(F($"<path d='{RectPath(inner.X, inner.Y, inner.W, inner.H, 4)}' fill='none' stroke='{Darker(look.Body)}' stroke-width='5'/>"));
            foreach (var x in new[] { at.X, at.Right - Column })
            {
                Raw(F($"<rect x='{x}' y='{at.Y + 6}' width='{Column}' height='{at.H - 6}' fill='{Cream}' stroke='#8a7a60' stroke-width='3'/>"));
                Raw(F($"<path d='M{x + 6} {at.Y + 12} V{at.Bottom - 6} M{x + 12} {at.Y + 12} V{at.Bottom - 6}' stroke='#c8b898' stroke-width='2'/>"));
                Raw(F($"<rect x='{x - 4}' y='{at.Bottom - 6}' width='{Column + 8}' height='8' rx='2' fill='{Cream}' stroke='#8a7a60' stroke-width='3'/>"));
            }

            // The lintel reaches down to 8 below the area's top while the columns start at 6, so
            // drawing it last hides their upper ends.
            Raw(F($"<rect x='{at.X - 10}' y='{at.Y - 6}' width='{at.W + 20}' height='14' rx='3' fill='{Cream}' stroke='#8a7a60' stroke-width='4'/>"));
        }

        /// <summary>The lit kitchen seen through an opening: a warm wall, a shelf of jars, and the dish standing on the sill.</summary>
        private void Inside(string opening, Area at, bool dish, bool shelf = true)
        {
            // A clip needs an id of its own within the picture, since Arches calls this more than
            // once. The counter is shared with Shell, and the prefixes differ as well.
            var clip = $"in{++clips}";
            Raw($"<clipPath id='{clip}'><path d='{opening}'/></clipPath><g clip-path='url(#{clip})'>");
            Raw(F($"<rect x='{at.X}' y='{at.Y}' width='{at.W}' height='{at.H}' fill='url(#inside)'/>"));
            Raw(F($"<rect x='{at.X}' y='{at.Y}' width='{at.W}' height='{at.H * 0.18f}' fill='#8a3a14' opacity='.35'/>"));
            // An opening lower than 50 gets no shelf, even where the caller allows one.
            if (shelf && at.H >= 50)
            {
                var y = at.Y + at.H * 0.36f;
                Raw(F($"<rect x='{at.X}' y='{y}' width='{at.W}' height='5' fill='{Wood}'/>"));
                foreach (var (jar, colour) in Jars.Split(' ').Index())
                    Raw(F($"<rect x='{at.X + at.W * (0.18f + 0.32f * jar) - 5}' y='{y - 13}' width='10' height='13' rx='3' fill='{colour}' stroke='{WoodEdge}' stroke-width='2'/>"));
            }

            // The clip ends here, so the dish that follows is not cut off by the opening's
            // outline.
            Raw("</g>");
            if (dish)
            {
                // The dish is square, held to 74% of the height and 60% of the width; an arch 87
                // by 60 gives min(44.4, 52.2) = 44.4.
                var size = Math.Min(at.H * 0.74f, at.W * 0.6f);
                Dish(at.X + (at.W - size) / 2, at.Bottom - size - 2, size);
            }

            Raw(F($"<path d='{opening}' fill='none' stroke='{Darker(look.Body)}' stroke-width='5' stroke-linejoin='round'/>"));
        }

        /// <summary>
        /// Two half arcs are needed because SVG draws nothing for an arc that ends where it starts.
        /// A path is used, not a circle element, because Inside takes path data for both its clip
        /// and its outline.
        /// </summary>
        private static string Circle(float x, float y, float radius) =>
            F($"M{x - radius} {y} A{radius} {radius} 0 1 0 {x + radius} {y} A{radius} {radius} 0 1 0 {x - radius} {y} Z");
    }
}
