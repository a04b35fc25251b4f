/*
 * Draws the food truck's body as SVG shapes, in a different silhouette for each build and in three
 * sizes: trike box, van and full-size truck. Build picks a method by style.Build; that method
 * draws the body and returns a Layout, which tells the caller where the window, main wheels, dish,
 * board, lights and stripe belong. TrikeBox only draws. Later shapes cover earlier ones, so the
 * order of calls is part of the picture. Most coordinates are offsets from a body's left, right
 * and top edges and from Sill, with y growing downwards.
 */
using static Saffron.Game.Home.Truck.FoodTruckStyles;

namespace Saffron.Game.Home.Truck;

public static partial class FoodTruckArt
{
    /// <summary>A box in picture units.</summary>
    private readonly record struct Area(float X, float Y, float W, float H)
    {
        public float Right => X + W;

        /// <summary>
        /// Larger y is lower in the picture: the small step van's window starts at 142, is 62 high
        /// and ends at 204.
        /// </summary>
        public float Bottom => Y + H;
    }

    /// <summary>
    /// Where a build puts the parts that every van and truck shares: the serving window, the wheels, the dish on the roof, the
    /// deluxe model's roof board (its top left and how far its legs reach down) and lights, and the band along the body.
    /// </summary>
    private sealed record Layout(
        Area Window, (float X, float Radius)[] Wheels, (float X, float Bottom, float Size) Topper,
        (float X, float Y, float Legs) Board, (float Left, float Right, float Y) Lights, float StripeY, string Outline);

    private sealed partial class Svg
    {
        /// <summary>The lowest edge of every body; wheels stand on the ground below it.</summary>
        private const float Sill = 266;

        /// <summary>
        /// Shared by Pane and the tram's roof lights, so that their glazing matches.
        /// </summary>
        private const string Glass = "#bfe8ff";

        /// <summary>Draws the silhouette of this truck's build, as the van or as the full-size truck, and says where its parts go.</summary>
        public Layout Build(bool big) => style.Build switch
        {
            FoodTruckStyles.Build.Bus => Bus(big),
            FoodTruckStyles.Build.Trailer => Trailer(big),
            FoodTruckStyles.Build.DoubleDecker => DoubleDecker(big),
            FoodTruckStyles.Build.Cottage => Cottage(big),
            FoodTruckStyles.Build.Tram => Tram(big),
            FoodTruckStyles.Build.Streamliner => Streamliner(big),
            FoodTruckStyles.Build.ThreeWheeler => ThreeWheeler(big),
            _ => StepVan(big),
        };

