using Saffron.Engine.Storage;
using Saffron.Game.Events.Races.Names;
using Saffron.Game.Social;

namespace Saffron.Game.Events.Races.Phases;

/// <summary>
/// A weekend race of five: the player, up to four players from the cloud and invented entrants to fill the field. A phase ends
/// when its leader reaches the goal. The other entrants move only when the home page lets them, after a cleared level.
/// </summary>
public abstract class PhaseRaceActivity : RaceActivity
{
    public const int Field = 5, CloudEntrants = 4;
    public const string AvatarPath = "Sprites/Profile_Photo_Character";
    private const float CloudPatienceSeconds = 5;

    private static readonly (long interval, float weight)[] EntityAIRands = [(300, 5), (420, 3), (480, 2), (600, 1), (660, 1)];

    /// <summary>Seconds after a claimed last phase before a new race may take its place.</summary>
    public long nextRaceIntervalTime = 24 * 60 * 60;

    public FoodTruckRaceSavedData? SavedData { get; set; }

    public override bool IsOngoing => SavedData is not null;

    public override bool IsEventTime => WallClock.Now.DayOfWeek is DayOfWeek.Friday or DayOfWeek.Saturday or DayOfWeek.Sunday;

    public override bool IsExpired => SavedData is { } race && Now >= race.expiredTimestamp;

    public int PhaseIndex => SavedData?.phaseList.Count ?? 0;

    protected static long Now => TimeExtension.UTCNowUnixTimeSecond;

    protected abstract int MaxPhases { get; }

    public FoodTruckRacePhaseData GetCurrentPhase() => SavedData?.phaseList.LastOrDefault() ?? new();

    public abstract int GetPhaseGoalScore(int index);

    /// <summary>True when the leader has reached the goal; <paramref name="userId"/> is then the leader's.</summary>
    public virtual bool IsPhaseCompleted(out string userId)
    {
        userId = "";
        if (SavedData is not { phaseList: [.., var phase] } || phase.entityList.Find(entity => entity.Order == 0) is not { } leader
            || leader.score < phase.goalScore)
            return false;
        userId = leader.userId;
        return true;
    }

    public bool IsPhaseCompleted() => IsPhaseCompleted(out _);

    public bool IsAvailableNextRace() => Now - GetCurrentPhase().finishedTimestamp > nextRaceIntervalTime;

    public override void StartActivity() => StartActivity(CalculateExpiredTimestamp());

    /// <summary>Held in memory; the first write comes with the first phase.</summary>
    public void StartActivity(long expiredTimestamp)
    {
        Log.Info(Name + ": StartActivity");
        SavedData = new() { expiredTimestamp = expiredTimestamp };
        RaiseActivity("OnActivityStarted");
    }

    public void EndPhase() => RaiseActivity("OnPhaseEnded");

    public override void EndActivity() => RaiseActivity("OnActivityEnded");

    public void ReadyNextPhase() => RaiseActivity("OnNextPhaseStartedBefore");

    /// <summary>The last second of this week's Sunday, local time.</summary>
    public static long CalculateExpiredTimestamp() =>
        new DateTimeOffset(WallClock.ToUtc(WallClock.Now.ThisWeekMonday().AddDays(7).AddSeconds(-1))).ToUnixTimeSeconds();

    public async Task StartPhase()
    {
        var phase = await CreatePhaseData();
        if (SavedData is not { } race)
            return;
        if (race.phaseList.Count < MaxPhases)
            race.phaseList.Add(phase);
        else
            race.phaseList[^1] = phase;
        phase.goalScore = GetPhaseGoalScore(PhaseIndex);
        UpdateEntityOrder();
        Save();
        RaiseActivity("OnPhaseStarted");
        Log.Info(Name + ": phase started.");
    }

    public void ClaimReward()
    {
        if (SavedData is not { phaseList: [.., var phase] } || phase.hasClaimed)
            return;
        (phase.hasClaimed, phase.finishedTimestamp) = (true, Now);
        Save();
    }

    /// <summary>Each other entrant takes a point when it has been quiet for longer than an interval drawn by weight.</summary>
    public void PhaseLogic()
    {
        var now = Now;
        foreach (var entity in GetCurrentPhase().entityList.ToList())
            if (!Player.Instance.IsCurrentPlayer(entity.userId) && now - entity.updatedTimestamp >= Dice.Rules.Pick(EntityAIRands, row => row.weight).interval)
                RaiseScore(entity.userId, 1, now, false);
    }

