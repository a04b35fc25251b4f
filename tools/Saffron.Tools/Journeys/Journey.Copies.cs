using Saffron.Engine.Storage;
using Saffron.Game.App;
using Saffron.Game.Progression.Piggy;

namespace Saffron.Tools.Journeys;

// Twice on the way the whole saves file is damaged while the game is closed: once after a long sitting, with no start between
// its levels, and once cut to nothing. Each time the game must go on from the saves' copy, kept up as the player went, with
// no level, coin, star or piggy coin lost beyond the last win, and must tell the player that it went back.
public sealed partial class Journey
{
    /// <summary>The levels of the long sitting, which no kill or restart breaks; the first day comes before it.</summary>
    const int LongSitting = 12;

    /// <summary>What the player held at least since the last win: levels cleared, coins, stars and piggy coins.</summary>
    record struct Held(int Cleared, long Coins, int Stars, int Piggy)
    {
        public static Held Now => new(Journey.Cleared, Player.Instance.Coin, Player.Instance.GiftStar, PiggyBankUtil.SavedCoins);

        public readonly Held Least(Held other) => new(Math.Min(Cleared, other.Cleared), Math.Min(Coins, other.Coins), Math.Min(Stars, other.Stars), Math.Min(Piggy, other.Piggy));

        public override readonly string ToString() => $"level {Cleared} cleared, {Coins} coins, {Stars} stars, {Piggy} piggy coins";
    }

    Held? sinceWin;
    int startedAfter, longestSitting;
    string? wholeDamage;
    readonly List<string> wentBack = [];

    /// <summary>Each whole-file damage to the saves and the sitting before it, as "cut to half after 12 levels since the start".</summary>
    public IReadOnlyList<string> SavesWentBack => wentBack;

    /// <summary>The most levels won with no start between them.</summary>
    public int LongestSitting => longestSitting;

    /// <summary>Whether the long sitting is under way, during which nothing restarts the game.</summary>
    bool InLongSitting => damaging && wentBack.Count == 0 && startedAfter >= levelsADay;

    /// <summary>How many levels the player wins before leaving until the next day.</summary>
    int Sitting => InLongSitting ? LongSitting : levelsADay;

    /// <summary>The whole-file damage that the next restart does to the saves, if any: after the long sitting, then cut to nothing.</summary>
    string? WholeDamageDue => !damaging ? null
        : wentBack.Count == 0 && Cleared - startedAfter >= LongSitting ? dice.Pick(SavesDamage.Kinds.Where(kind => kind != "0 bytes").ToList())
        : wentBack.Count == 1 && Cleared - startedAfter >= 2 ? "0 bytes"
        : null;

    /// <summary>Follows what the player holds, from glance to glance; a level won begins the count again.</summary>
    void HoldSinceWin()
    {
        if (!Player.IsInitialized)
            return;
        var now = Held.Now;
        sinceWin = sinceWin is { } held && held.Cleared >= now.Cleared ? held.Least(now) : now;
        longestSitting = Math.Max(longestSitting, Cleared - startedAfter);
    }

    /// <summary>
    /// After a start that found the saves damaged: the player must have been told that the game went back, and hold no less of
    /// anything than they did at some moment since the last win.
    /// </summary>
    void CheckWentBack(HeadlessGame game, string where)
    {
        var kind = wholeDamage ?? "damage";
        wholeDamage = null;
        NoteStart();
        if (!game.TryUntil(() => World.Find<SavesBackPopup>() is not null && game.Texts.Any(text => text.StartsWith("Your saves were damaged.", StringComparison.Ordinal))))
            throw new HeadlessFailure($"{where}: the saves were damaged ({kind}) and the game went back to their copy without telling the player. On screen: {string.Join(" | ", game.Texts)}");
        Look(game);
        var now = Held.Now;
        if (sinceWin is { } least && (now.Cleared < least.Cleared || now.Coins < least.Coins || now.Stars < least.Stars || now.Piggy < least.Piggy))
            throw new HeadlessFailure($"{where}: with the saves damaged ({kind}) the game went back to {now}, though the player held at least {least} since the last win.");
        wentBack.Add(kind);
        sinceWin = now;
    }

    /// <summary>Notes a start, from which the sitting is counted.</summary>
    void NoteStart() => startedAfter = Cleared;

    /// <summary>Damages the whole saves, closed, if that is due, and notes what was done.</summary>
    /// <returns>Whether it was.</returns>
    bool DamageWhole(HeadlessGame game, string? kind)
    {
        var path = Path.Combine(game.DataFolder, Kept[0]);
        if (kind is null || !File.Exists(path))
            return false;
        SavesDamage.Checkpoint(path);
        SavesDamage.Do(path, kind);
        damage = (path, kind, File.Exists(path) ? File.ReadAllBytes(path) : null);
        wholeDamage = $"{kind} after {wholeDamageAfter} levels since the start";
        savesDamaged = true;
        Damaged++;
        return true;
    }

    int wholeDamageAfter;
}
