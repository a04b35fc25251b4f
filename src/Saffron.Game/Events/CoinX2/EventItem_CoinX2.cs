using Saffron.Engine.Storage;
using Saffron.Game.Events.List;
using Saffron.Game.Progression.Coins;
using Saffron.Game.Shopping.Ads;

namespace Saffron.Game.Events.CoinX2;

/// <summary>A few minutes of double coins for an ad. After a grant it stays locked, counting down, for as long as the doubling it gave.</summary>
public sealed class EventItem_CoinX2 : BaseEventItem
{
    public const string AdPlacement = "event_coin_limited_time_x2";

    public int validTime = 300;

    public SavedData? savedData;

    public EventItem_CoinX2() => eventName = "coin-x2";

    public override int Order => 90;

    protected override Accent Accent => Accent.Gold;

    protected override Sprite Emblem => ItemID.unlimited_coin_x2.Icon();

    protected override bool HasCountdown => true;

    // A tap plays the ad straight away; what it won shows after it.
    protected override Sprite? Mark => Icons.Video;

    private static long Now => TimeExtension.UTCNowUnixTimeSecond;

    public string GetSavedDataKeyString() => $"event_coin_x2_{validTime}";

    public override void Initialize()
    {
        if (TimeLimitedCoinBouns.IsUnlimitedBounsTime())
        {
            Object.SetActive(false);
            return;
        }

        savedData = SavedRecord.Find<SavedData>(GetSavedDataKeyString());
        ShowLock(!IsAvailable());
        ShowCountdown(isLock);
        if (!isLock)
            return;
        TimerText.Setup(savedData!.expireTime);
        TimerText.onExpire = OnExpired;
    }

    /// <summary>Open unless the doubling of the last ad is still running.</summary>
    public override bool IsAvailable() => savedData is null || savedData.expireTime - Now > validTime;

    /// <summary>Keeps the list open: the ad comes first.</summary>
    public override void OnClicked()
    {
        if (isLock)
            Refuse();
        else
            Logic();
    }

    public override void Logic() => Advertisement.OfferRewarded(OnRewardedReceived, AdPlacement);

    public void OnRewardedReceived()
    {
        // The list unloads now: the grant must rely on nothing of it.
        var (seconds, key) = (validTime, GetSavedDataKeyString());
        LimitedCoinX2CollectEffect.Began((seconds, LimitedCoinX2CollectEffect.CoinKind), () => GetReward(seconds, key), closed: null);
        onClicked.Invoke(this);
    }

    public void GetReward() => GetReward(validTime, GetSavedDataKeyString());

    public void OnExpired()
    {
        ShowLock(false);
        ShowCountdown(false);
        SavedRecord.Delete(GetSavedDataKeyString());
        savedData = null;
    }

    private static void GetReward(int seconds, string key)
    {
        TimeLimitedCoinBouns.AddLimitedCoinX2Time(seconds);
        SavedRecord.Save(key, new SavedData { expireTime = Now + seconds });
    }

    public sealed class SavedData
    {
        /// <summary>Unix seconds at which the doubling of the last ad ends.</summary>
        public long expireTime;
    }
}
