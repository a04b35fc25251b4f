namespace Saffron.Game.Home;

[NotRunning]
public sealed class CoinBox : Component
{
    public static void EarnCoin(int count) { }

    public static void StartSync(bool withAnimation) { }

    public static void CoinReached() { }
}
