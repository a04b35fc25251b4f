using Saffron.Engine.Storage;
using Saffron.Game.App;
using Saffron.Game.App.Profile;
using Saffron.Game.Home;
using Saffron.Game.Level;
using Saffron.Game.Progression.Pass;
using Saffron.Game.Shopping;
using Saffron.Services;

namespace Saffron.Tools.Journeys;

// The game is killed now and then, most often just after a purchase or a claim, and must come back with all that it had.
public sealed partial class Journey
{
    const int FramesAGlance = 18, KillsNearAClick = 30, GlancesALevel = 100;
    const float ShoppingShare = 0.15f, KillAfterClickShare = 0.7f, SettleSeconds = 2, PurchasePatience = 15;

    /// <summary>
    /// Clicks after which a kill is most telling: something is paid or bought, or a won level's rewards are flying home, or a lost
    /// level's moves are bought.
    /// </summary>
    static readonly string[] Paying = ["Claim", "Collect", "StoreSheet/Buy", "Buy", "Coins", "Continue"];

    readonly int killsPlanned = kills;
    int killsLeft = kills, glancesToKill, level, killableGlances;
    int? killIn, boardKilledAfter;
    bool wantsToBuy, killAsItPays;
    int? salesAtClick;

    /// <summary>The claim clicked last before a kill that had already paid, which must not pay again.</summary>
    (string Way, int Cleared, string Paid, string Over)? paidClaim;

    /// <summary>That claim clicked again, what the player held as it was, and how many claims the ledgers and sales the store had booked.</summary>
    ((string Way, int Cleared, string Paid, string Over) Claim, Balances Before, int Booked, int Sold)? repeated;

    /// <summary>The level in play at the last look at which it was still open, and what the player held then.</summary>
    (SessionInfo Session, Balances Held)? lastOpen;

    /// <summary>The last click that may pay, with the popups it was made over, and what the player held before it.</summary>
    (string Way, string Over, Balances Before)? lastPaying;

    public int Kills { get; private set; }

    /// <summary>The kills that fell just after a purchase or a claim.</summary>
    public int KillsAsItPaid { get; private set; }

    /// <summary>The kills that fell after a level or mini-game was won and before its popup's Continue took the player home.</summary>
    public int KillsInAWin { get; private set; }

    /// <summary>The kills after which the game owed a purchase that the store had been paid for.</summary>
    public int KillsOwingAPurchase { get; private set; }

    /// <summary>What the store was paid for on the way.</summary>
    public int Purchases { get; private set; }

    /// <summary>What the player holds that a reward or a purchase adds to.</summary>
    readonly record struct Balances(int Coins, int Hammer, int Bomb, int Crossbomb, int LineBomb, int SimpleBomb, int Rainbow, int ExtraMoves, int Stars)
    {
        public static Balances Now => Player.Instance is { } player
            ? new(player.Coin, player.Hammer, player.Bomb, player.Crossbomb, player.LineBomb, player.SimpleBomb, player.Rainbow, player.ExtraMoves, player.GiftStar)
            : default;

        public int[] Counts => [Coins, Hammer, Bomb, Crossbomb, LineBomb, SimpleBomb, Rainbow, ExtraMoves, Stars];

        public static readonly string[] Names = ["coins", "hammers", "bombs", "cross bombs", "line bombs", "simple bombs", "rainbows", "extra moves", "stars"];

        public static Balances Of(IEnumerable<(ItemID Item, int Count)> items)
        {
            var total = items.ToLookup(item => item.Item, item => item.Count);
            return new(total[ItemID.coin].Sum(), total[ItemID.glove].Sum(), total[ItemID.firework].Sum(), total[ItemID.crossbomb].Sum(),
                total[ItemID.linebomb].Sum(), total[ItemID.simplebomb].Sum(), total[ItemID.rainbow].Sum(), total[ItemID.extramoves].Sum(), 0);
        }

        public override string ToString() => string.Join(", ", Counts.Zip(Names, (count, name) => $"{count} {name}"));
    }

    /// <summary>Plays a glance's frames, and dies in them when a kill is due.</summary>
    void Glance(HeadlessGame game)
    {
        GlanceFrames(game);
        // Nothing but its win pays the player stars while a level is in play, and only its win and an ad pay coins.
        var session = SessionInfo.current;
        lastOpen = session is { Outcome: null } ? (session, Balances.Now) : lastOpen is { } open && open.Session == session ? open : null;
    }

    void GlanceFrames(HeadlessGame game)
    {
        if (salesAtClick is { } sold)
        {
            game.TryUntil(() => Outside.Services.Sales.Count > sold, seconds: 2);
            game.Step(dice.Range(0, 2));
            (killIn, salesAtClick) = (null, null);
            Kill(game);
            return;
        }

        // A level begins afresh after a kill, so one that is killed on the board is left to be played to its end.
        var spared = SessionInfo.current is not null && boardKilledAfter == Cleared;
        if (!spared)
            killableGlances++;
        if (killsLeft > 0 && killIn is null && !spared && !InLongSitting && --glancesToKill <= 0)
        {
            (killIn, killAsItPays) = (dice.Range(0, FramesAGlance), false);
            glancesToKill = Gap();
        }

        if (killIn is not { } frames || frames >= FramesAGlance)
        {
            game.Step(FramesAGlance);
            killIn -= FramesAGlance;
            CheckRepeatedClaim();
            return;
        }

        game.Step(frames);
        killIn = null;
        Kill(game);
    }

