/*
 * Credits coins at a fixed moment after a burst is launched, not as each coin lands. ShowEffects
 * clears leftovers, launches eight coins, books the sum after one second and calls reach, then
 * tidies up 0.8 seconds later and calls complete.
 */
using Saffron.Engine.Animation;
using Saffron.Game.Home;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Hud;

/// <summary>Flies a burst of coins to a target, then books them.</summary>
public sealed class CollectionCoinEffect : Component
{
    private const int effectCount = 8;

    private readonly List<SceneObject> effectList = [];
    private Label coinText = null!;

    public static CollectionCoinEffect main { get; private set; } = null!;

    public SceneObject Layout() => Overlay(nameof(CollectionCoinEffect), Cheer().Size(500, 140).As(out coinText));

    public void Play(SceneObject target, int earnCoins, Action<int>? reach, Action? complete) =>
        StartRoutine(ShowEffects(target, earnCoins, reach, complete));

    public void CleanEffects()
    {
        // A coin may already have been destroyed elsewhere, hence the null check.
        effectList.ForEach(coin => coin.OrNull()?.Destroy());
        effectList.Clear();
        coinText.Text = "";
    }

    protected override void OnConstruct() => main = this;

    protected override void OnDisable() => CleanEffects();

    private IEnumerator ShowEffects(SceneObject target, int earnCoins, Action<int>? reach, Action? complete)
    {
        CleanEffects();
        coinText.Text = $"+{earnCoins}";
        for (var i = 0; i < effectCount; i++)
        {
            var coin = Picture(Art.Coin, 90).Copy(Object);
            // Starts are 0.04 seconds apart, so the last coin leaves at 0.28 and lands at 0.98,
            // just before the booking at 1.
            coin.MoveTo(target.Position, 0.7f).Eased(InBack).After(i * 0.04f).OnComplete(() => coin.SetActive(false));
            effectList.Add(coin);
        }

        yield return Wait.Seconds(1);
        // Booked before reach is called, so that callback runs with the coins already credited.
        CoinBox.EarnCoin(earnCoins);
        CoinBox.StartSync(true);
        reach?.Invoke(earnCoins);
        yield return Wait.Seconds(0.8f);
        CleanEffects();
        complete?.Invoke();
    }
}
