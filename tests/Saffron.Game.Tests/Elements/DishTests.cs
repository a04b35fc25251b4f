using Saffron.Game.Elements.Dishes;
using Saffron.Tools.Checks.Levels;
using Saffron.Tools.Levels;

namespace Saffron.Game.Tests.Elements;

public sealed class DishTests
{
    private const int Closed = 11;

    // Match, on two sides, of another colour; blast beside, missile beside; blast, missile, no context. The ring of chips is red.
    [Theory]
    [InlineData("HugeCake", "7 7 7 8 7 0 7 7")]
    [InlineData("Sausage 8", "7 6 7 8 7 4 7 7")]
    [InlineData("LargeWoodAndBottle 6", "5 4 5 6 5 2 5 5")]
    [InlineData("Lasagna", "7 7 7 8 7 6 7 7")]
    [InlineData("LargeWoodAndColorBottle 4 bottle_0=R bottle_1=G bottle_2=B bottle_3=Y", "3 3 3 4 3 0 3 4")]
    [InlineData("WineRefrigeratorBlock", "9 9 9 9 9 9 9 9")]
    [InlineData("WineRefrigeratorKeyBox 3", "2 1 2 3 2 2 2 2")]
    [InlineData("Skewer 4 elements_0=R elements_1=G elements_2=B elements_3=Y", "3 3 3 4 3 0 3 4")]
    [InlineData("TowerBurger", "3 3 3 4 3 3 3 3")]
    public void Each_kind_of_hit_leaves_so_many_parts(string element, string left) => Assert.Equal(left, HitTable.Row(element));

    // Those that must be opened first: what is left once open, or more than they can hold while still closed.
    [Theory]
    [InlineData("FriedEgg", "4 4 4 5 4 4 4 4")]
    [InlineData("Pizza", "3 3 3 3 3 2 2 3")]
    [InlineData("Taco 8", "8 8 8 11 8 8 8 8")]
    [InlineData("TimerTaco 6", "11 11 11 11 6 6 6 11")]
    [InlineData("TeaxasSteak", "11 11 11 11 3 3 3 11")]
    public void Each_kind_of_hit_opens_it_or_not(string element, string left) => Assert.Equal(left, HitTable.Row(element, Opened));

    [Fact]
    public void A_juice_cup_loses_a_life_to_each_chip_of_its_colour_and_to_nothing_else() =>
        Assert.Equal("4 3 5 4 4 5 5 5", HitTable.Row("JuiceCup 5 R", cup => ((JuiceCup)cup).Life, "goal Juice"));

    // The drops fill the cup: a fresh cup is nearly empty and the one that waits for its last drop brims.
    [Fact]
    public void A_juice_cup_fills_as_its_lives_run_out()
    {
        using var level = HitTable.Stage("JuiceCup 6 B", "goal Juice");
        var cup = level.All<JuiceCup>().Single();
        var shown = new[] { 6, 4, 2, 1, 0 }.Select(life =>
        {
            cup.Life = life;
            return cup.fill!.sprite?.Name;
        });
        Assert.Equal(["dishes/juice-cup-blue-1", "dishes/juice-cup-blue-2", "dishes/juice-cup-blue-3", "dishes/juice-cup-blue-3", "dishes/juice-cup-blue-4"], shown);
    }

    [Fact]
    public void A_cake_serves_its_pieces_from_the_last_but_one_and_its_goal_counts_all_eight()
    {
        using var level = HitTable.Stage("HugeCake", "goal HugeCake 8");
        var cake = level.All<HugeCake>().Single();
        level.Hit(HitReason.RocketExplosion, new int2(1, 1)).Settle();
        Assert.Equal([false, true], new[] { cake.pieces[6].IsActive, cake.pieces[7].IsActive });
        for (var hit = 1; hit < HugeCake.Pieces; hit++)
            level.Hit(HitReason.RocketExplosion, new int2(1, 1)).Settle();
        level.Game.Until(() => level.IsWon, seconds: 30);
        Assert.False(cake.Exists());
    }

    [Fact]
    public void A_pan_takes_one_hit_to_go_on_the_cooker_and_four_more_for_its_eggs()
    {
        using var level = HitTable.Stage("FriedEgg", "goal FriedEgg 4");
        for (var hit = 0; hit < 4; hit++)
            level.Hit(HitReason.RocketExplosion, new int2(1, 1)).Settle();
        Assert.Equal([1], level.Counts);
        level.Hit(HitReason.RocketExplosion, new int2(1, 1)).Game.Until(() => level.IsWon, seconds: 30);
    }