        /// <summary>The trike's box, already shaped like the build its van and trucks will have, around the same window.</summary>
        public void TrikeBox()
        {
            // The common box runs from x 170 to 410 and from y 120 down to about 260. Builds may
            // rise above T, but the window's place must stay free, as it is the same for all of
            // them.
            const float L = 170, R = 410, T = 120;
            switch (style.Build)
            {
                case FoodTruckStyles.Build.Bus:
                    // The area given to Shell is the path's bounding box, here 240 by 140, and has
                    // to follow any change to the path.
                    Shell(F($"M{L + 20} {T} H{R - 50} C{R - 14} {T} {R} {T + 30} {R} {T + 70} V{Sill - 6} H{L} V{T + 20} Q{L} {T} {L + 20} {T} Z"), new(L, T, R - L, Sill - 6 - T), 30);
                    Lamp(R - 8, Sill - 34);
                    break;
                case FoodTruckStyles.Build.Trailer:
                    // The radius of 68 is half the height of 136, which makes both ends full half
                    // circles.
                    Shell(RectPath(L, T + 4, R - L, Sill - 10 - T, 68), new(L, T + 4, R - L, Sill - 10 - T), 68);
                    break;
                case FoodTruckStyles.Build.DoubleDecker:
                    // The upper deck adds 56 units on top, from y 64, and the same 56 in the
                    // height keeps the floor at 260.
                    Body(L, T - 56, R - L, Sill - 6 - T + 56, 16);
                    // The two upper panes mirror each other, each 12 units in from its wall.
                    Pane(RectPath(L + 12, T - 46, 56, 26, 6), L + 22, T - 26, L + 36, T - 42);
                    Pane(RectPath(R - 68, T - 46, 56, 26, 6), R - 58, T - 26, R - 44, T - 42);
                    break;
                case FoodTruckStyles.Build.Cottage:
                    // The chimney is painted before either roof, whose slope then hides its foot.
                    Raw(F($"<rect x='{R - 60}' y='{T - 56}' width='20' height='50' fill='#b8583a' stroke='#5a2010' stroke-width='4'/>"));
                    if (style.Roof == FoodTruckStyles.Roof.Pagoda)
                        Pagoda(L - 4, T + 6, R - L + 8, 54);
                    else
                        Raw(F($"<path d='M{L - 16} {T + 6} L{(L + R) / 2} {T - 56} L{R + 16} {T + 6} Z' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='5' stroke-linejoin='round'/>"));
                    // Painted after the roof, whose eaves reach 6 units below the top of the wall,
                    // so the wall covers that overlap.
                    Body(L, T, R - L, Sill - 6 - T, 8);
                    break;
                case FoodTruckStyles.Build.Tram:
                    // The posts run down to y 216, while the platforms drawn next start at 210 and
                    // hide their ends.
                    foreach (var post in new[] { L + 6, R - 6 })
                        Raw(F($"<path d='M{post} {T} V{Sill - 50}' stroke='{SteelEdge}' stroke-width='7'/>"));
                    Body(L, Sill - 56, 34, 50, 8);
                    Body(R - 34, Sill - 56, 34, 50, 8);
                    // The cabin spans x 192 to 388 and so covers the inner 12 units of each
                    // platform, leaving no gap between them.
                    Body(L + 22, T, R - L - 44, Sill - 12 - T, 8);
                    break;
                case FoodTruckStyles.Build.Streamliner:
                    // The fin goes first, so that the shell hides its root and only the tip shows
                    // behind the tail.
                    Raw(F($"<path d='M{L + 8} {T + 50} L{L - 20} {T - 20} Q{L - 4} {T - 24} {L + 60} {T + 16} Z' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='5' stroke-linejoin='round'/>"));
                    var nose = F($"M{L + 30} {T} H{R - 90} C{R - 30} {T} {R} {T + 40} {R} {T + 90} V{Sill - 6} H{L} V{T + 30} Q{L} {T} {L + 30} {T} Z");
                    Shell(nose, new(L, T, R - L, Sill - 6 - T), 30);
                    Raw(Clipped(nose, F($"<rect x='{L}' y='{Sill - 44}' width='{R - L}' height='7' fill='{Steel}'/>")));
                    break;
                // Also serves the three-wheeler, which gets a drawing of its own only as van and
                // truck.
                default:
                    Roof(L + 10, T, R - L - 20, low: true);
                    Body(L, T, R - L, Sill - 6 - T, 16);
                    break;
            }
        }

        private Layout StepVan(bool big)
        {
            if (!big)
            {
                Shadow(256, 300);
                // The roof covers the box behind the cab, low enough that the dish, on the cab end, stands clear of it.
                Roof(86, 104, 262, low: true);
                // The top of 104 and height of 162 add up to 266, so the body ends exactly at
                // Sill.
                var van = Body(70, 104, 360, 162, 22);
                Cab(390, 130, 60, 58);
                // The dish's bottom at 106 lies 2 units inside the body, which starts at 104, so
                // no gap shows under it. Board and Lights stay all zeros here; every other layout
                // fills them in.
                return new(new(116, 142, 200, 62), [(150, 40), (370, 40)], (392, 106, 92), default, default, 230, van);
            }

            Shadow(256, 340);
            Roof(36, 60, 340);
            // The box ends at x 376 and the cab starts at 372, so the two overlap by 4 units.
            // Their paths are kept because the layout's outline is both joined into one string,
            // which works as each path starts with its own move.
            var box = Body(36, 60, 340, 206, 16);
            var cab = Body(372, 128, 104, 138, 30);
            Cab(392, 146, 66, 56);
            // The dish stands on the cab's roof, where there is room for it to be large.
            return new(new(74, 112, 264, 86), [(112, 42), (216, 42), (410, 42)], (424, 132, 112), (130, 4, 10), (40, 372, 64), 226, box + cab);
        }

