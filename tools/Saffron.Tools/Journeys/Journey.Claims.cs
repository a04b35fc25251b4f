using Saffron.Engine.Storage;
using Saffron.Game.Events.Missions;
using Saffron.Game.Home;
using Saffron.Game.Home.City;
using Saffron.Game.Progression.Daily;
using Saffron.Game.Progression.Gifts;
using Saffron.Game.Progression.Wheel;
using Saffron.Game.Social.Teams.Screens;

namespace Saffron.Tools.Journeys;

// What the save books as claimed must have reached the player. A ledger that moves on between two looks, a kill between them or
// not, pays at least its gifts in them: an owed chest struck off, a day of the check-in taken, a mission's goal claimed, a spin
// of the prize wheel. A chest
// struck off is never owed again, and what is owed has been paid by the time the home page has had its say.
public sealed partial class Journey
{
    /// <summary>Looks at a calm home page after which a chest still owed has been left unpaid.</summary>
    const int OwedPatience = 20;

    readonly record struct Ledgers(
        Balances Held, IReadOnlyDictionary<long, OwedChests.Chest> Owed, int Day, (int Week, int Goal)? Mission, (string Day, int Spins)? Wheel)
    {
        public static Ledgers Now => new(Balances.Now, OwedChests.All(), KeyValueStore.GetInt(DailyRewardPopup.KEY_COUNT),
            DailyMissionUtil.SaveData is { } mission ? (mission.id, mission.index) : null,
            SavedRecord.Find<DailyWheelReward.DailyWheelSavedData>(LuckyWheelUtil.KEY_LUCKY_SPIN_SAVE_DATA) is { } wheel ? (wheel.date, wheel.recordedCount) : null);
    }

    Ledgers? ledgers;
    readonly HashSet<long> struckChests = [];
    readonly Dictionary<string, int> owedAtCalm = [];
    readonly List<DailyRewardTable.Day> dailyGifts = DailyRewardTable.Load().days;

    /// <summary>The claims checked on the way against what they paid.</summary>
    public int ClaimsChecked { get; private set; }

    /// <summary>Checks what the ledgers booked since the last look, and tells how many claims have been booked so far.</summary>
    int CheckClaims()
    {
        if (!Player.IsInitialized || CurrentUser.main is null)
            return ClaimsChecked;
        var now = Ledgers.Now;
        if (ledgers is { } before)
        {
            var taken = Taken(before, now).ToList();
            var owed = Balances.Of(taken.SelectMany(claim => claim.Gifts));
            var unpaid = now.Held.Counts.Zip(before.Held.Counts, owed.Counts)
                .Select((counts, index) => (Short: counts.Third - (counts.First - counts.Second), Owed: counts.Third, Name: Balances.Names[index]))
                .Where(item => item.Owed > 0 && item.Short > 0).ToList();
            ClaimsChecked += taken.Count;
            // A spin of the prize wheel pays coins or a bomb, whichever it landed on.
            if (now.Wheel is var (day, spins) && spins > (before.Wheel is var (same, were) && same == day ? were : 0))
            {
                ClaimsChecked++;
                var (held, had) = (now.Held, before.Held);
                if (held.Coins <= had.Coins && held.LineBomb <= had.LineBomb && held.SimpleBomb <= had.SimpleBomb && held.Rainbow <= had.Rainbow)
                    throw new HeadlessFailure($"After level {Cleared}, spin {spins} of the prize wheel was booked with no prize paid: the player held {had}, and holds {held}.");
            }
            if (unpaid is [_, ..])
                throw new HeadlessFailure($"After level {Cleared}, {string.Join(" and ", taken.Select(claim => claim.What))} was booked as taken with {string.Join(", ", unpaid.Select(item => $"{item.Short} {item.Name}"))} never paid: the player held {before.Held}, and holds {now.Held}.");
            struckChests.UnionWith(before.Owed.Keys.Except(now.Owed.Keys));
            if (now.Owed.Keys.Where(struckChests.Contains).Select(id => (long?)id).FirstOrDefault() is { } again)
                throw new HeadlessFailure($"After level {Cleared}, the {now.Owed[again].reason} chest ({again}) was paid and struck off, and is owed again.");
        }
        ledgers = now;
        return ClaimsChecked;
    }

    IEnumerable<(string What, IEnumerable<(ItemID Item, int Count)> Gifts)> Taken(Ledgers before, Ledgers now)
    {
        foreach (var (id, chest) in before.Owed.Where(chest => !now.Owed.ContainsKey(chest.Key)))
            yield return ($"the {chest.reason} chest ({id})", chest.items.Zip(chest.counts));
        if (now.Day != before.Day && dailyGifts.FirstOrDefault(day => day.day == now.Day) is { } taken)
            yield return ($"day {taken.day} of the check-in", taken.rewards.Select(gift => (gift.Item, gift.count)));
        if (before.Mission is var (week, from) && now.Mission is (var same, var to) && same == week && DailyMissionUtil.main is { } missions)
        {
            var goals = missions.CurrentData.datas;
            for (var goal = from; goal < to && goal < goals.Count; goal++)
                yield return ($"goal {goal + 1} of the mission", goals[goal].rewards.Select(reward => (reward.rewardItem, reward.rewardCount)));
        }
    }

    /// <summary>Once the page has had its say, with no chest playing, no popup up and no landmark being opened, nothing may stay owed.</summary>
    void CheckOwedSettled()
    {
        if (!Player.IsInitialized)
            return;
        var calm = IsAtHome && MainScene.Instance!.isFlowComplete && !BoosterGiftBoxInMain.Playing && Popups() is []
            && LandmarkUtil.Main is not ({ shield.IsActive: true } or { Current.Upgrading: true });
        var owed = OwedChests.All().Select(chest => $"the {chest.Value.reason} chest ({chest.Key})")
            .Concat(Enum.GetValues<LandmarkCompletedPopup.Kind>().Where(LandmarkCompletedPopup.IsOwed).Select(kind => $"the {kind} celebration"))
            .Concat(KeyValueStore.Has(CreateTeamView.OwedRewardKey) ? ["the new team's coins"] : []).ToList();
        foreach (var gone in owedAtCalm.Keys.Except(owed).ToList())
            owedAtCalm.Remove(gone);
        if (!calm)
            return;
        foreach (var claim in owed)
        {
            owedAtCalm[claim] = owedAtCalm.GetValueOrDefault(claim) + 1;
            if (owedAtCalm[claim] >= OwedPatience)
                throw new HeadlessFailure($"After level {Cleared}, {claim} is still owed at a calm home page: it was booked and never settled.");
        }
    }
}
