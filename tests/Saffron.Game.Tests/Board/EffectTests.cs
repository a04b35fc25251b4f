/*
 * Launches flights, strikes, emissions, clips and walls by hand and checks when they arrive, what
 * they hold up meanwhile and what they leave behind. The constructor lays two rows of three cells
 * in the main scene and starts no level, so a test supplies the targets and any session that an
 * effect needs. It then runs the game for a set time or until the effect is dead. Flags such as
 * AnyFlying and IsGravityLocked are static and speak for the whole board, not for one effect.
 */
using Saffron.Tools.Gallery;

namespace Saffron.Game.Tests.Board;

/// <summary>The board's players and effects, on the real templates and with no rule at work.</summary>
public sealed class EffectTests : IDisposable
{
    private readonly HeadlessGame game = SaffronGame.StartHeadless(new() { Scene = SaffronGame.MainScene });

    public EffectTests()
    {
        game.Step();
        BoardGallery.Lay("###", "###");
    }

    /// <summary>
    /// Looked up afresh at each read, so it gives whatever chip lies in the corner now. A test that
    /// must recognise the old chip keeps its own reference.
    /// </summary>
    private static IChip Chip => Slot.all[int2.zero].chip!;

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1.5f)]
    public void Every_flight_is_counted_once_whether_or_not_the_pools_exist_yet(float wait)
    {
        game.Run(wait);
        var (counter, arrivals) = (World.Add(new SceneObject("Counter")), 0);
        // The second round runs after the first flight has been parked, so one taken from the pool
        // again must also arrive once: the count goes 1, then 2.
        foreach (var round in new[] { 1, 2 })
        {
            CollectionEffect.Fly(Vector3.Zero, counter, flight => flight.SetItem(Chip, ItemColor.Blue), () => arrivals++);
            Assert.Equal("chips/teacup", World.Find<CollectionEffect>()!.icon!.Sprite!.Name);
            // Moves the counter in mid-flight, to a different place in each round, and the arrival
            // must still be counted.
            counter.Position = new(round, 7, 0);
            Assert.True(CollectionEffect.AnyFlying);
            // Unlike a strike, a flight to a counter lets the chips go on falling.
            Assert.False(ISlotContent.IsGravityLocked());
            game.Run(1);
            Assert.Equal((round, false), (arrivals, CollectionEffect.AnyFlying));
            Assert.Null(World.Find<CollectionEffect>());
            // A pooled flight that kept its counter would keep the level that the counter belonged to.
            Assert.All(PoolManager.Instance.Object.GetAllInChildren<CollectionEffect>(includeInactive: true), parked => Assert.Null(parked.target));
        }
    }

    [Fact]
    public void A_flight_removed_with_the_board_is_no_longer_waited_for()
    {
        game.Run(1.5f);
        CollectionEffect.Fly(new(0, -7, 0), World.Add(new SceneObject("Counter")), _ => { }, () => Assert.Fail("It arrived."));
        // Takes the flight away before it lands. The callback fails the test if it is ever called,
        // and the two seconds that follow are longer than a flight needed above.
        FieldAssistant.main.RemoveField();
        game.Run(2);
        Assert.False(CollectionEffect.AnyFlying);
    }

    [Theory]
    [InlineData(typeof(NodeEffect), 2)]
    [InlineData(typeof(RocketEffect), 9)]
    public void A_strike_holds_gravity_until_it_reaches_its_moving_target(Type kind, float speed)
    {
        var (strike, target, hits) = ((SwervingEffect)Activator.CreateInstance(kind)!, World.Add(new SceneObject("Target")), new List<Vector3>());
        (strike.speed, strike.offsetDistace, strike.target, target.Position) = (speed, 2, target, new(0, 4, 0));
        // Notes where the strike was when it reported its hit, since its object may be gone once
        // it is dead.
        strike.onReach = () => hits.Add(strike.Object.Position);
        World.Add(SceneObject.Of("Strike", strike));
        // The strike is made here and not by the board, so the test itself must enter it in the
        // live content.
        ILiveContent.Add(strike);
        game.Step(5);
        // Moves the target 3 units aside after the launch. A strike bound for the old place would
        // miss by far more than the 0.0001 allowed, and a second hit would fail Assert.Single.
        target.Position = new(3, 4, 0);
        Assert.True(ISlotContent.IsGravityLocked());
        game.Until(() => strike.IsDead, seconds: 3);
        Assert.InRange(Vector3.Distance(target.Position, Assert.Single(hits)), 0, 1e-4f);
        Assert.False(ISlotContent.IsGravityLocked());
    }

    [Fact]
    public void An_emission_holds_its_cell_and_replaces_what_lies_there()
    {
        var (cell, old) = (Chip.slot!, Chip);
        var effect = new ChipEmitEffect { targetContent = Content.GetTemplate<SimpleChip>()!, targetSlot = cell };
        World.Add(EmissionEffect.Layout(effect, Pieces.Icon("chips/tomato")).With(effect)).Position = new(3, 3, 0);
        // With no level started there is no session, so one that maps red alone is set before the
        // effect plays.
        SessionInfo.current = new() { colorMask = { [ItemColor.Red] = ItemColor.Red } };
        effect.Play();
        // The cell is held from the moment of Play, before any frame has run, so nothing can fall
        // into it while the new chip is on its way.
        Assert.False(cell.gravity);
        game.Until(() => effect.IsDead, seconds: 3);
        Assert.True(old.IsDead && cell is { gravity: true, chip: SimpleChip });
    }

    [Theory]
    [InlineData("AwakeFromTop")]
    [InlineData("AwakeFromLeft")]
    public void A_chip_sliding_in_shows_its_sliver_at_an_edge_in_its_own_colours_and_lands_whole(string arrival)
    {
        game.Run(.5f);
        var (icon, mask) = (Chip.Object.Find("Icon")!, Chip.Object.Require<SpriteMask>());
        Chip.Play(arrival);
        game.Step();
        // The part shown is what the icon's shift leaves inside the cell: shifted by 0.9 of a
        // cell, it shows 0.1.
        var (alpha, shown) = (icon.Require<SpriteRenderer>().Alpha, 1 - icon.LocalPosition.Length() / Project.CellSize);
        Assert.True(mask.Enabled);
        Assert.InRange(shown, 0.05f, 0.5f);
        // Nearly opaque, so that the sliver is not a faint shadow of the chip mixed with the dark cell.
        Assert.InRange(alpha, PieceClips.ArrivalOpacity, 1);
        game.Run(.2f);
        // On landing the opacity is full, the shift is zero and the mask is off again.
        Assert.Equal((1f, 0f, false), (icon.Require<SpriteRenderer>().Alpha, icon.LocalPosition.Length(), mask.Enabled));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_hint_finishes_its_lap_but_never_cuts_short_the_clip_that_replaced_it(bool replaced)
    {
        var (animator, icon) = (Chip.animator!, Chip.Object.Find("Icon")!);
        Chip.Flashing();
        game.Run(.9f);
        // Asks the hint to stop in the middle of a lap. An unknown clip then leaves it running to
        // its end, whereas "Destroying" takes its place and must not be stopped in the hint's
        // stead.
        Chip.StopFlashing();
        animator.Play(replaced ? "Destroying" : "NoSuchClip");
        game.Step(3);
        Assert.True(animator.IsPlaying());
        game.Run(.3f);
        // The final scale tells which clip ran last: 1 after the hint's lap, 0 once the chip has
        // shrunk away.
        Assert.Equal((false, replaced ? 0 : 1), (animator.IsPlaying(), icon.LocalScale.X));
    }

    [Fact]
    public void Walls_get_a_cap_at_each_end_of_a_run_and_one_where_runs_meet()
    {
        const int CornersOfAQuad = 6;
        var walls = SceneObject.Of("Walls", new MeshRenderer()).Add<BorderRenderer>();
        walls.Rebuild([new(1, 0), new(1, 1)], [new(1, 2)]);
        // Three pieces of wall and three caps, as the point where the two runs meet gets one cap
        // and not two. Each is a quad of two triangles, hence 36 corners.
        Assert.Equal((3 + 3) * CornersOfAQuad, walls.mesh.Corners.Count);
        // Rounded so that float noise does not add further values to the two edges, which lie 0.14
        // apart.
        var first = walls.mesh.Corners.Take(CornersOfAQuad).Select(corner => MathF.Round(corner.Position.X, 3));
        Assert.Equal([.63f, .77f], first.Distinct().Order());
    }

    [Fact]
    public void Gifts_and_race_emblems_arrive_once_and_go()
    {
        var (target, arrivals) = (World.Add(new SceneObject("Target")), new List<float>());
        target.Position = new(1, -3, 0);
        var gift = Content.GetItem<SpecialGiftReachEffect>()!;
        gift.Setup(ItemID.coin, Art.Coin, target);
        gift.onReach = () => arrivals.Add(Vector3.Distance(gift.Object.Position, target.Position));
        var alarm = Content.GetItem<RaceArlamEffect>()!;
        alarm.SetTarget(target);
        alarm.onReach = () => arrivals.Add(Vector3.Distance(alarm.Object.Position, target.Position));
        game.Until(() => gift.IsDead && alarm.IsDead, seconds: 3);
        // Each arrival adds its distance from the target, so two entries mean that neither effect
        // arrived twice, and both must be within a cell.
        Assert.Equal([true, true], arrivals.Select(miss => miss < Project.CellSize));
    }

}