    void CheckRepeatedClaim()
    {
        if (repeated is not ({ } claim, var before, var booked, var sold) || Balances.Now == before)
            return;
        repeated = null;
        // A claim that a ledger books anew, such as the next goal or a chest owed under a new id, is one of its own, whatever it
        // happens to hold: the ledgers check that each pays. So is a purchase that the store sold under a new order: the same
        // bundle bought again pays the same, once for each payment.
        if (CheckClaims() > booked || Outside.Services.Sales.Count > sold)
            return;
        if (Change(before, Balances.Now) == claim.Paid)
            throw new HeadlessFailure($"\"{claim.Way}\" over [{claim.Over}] paid {claim.Paid} before the game was killed after level {claim.Cleared}, and paid it again after.");
    }

    /// <summary>Notes a click that pays, and may place a kill just after it.</summary>
    void Clicking(string way)
    {
        if (!Paying.Any(paying => way == paying || way.EndsWith('/' + paying)))
            return;
        // The same claim may come round again with a new reward; paying what it paid before the kill is paying twice.
        if (paidClaim is { } paid && paid.Way == way && paid.Cleared == Cleared)
            repeated = (paid, Balances.Now, CheckClaims(), Outside.Services.Sales.Count);
        lastPaying = (way, string.Join(", ", World.FindAll<BasePopup>().Select(popup => popup.Object.Name).Distinct()), Balances.Now);
        if (killsLeft > 0 && !InLongSitting && dice.Chance(KillAfterClickShare))
            (killIn, killAsItPays) = (dice.Range(0, KillsNearAClick + 1), true);
        // Half of those at the store's sheet fall right as it is paid, before or as the game hears of it.
        salesAtClick = way.EndsWith("StoreSheet/Buy", StringComparison.Ordinal) && killIn is not null && dice.Chance(0.5f)
            ? Outside.Services.Sales.Count
            : null;
    }

    /// <summary>
    /// Now and then the player goes shopping from home, and pays at the store's sheet. It clicks where the control is now, as a
    /// player does, and waits for nothing: a popup that opened over it in those frames would fail the journey.
    /// </summary>
    bool Shop(HeadlessGame game)
    {
        if (killsPlanned == 0)
            return false;
        if (game.CanClick("StoreSheet/Buy"))
        {
            Clicking("StoreSheet/Buy");
            game.Click(game.PointOf("StoreSheet/Buy"));
            return true;
        }

        if (wantsToBuy && game.Clickable.Where(control => control.Name == "Buy").ToList() is [_, ..] buttons)
        {
            wantsToBuy = false;
            var button = dice.Pick(buttons);
            Clicking(button.Path);
            game.Click(game.PointOf(button.Path));
            return true;
        }

        if (!wantsToBuy && IsAtHome && game.CanClick("ShopButton") && dice.Chance(ShoppingShare))
        {
            wantsToBuy = true;
            game.Click(game.PointOf("ShopButton"));
            return true;
        }
        return false;
    }

