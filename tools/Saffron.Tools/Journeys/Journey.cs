using Saffron.Engine.Graphics;
using Saffron.Engine.Scenes;
using Saffron.Engine.Storage;
using Saffron.Game;
using Saffron.Game.App.StandIns;
using Saffron.Game.Events.Races.Ranking.Popups;
using Saffron.Game.Home;
using Saffron.Game.Home.City;
using Saffron.Game.Home.Truck;
using Saffron.Game.Level;
using Saffron.Game.Level.Dialogues;
using Saffron.Game.Progression.Wheel;
using Saffron.Game.Rules.Boosters;
using Saffron.Tools.Playtest;
using Saffron.Services;

namespace Saffron.Tools.Journeys;

/// <summary>A new player who goes from the splash to a level by the pointer alone, with breaks and restarts on the way.</summary>
/// <param name="levelsADay">How many levels the player wins before leaving until the next day.</param>
/// <param name="kills">How many times the game is killed on the way, and started again on the same data.</param>
/// <param name="start">When the player first opens the game; by default the game's usual first day.</param>
/// <param name="weighAfter">The levels after which the process's memory is weighed, at home and after a full collection.</param>
/// <param name="dumpFolder">Where each weighing leaves a heap snapshot, the memory map, the art cache and the templates built.</param>
/// <param name="damaging">Damages one file of the data or cloud folder before each restart, and checks how the game takes it.</param>
public sealed partial class Journey(
    int seed, bool monkey = false, string? dataFolder = null, string? shotFolder = null, int levelsADay = 4, int kills = 0,
    DateTimeOffset? start = null, IReadOnlyList<int>? weighAfter = null, string? dumpFolder = null, bool damaging = false)
{
    const float GlanceSeconds = 0.3f, Patience = 90, SecondsALevel = 1800, MischiefShare = 0.12f;

    /// <summary>The controls that lead on, the most wanted first.</summary>
    const string PlayerName = "Journey Cook";

    static readonly string[] WaysOn =
    [
        "Accept", "Start", "Claim", "Join", "TryAgain/TryAgain", "BoosterSelector/Play", "MiniGameSchneeballenPopup/Play", "Continue", "OK",
        "Spotlight", "LandmarkPopup/Open", "NewCity",
        "TapToSkip", "NoThanks", "Close", "Tap", "Cancel", "Map/Restore", "PlayButton",
    ];

    /// <summary>The controls that lead from home into a level.</summary>
    static readonly string[] LevelStarts = ["BoosterSelector/Play", "MiniGameSchneeballenPopup/Play", "PlayButton"];

    /// <summary>The controls that end the run, which a monkey leaves alone.</summary>
    static readonly string[] WaysOut = ["Decline", "Quit", "Exit"];

    static readonly (int Width, int Height)[] Windows = [(540, 960), (450, 1000), (720, 960), (405, 720)];

    static readonly ServiceFault[] Faults = Enum.GetValues<ServiceFault>();

    readonly Dice dice = new(seed);
    readonly Bot bot = new(seed);
    readonly HashSet<string> pictured = [];

    public int Moves { get; private set; }

    public int Restarts { get; private set; }

    /// <summary>The memory weighed after each of the levels asked for, in bytes: resident, and the managed heap.</summary>
    public List<(int Level, long Resident, long Managed)> Weighed { get; } = [];

    /// <summary>Where the player was when the run ended: the city, its truck's stage, the coins in hand and the tutorials passed.</summary>
    public (string City, int TruckStage, long Coins, int Tutorials) Reached { get; private set; }

    static int Cleared => Player.IsInitialized ? Player.Instance.GetLatestLevelNumber() : 0;

    static bool IsAtHome => MainScene.Instance is { Showing: true } && SessionInfo.current is null && !GameController.Instance.IsLoading();

    /// <summary>Returns at home with the level cleared. Throws on an error, or on a screen with no way on.</summary>
    public void Run(int level)
    {
        // Damage needs files to do to: a journey kept in memory is given a folder of its own for the while.
        var own = dataFolder is null && damaging ? Directory.CreateTempSubdirectory("saffron-journey-").FullName : null;
        try
        {
            Play(level, own ?? dataFolder);
        }
        finally
        {
            if (own is not null)
                Directory.Delete(own, recursive: true);
        }
    }

    void Play(int level, string? folder)
    {
        // Weighed, the run holds what the drawn game builds behind its logo.
        var options = new HeadlessOptions { Seed = seed, DataFolder = folder, WarmsUndrawn = weighAfter is [_, ..] };
        var startedAt = System.Diagnostics.Stopwatch.GetTimestamp();
        using var game = SaffronGame.StartHeadless(start is { } first ? options with { Now = first } : options);
        firstFrame = game.Clock.GetTimestamp();
        if (damaging)
            TimeFirstStart(game, startedAt);
        var (idle, spent, reached, restedAt) = (0f, 0f, 0, 0);
        StartKilling(level);
        while (Cleared < level || !IsAtHome || WeighDue)
        {
            Weigh();
            if (IsAtHome && IsCalm(game) && TourDue && Cleared < level)
                LookRound(game);
            if (IsAtHome && IsCalm(game) && Cleared >= restedAt + Sitting)
                restedAt = ComeBackTomorrow(game);
            if (monkey && Cleared < level && dice.Chance(MischiefShare))
                Misbehave(game);
            idle = GoOn(game) ? 0 : idle + GlanceSeconds;
            Glance(game);
            Look(game);
            CheckBalance();
            HoldSinceWin();
            // Fewer levels than before only follow saves that were damaged and went back to their copy.
            (spent, reached, restedAt) = Cleared != reached ? (0, Cleared, Math.Min(restedAt, Cleared)) : (spent + GlanceSeconds, reached, restedAt);
            if (idle > Patience || spent > SecondsALevel)
            {
                Picture(game, "stuck");
                throw new HeadlessFailure($"No way on after level {Cleared} ({idle:F0} s idle, {spent:F0} s since the last level was cleared). Controls: {string.Join(", ", game.Clickable.Select(control => control.Path))}");
            }
        }

        if (monkey)
            TrespassSignedIn(game);
        SeeComingSoon(game);
        game.Step(2);
        CheckNoRefusalInPlay(game, refusalsOfTrespass);
        var tutorials = new[] { LandmarkUtil.TutorialKey, FoodTruckCore.KeyFoodTruckTutorial }.Count(KeyValueStore.Has);
        Purchases = Outside.Services.Sales.Count;
        Reached = (LandmarkUtil.CurrentCityName, FoodTruckCore.Main?.savedData.currentStage ?? 0, Player.Instance.Coin, tutorials);
    }

    /// <summary>Whether a level the memory is weighed after has been cleared, and the memory not weighed since.</summary>
    bool WeighDue => weighAfter?.Skip(Weighed.Count).FirstOrDefault() is > 0 and var level && Cleared >= level;

    /// <summary>The home page has had its say, or has gone on to offer the next level's boosters, its last word.</summary>
    static bool IsSettled => MainScene.Instance!.isFlowComplete || Popups() is [BoosterSelector];

    /// <summary>
    /// Weighs the memory once the home page has had its say and no popup is open but the next level's boosters, so that every
    /// weighing finds the same scene and what grows between them is what the levels left behind.
    /// </summary>
    void Weigh()
    {
        if (!WeighDue || !IsAtHome || Application.IsPaused || Popups() is not ([] or [BoosterSelector]) || !IsSettled)
            return;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        var managed = GC.GetTotalMemory(forceFullCollection: true);
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        Weighed.Add((Cleared, process.WorkingSet64, managed));
        if (dumpFolder is not null)
            Dump(dumpFolder, process.Id);
    }

    /// <summary>
    /// Leaves, named for the level just weighed, a heap snapshot (by dotnet-gcdump, where it is on the path), the memory map where
    /// the system has one, the art cache's fill, the collector's heap and the code compiled, the objects under each of the scenes'
    /// upper nodes, and the templates built with their objects, so two weighings can be compared.
    /// </summary>
    void Dump(string folder, int id)
    {
        Directory.CreateDirectory(folder);
        string File(string name) => Path.Combine(folder, $"{name}-{Cleared}.txt");
        System.IO.File.WriteAllText(File("cache"), $"rasters {SpriteCache.Bytes} bytes of a budget of {SpriteCache.BudgetBytes}, {SpriteCache.RastersMade} made\n");
        var gc = GC.GetGCMemoryInfo();
        System.IO.File.WriteAllText(File("runtime"), $"""
            heap {gc.HeapSizeBytes} bytes, {gc.FragmentedBytes} of them free, {gc.TotalCommittedBytes} committed
            compiled {System.Runtime.JitInfo.GetCompiledMethodCount()} methods from {System.Runtime.JitInfo.GetCompiledILBytes()} bytes of IL
            """);
        System.IO.File.WriteAllLines(File("templates"),
            Templates.Paths.Where(Templates.IsBuilt).Select(path => $"{Templates.Load(path)!.SelfAndDescendants().Count()} {path}"));
        static int Depth(SceneObject node) => node.Parent is { } parent ? Depth(parent) + 1 : 0;
        System.IO.File.WriteAllLines(File("scenes"), World.Scenes.SelectMany(scene => scene.Roots.SelectMany(root => root.SelfAndDescendants())
            .Where(node => Depth(node) < 5).Select(node => $"{node.SelfAndDescendants().Count()} {scene.Name}/{node.Path}")));
        foreach (var map in new[] { "status", "smaps" }.Where(map => System.IO.File.Exists($"/proc/self/{map}")))
            System.IO.File.Copy($"/proc/self/{map}", File(map), overwrite: true);
        try
        {
            var heap = Path.Combine(folder, $"heap-{Cleared}.gcdump");
            using var collect = System.Diagnostics.Process.Start("dotnet-gcdump", ["collect", "-p", $"{id}", "-o", heap]);
            collect.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Without the tool, the other files still tell resident from managed memory.
        }
    }

    /// <summary>Throws when the player holds less than nothing of anything: coins, lives, boosters or gift stars.</summary>
    static void CheckBalance()
    {
        if (CurrentUser.main is not { } user)
            return;
        var negative = user.inventory.Where(entry => entry.Value < 0).Select(entry => $"{entry.Key} {entry.Value}")
            .Concat(user.giftStarCount < 0 ? [$"gift stars {user.giftStarCount}"] : []).ToList();
        if (negative is [_, ..])
            throw new HeadlessFailure($"A negative balance after level {Cleared}: {string.Join(", ", negative)}");
    }

    // A player leaves once the home page has had its say: a tutorial cut short is not shown again.
    static bool IsCalm(HeadlessGame game) => MainScene.Instance!.isFlowComplete || game.CanClick("BoosterSelector/Play");

    int ComeBackTomorrow(HeadlessGame game)
    {
        var (cleared, coins, stars) = (Cleared, Player.Instance.Coin, Player.Instance.GiftStar);
        var killed = dice.Chance(0.5f);
        var savesLost = Started(game, () => game.Restart(TimeSpan.FromDays(1), killed, Damaging(game)), $"restart after level {cleared}");
        Restarts++;
        if (savesLost)
        {
            BeginAfresh();
            CheckWentBack(game, $"restart after level {cleared}");
            return Cleared;
        }
        NoteStart();
        if (Cleared != cleared)
            throw new HeadlessFailure($"Level {cleared} was cleared before a restart, and level {Cleared} after it.");
        if (Player.Instance.Coin < coins || Player.Instance.GiftStar < stars)
            throw new HeadlessFailure($"After level {cleared} the player held {coins} coins and {stars} stars before a restart, and {Player.Instance.Coin} and {Player.Instance.GiftStar} after it.");
        return Cleared;
    }

    bool GoOn(HeadlessGame game)
    {
        if (game.IsBoardOpen && !game.CanClick("Cancel") && Pause(game))
            return true;
        if (game.IsBoardOpen && !game.CanClick("Cancel"))
        {
            Picture(game, "board");
            game.MakeMove(bot);
            Moves++;
            return true;
        }

        if (Application.IsPaused && game.Clickable is [])
            return false;
        if (Shop(game))
            return true;
        // A race asks a player without a fit name for one, and offers no other way on.
        if (World.Find<RaceNewSeasonPopup>() is not null && game.CanClick("Entry") && game.CanClick("Race"))
        {
            game.Click("Entry");
            game.Type(PlayerName);
            game.Click("Race");
            return true;
        }

        if (StopWheel(game))
            return true;

        // A player whose memory is to be weighed stays at home until it has been, and closes what opens meanwhile.
        var ways = WeighDue && IsAtHome ? WaysOnNow().Where(way => !LevelStarts.Contains(way)) : WaysOnNow();
        var way = ways.Select(way => Control(game, way)).FirstOrDefault(control => control is not null);
        if (way is not null)
        {
            Picture(game, way.Replace('/', '-'));
            Clicking(game.Find(way)?.Path ?? way);
            game.Click(game.PointOf(way));
        }
        else if (ILiveContent.GetAll<Dialogue>().Any() && GameController.Instance.IsFieldLoaded())
        {
            game.Click(Screen.Size / 2);
        }

        return way is not null;
    }

    /// <summary>
    /// The prize wheel's first spin of the day turns until it is stopped: the player waits a moment for it to start, stops it and
    /// takes the prize.
    /// </summary>
    bool StopWheel(HeadlessGame game)
    {
        if (World.Find<DailyWheelReward>() is not { } wheel || !game.CanClick($"{DailyWheelReward.PopupName}/Stop") || wheelWaits >= WheelPatience)
        {
            wheelWaits = World.Find<DailyWheelReward>() is null ? 0 : wheelWaits;
            return false;
        }
        if (!wheel.IsSpinning)
        {
            wheelWaits++;
            return true;
        }
        wheelWaits = WheelPatience;
        game.Click($"{DailyWheelReward.PopupName}/Stop");
        return true;
    }

    const int WheelPatience = 10;
    int wheelWaits;

    /// <summary>The control that leads that way, never the ad along the foot of the screen, which leads out of the game.</summary>
    static string? Control(HeadlessGame game, string way)
    {
        if (!game.CanClick(way))
            return null;
        var ads = game.Clickable.Where(control => control.Path.StartsWith(AdBanner, StringComparison.Ordinal)).ToList();
        if (!ads.Any(ad => ad.Name == way))
            return way;
        return game.Clickable.Except(ads).FirstOrDefault(control => control.Name == way)?.Path;
    }

    const string AdBanner = nameof(SampleBanner) + "/";

    /// <summary>
    /// Once shown the truck, a player spends coins on it whenever they have enough, and goes on to the next level otherwise. One
    /// whose game was killed in the truck's lesson has seen it all the same.
    /// </summary>
    static IEnumerable<string> WaysOnNow()
    {
        var affordable = FoodTruckCore.Initialized && FoodTruckCore.Main is { } truck && !truck.HasAllFoodTruckCompleted()
            && Player.Instance.Coin >= truck.UpgradeElement.requiredCoins
            && (truck.IsTutorialPlaying || KeyValueStore.Has(FoodTruckCore.KeyFoodTruckTutorial) || Cleared > FoodTruckCore.TutorialLevel);
        foreach (var way in WaysOn)
        {
            if (affordable && way == "TapToSkip")
                yield return $"{FoodTruckPopup.PopupName}/Coins";
            if (affordable && way == "PlayButton")
                yield return $"{nameof(FoodTruckButton)}/Open";
            yield return way;
        }
    }

    void Misbehave(HeadlessGame game)
    {
        var controls = game.Clickable.Where(control => !WaysOut.Contains(control.Name)).ToList();
        var mayQuit = game.Clickable.Count != controls.Count;
        switch (dice.Range(0, 6))
        {
            case 0 when !mayQuit:
                game.Back();
                break;
            case 1:
                var (width, height) = dice.Pick(Windows);
                Screen.Resize(width, height);
                game.Step(2);
                break;
            case 2 when !mayQuit && SessionInfo.current is not null:
                game.Click(new Vector2(dice.Value, dice.Value) * Screen.Size);
                break;
            case 3 or 4 when controls is [_, ..]:
                var point = game.PointOf(dice.Pick(controls).Path);
                for (var clicks = dice.Range(1, 3); clicks > 0; clicks--)
                    game.Click(point);
                break;
            case 5:
                foreach (var service in Breakable)
                    service.Fault = dice.Pick(Faults);
                break;
        }
    }

    /// <summary>The services a monkey breaks, each with a fault of its own: one may work while another is down.</summary>
    static IEnumerable<IOutsideService> Breakable => [Outside.Ads, Outside.Backend, Outside.Store, .. Outside.Services.SignIns];

    void Picture(HeadlessGame game, string what)
    {
        var name = $"{Cleared:D3}-{what}";
        if (shotFolder is not null && pictured.Add(name))
            game.Snapshot(Path.Combine(shotFolder, $"{pictured.Count:D3}-after-{name}.png"), aside: true);
    }
}