        /// <summary>A rounded old bus: one body with a bulging nose, a split windscreen, a painted V and a rack on the roof.</summary>
        private Layout Bus(bool big)
        {
            // The rest of the bus is placed from these three edges. The truck is 440 units wide
            // and the van 380, and the van's roof is 22 units lower.
            var (l, r, t) = big ? (36f, 476f, 110f) : (70f, 450f, 132f);
            Shadow((l + r) / 2, r - l - 40);
            // The rack's legs are 14 units long and end exactly on the roof line t.
            Raw(F($"<path d='M{l + 50} {t - 14} H{l + 210} M{l + 60} {t - 14} v14 M{l + 135} {t - 14} v14 M{l + 200} {t - 14} v14' stroke='{SteelEdge}' stroke-width='6' stroke-linecap='round'/>"));
            // The roof is flat up to r - 100, then bends down to the front edge at t + 100. That
            // point must stay above Sill - 16, where the lower corner begins: it is 210 on the
            // truck and 232 on the van, against 250.
            var outline = F($"M{l + 50} {t} H{r - 100} C{r - 36} {t} {r} {t + 36} {r} {t + 100} V{Sill - 16} Q{r} {Sill} {r - 16} {Sill} H{l + 16} Q{l} {Sill} {l} {Sill - 16} V{t + 50} Q{l} {t} {l + 50} {t} Z");
            Shell(outline, new(l, t, r - l, Sill - t), 50);
            float[] wheels = big ? [l + 96, r - 96] : [l + 92, r - 92];
            var radius = big ? 44f : 40f;
            // The arches go on top of the shell, and the same positions and radius are returned in
            // the layout, so arch and wheel stay together.
            foreach (var wheel in wheels)
                Fender(wheel, radius);
            Pane(F($"M{r - 96} {t + 16} H{r - 44} Q{r - 16} {t + 26} {r - 8} {t + 76} H{r - 96} Z"), r - 84, t + 62, r - 62, t + 28);
            Raw(F($"<path d='M{r - 3} {t + 92} L{r - 40} {t + 124} L{r - 3} {t + 156}' fill='none' stroke='{Cream}' stroke-width='12' stroke-linejoin='round'/>"));
            Lamp(r - 12, Sill - 44);
            // The window ends at r - 150, which leaves 54 units of wall before the windscreen at r
            // - 96.
            return new(new(l + 40, t + 40, r - l - 190, big ? 70 : 54), [.. wheels.Select(x => (x, radius))], (r - 140, t + 2, big ? 96 : 84),
                (l + 50, t - 82, 10), (l + 20, r - 120, t + 4), Sill - 34, outline);
        }