    // The counter shows what a level asks for before it starts: every part of every dish, counted from the design.
    [Theory]
    [InlineData("AllHugeCake", "HugeCake", 8)]
    [InlineData("AllSausage", "Sausage 5", 5)]
    [InlineData("AllLargeWoodAndColorBottle", "LargeWoodAndColorBottle 3 bottle_0=R bottle_1=R bottle_2=R", 3)]
    [InlineData("AllPizza", "Pizza", 1)]
    [InlineData("AllWine", "WineRefrigeratorBlock", 9)]
    [InlineData("Juice", "JuiceCup 9 R", 1)]
    [InlineData("TowerBurger", "TowerBurger", 1)]
    public void A_destroy_all_goal_previews_what_its_dishes_hold(string goal, string dish, int shown)
    {
        using var level = HitTable.Stage(dish, $"goal {goal}");
        var template = level.Session.goals.Single();
        Assert.Equal(shown, template.GetTargetValue(level.Session.design, level.Session.design.goals[0]));
    }

    [Fact]
    public void A_sausage_board_set_up_empty_holds_no_goal_back()
    {
        using var level = HitTable.Stage("Sausage 0", "goal AllSausage");
        Assert.True(level.Goal<SausageGoal>().IsComplete());
    }

    // The drop is still in the air when the last move is spent: the level must wait for it rather than be lost.
    [Fact]
    public void The_drop_that_fills_the_last_cup_on_the_last_move_wins()
    {
        using var level = HitTable.Stage("JuiceCup 1 R", "moves 1\ngoal Juice");
        level.Hit(HitReason.Matching, new int2(0, 0)).Pass().Game.Until(() => level.IsOver, seconds: 20);
        Assert.True(level.IsWon);
    }

    [Fact]
    public void Every_drop_of_a_colour_goes_to_the_first_cup_of_it_until_that_one_is_full()
    {
        using var level = new TestLevel(Still("goal Juice\na = JuiceCup 1 R\nb = JuiceCup 3 R", "RaaRbbR/RaaRbbR/RaaRbbR"));
        var (first, second) = (level.All<JuiceCup>()[0], level.All<JuiceCup>()[1]);
        level.Hit(HitReason.Matching, new int2(0, 0), new int2(3, 0)).Settle().Game.Run(2);
        Assert.Equal([0, 3], new[] { first.Exists() && !first.destroying ? first.Life : 0, second.Life });
        level.Hit(HitReason.Matching, new int2(6, 0)).Settle().Game.Run(2);
        Assert.Equal(2, second.Life);
    }

    [Fact]
    public void A_drop_much_faster_than_a_frame_still_lands()
    {
        using var level = HitTable.Stage("JuiceCup 2 R", "goal Juice");
        var cup = level.All<JuiceCup>().Single();
        var drop = Content.Emit<JuiceCupDamageEffect>("JuiceCupDamageEffect");
        (drop.speed, drop.gravity) = (1000, 0);
        drop.Object.Position = level[0, 0].Object.Position;
        drop.Initialize(cup, cup.GetLifeBoxPosition(), null);
        drop.Play();
        level.Game.Until(() => drop.IsComplete(), seconds: 1);
        Assert.Equal(1, cup.Life);
    }

    [Fact]
    public void A_key_much_faster_than_a_frame_still_reaches_its_lock()
    {
        using var level = HitTable.Stage("WineRefrigeratorBlock");
        var fridge = level.All<WineRefrigeratorBlock>().Single();
        var key = Content.Emit<WineRefrigeratorKeyObject>("WineRefrigeratorKeyObject");
        (key.linearSpeed, key.gravity) = (1000, 0);
        key.Object.Position = level[0, 0].Object.Position;
        fridge.SetConnectedKey(key);
        key.SetTarget(fridge);
        key.Play();
        level.Game.Until(() => key.IsComplete(), seconds: 2);
        Assert.False(fridge.isLocked);
    }

    // The crate's anchor is (1, 1). A blast breaks the bottle that stands in line with the cell it comes through, and no other.
    [Theory]
    [InlineData(1, 1, 0)]
    [InlineData(2, 1, 1)]
    [InlineData(0, 1, 1)]
    [InlineData(1, 2, 2)]
    [InlineData(1, 0, 2)]
    [InlineData(2, 2, 3)]
    [InlineData(0, 3, 3)]
    public void A_blast_breaks_the_bottle_in_line_with_its_cell_and_only_once(int x, int y, int bottle)
    {
        using var level = HitTable.Stage("LargeWoodAndColorBottle 4 bottle_0=R bottle_1=G bottle_2=B bottle_3=Y");
        var crate = level.All<LargeWoodAndColorBottle>().Single();
        var blast = new HitContext(level[x, y], HitReason.BombExplosion);
        Assert.Equal([1, 0], new[] { crate.Hit(blast), crate.Hit(blast) });
        Assert.Equal(bottle, crate.bottles.FindIndex(info => !info.bottle.IsActive));
    }

    [Fact]
    public void One_key_opens_one_refrigerator_and_then_a_match_beside_it_takes_one_bottle()
    {
        using var level = new TestLevel(Still("goal AllWine\nf = WineRefrigeratorBlock\nk = WineRefrigeratorKeyBox", "RRRR/kfff/kfff/Rfff/Rfff"));
        var fridge = level.All<WineRefrigeratorBlock>().Single();
        level.Hit(HitReason.RocketExplosion, new int2(0, 3), new int2(0, 2)).Game.Run(.1f);
        Assert.Single(level.All<WineRefrigeratorKeyObject>());
        level.Game.Until(() => !fridge.isLocked, seconds: 5);

        level.Hit(HitReason.Matching, new int2(0, 1), new int2(0, 0)).Settle();
        Assert.Equal(8, fridge.layer);
        Assert.False(fridge.wineList[^1].IsActive);
    }

