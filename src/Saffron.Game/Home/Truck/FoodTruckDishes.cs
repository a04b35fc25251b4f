/*
 * Holds a fixed table that gives each truck name two livery colours and a drawing of its dish. A
 * drawing is a run of SVG elements without an enclosing svg tag, so whatever uses it has to supply
 * the root element and place or scale the 100-unit square. The coordinates follow SVG: x grows to
 * the right, y grows downwards, and a later element paints over an earlier one, which makes the
 * order of the joined strings part of the picture. There is no logic here; the shared colour
 * constants are merged into the markup and the finished entries are only read through Looks.
 */
namespace Saffron.Game.Home.Truck;

/// <summary>Each truck's livery and its dish, drawn in a 100-unit square that the sign and the roof share.</summary>
public static class FoodTruckDishes
{
    /// <summary>
    /// Body and Trim are colours written as "#rrggbb", and Dish is the SVG markup. All three are
    /// plain strings, so the compiler does not notice swapped arguments; keep the order body, trim,
    /// dish. Nothing checks the markup here either: an unclosed element or a missing quote compiles
    /// and shows up only when the text is parsed as SVG. Attributes use single quotes so that they
    /// can stand inside C# strings without escapes.
    /// </summary>
    public sealed record Look(string Body, string Trim, string Dish);

    /// <summary>
    /// Fill and outline pairs shared by several dishes: Bun serves the hot dog, the burger and the
    /// fish sandwich, Bread the baguette, and Red the crabs, the tomato and the cherries among
    /// others. They reach the markup only through interpolation, so a piece that names one needs
    /// the $ prefix; without it the braces would land in the SVG as text and the colour would be
    /// invalid. Some entries write the same values out, such as '#e8402f' in the gazpacho and
    /// '#8c1a12' in the souvlaki, and a change to Red or RedEdge does not reach those.
    /// </summary>
    private const string Bun = "#f2a94a", BunEdge = "#a05a14", Bread = "#f6c36b", BreadEdge = "#a8641c", Red = "#e8402f", RedEdge = "#8c1a12";