        /// <summary>A round-ended trailer on a tow bar, its wheels together under its middle.</summary>
        private Layout Trailer(bool big)
        {
            var (l, r, t) = big ? (30f, 480f, 110f) : (64f, 470f, 138f);
            // The body stops 84 units short of r, which leaves room for the tow bar within the
            // overall width.
            var (end, bottom) = (r - 84, Sill - 6);
            // Half the body's height, so the ends are half circles: 75 on the truck and 61 on the
            // van.
            var round = (bottom - t) / 2;
            Shadow((l + r) / 2, r - l - 30);
            // The bar starts 10 units inside the body and is drawn before it, so the joint is
            // hidden. The second stroke is the leg of the small front wheel.
            Raw(F($"<path d='M{end - 10} {bottom - 26} L{r - 12} {bottom - 14} M{r - 36} {bottom - 18} V{bottom + 20}' stroke='{SteelEdge}' stroke-width='9' stroke-linecap='round'/>"));
            Raw(F($"<circle cx='{r - 12}' cy='{bottom - 14}' r='9' fill='{Steel}' stroke='{SteelEdge}' stroke-width='3'/>"));
            // This wheel is drawn here and left out of the layout, whose list holds only the main
            // wheels.
            Wheel(r - 36, bottom + 26, 12);
            var outline = RectPath(l, t, end - l, bottom - t, round);
            Shell(outline, new(l, t, end - l, bottom - t), round);
            var middle = (l + end) / 2;
            // The truck's pair stands 88 units apart; with a radius of 36 that leaves 16 units
            // between the tyres.
            float[] wheels = big ? [middle - 44, middle + 44] : [middle];
            // One arch spans from the first wheel to the last. With a single wheel both indexes
            // name the same one, so the same path serves the van, 104 units wide.
            Raw(F($"<path d='M{wheels[0] - 52} {bottom + 2} V{bottom - 22} Q{wheels[0] - 52} {bottom - 50} {wheels[0] - 24} {bottom - 50} H{wheels[^1] + 24} Q{wheels[^1] + 52} {bottom - 50} {wheels[^1] + 52} {bottom - 22} V{bottom + 2} Z' fill='{Darker(look.Body)}'/>"));
            // The window is inset by 0.9 of the end radius on both sides to keep off the curves:
            // on the truck it starts at 97.5 and is 231 wide.
            return new(new(l + round * 0.9f, t + (big ? 36 : 30), end - l - round * 1.8f, big ? 70 : 54), [.. wheels.Select(x => (x, 36f))],
                (end - (big ? 70 : 62), t + 2, big ? 96 : 84), (l + 70, t - 68, 10), (l + 30, end - 30, t + 6), bottom - 34, outline);
        }

        /// <summary>The van is a single-deck bus; the truck gains its upper deck, a row of lit windows above the serving side.</summary>
        private Layout DoubleDecker(bool big)
        {
            var (l, r, t) = big ? (40f, 472f, 80f) : (70f, 450f, 130f);
            Shadow((l + r) / 2, r - l - 20);
            var outline = Body(l, t, r - l, Sill - t, 24);
            if (big)
            {
                var (left, right) = (l + 20, r - 74);
                // Five equal panes with four gaps of 10 fill the row exactly: from 60 to 398 each
                // is 59.6 wide, and the last one ends at 398.
                var each = (right - left - 4 * 10) / 5;
                for (var pane = 0; pane < 5; pane++)
                {
                    var x = left + pane * (each + 10);
                    Pane(RectPath(x, t + 14, each, 44, 8), x + 8, t + 48, x + 24, t + 22);
                }

                // Starts at r - 64, which is 10 units after the row's end at r - 74, so the gap
                // between panes carries on to the rounded front one.
                Pane(F($"M{r - 64} {t + 14} H{r - 26} Q{r - 12} {t + 14} {r - 12} {t + 30} V{t + 58} H{r - 64} Z"), r - 56, t + 50, r - 40, t + 22);
                // The trim between the decks lies 8 units below the upper panes and is clipped to
                // the body so that it cannot stick out at the sides.
                Raw(Clipped(outline, F($"<rect x='{l}' y='{t + 66}' width='{r - l}' height='12' fill='{look.Trim}'/>")));
            }

            // On the truck the serving side has to sit below the trim, which ends at t + 78, hence
            // the larger offsets. On the van it starts close under the roof.
            var (windscreen, window) = big ? (t + 100, new Area(l + 40, t + 104, r - l - 170, 54)) : (t + 20, new Area(l + 40, t + 40, r - l - 150, 54));
            Pane(RectPath(r - 62, windscreen, 48, 66, 10), r - 52, windscreen + 52, r - 36, windscreen + 16);
            Lamp(r - 16, Sill - 30);
            // The truck's dish is smaller than the van's, 72 against 84, although the truck is
            // larger: its roof is 50 units higher.
            return new(window, [(l + 90, 42), (r - 96, 42)], (r - 64, t + 2, big ? 72 : 84), (l + 70, t - 68, 10), (l + 8, r - 90, t + 4), Sill - 22, outline);
        }