    public void UpdateScore(string userId, int score, bool clearScore)
    {
        if (IsRunning)
            RaiseScore(userId, score, Now, clearScore);
    }

    public void DeleteSavedData()
    {
        SavedData = null;
        SavedRecord.Delete(Name);
    }

    public override void Install()
    {
        SubscribeScores();
        SavedData = SavedRecord.Find<FoodTruckRaceSavedData>(Name);
        UpdateEntityOrder();
    }

    public override void Uninstall()
    {
        UnsubscribeScores();
        base.Uninstall();
    }

    protected abstract void RaiseActivity(string eventName);

    protected abstract void RaiseScore(string userId, int score, long timestamp, bool clearScore);

    protected abstract void SubscribeScores();

    protected abstract void UnsubscribeScores();

    protected virtual FoodTruckRaceEntityData? FindEntity(string userId) => GetCurrentPhase().entityList.Find(entity => entity.userId == userId);

    /// <summary>A change for someone not in the phase changes no score, but the field is still ranked and stored.</summary>
    protected void HandleScoreChanged(string userId, int score, long timestamp, bool clearScore)
    {
        if (FindEntity(userId) is { } entity)
            (entity.score, entity.updatedTimestamp) = (clearScore ? 0 : entity.score + score, timestamp);
        UpdateEntityOrder();
        Save();
    }

    protected void Save()
    {
        if (SavedData is { } race)
            SavedRecord.Save(Name, race);
    }

    /// <summary>Sorts a copy: the stored list keeps the order that the lanes are drawn in.</summary>
    public void UpdateEntityOrder()
    {
        var ranked = GetCurrentPhase().entityList.ToList();
        ranked.Sort();
        for (var order = 0; order < ranked.Count; order++)
            ranked[order].Order = order;
    }

    private async Task<FoodTruckRacePhaseData> CreatePhaseData()
    {
        var player = Player.Instance;
        var now = Now;
        var phase = new FoodTruckRacePhaseData();
        phase.entityList.Add(new() { userId = player.GetUserId(), userName = player.GetUserName(), profile = player.GetProfileURL(), updatedTimestamp = now });
        phase.entityList.AddRange(await GetUserDataFromRemote(player.GetLatestLevelNumber(), now));
        if (phase.entityList.Count < Field)
            phase.entityList.AddRange(GetUserDataFromLocal(Field - phase.entityList.Count));
        // At equal scores the player, who joined first, leads.
        foreach (var entity in phase.entityList.Skip(1))
            entity.updatedTimestamp++;
        return phase;
    }

    /// <summary>Up to four players at or above the player's level. A slow, failed or cancelled read gives none, silently.</summary>
    private static async Task<List<FoodTruckRaceEntityData>> GetUserDataFromRemote(int level, long timestamp)
    {
        List<FoodTruckRaceEntityData> entrants = [];
        if (!FirebaseSDKHelper.IsInitialized || !FirebaseSDKHelper.CheckAuthAndDatabaseStatus())
            return entrants;
        try
        {
            var read = FirebaseSDKHelper.GetDatabaseReferenceWithPath("users").OrderByChild("level").StartAt((double)level).LimitToFirst(CloudEntrants).Get();
            if (await Task.WhenAny(read, Frame.Delay(CloudPatienceSeconds)) != read || !read.IsCompletedSuccessfully)
                return entrants;
            foreach (var child in (await read).Children)
            {
                var id = child.Child("id").Value as string;
                if (string.IsNullOrEmpty(id) || Player.Instance.IsCurrentPlayer(id))
                    continue;
                entrants.Add(new()
                {
                    userId = id,
                    userName = child.Child("name").Value as string ?? "",
                    profile = child.Child("avatar").Value as string ?? "",
                    updatedTimestamp = timestamp,
                });
            }
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            entrants.Clear();
        }
        return entrants;
    }

    private static List<FoodTruckRaceEntityData> GetUserDataFromLocal(int count)
    {
        if (FakeDatabase.Instance is not { Count: > 0 } names)
            return [];
        var now = Now;
        var drawn = names.RandomFakeUsers(count).ToList();
        return [.. drawn.Zip(OpponentAvatars.Apart(drawn.Select(OpponentAvatars.For)), (name, face) => new FoodTruckRaceEntityData
        {
            userId = $"LocalUser_AI_{Guid.NewGuid():N}", userName = name, profile = face, updatedTimestamp = now,
        })];
    }
}