    [Fact]
    public void An_open_taco_gives_a_filling_to_each_chip_of_a_match_along_it()
    {
        using var level = HitTable.Stage("Taco 8");
        level.Hit(HitReason.RocketExplosion, new int2(1, 1)).Settle();
        level.Hit(HitReason.Matching, new int2(0, 1), new int2(0, 2)).Settle();
        Assert.Equal(6, level.All<Taco>().Single().layer);
    }

    [Fact]
    public void A_timed_taco_shuts_after_its_own_ten_seconds_and_leaves_the_other_oven_alone()
    {
        using var level = new TestLevel(Still("goal Taco\na = TimerTaco 6\nb = TimerTaco 6", "RaaRbbR/RaaRbbR/RRRRRRR"));
        var (opened, other) = (level.All<TimerTaco>()[0], level.All<TimerTaco>()[1]);
        level.Hit(HitReason.RocketExplosion, new int2(1, 1)).Settle().Game.Run(1);
        Assert.True(opened.doorOpened);
        Assert.False(other.ovenTimer.playing);
        Assert.Equal(0, other.ovenTimer.pointer.LocalAngle);
        Assert.NotEqual(0, opened.ovenTimer.pointer.LocalAngle);

        level.Game.Run(OvenSeconds);
        level.Hit(HitReason.Matching, new int2(0, 1)).Settle();
        Assert.False(opened.doorOpened);
        Assert.Equal(6, opened.layer);
    }

    [Fact]
    public void An_uncovered_steak_gives_the_piece_of_each_column_that_a_match_under_it_touches()
    {
        using var level = HitTable.Stage("TeaxasSteak");
        level.Hit(HitReason.RocketExplosion, new int2(1, 1)).Settle().Game.Run(1);
        level.Hit(HitReason.Matching, new int2(1, 0), new int2(2, 0), new int2(3, 0)).Game.Until(() => level.All<TeaxasSteak>() is [], seconds: 5);
    }

    [Fact]
    public void A_burger_frees_its_top_row_and_no_longer_feels_matches_beside_it()
    {
        using var level = HitTable.Stage("TowerBurger");
        var tower = level.All<TowerBurger>().Single();
        level.Hit(HitReason.RocketExplosion, new int2(1, 1)).Settle();
        Assert.Null(level[1, 4].block);
        level.Hit(HitReason.Matching, new int2(0, 4)).Settle();
        Assert.Equal(3, tower.layer);
        level.Hit(HitReason.Matching, new int2(0, 3)).Settle();
        Assert.Equal(2, tower.layer);
        Assert.True(tower.smallBurger.IsActive == false && tower.top.IsActive);
    }

    [Theory]
    [InlineData("a = JuiceCup 5 R", Cup, "needs the Juice goal")]
    [InlineData("colors R G B Y\ngoal Juice\na = JuiceCup 5 P", Cup, "does not play")]
    [InlineData("colors 4 random\ngoal Juice\na = JuiceCup 5 R", Cup, "cannot be random")]
    [InlineData("goal AllWine\na = WineRefrigeratorBlock", "aaa./aaa./aaa./aaa.", "only 0 key boxes")]
    [InlineData("colors R G B\ngoal Skewer\na = Skewer3 3 elements_0=R elements_1=Y", "a.../a.../a.../....", "does not play")]
    [InlineData("goal Sausage 9\na = Sausage 8", "..../..../aa../aa..", "more than the 8 parts")]
    public void The_check_finds_a_level_that_misuses_a_dish(string sketch, string map, string problem)
    {
        using var game = BareBoardScene.Start();
        var faults = LevelsCheck.Inspect(LevelSketch.Parse($"{sketch}\nmap {map}"));
        Assert.Contains(faults, fault => fault.Problem.Contains(problem));
    }

    private const string Cup = "aa../aa../aa../....";

    private static float OvenSeconds => new OvenTimer().validTime;

    /// <summary>What has yet to open counts as more than any dish holds.</summary>
    private static int Opened(ISlotContent dish) => dish switch
    {
        FriedEgg { fryingPanShown: false } => 5,
        Pizza pizza => pizza.oven1.IsActive ? 3 : pizza.oven2.IsActive ? 2 : 1,
        Taco { doorOpened: false } => Closed,
        TeaxasSteak { _hasCoverDestroyed: false, _coverDestroying: false } => Closed,
        TeaxasSteak steak => steak.Count,
        _ => dish.layered!.layer,
    };

    private static string Still(string legend, string map) => $"rule Still\ngenerators none\nextension AntiGravitation\n{legend}\nmap {map}";
}
