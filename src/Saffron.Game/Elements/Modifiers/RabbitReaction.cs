/*
 * Moves rabbits that peep out of mown grass to other lawns once a move is over. React starts Move
 * as a routine of its own and does not wait for it. Move ducks the rabbits, waits, looks for a
 * route for each with FindPath, puts each in its new cell with Run, and shows them again. Because
 * play can go on during the wait, every rabbit is checked again after it. The nested AStar finds
 * the routes over a grid of grass cells.
 */
using Saffron.Game.Elements.Bombs;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>After a move that left every lawn alone, each rabbit out in the open ducks and runs to other grass.</summary>
public sealed class RabbitReaction : Reaction
{
    /// <summary>
    /// As long as RabbitObject.DisappearSeconds, so that a rabbit is out of sight before it changes
    /// cells. Change the two together.
    /// </summary>
    private const float DuckSeconds = .5f;

    private AStar? aStar;
    private Routine? _moving;

    public override int GetPriority() => 1;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => SessionInfo.current!.design.Placed<Rabbit>().Any();

    public override IEnumerator React()
    {
        // Clearing the flag makes a hit on grass cost the rabbits this one run only; left set, it
        // would stop all later runs too.
        if (Lawn.crushed)
        {
            Lawn.crushed = false;
            yield break;
        }
        // An earlier run is ended first, so that two runs don't move the same rabbits.
        Yielder.Stop(_moving);
        _moving = Yielder.ToRoutine(Move());
        yield return ReactionResult.Complete;
    }

    private IEnumerator Move()
    {
        // Copied to a list because Run changes the cells' modifiers. Visible may also be true
        // under full grass, where nothing is seen, so the loops below test for Cover 1 as well.
        var rabbits = Slot.allActive.Values.SelectMany(cell => cell.modifiers.OfType<Rabbit>()).Where(rabbit => rabbit.Visible).ToList();
        if (rabbits.Count == 0)
            yield break;
        aStar ??= new AStar();
        var missiles = ILiveContent.GetAll<JamNodeEffect>();
        try
        {
            // A rabbit that a missile is aimed at stays, since the missile is bound for its cell.
            foreach (var rabbit in rabbits.Where(rabbit => !IsAimedAt(rabbit, missiles) && rabbit.Cover == 1))
                rabbit.SetVisible(false);
            yield return Wait.Seconds(DuckSeconds);

            missiles.RemoveAll(missile => !missile.Exists());
            foreach (var rabbit in rabbits.Where(rabbit => IsFree(rabbit) && !IsAimedAt(rabbit, missiles) && rabbit.Cover == 1))
            {
                // Searched one rabbit at a time, after the one before has moved, so two don't pick
                // the same lawn. Without a route the rabbit comes up again where it was.
                if (FindPath(rabbit.slot!, out var route))
                    Run(rabbit, route);
            }
        }
        finally
        {
            // Also when a later move stops this run: no rabbit may stay hidden for good.
            foreach (var rabbit in rabbits.Where(rabbit => IsFree(rabbit) && !rabbit.Visible && !IsAimedAt(rabbit, missiles)))
                rabbit.SetVisible(true);
        }
    }

    /// <summary>A rabbit caught meanwhile is left out.</summary>
    private static bool IsFree(Rabbit rabbit) => rabbit.Exists() && !rabbit.destroying && rabbit.slot is not null;

    private static bool IsAimedAt(Rabbit rabbit, List<JamNodeEffect> missiles) =>
        missiles.Exists(missile => missile.Exists() && missile.Target == rabbit.slot);

    private static void Run(Rabbit rabbit, List<Slot> route)
    {
        foreach (var lawn in route.Select(cell => cell.GetCurrentContent()).OfType<Lawn>())
            lawn.SomethingThroughThree();
        // The rabbit must leave its old cell before it is set up in the last cell of the route.
        // The route must not be empty, which FindPath ensures when it returns true.
        rabbit.slot!.DetachContent(rabbit);
        rabbit.Setup(route[^1]);
    }