        /// <summary>A little house on the bed of a pickup: a pitched roof with a chimney, and the round-topped cab in front.</summary>
        private Layout Cottage(bool big)
        {
            var (l, r) = big ? (36f, 476f) : (70f, 450f);
            // Top of the wall, tip of the roof and width of the cab. The wall must stay below the
            // peak, since their difference is used as the chimney's height and the pagoda's rise.
            var (wall, peak, cab) = big ? (128f, 64f, 118f) : (160f, 110f, 104f);
            // The house ends 6 units before the cab, which keeps the two visibly apart.
            var (left, right) = (l + 10, r - cab - 6);
            var middle = (left + right) / 2;
            Shadow((l + r) / 2, r - l);
            // The bed reaches 10 units under the cab, which is drawn over it next and hides the
            // joint.
            Raw(F($"<rect x='{l}' y='{Sill - 36}' width='{r - l - cab + 10}' height='24' rx='6' fill='{Darker(look.Body)}'/>"));
            var front = F($"M{r - cab} {Sill} V{Sill - 80} Q{r - cab} {Sill - 112} {r - cab + 32} {Sill - 112} H{r - 40} Q{r} {Sill - 108} {r} {Sill - 50} V{Sill - 14} Q{r} {Sill} {r - 14} {Sill} Z");
            Shell(front, new(r - cab, Sill - 112, cab, 112), 30);
            Pane(RectPath(r - cab + 18, Sill - 96, cab - 62, 40, 8), r - cab + 28, Sill - 64, r - cab + 48, Sill - 88);
            Lamp(r - 10, Sill - 34);
            // Drawn before the roof, which covers the chimney's lower end, so it seems to come out
            // of the slope.
            Raw(F($"<rect x='{right - 70}' y='{peak - 4}' width='24' height='{wall - peak}' fill='#b8583a' stroke='#5a2010' stroke-width='4'/>"));
            // The house's floor at 236 lies 6 units below the top of the bed at 230, so it rests
            // on the bed without a gap.
            var house = Body(left, wall, right - left, Sill - 30 - wall, 8);
            Raw(F($"<path d='M{left + 6} {wall} V{Sill - 30} M{right - 6} {wall} V{Sill - 30}' stroke='{Wood}' stroke-width='10'/>"));
            // Here the roof follows the house, unlike on the trike, and overlaps the top of the
            // wall. Both kinds use the wall and peak heights, so the layout below suits either.
            if (style.Roof == FoodTruckStyles.Roof.Pagoda)
                Pagoda(left - 8, wall + 6, right - left + 16, wall - peak);
            else
            {
                Raw(F($"<path d='M{left - 20} {wall + 8} L{middle} {peak} L{right + 20} {wall + 8} Z' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='5' stroke-linejoin='round'/>"));
                Raw(F($"<path d='M{left} {wall - 6} L{middle} {peak + 16} L{right} {wall - 6}' fill='none' stroke='{Cream}' stroke-width='6' stroke-linejoin='round' opacity='.8'/>"));
            }

            // The window has equal margins to both walls, 40 on the truck and 34 on the van, and
            // ends above the house's floor at 236: at 226 and 230.
            var window = big ? new Area(left + 40, wall + 40, right - left - 80, 58) : new Area(left + 34, wall + 26, right - left - 68, 44);
            float[] wheels = big ? [l + 84, l + 204, r - 62] : [l + 86, r - 58];
            // The board's top stays at y 6 in both sizes, so its legs make up for the height of
            // the roof: 24 long on the truck, whose peak is at 64, and 70 on the van, whose peak
            // is at 110.
            return new(window, [.. wheels.Select(x => (x, big ? 40f : 38f))], (r - cab / 2 + 2, Sill - 110, big ? 96 : 84),
                (middle - 80, 6, peak + 24 - 64), (left - 10, right + 10, wall + 4), Sill - 26, house + front);
        }

