namespace Saffron.Game.Events.CoinX2;

/// <summary>Grants at once, with no flight.</summary>
[NotRunning]
public static class LimitedCoinX2CollectEffect
{
    public static void Began((int Seconds, string Name) reward, Action reached, Action? closed)
    {
        reached();
        closed?.Invoke();
    }
}
