/*
 * Pays four times the level's coins into the piggy bank and animates what was paid. Book changes
 * the bank on an instance without widgets, so it must not touch the labels; the shown instance is
 * built first, then Initialize sets its texts and Logic plays it. By then the bank already holds
 * the payment, so both work back from SavedCoins by the booked share.
 */
using Saffron.Engine.Graphics.Particles;
using Saffron.Game.Core.UI.Animators;
using Saffron.Game.Progression.Piggy;
using static Saffron.Engine.Animation.Ease;

namespace Saffron.Game.Level.Clear.Tokens;

/// <summary>Drops a multiple of the level's coins into the piggy bank, unless it is full, and shows them falling in.</summary>
public sealed class CollectEventObject_PiggyBank : CollectEventObject
{
    private const int RewardFactor = 4;
    private const float DropSeconds = 0.9f, CountDelay = 0.7f, CountsPerSecond = 2;

    /// <summary>
    /// The reward vanishes at DropSeconds, the emblem is squashed from then on, and Logic plays the
    /// sound and burst after the same wait. The names must match the parts made in Layout and
    /// Plaque.
    /// </summary>
    private static readonly Clip CollectPiggyBank = new Clip(nameof(CollectPiggyBank))
        .On("Reward").Show(0, DropSeconds).Scale((0, 0), (.25, 1, OutBack), (.65, 1), (DropSeconds, .3)).MoveY((.5, 0), (DropSeconds, 330, InBack))
        .On("Emblem", after: DropSeconds).Scale((0, 1), (.08, 1.2, .85), (.35, 1, OutBack));

    private static readonly Clip CollectPiggyBank_Full = new Clip(nameof(CollectPiggyBank_Full))
        .On("Emblem").Rotate(Keys.Wobble(12, DropSeconds, swings: 6)).Scale((0, 1), (DropSeconds, 1.2), (1.2, 1, OutBack));

    private Label coinCounter = null!, rewardCoinText = null!;
    private ParticleEmitter reachEffect = null!;
    private ClipPlayer animator = null!;
    private int rewardCoinCount;

    public override string eventName => "PiggyBank";

    public override int Order => 0;

    public override bool TakesPart => PiggyBankUtil.CanSession() && PiggyBankUtil.IsSessionPlaying();

    /// <summary>The bank was full before the win, and took none of it.</summary>
    private bool WasFull => CollectEventsOnClear.Share(eventName) == 0 && PiggyBankUtil.Main?.IsFull() == true;

    public void OnCoinValueChanged(float value) => coinCounter.Text = $"{(int)value}";

    protected override SceneObject Layout()
    {
        var plaque = Plaque(Accent.Pink, "piggy/piggy-bank", Amount(Art.Coin, size: TextSize.Medium, onCard: true).As(out coinCounter));
        // CoinNumberAnimation requires this component on the counter.
        coinCounter.Object.Add(new NumberAnimation()).onValueChanged.Add(OnCoinValueChanged);
        return Overlay("Bank", plaque.With(
            StarBurst().At(0, 50).As(out reachEffect),
            Amount(Art.Coin, size: TextSize.Large).Named("Reward").At(Anchor.Bottom, 0, -80).Hidden().As(out rewardCoinText))
            .With(animator = new(CollectPiggyBank, CollectPiggyBank_Full)));
    }

    /// <summary>Returns the coins that went in, short of the full reward at the bank's cap; 0 for a bank that was full.</summary>
    public override int Book(int level)
    {
        if (PiggyBankUtil.Main is not { } bank || bank.IsFull())
            return 0;
        // The share is measured as a difference because the bank may take less than it is offered.
        // With room for 50 and a level of 30 coins, 4 × 30 = 120 is offered and 50 is returned.
        var before = PiggyBankUtil.SavedCoins;
        bank.CollectCoinsInPiggyBank(RewardFactor * GameController.CalculateClearRewardCoins());
        return PiggyBankUtil.SavedCoins - before;
    }

    // The bank already holds the share: it is shown from what the bank held before it.
    protected override void Initialize()
    {
        coinCounter.Text = WasFull ? Phrase("bottomBtn/piggy_bank/full") : $"{PiggyBankUtil.SavedCoins - CollectEventsOnClear.Share(eventName)}";
        // The full reward, even where the cap let less in: in that example the label reads +120
        // while the counter rises by 50. The coin x2 bonus and the ad are applied in ClearReward,
        // so they don't raise it.
        rewardCoinCount = RewardFactor * GameController.CalculateClearRewardCoins();
        rewardCoinText.Text = $"+{rewardCoinCount}";
    }

    protected override IEnumerator Logic()
    {
        Sounds.Play(AwakeSound);
        // A bank that this very win has filled has a share above 0, so it still gets the falling
        // coins below.
        if (WasFull)
        {
            animator.Play(CollectPiggyBank_Full);
            yield return Wait.Seconds(DropSeconds);
            Sounds.Play("PiggyBank/CoinFull");
            yield break;
        }

        var to = PiggyBankUtil.SavedCoins;
        // Runs beside the clip. With 700 saved and a share of 120, it counts from 580 to 700.
        StartRoutine(CoinNumberAnimation(to - CollectEventsOnClear.Share(eventName), to));
        animator.Play(CollectPiggyBank);
        yield return Wait.Seconds(DropSeconds);
        Sounds.Play(ReachSound);
        reachEffect.Play();
    }

    private IEnumerator CoinNumberAnimation(int from, int to)
    {
        // Starts 0.2 s before the reward lands at 0.9 s, so the number is already moving when the
        // sound plays.
        yield return Wait.Seconds(CountDelay);
        var counter = coinCounter.Require<NumberAnimation>();
        counter.Setup(from, to, CountsPerSecond);
        yield return counter.Play();
    }
}
