namespace Saffron.Game.Core.UI.Controls;

/// <summary>Counts down to a moment given in Unix seconds.</summary>
public sealed class BS_LimitedTimerText(Label? text) : Component
{
    private const int Minute = 60, Hour = 3600, Day = 86400;

    /// <summary>Invoked once when the time is up.</summary>
    public Action? onExpire;

    private long _expireTime, shownSeconds;
    private double _current;

    private static long UnixNow => WallClock.Source.GetUtcNow().ToUnixTimeSeconds();

    public static string Format(long seconds) => seconds switch
    {
        < Hour => $"{seconds / Minute:D2}:{seconds % Minute:D2}",
        < Day + Hour => $"{seconds / Hour}H:{seconds % Hour / Minute}M",
        _ => $"{seconds / Day}D:{seconds % Day / Hour}H",
    };

    public void Setup(long expireTime) => Setup(UnixNow, expireTime);

    public void Setup(double currentTime, long expireTime)
    {
        (_current, _expireTime, shownSeconds) = (currentTime, expireTime, -1);
        if (_expireTime > _current)
            ShowTimeLeft();
    }

    public void Active() => Object.SetActive(true);

    /// <summary>Shows the time left to a moment, and then the given text in place of the time.</summary>
    public void CountDownTo(long expireTime, string ending)
    {
        onExpire = () => SetText(ending);
        Setup(expireTime);
        Active();
    }

    public void SetText(string value) => text?.Text = value;

    protected override void OnUpdate()
    {
        if (_expireTime <= 0)
            return;
        _current += Time.Delta;
        if (_expireTime > _current)
        {
            ShowTimeLeft();
            return;
        }
        // Cleared first, so that the handler may set it up again.
        _expireTime = 0;
        onExpire?.Invoke();
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused)
            _current = UnixNow;
    }

    private void ShowTimeLeft()
    {
        var seconds = (long)(_expireTime - _current);
        var changesEvery = seconds switch { < Hour => 1, < Day + Hour => Minute, _ => Hour };
        seconds -= seconds % changesEvery;
        if (seconds != shownSeconds)
            SetText(Format(shownSeconds = seconds));
    }
}