    /// <summary>
    /// Keys match exactly, by case and spacing ("FishAndChips", but "Baguette sandwich"), and
    /// indexing with an unknown name throws. A repeated key would silently replace the earlier
    /// entry. Strokes straddle their outline: the hot dog's sausage spans x 2 to 98 and its 4-unit
    /// stroke brings it to 0 and 100, so allow half the stroke near an edge. The pretzel draws one
    /// path twice, 13 wide in dark and then 7 wide in light, which leaves a 3-unit rim on each
    /// side. The souvlaki's pieces turn about their own middles: x 18 plus half of 20 is 28, hence
    /// rotate(-45 28 66).
    /// </summary>
    public static readonly IReadOnlyDictionary<string, Look> Looks = new Dictionary<string, Look>
    {
        ["Hotdog"] = new("#e8402f", "#ffd23c",
            $"<rect x='8' y='38' width='84' height='34' rx='17' fill='{Bun}' stroke='{BunEdge}' stroke-width='4'/>" +
            "<rect x='2' y='42' width='96' height='18' rx='9' fill='#c8502a' stroke='#7a2a10' stroke-width='4'/>" +
            "<path d='M14 50 q8 -8 16 0 t16 0 t16 0 t16 0 t10 0' fill='none' stroke='#ffd23c' stroke-width='5' stroke-linecap='round'/>"),
        ["Crab"] = new("#ff7a3d", "#3aa7e8",
            $"<ellipse cx='50' cy='58' rx='32' ry='22' fill='{Red}' stroke='{RedEdge}' stroke-width='4'/>" +
            $"<circle cx='14' cy='30' r='11' fill='{Red}' stroke='{RedEdge}' stroke-width='4'/><circle cx='86' cy='30' r='11' fill='{Red}' stroke='{RedEdge}' stroke-width='4'/>" +
            "<circle cx='40' cy='46' r='6' fill='#fff'/><circle cx='60' cy='46' r='6' fill='#fff'/><circle cx='40' cy='47' r='3' fill='#222'/><circle cx='60' cy='47' r='3' fill='#222'/>" +
            $"<path d='M22 78 l-10 10 M34 82 l-6 12 M66 82 l6 12 M78 78 l10 10' stroke='{RedEdge}' stroke-width='5' stroke-linecap='round'/>"),
        ["Burger"] = new("#2f6fe0", "#ffb020",
            $"<path d='M10 48 q40 -46 80 0 z' fill='{Bun}' stroke='{BunEdge}' stroke-width='4'/>" +
            "<rect x='8' y='48' width='84' height='10' rx='5' fill='#6cc23a' stroke='#2d6a14' stroke-width='3'/>" +
            "<rect x='10' y='58' width='80' height='14' rx='7' fill='#7a3a1a' stroke='#3e1a08' stroke-width='4'/>" +
            $"<rect x='10' y='72' width='80' height='14' rx='7' fill='{Bun}' stroke='{BunEdge}' stroke-width='4'/>" +
            "<circle cx='36' cy='30' r='2.5' fill='#fff6d8'/><circle cx='52' cy='24' r='2.5' fill='#fff6d8'/><circle cx='64' cy='32' r='2.5' fill='#fff6d8'/>"),
        ["Taco"] = new("#1fae8a", "#ff5a8a",
            "<path d='M8 78 a42 42 0 0 1 84 0 z' fill='#f7cf5a' stroke='#a87a14' stroke-width='4'/>" +
            "<path d='M18 60 q8 -14 16 -4 q8 -16 16 -4 q8 -16 16 -4 q8 -14 16 4' fill='none' stroke='#5cc23a' stroke-width='8' stroke-linecap='round'/>" +
            $"<circle cx='34' cy='62' r='6' fill='{Red}'/><circle cx='60' cy='60' r='6' fill='{Red}'/>"),
        ["Pizza"] = new("#d83a2a", "#3a9a3a",
            "<path d='M50 92 L10 18 q40 -18 80 0 z' fill='#ffcf4a' stroke='#b07010' stroke-width='4' stroke-linejoin='round'/>" +
            "<path d='M10 18 q40 -18 80 0' fill='none' stroke='#d8902a' stroke-width='10' stroke-linecap='round'/>" +
            $"<circle cx='40' cy='36' r='8' fill='{Red}'/><circle cx='60' cy='44' r='8' fill='{Red}'/><circle cx='50' cy='64' r='7' fill='{Red}'/>"),
        ["Coffee"] = new("#6a4030", "#f0c080",
            "<path d='M18 34 h56 l-6 54 h-44 z' fill='#fff' stroke='#7a5a4a' stroke-width='4' stroke-linejoin='round'/>" +
            "<rect x='14' y='26' width='64' height='12' rx='4' fill='#8a5030' stroke='#4a2a1a' stroke-width='4'/>" +
            "<rect x='22' y='52' width='48' height='16' fill='#c07a40'/><path d='M76 44 q18 4 0 24' fill='none' stroke='#7a5a4a' stroke-width='6'/>" +
            "<path d='M38 18 q-6 -8 0 -14 M54 18 q-6 -8 0 -14' fill='none' stroke='#c8b8a8' stroke-width='4' stroke-linecap='round'/>"),
        ["Doughnut"] = new("#ff8ac8", "#7ad0ff",
            "<circle cx='50' cy='54' r='40' fill='#e0a050' stroke='#8a5010' stroke-width='4'/>" +
            "<path d='M14 50 q6 -34 36 -34 q30 0 36 34 q-6 10 -12 2 q-8 12 -14 0 q-8 12 -16 0 q-8 12 -14 0 q-8 10 -16 -2' fill='#ff6ab0' stroke='#b02a70' stroke-width='3'/>" +
            "<circle cx='50' cy='54' r='13' fill='#fff' stroke='#8a5010' stroke-width='4'/>" +
            "<path d='M30 34 l6 -2 M60 28 l6 3 M44 24 l5 -3 M72 42 l4 4' stroke='#fff' stroke-width='4' stroke-linecap='round'/>"),
        ["Fish"] = new("#14a0c8", "#ffe04a",
            "<path d='M12 52 q30 -34 62 0 q-32 34 -62 0 z' fill='#ffa03a' stroke='#a04a0a' stroke-width='4'/>" +
            "<path d='M72 52 l22 -18 v36 z' fill='#ff7a2a' stroke='#a04a0a' stroke-width='4' stroke-linejoin='round'/>" +
            "<circle cx='30' cy='48' r='5' fill='#fff'/><circle cx='30' cy='48' r='2.5' fill='#222'/><path d='M44 40 q6 12 0 24' fill='none' stroke='#a04a0a' stroke-width='3'/>"),
        ["CreamPie"] = new("#8a5ad8", "#ffe6a0",
            "<path d='M10 62 h80 l-8 24 h-64 z' fill='#e0a050' stroke='#8a5010' stroke-width='4' stroke-linejoin='round'/>" +
            "<path d='M10 62 q4 -30 20 -24 q8 -18 20 -6 q12 -12 20 6 q16 -6 20 24 z' fill='#fffaf0' stroke='#c0b090' stroke-width='4'/>" +
            $"<circle cx='50' cy='26' r='8' fill='{Red}' stroke='{RedEdge}' stroke-width='3'/>"),
        ["FishAndChips"] = new("#1a4aa0", "#f7d04a",
            "<path d='M16 40 h68 l-10 52 h-48 z' fill='#fff' stroke='#2a5ab0' stroke-width='4' stroke-linejoin='round'/>" +
            "<path d='M24 56 h52 M22 72 h56' stroke='#e8402f' stroke-width='5'/>" +
            "<rect x='24' y='14' width='9' height='36' rx='3' fill='#ffd04a' stroke='#b08010' stroke-width='3'/><rect x='38' y='8' width='9' height='40' rx='3' fill='#ffd04a' stroke='#b08010' stroke-width='3'/>" +
            "<path d='M52 36 q14 -26 30 -6 q-14 18 -30 6 z' fill='#d8902a' stroke='#8a5010' stroke-width='4'/>"),
        ["Breakfast"] = new("#e0362f", "#ffffff",
            "<circle cx='40' cy='56' r='36' fill='#fff' stroke='#c0c8d0' stroke-width='4'/>" +
            "<path d='M22 54 q0 -22 20 -20 q22 -4 18 18 q4 18 -18 16 q-20 6 -20 -14 z' fill='#fffaf0' stroke='#d0c8b0' stroke-width='3'/>" +
            "<circle cx='40' cy='52' r='10' fill='#ffb020' stroke='#c07010' stroke-width='3'/>" +
            "<rect x='66' y='40' width='30' height='10' rx='5' fill='#c0503a' stroke='#6a2010' stroke-width='3' transform='rotate(-20 80 45)'/>" +
            "<rect x='64' y='60' width='30' height='10' rx='5' fill='#c0503a' stroke='#6a2010' stroke-width='3' transform='rotate(-20 79 65)'/>"),
        ["Macaron"] = new("#ff9ac0", "#9be0c0",
            "<rect x='14' y='60' width='72' height='26' rx='13' fill='#9be0c0' stroke='#3a9a7a' stroke-width='4'/>" +
            "<rect x='16' y='54' width='68' height='8' rx='4' fill='#fffaf0'/>" +
            "<rect x='14' y='24' width='72' height='28' rx='14' fill='#ff8ab8' stroke='#b03a70' stroke-width='4'/>" +
            "<rect x='16' y='50' width='68' height='8' rx='4' fill='#fff6e0' stroke='#d0b080' stroke-width='2'/>"),
        ["Baguette sandwich"] = new("#2a4ab0", "#ff5040",
            $"<path d='M6 58 q44 -30 88 -6 q4 14 -8 18 q-40 18 -78 2 q-8 -4 -2 -14 z' fill='{Bread}' stroke='{BreadEdge}' stroke-width='4'/>" +
            "<path d='M12 62 q40 10 78 -4' fill='none' stroke='#6cc23a' stroke-width='7' stroke-linecap='round'/>" +
            "<path d='M14 68 q40 8 74 -4' fill='none' stroke='#ff7a8a' stroke-width='5' stroke-linecap='round'/>" +
            $"<path d='M30 46 l8 6 M50 40 l8 6 M70 40 l8 6' stroke='{BreadEdge}' stroke-width='4' stroke-linecap='round'/>"),
        ["Gelato"] = new("#2ab0a0", "#ffe0a0",
            "<path d='M30 56 h40 l-20 40 z' fill='#e8b060' stroke='#8a5a14' stroke-width='4' stroke-linejoin='round'/>" +
            "<path d='M36 64 l20 14 M44 58 l16 12 M62 62 l-20 16' stroke='#b07a30' stroke-width='3'/>" +
            "<circle cx='38' cy='48' r='16' fill='#9be070' stroke='#3a8a2a' stroke-width='4'/><circle cx='62' cy='48' r='16' fill='#ff9ac0' stroke='#b03a70' stroke-width='4'/>" +
            "<circle cx='50' cy='28' r='16' fill='#fff2c8' stroke='#c0a060' stroke-width='4'/>"),
        ["Paella"] = new("#f0a020", "#d8302a",
            "<ellipse cx='50' cy='60' rx='44' ry='26' fill='#3a3a4a' stroke='#1a1a2a' stroke-width='4'/>" +
            "<ellipse cx='50' cy='56' rx='38' ry='20' fill='#ffc83a'/>" +
            "<path d='M30 52 q6 -8 12 0 q-6 8 -12 0 z' fill='#ff7a5a' stroke='#a03a1a' stroke-width='3'/><path d='M56 48 q6 -8 12 0 q-6 8 -12 0 z' fill='#ff7a5a' stroke='#a03a1a' stroke-width='3'/>" +
            "<circle cx='46' cy='64' r='4' fill='#5cc23a'/><circle cx='66' cy='62' r='4' fill='#5cc23a'/><path d='M70 56 l10 -6' stroke='#ffe890' stroke-width='6' stroke-linecap='round'/>"),
        ["Trdlo"] = new("#7a3a8a", "#f0c060",
            "<path d='M30 20 h40 l-6 70 h-28 z' fill='#d8903a' stroke='#7a4010' stroke-width='4' stroke-linejoin='round'/>" +
            "<path d='M32 34 l36 -6 M32 50 l34 -6 M34 66 l30 -6 M36 82 l26 -6' stroke='#a05a1a' stroke-width='4'/>" +
            "<path d='M28 22 q22 -22 44 0 q-22 10 -44 0 z' fill='#fffaf0' stroke='#c0b090' stroke-width='3'/>" +
            $"<circle cx='50' cy='10' r='6' fill='{Red}'/>"),
        ["Currywurst"] = new("#e8c020", "#d83a2a",
            "<path d='M8 56 h84 l-10 26 h-64 z' fill='#fff' stroke='#a0a8b0' stroke-width='4' stroke-linejoin='round'/>" +
            "<rect x='14' y='44' width='16' height='14' rx='5' fill='#c0602a' stroke='#6a2a0a' stroke-width='3'/><rect x='34' y='42' width='16' height='14' rx='5' fill='#c0602a' stroke='#6a2a0a' stroke-width='3'/>" +
            "<rect x='54' y='44' width='16' height='14' rx='5' fill='#c0602a' stroke='#6a2a0a' stroke-width='3'/><rect x='72' y='42' width='16' height='14' rx='5' fill='#c0602a' stroke='#6a2a0a' stroke-width='3'/>" +
            "<path d='M12 50 q20 -8 40 0 t38 0' fill='none' stroke='#e8402f' stroke-width='6'/><circle cx='60' cy='30' r='4' fill='#e0a020'/><rect x='60' y='8' width='5' height='26' fill='#c0c8d0' transform='rotate(20 62 20)'/>"),
        ["Pretzel"] = new("#1a5ac0", "#ffffff",
            "<path d='M50 84 C10 84 6 30 30 22 C50 16 50 50 50 60 C50 50 50 16 70 22 C94 30 90 84 50 84 Z M30 60 L70 60' fill='none' stroke='#b0601a' stroke-width='13' stroke-linejoin='round' stroke-linecap='round'/>" +
            "<path d='M50 84 C10 84 6 30 30 22 C50 16 50 50 50 60 C50 50 50 16 70 22 C94 30 90 84 50 84 Z M30 60 L70 60' fill='none' stroke='#d8903a' stroke-width='7' stroke-linejoin='round' stroke-linecap='round'/>" +
            "<circle cx='26' cy='40' r='2.5' fill='#fff'/><circle cx='74' cy='40' r='2.5' fill='#fff'/><circle cx='40' cy='80' r='2.5' fill='#fff'/><circle cx='62' cy='80' r='2.5' fill='#fff'/>"),
        ["FishSandwich"] = new("#0a7a8a", "#ffd23c",
            $"<path d='M10 46 q40 -40 80 0 z' fill='{Bun}' stroke='{BunEdge}' stroke-width='4'/>" +
            "<path d='M6 52 q20 -8 44 -2 q24 -8 44 2 q-20 14 -44 8 q-24 8 -44 -8 z' fill='#e8a040' stroke='#8a5010' stroke-width='3'/>" +
            "<rect x='10' y='60' width='80' height='7' rx='3' fill='#6cc23a'/>" +
            $"<rect x='10' y='66' width='80' height='16' rx='8' fill='{Bun}' stroke='{BunEdge}' stroke-width='4'/><path d='M70 20 l14 -10 v20 z' fill='#7ad0ff' stroke='#2a70a0' stroke-width='3'/>"),
        ["GreenSauce"] = new("#3a9a3a", "#fff0c0",
            "<ellipse cx='50' cy='66' rx='44' ry='20' fill='#fff' stroke='#a0a8b0' stroke-width='4'/>" +
            "<ellipse cx='50' cy='62' rx='30' ry='13' fill='#6cc23a' stroke='#2d6a14' stroke-width='3'/>" +
            "<ellipse cx='26' cy='52' rx='12' ry='10' fill='#fff' stroke='#c0c8d0' stroke-width='3'/><ellipse cx='26' cy='52' rx='5' ry='5' fill='#ffb020'/>" +
            "<ellipse cx='74' cy='52' rx='12' ry='10' fill='#fff' stroke='#c0c8d0' stroke-width='3'/><ellipse cx='74' cy='52' rx='5' ry='5' fill='#ffb020'/>" +
            "<path d='M40 58 l6 -4 M52 64 l6 -4 M58 56 l4 -4' stroke='#2d6a14' stroke-width='3' stroke-linecap='round'/>"),
        ["Gazpacho"] = new("#e05a20", "#6cc23a",
            "<path d='M8 44 h84 q-4 44 -42 44 q-38 0 -42 -44 z' fill='#fff' stroke='#a0a8b0' stroke-width='4'/>" +
            "<ellipse cx='50' cy='46' rx='40' ry='9' fill='#e8402f' stroke='#8c1a12' stroke-width='3'/>" +
            "<circle cx='38' cy='44' r='4' fill='#6cc23a'/><circle cx='58' cy='46' r='4' fill='#fff0b0'/><path d='M60 22 q10 -4 14 6 q-10 4 -14 -6 z' fill='#6cc23a' stroke='#2d6a14' stroke-width='3'/>"),
        ["Cheese"] = new("#ff8a20", "#1a4ab0",
            "<path d='M8 70 L62 26 L92 48 V80 H8 Z' fill='#ffd23c' stroke='#b08a10' stroke-width='4' stroke-linejoin='round'/>" +
            "<path d='M8 70 H92' stroke='#b08a10' stroke-width='4'/><circle cx='30' cy='78' r='4' fill='#e0a810'/><circle cx='60' cy='60' r='6' fill='#e0a810'/><circle cx='78' cy='74' r='4' fill='#e0a810'/><circle cx='44' cy='62' r='3' fill='#e0a810'/>"),
        ["Gulasch"] = new("#b02a2a", "#f0d070",
            "<path d='M12 40 h76 v30 q0 20 -38 20 q-38 0 -38 -20 z' fill='#3a3a4a' stroke='#1a1a2a' stroke-width='4'/>" +
            "<ellipse cx='50' cy='40' rx='38' ry='10' fill='#b8401a' stroke='#6a1a08' stroke-width='3'/>" +
            "<rect x='30' y='34' width='10' height='8' rx='2' fill='#7a3a1a'/><rect x='52' y='32' width='10' height='8' rx='2' fill='#7a3a1a'/><circle cx='66' cy='40' r='4' fill='#ffb020'/>" +
            "<path d='M4 44 h8 M88 44 h8' stroke='#1a1a2a' stroke-width='6' stroke-linecap='round'/><path d='M40 22 q-6 -8 0 -14 M58 22 q-6 -8 0 -14' fill='none' stroke='#c8b8a8' stroke-width='4' stroke-linecap='round'/>"),
        ["Souvlaki"] = new("#e8eef8", "#1a6ad8",
            "<path d='M10 90 L90 10' stroke='#c0a070' stroke-width='5' stroke-linecap='round'/>" +
            "<rect x='18' y='56' width='20' height='20' rx='6' fill='#a0502a' stroke='#5a2a0a' stroke-width='3' transform='rotate(-45 28 66)'/>" +
            "<rect x='34' y='44' width='16' height='16' rx='4' fill='#e8402f' stroke='#8c1a12' stroke-width='3' transform='rotate(-45 42 52)'/>" +
            "<rect x='46' y='28' width='20' height='20' rx='6' fill='#a0502a' stroke='#5a2a0a' stroke-width='3' transform='rotate(-45 56 38)'/>" +
            "<rect x='62' y='16' width='16' height='16' rx='4' fill='#6cc23a' stroke='#2d6a14' stroke-width='3' transform='rotate(-45 70 24)'/>"),
        ["Panzerotti"] = new("#2a8a4a", "#e8402f",
            "<path d='M8 70 a42 42 0 0 1 84 0 z' fill='#f0b050' stroke='#9a6010' stroke-width='4'/>" +
            "<path d='M10 70 q6 6 12 0 q6 6 12 0 q6 6 12 0 q6 6 12 0 q6 6 12 0 q6 6 12 0 q6 6 8 0' fill='none' stroke='#9a6010' stroke-width='4'/>" +
            "<circle cx='36' cy='50' r='3' fill='#c07010'/><circle cx='56' cy='42' r='3' fill='#c07010'/><circle cx='64' cy='56' r='3' fill='#c07010'/>"),
        ["Kebab"] = new("#4a4a5a", "#f0c040",
            "<path d='M34 8 h32 l10 70 h-52 z' fill='#b8602a' stroke='#5a2a0a' stroke-width='4' stroke-linejoin='round'/>" +
            "<path d='M32 24 h36 M30 40 h40 M28 56 h44' stroke='#8a3a10' stroke-width='4'/>" +
            "<rect x='47' y='0' width='6' height='96' fill='#c0c8d0' stroke='#6a7080' stroke-width='2'/><ellipse cx='50' cy='88' rx='34' ry='8' fill='#c0c8d0' stroke='#6a7080' stroke-width='3'/>"),
        ["Falafel"] = new("#d8a020", "#1a8a6a",
            "<path d='M14 30 q36 -24 72 0 l-10 60 h-52 z' fill='#fff0c8' stroke='#c0a060' stroke-width='4' stroke-linejoin='round'/>" +
            "<circle cx='36' cy='34' r='12' fill='#a8702a' stroke='#5a3a0a' stroke-width='3'/><circle cx='62' cy='32' r='12' fill='#a8702a' stroke='#5a3a0a' stroke-width='3'/><circle cx='50' cy='46' r='12' fill='#b8803a' stroke='#5a3a0a' stroke-width='3'/>" +
            "<path d='M22 56 q28 10 56 0' fill='none' stroke='#6cc23a' stroke-width='7' stroke-linecap='round'/><circle cx='40' cy='66' r='5' fill='#e8402f'/><circle cx='60' cy='66' r='5' fill='#e8402f'/>"),
        ["ChilliCrab"] = new("#2aa06a", "#ff4a3a",
            "<ellipse cx='50' cy='74' rx='46' ry='16' fill='#fff' stroke='#a0a8b0' stroke-width='4'/>" +
            $"<ellipse cx='50' cy='62' rx='30' ry='18' fill='{Red}' stroke='{RedEdge}' stroke-width='4'/>" +
            $"<path d='M18 52 q-12 -20 6 -30 q2 12 10 14 z M82 52 q12 -20 -6 -30 q-2 12 -10 14 z' fill='{Red}' stroke='{RedEdge}' stroke-width='3'/>" +
            "<path d='M60 30 q10 -20 20 -10 q-4 14 -20 10 z' fill='#e8402f' stroke='#2d6a14' stroke-width='3'/><path d='M72 22 l4 -8' stroke='#3a9a3a' stroke-width='4'/>"),
        ["BubbleTea"] = new("#a06ad8", "#ffd8a0",
            "<path d='M22 30 h56 l-8 62 h-40 z' fill='#f0d0a8' stroke='#8a6a4a' stroke-width='4' stroke-linejoin='round'/>" +
            "<ellipse cx='50' cy='30' rx='30' ry='8' fill='#fff' stroke='#8a6a4a' stroke-width='4'/>" +
            "<circle cx='38' cy='80' r='5' fill='#3a2a2a'/><circle cx='50' cy='84' r='5' fill='#3a2a2a'/><circle cx='62' cy='80' r='5' fill='#3a2a2a'/><circle cx='44' cy='72' r='5' fill='#3a2a2a'/><circle cx='57' cy='72' r='5' fill='#3a2a2a'/>" +
            "<path d='M56 30 L66 2' stroke='#ff6ab0' stroke-width='8' stroke-linecap='round'/>"),
        ["MeatPie"] = new("#c8a060", "#2a8a4a",
            "<path d='M10 56 h80 l-8 30 h-64 z' fill='#c88a3a' stroke='#7a4a10' stroke-width='4' stroke-linejoin='round'/>" +
            "<ellipse cx='50' cy='56' rx='42' ry='16' fill='#e8aa50' stroke='#7a4a10' stroke-width='4'/>" +
            "<path d='M38 54 q12 -10 24 0' fill='none' stroke='#7a4a10' stroke-width='4'/>" +
            "<path d='M50 40 q-14 6 -8 14 q10 2 8 -14 z' fill='#e8402f' stroke='#8c1a12' stroke-width='3'/>"),
        ["Thanghulu"] = new("#5a3ad8", "#ff4a6a",
            "<path d='M50 98 V10' stroke='#c0a070' stroke-width='5' stroke-linecap='round'/>" +
            $"<circle cx='50' cy='22' r='12' fill='{Red}' stroke='{RedEdge}' stroke-width='4'/><circle cx='50' cy='45' r='12' fill='{Red}' stroke='{RedEdge}' stroke-width='4'/><circle cx='50' cy='68' r='12' fill='{Red}' stroke='{RedEdge}' stroke-width='4'/>" +
            "<path d='M44 18 q4 -4 8 -2 M44 41 q4 -4 8 -2 M44 64 q4 -4 8 -2' fill='none' stroke='#fff' stroke-width='3' stroke-linecap='round'/>"),
    };
}