        /// <summary>A cable car: a cabin under a raised clerestory, open platforms with posts at both ends, and small wheels.</summary>
        private Layout Tram(bool big)
        {
            var (l, r, t) = big ? (36f, 476f, 110f) : (70f, 450f, 136f);
            // How far the cabin stands in from each end, which sets the width of the open
            // platforms.
            var inset = big ? 40f : 34f;
            Shadow((l + r) / 2, r - l);
            foreach (var post in new[] { l + 8, r - 8 })
                Raw(F($"<path d='M{post} {t} V{Sill - 70}' stroke='{SteelEdge}' stroke-width='7'/>"));
            // Each platform is 10 units wider than the inset, and the cabin, drawn next, covers
            // that part. All three bottoms meet at Sill - 10.
            var ends = Body(l, Sill - 74, inset + 10, 64, 10) + Body(r - inset - 10, Sill - 74, inset + 10, 64, 10);
            var cabin = Body(l + inset, t, r - l - 2 * inset, Sill - 10 - t, 10);
            var high = big ? 24f : 18f;
            // The raised part reaches 4 units below the top of the main roof, which is drawn
            // afterwards and hides its lower edge. Its fill needs a paint with the id "body" in
            // the same picture.
            Raw(F($"<rect x='{l + 66}' y='{t - 14 - high}' width='{r - l - 132}' height='{high + 4}' rx='6' fill='url(#body)' stroke='{Darker(look.Body)}' stroke-width='4'/>"));
            // Lights are 26 wide with gaps of 18. On the truck they start at 120 and the last is
            // at 340, six in all; the van has five. The bound of r - 96 keeps the last one inside
            // the raised part, which ends at r - 66.
            for (var light = l + 84; light < r - 96; light += 44)
                Raw(F($"<rect x='{light}' y='{t - 10 - high}' width='26' height='{high - 8}' rx='3' fill='{Glass}'/>"));
            // Overhangs both ends by 6 units and covers the tops of the posts and the cabin.
            Raw(F($"<rect x='{l - 6}' y='{t - 14}' width='{r - l + 12}' height='18' rx='8' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='4'/>"));
            Lamp(r - 6, Sill - 52);
            var window = big ? new Area(l + 76, t + 44, r - l - 152, 72) : new Area(l + 66, t + 30, r - l - 132, 54);
            // The truck's wheels form two pairs. Within a pair the centres are 60 apart, twice the
            // radius of 30, so the wheels just touch.
            float[] wheels = big ? [l + 110, l + 170, r - 170, r - 110] : [l + 100, r - 100];
            // The board has to clear the raised roof as well, so its top also depends on that
            // height: y 6 on the truck and 38 on the van.
            return new(window, [.. wheels.Select(x => (x, 30f))], (r - 24, t - 14, big ? 80 : 72), (l + 110, t - 14 - high - 66, 8),
                (l + 4, r - 4, t + 6), Sill - 40, cabin + ends);
        }