    /// <summary>Kills the game, between frames or inside one, starts it again and checks that it lost and repeated nothing.</summary>
    void Kill(HeadlessGame game)
    {
        if (!Player.IsInitialized || CurrentUser.main is null)
            return;
        killsLeft--;
        Kills++;
        KillsAsItPaid += killAsItPays ? 1 : 0;
        var (cleared, sessions, held) = (Cleared, CurrentUser.main.sessionCount, Balances.Now);
        var granted = IAPManager.GrantedTransactions;
        // The pass pays its bonus as it is activated, so only a player who had a season and not yet the pass is owed it.
        var owesPassBonus = ChefPassUtil.Main?.savedData is { chefPass: false };
        var claim = lastPaying is { } paying && paying.Before != held ? paying : default((string Way, string Over, Balances Before)?);
        // A win booked in a stored frame is kept whole after the kill: the level, its star and at least its coins before any doubling.
        var won = SessionInfo.current is { Outcome: SessionOutcome.Won } session && lastOpen is { } open && open.Session == session
            ? (session.level, session.design.IsMiniGame, Coins: GameController.CalculateClearRewardCoins(), open.Held)
            : default((int Level, bool IsMiniGame, int Coins, Balances Held)?);
        if (SessionInfo.current is not null)
            boardKilledAfter = cleared;
        var where = $"kill {Kills} after level {cleared}{(lastPaying is { } last ? $", after \"{last.Way}\" over [{last.Over}]" : "")}";

        var crashes = dice.Chance(0.5f);
        var savesLost = Started(game, () =>
        {
            if (crashes)
                game.Crash(whileClosed: Damaging(game));
            else
                game.Restart(killed: true, whileClosed: Damaging(game));
        }, where);
        Restarts++;
        wantsToBuy = false;
        lastPaying = null;
        (paidClaim, repeated) = (claim is { } paidBefore && !savesLost ? (paidBefore.Way, cleared, Change(paidBefore.Before, held), paidBefore.Over) : null, null);
        // Damaged saves go back to their copy, and what was granted since is owed again by the store's book, which outlives them.
        if (savesLost)
        {
            BeginAfresh();
            CheckWentBack(game, where);
            return;
        }
        NoteStart();

        // A kill inside a frame may fall after the store was paid in it: the store keeps that sale, and the game owes it.
        var sales = Outside.Services.Sales;
        var due = sales.Where(sale => !granted.Contains(sale.Transaction.TransactionId)).ToList();
        KillsOwingAPurchase += due is [] ? 0 : 1;
        if (!game.TryUntil(() => sales.All(sale => IAPManager.GrantedTransactions.Contains(sale.Transaction.TransactionId)), PurchasePatience))
        {
            var lost = sales.Where(sale => !IAPManager.GrantedTransactions.Contains(sale.Transaction.TransactionId));
            throw new HeadlessFailure($"{where}: the store was paid for {string.Join(", ", lost.Select(sale => $"{sale.ProductId} ({sale.Transaction.TransactionId})"))}, which the game never granted.");
        }
        game.Run(SettleSeconds);

        if (Cleared < cleared)
            throw new HeadlessFailure($"{where}: level {cleared} was cleared before the kill, and only level {Cleared} after it.");
        if (CurrentUser.main.sessionCount < sessions || !KeyValueStore.Has(UserUtils.userSaveKey))
            throw new HeadlessFailure($"{where}: the profile began afresh ({sessions} sessions before, {CurrentUser.main.sessionCount} after).");

        var now = Balances.Now;
        if (now.Counts.Any(count => count < 0))
            throw new HeadlessFailure($"{where}: a balance is below nothing: {now}.");
        var products = IAPData.Load();
        var expected = Balances.Of(due.SelectMany(sale => Owed(sale.ProductId, products, owesPassBonus)));
        if (due.Any(sale => IsThePass(sale.ProductId, products)) && !ChefPassUtil.ChefPassActivated)
            throw new HeadlessFailure($"{where}: the store was paid for the chef's pass, which is not active after the restart.");
        var diffs = now.Counts.Zip(held.Counts, expected.Counts).Select((counts, index) => (Delta: counts.First - counts.Second - counts.Third, Name: Balances.Names[index]))
            .Where(diff => diff.Delta != 0).ToList();
        if (diffs is [_, ..])
            throw new HeadlessFailure($"{where}: the player held {held} before it, was owed {due.Count} purchase(s){(due is [] ? "" : $" ({string.Join(", ", due.Select(sale => sale.ProductId))})")}, and holds {now} after it, before any click: {string.Join(", ", diffs.Select(diff => $"{diff.Delta:+#;-#} {diff.Name}"))}.");
        if (won is not var (wonLevel, isMiniGame, coins, before))
            return;
        KillsInAWin++;
        var what = isMiniGame ? "the mini-game" : $"level {wonLevel}";
        if (!isMiniGame && Cleared < wonLevel)
            throw new HeadlessFailure($"{where}: {what} was won before it, and is not cleared after it.");
        // Purchases owed at the kill were granted since: they are no part of the win.
        var (paidCoins, paidStars) = (now.Coins - before.Coins - expected.Coins, now.Stars - before.Stars);
        if (paidStars != 1 || paidCoins < coins)
            throw new HeadlessFailure($"{where}: {what} was won before it, which pays one star and at least {coins} coins; the player held {before} while it was open, and holds {now} after it: {paidStars:+#;-#;0} stars, {paidCoins:+#;-#;0} coins.");
    }

    /// <summary>What a sale grants: its product's items, and for the chef's pass the bombs that activating it adds.</summary>
    public static IEnumerable<(ItemID Item, int Count)> Owed(string storeId, IAPData products, bool owesPassBonus)
    {
        var items = products.productList.FirstOrDefault(entry => entry.storeId == storeId)?.Items ?? [];
        return IsThePass(storeId, products) && owesPassBonus ? items.Concat(ChefPassUtil.Bonus.Select(bomb => (bomb, 1))) : items;
    }

    static bool IsThePass(string storeId, IAPData products) => products.GetProduct(ProductID.ChefPass)?.storeId == storeId;

    static string Change(Balances from, Balances to) => string.Join(", ", to.Counts.Zip(from.Counts, Balances.Names)
        .Where(change => change.First != change.Second).Select(change => $"{change.First - change.Second:+#;-#} {change.Third}"));

    /// <summary>
    /// The kills left are spread over the glances that the levels left are likely to take, counting only those in which a kill
    /// may fall, and a few glances apart at the least.
    /// </summary>
    int Gap()
    {
        var glancesALevel = Cleared > 0 ? killableGlances / Cleared : GlancesALevel;
        return dice.Range(1, 2 * Math.Max(glancesALevel * Math.Max(level - Cleared, 1) / Math.Max(killsLeft, 1), 2));
    }

    void StartKilling(int toLevel)
    {
        level = toLevel;
        glancesToKill = Gap();
    }
}