    /// <summary>A way over grass to a lawn with no rabbit: full grass if any can be reached, else mown.</summary>
    public bool FindPath(Slot from, out List<Slot> route)
    {
        var design = SessionInfo.current!.design;
        var free = new bool[design.width, design.height];
        foreach (var cell in Slot.allActive.Values.Where(IsGrass).Where(cell => IsOnMap(cell.position, free)))
            free[cell.x, cell.y] = true;
        // A lawn that hides a rabbit is no target, but it stays free in the grid, so a route may
        // pass beneath it.
        var targets = Slot.allActive.Values.Where(cell => IsGrass(cell) && !cell.CheckModifier(modifier => modifier is Rabbit)).ToList();

        aStar ??= new AStar();
        // Mown lawns are tried only when no full one can be reached. A lawn of layer 0 can be
        // crossed but is not chosen.
        foreach (var cover in new[] { 2, 1 })
        {
            // Finds a shortest route to each target and then draws one at random, so the nearest
            // lawn has no preference.
            var routes = targets.Where(cell => ((Lawn)cell.GetCurrentContent()!).layer == cover)
                .Select(target => aStar.StratAStar(free, from.position, target.position)).Where(found => found.Count > 0).ToList();
            if (routes.GetRandom() is { } chosen)
            {
                route = [.. chosen.Select(point => Slot.HasSlot(point)!)];
                return true;
            }
        }
        route = [];
        return false;

        static bool IsGrass(Slot cell) => cell.GetCurrentContent() is Lawn;
    }

    private static bool IsOnMap(int2 point, bool[,] map) => point.x >= 0 && point.y >= 0 && point.x < map.GetLength(0) && point.y < map.GetLength(1);

    /// <summary>A shortest way over a grid of free cells, in four directions.</summary>
    public sealed class AStar
    {
        private static readonly int2[] nearArray = [new(0, 1), new(1, 0), new(0, -1), new(-1, 0)];

        /// <summary>
        /// Kept sorted by rising f, so the first node is the next to explore.
        /// </summary>
        private readonly List<MapNode> openList = [];
        private MapNode?[,] mapList = new MapNode?[0, 0];

        /// <summary>The cells from the first step to the end, or none when the end cannot be reached.</summary>
        public List<int2> StratAStar(bool[,] map, int2 start, int2 end)
        {
            openList.Clear();
            mapList = new MapNode?[map.GetLength(0), map.GetLength(1)];
            if (!IsOnMap(start, map))
                return [];
            // The start is not checked for grass; only the cells stepped onto are.
            Push(mapList[start.x, start.y] = new MapNode(start, null, 0, Distance(start, end)));
            while (openList.Count > 0)
            {
                var node = openList[0];
                // Tested when the node is taken out, not when first seen, as a shorter way may
                // turn up in between. If start and end are the same, the route is empty, just as
                // when there is none.
                if (node.p == end)
                    return Route(node);
                node.state = NodeState.close;
                openList.RemoveAt(0);
                foreach (var step in nearArray)
                    Visit(map, node, node.p - step, end);
            }
            Log.Info("no path!");
            return [];
        }

        private void Visit(bool[,] map, MapNode from, int2 point, int2 end)
        {
            if (!IsOnMap(point, map) || !map[point.x, point.y])
                return;
            var g = from.g + Distance(from.p, point);
            if (mapList[point.x, point.y] is not { } node)
            {
                Push(mapList[point.x, point.y] = new MapNode(point, from, g, Distance(point, end)));
            }
            else if (node.state == NodeState.open && g < node.g)
            {
                (node.parent, node.g) = (from, g);
                // Its f has just dropped, so it is taken out and put back to keep the list in
                // order.
                openList.Remove(node);
                Push(node);
            }
        }

        private void Push(MapNode node)
        {
            node.state = NodeState.open;
            // Goes in before the first larger f and after equal ones: 3 put into 2, 3, 5 lands at
            // index 2. With none larger, FindIndex gives -1 and the node goes last.
            var at = openList.FindIndex(other => other.f > node.f);
            openList.Insert(at < 0 ? openList.Count : at, node);
        }

        private static List<int2> Route(MapNode end)
        {
            List<int2> route = [];
            // The start has no parent and is left out: from (0, 0) to (2, 0) the result is (1, 0),
            // (2, 0).
            for (var node = end; node.parent is not null; node = node.parent)
                route.Add(node.p);
            route.Reverse();
            return route;
        }

        /// <summary>
        /// The straight line is never longer than a way in four directions, 5 against 7 steps for
        /// (3, 4), so as an estimate it keeps the route shortest.
        /// </summary>
        private static float Distance(int2 a, int2 b) => MathF.Sqrt((a.x - b.x) * (a.x - b.x) + (a.y - b.y) * (a.y - b.y));
    }

    public enum NodeState { normal, open, close }

    public sealed class MapNode(int2 p, MapNode? parent, float g, float h)
    {
        public readonly int2 p = p;
        public readonly float h = h;
        public MapNode? parent = parent;
        public NodeState state;

        public float g { get; set; } = g;

        public float f => g + h;
    }
}
