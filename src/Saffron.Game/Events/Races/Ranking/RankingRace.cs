using Saffron.Engine.Storage;
using Saffron.Game.Events.Races.Names;

namespace Saffron.Game.Events.Races.Ranking;

/// <summary>
/// A race of timed seasons against 99 simulated opponents, ranked by points and paid by rank. The record of the season and the
/// opponents live in the key-value store; the opponents' scores never change within a season.
/// </summary>
public abstract class RankingRace : BaseGameEventUtil, ISceneContent
{
    public const int Opponents = 99;
    private const int OrdinaryTop = 20, SecondBest = 21, SecondTop = 30, BestBest = 31, BestTop = 40;

    public RaceSavedData savedData = new();

    public RankingTable? fakeTable;

    private RankingTable? table;

    /// <summary>The prizes of first, second and third place, the glove and the line bomb, in that order.</summary>
    public abstract IReadOnlyList<RaceReward> rewards { get; }

    public abstract string KeySavedData { get; }

    public abstract string KeyTable { get; }

    /// <summary>Seconds from now to the end of a season that starts now.</summary>
    public abstract long SessionLengthTime { get; }

    /// <summary>Whether the level gate holds, where the race tests it itself.</summary>
    protected abstract bool IsOpen { get; }

    protected abstract Signal SessionStartSignal { get; }

    protected abstract Signal SessionCompleteSignal { get; }

    public RankingTable? Table => table;

    public bool IsTableReady { get; private set; }

    string ISceneContent.Scene => ConstVariable.GameSceneName;

    public void AddTo(SceneDraft scene) => scene.Add(this);

    public bool CheckSavedDataValidate() => savedData.expireTime != 0;

    /// <summary>-1 when closed or without a season; 0 once it has ended; 1 while it runs, up to its last second.</summary>
    public bool SessionState(out int result)
    {
        result = -1;
        if (!IsOpen || !CheckSavedDataValidate())
            return false;
        result = savedData.expireTime < TimeExtension.UTCNowUnixTimeSecond ? 0 : 1;
        return true;
    }

    /// <summary>The <see cref="SessionState"/> of a race that may not be there; false, with -1, while it is not.</summary>
    protected static bool SessionStateOf(RankingRace? race, out int result)
    {
        result = -1;
        return race.OrNull()?.SessionState(out result) == true;
    }

    /// <summary>Starts a season in memory; its store write follows with <see cref="SaveToLocal"/>.</summary>
    public void NewSeason(bool joined = false) =>
        savedData = new() { expireTime = TimeExtension.UTCNowUnixTimeSecond + SessionLengthTime, freeBoostersClaimed = joined };

    public void SaveToLocal()
    {
        if (CheckSavedDataValidate())
            SavedRecord.SaveText(KeySavedData, savedData.ToJson());
    }

    public void SaveTable()
    {
        if (fakeTable is not null)
            SavedRecord.Save(KeyTable, fakeTable);
    }

    public void SessionStarted() => SessionStartSignal.Invoke();

    /// <summary>Ends the season. The opponents stay for the rest of the run, and are stored again on quit.</summary>
    public void SessionCompleted()
    {
        table = null;
        SavedRecord.Delete(KeyTable);
        savedData = new();
        SavedRecord.Delete(KeySavedData);
        SessionCompleteSignal.Invoke();
    }

    /// <summary>The player's entry, named now and scored by the season's bookings.</summary>
    public UserRankingData MakeMe() => new(Player.Instance.GetUserName(), savedData.TotalCount);

    /// <summary>The season's field: the opponents themselves, not copies, then the player.</summary>
    public IEnumerator CreateTable(UserRankingData me)
    {
        if (fakeTable is null)
            yield return PrepareOpponents();
        table = new RankingTable { datas = [.. fakeTable!.datas, me], me = me };
        SortRanking();
    }

    public void SortRanking() => table?.Sort();

    /// <summary>The player's table, built at once when the opponents are ready; for a home page read outside a routine.</summary>
    public RankingTable CurrentTable()
    {
        var me = table?.me ?? MakeMe();
        me.score = savedData.TotalCount;
        if (table is null && fakeTable is not null)
            table = new RankingTable { datas = [.. fakeTable.datas, me], me = me };
        SortRanking();
        return table ?? new RankingTable { datas = [me], me = me };
    }

    /// <summary>
    /// Pays the player's prize, counts a win for the first three places and ends the season, all in one frame, so that the
    /// store holds either the season or the prize. Answers the prize paid.
    /// </summary>
    public RaceReward Claim()
    {
        var rank = CurrentTable().me.rank;
        var prize = RaceReward.ForRank(rewards, rank);
        prize.Grant();
        if (RaceReward.IsWin(rank))
            YouWin();
        SessionCompleted();
        return prize;
    }

    protected abstract void YouWin();

    public static bool ValidateTable(RankingTable? table) =>
        table?.datas is { Count: > 0 } entries && entries.All(entry => !string.IsNullOrWhiteSpace(entry.name));

    protected override void OnStart() => StartRoutine(StartUp());

    protected abstract void Publish();

    protected override void OnApplicationQuit()
    {
        SaveTable();
        SaveToLocal();
    }

    private IEnumerator StartUp()
    {
        yield return Wait.Until(() => AppManager.IsInitialized && FakeDatabase.IsInitialized);
        Publish();
        savedData = SavedRecord.Find<RaceSavedData>(KeySavedData) ?? new();
        yield return PrepareOpponents();
        IsTableReady = true;
    }

    private IEnumerator PrepareOpponents()
    {
        if (SavedRecord.Has(KeyTable))
        {
            yield return null;
            if (SavedRecord.Find<RankingTable>(KeyTable, ValidateTable) is { } stored)
            {
                fakeTable = stored;
                yield break;
            }
        }
        yield return GenerateOpponents();
    }

    /// <summary>
    /// One opponent a frame, so that start-up never holds a frame, from dice of their own that each race seeds apart. Two stand
    /// out: one in the twenties, one in the thirties.
    /// </summary>
    private IEnumerator GenerateOpponents()
    {
        var dice = new Dice(unchecked((int)WallClock.Now.Ticks ^ KeyTable.Aggregate(17, (hash, letter) => hash * 31 + letter)));
        var opponents = new RankingTable();
        fakeTable = opponents;
        for (var position = 0; position < Opponents; position++)
        {
            opponents.datas.Add(new(FakeDatabase.Instance?.GetUserNameByIndex(position) ?? "", dice.Range(0, OrdinaryTop)));
            yield return null;
        }

        var second = dice.Range(0, Opponents);
        var best = (second + dice.Range(1, Opponents)) % Opponents;
        opponents.datas[second].score = dice.Range(SecondBest, SecondTop);
        opponents.datas[best].score = dice.Range(BestBest, BestTop);
    }
}