        /// <summary>A chrome diner on wheels: a long sloping nose with a wrap-round windscreen and a fin at the tail.</summary>
        private Layout Streamliner(bool big)
        {
            var (l, r, t) = big ? (36f, 480f, 110f) : (70f, 450f, 136f);
            // Scales the fin's offsets, so the van gets the same shape at 0.7 of the size, still
            // fixed to the tail.
            var fin = big ? 1f : 0.7f;
            Shadow((l + r) / 2, r - l - 20);
            // Comes before the shell, which hides the fin's root.
            Raw(F($"<path d='M{l + 10} {t + 60 * fin} L{l - 14 * fin} {t - 40 * fin} Q{l + 4} {t - 44 * fin} {l + 90 * fin} {t + 20 * fin} Z' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='5' stroke-linejoin='round'/>"));
            var outline = F($"M{l + 60} {t} H{r - 160} C{r - 70} {t} {r} {t + 60} {r} {Sill - 40} V{Sill - 12} Q{r} {Sill} {r - 12} {Sill} H{l + 14} Q{l} {Sill} {l} {Sill - 14} V{t + 50} Q{l} {t} {l + 60} {t} Z");
            Shell(outline, new(l, t, r - l, Sill - t), 60);
            Pane(F($"M{r - 150} {t + 14} C{r - 96} {t + 14} {r - 52} {t + 40} {r - 30} {t + 80} H{r - 150} Z"), r - 136, t + 66, r - 100, t + 26);
            // The nose is at its full width only from Sill - 40 down, while the band starts at
            // Sill - 46, so clipping trims its front corner to the curve.
            Raw(Clipped(outline, F($"<rect x='{l}' y='{Sill - 46}' width='{r - l}' height='8' fill='{Steel}'/><path d='M{l} {Sill - 42} H{r}' stroke='{SteelEdge}' stroke-width='2'/>")));
            Lamp(r - 8, Sill - 30);
            // The window ends at r - 200 on the truck and r - 170 on the van, in both cases before
            // the windscreen, which starts at r - 150.
            var window = big ? new Area(l + 60, t + 40, r - l - 260, 70) : new Area(l + 50, t + 30, r - l - 220, 56);
            return new(window, [(l + (big ? 104 : 90), 42), (r - (big ? 110 : 90), 42)], (r - (big ? 200 : 170), t + 2, big ? 96 : 84),
                (l + 30, t - 68, 10), (l + 20, r - 170, t + 4), Sill - 30, outline);
        }

        /// <summary>A three-wheeler: a box on the back and a narrow rounded cab over one small front wheel.</summary>
        private Layout ThreeWheeler(bool big)
        {
            var (l, r, t) = big ? (40f, 476f, 80f) : (80f, 440f, 120f);
            var cab = big ? 116f : 100f;
            Shadow((l + r) / 2, r - l);
            // The box is 4 units narrower than the space behind the cab, which leaves a slit
            // between them. As with the step van, only the small size has the low roof.
            Roof(l, t, r - l - cab - 4, low: !big);
            var box = Body(l, t, r - l - cab - 4, Sill - 10 - t, 16);
            // The front edge ends its curve at t + 100, which must not pass Sill - 44, or the
            // outline would fold back on itself. On the van that is 220 against 222, so its roof
            // can hardly go lower.
            var front = F($"M{r - cab} {Sill - 10} V{t + 56} Q{r - cab} {t + 24} {r - cab + 32} {t + 24} H{r - 44} Q{r - 6} {t + 28} {r} {t + 100} V{Sill - 44} Q{r} {Sill - 10} {r - 34} {Sill - 10} Z");
            Shell(front, new(r - cab, t + 24, cab, Sill - 34 - t), 30);
            Pane(F($"M{r - cab + 20} {t + 40} H{r - 48} Q{r - 20} {t + 44} {r - 16} {t + 100} H{r - cab + 20} Z"), r - cab + 32, t + 88, r - cab + 56, t + 50);
            // The bar bridges the slit: it runs from 8 units inside the cab to 8 units inside the
            // box.
            Raw(F($"<path d='M{r - cab + 8} {t + 110} h-20' stroke='{SteelEdge}' stroke-width='7' stroke-linecap='round'/>"));
            Lamp(r - 6, t + 116);
            // The margins to the box's walls are equal on both sides, 40 on the truck and 34 on
            // the van; the widths already allow for the slit.
            var window = big ? new Area(l + 40, t + 48, r - l - cab - 84, 80) : new Area(l + 34, t + 36, r - l - cab - 72, 58);
            // The rear wheel stands under the middle of the box, at x 200 on the truck, and the
            // smaller front one under the cab.
            return new(window, [(l + (r - l - cab) / 2, big ? 44f : 40f), (r - 50, big ? 34f : 30f)], (r - cab / 2 + 4, t + 26, big ? 92 : 80),
                (l + 80, t - 68, 10), (l + 4, r - cab - 4, t + 4), Sill - 40, box + front);
        }

        /// <summary>A small glazed pane with its glint, for cabs and the upper deck.</summary>
        private void Pane(string path, float x1, float y1, float x2, float y2) =>
            Raw(F($"<path d='{path}' fill='{Glass}' stroke='{Darker(look.Body)}' stroke-width='5' stroke-linejoin='round'/><path d='M{x1} {y1} L{x2} {y2}' stroke='#fff' stroke-width='6' stroke-linecap='round'/>"));

        /// <summary>
        /// The radius is fixed, so lamps are equally large in all sizes.
        /// </summary>
        private void Lamp(float x, float y) => Raw(F($"<circle cx='{x}' cy='{y}' r='9' fill='#fff6a0' stroke='#a08a10' stroke-width='3'/>"));

        /// <summary>
        /// A half circle standing on Sill, 10 units wider than the wheel all round: a radius of 44
        /// gives an arch of 54.
        /// </summary>
        private void Fender(float x, float radius) =>
            Raw(F($"<path d='M{x - radius - 10} {Sill} A{radius + 10} {radius + 10} 0 0 1 {x + radius + 10} {Sill} Z' fill='{Darker(look.Body)}'/>"));

        /// <summary>A roof of curled eaves under a ridge with a pearl on it.</summary>
        private void Pagoda(float x, float bottom, float w, float rise)
        {
            // The curled tips reach 22 units past x and x + w, and the ridge covers the middle 44
            // percent. For the trike's x 166, width 248, bottom 126 and rise 54, the tips are at
            // 144 and 436 and the ridge runs from about 235 to 345 at y 72.
            Raw(F($"<path d='M{x - 22} {bottom - 12} Q{x} {bottom} {x + 20} {bottom - 20} L{x + w * 0.28f} {bottom - rise} H{x + w * 0.72f} L{x + w - 20} {bottom - 20} Q{x + w} {bottom} {x + w + 22} {bottom - 12} L{x + w + 10} {bottom + 4} H{x - 10} Z' fill='{look.Trim}' stroke='{Darker(look.Trim)}' stroke-width='5' stroke-linejoin='round'/>"));
            Raw(F($"<path d='M{x + 24} {bottom - 10} H{x + w - 24}' stroke='{Cream}' stroke-width='6' stroke-linecap='round' opacity='.8'/>"));
            // Its centre is 8 units above the ridge and its radius is 9, so the pearl just touches
            // the roof.
            Raw(F($"<circle cx='{x + w / 2}' cy='{bottom - rise - 8}' r='9' fill='#ffd23c' stroke='#a07a10' stroke-width='3'/>"));
        }

        /// <summary>
        /// Only returns the markup; the caller has to pass it to Raw for it to appear.
        /// </summary>
        private string Clipped(string outline, string part)
        {
            // The counter gives each clip its own id, since a repeated id in one picture would
            // make parts use another's outline.
            var clip = $"part{++clips}";
            return $"<clipPath id='{clip}'><path d='{outline}'/></clipPath><g clip-path='url(#{clip})'>{part}</g>";
        }

        private static string RectPath(float x, float y, float w, float h, float r)
        {
            // A radius above half the shorter side would make the straight edges run backwards, so
            // it is capped: 30 on a 48 by 66 box becomes 24.
            r = Math.Min(r, Math.Min(w, h) / 2);
            // Runs clockwise from the top left. At the capped radius the shorter straight edges
            // have no length, and the ends become half circles.
            return F($"M{x + r} {y} H{x + w - r} A{r} {r} 0 0 1 {x + w} {y + r} V{y + h - r} A{r} {r} 0 0 1 {x + w - r} {y + h} H{x + r} A{r} {r} 0 0 1 {x} {y + h - r} V{y + r} A{r} {r} 0 0 1 {x + r} {y} Z");
        }
    }
}
