/*
 * Shows the wheel popup and plays a spin that is already decided. Spin starts Spinning_, which
 * takes a spin item, has SpinWheelAssistant draw and save the reward, then speeds the wheel up,
 * holds it and slows it down onto the slot of that reward. OnShow must have filled the slots
 * first, since the last step looks the winner up in them by its index. Refresh listens to
 * ItemCounter while the popup is shown and sets the spin count and the buttons; the spinnig flag
 * keeps a second press from starting another turn.
 */
namespace Saffron.Game.Progression.Wheel;

/// <summary>The kit's wheel, spun with spin items. A spin is granted as it starts; the wheel then turns to show it.</summary>
[PopupTemplate("SpinWheel")]
public sealed class SpinWheel : Popup
{
    public const float spinningMaxVelocity = 500, soundRate = 20;
    public const string TargetTag = "BottomDeep";

    private const float Acceleration = 500, FullSpeedSeconds = 2, Laps = 1080, ButtonPace = 3;

    private static readonly Clip NotEnough = new Clip("NotEnough").MoveX((0, 0), (.08, -18), (.16, 18), (.24, -10), (.32, 0));

    private SceneObject spinButton = null!, wheel = null!, notEnoughSpins = null!, rewardedSpinButton = null!, rewardedSpinTimer = null!;
    private Label spinCount = null!;
    private BS_LimitedTimerText rewardedSpinCountdown = null!;
    private List<SpinWhellItem> slots = [];
    [NotCopied] private bool spinnig;
    [NotCopied] private float lastTime = -1;

    public bool Spinning => spinnig;

    public float WheelAngle => wheel.LocalAngle;

    public void Spin()
    {
        if (!spinnig)
            StartRoutine(Spinning_());
    }

    public void OnRewardedSpinClicked() => CurrentUser.main.rewardedSpin.Get();

    protected override SceneObject Layout()
    {
        var rewards = SpinWheelAssistant.LoadTable();
        slots = [.. rewards.Select(_ => SpinWhellItem.View().Require<SpinWhellItem>())];
        return Dialog(Phrase("spinwheel/title"), BtnCloseClicked, Accent.Gold,
            Box(720, 720,
                Box(0, 0, [.. slots.Select(slot => slot.Object)]).Named("Wheel").As(out wheel),
                Picture("wheel/rim", 660),
                SpinWheelDot.Ring(318),
                Picture("wheel/pointer", 120).At(0, 330)),
            Row(Picture(ItemID.spin.Icon(), 90), Outlined("", TextSize.Big).As(out spinCount)).Gap(12).With(new ClipPlayer(NotEnough)).As(out notEnoughSpins),
            PrimaryButton(Phrase("wheel/spin"), Spin).As(out spinButton),
            // Under the wheel's own button, the free spin of a video, or how long until the next one.
            AdButton(Phrase("wheel/free-spin"), OnRewardedSpinClicked).Small(360).As(out rewardedSpinButton),
            Row(Caption(Phrase("wheel/free-spin")), Countdown().As(out rewardedSpinCountdown)).Gap(16).Named("RewardedTimer").As(out rewardedSpinTimer));
    }

    protected override void OnShow()
    {
        var rewards = SpinWheelAssistant.main.OrNull()?.rewards ?? SpinWheelAssistant.LoadTable();
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].Object.SetActive(i < rewards.Count);
            if (i < rewards.Count)
                slots[i].SetInfo(rewards[i]);
        }

        // The wheel opens at a random angle, so the slots must then be told to turn their icons
        // and counts back.
        wheel.LocalAngle = Dice.Looks.Range(0f, 360);
        slots.ForEach(slot => slot.StandUpright(wheel.LocalAngle));
        ItemCounter.refresh.Add(Refresh);
        Refresh();
    }

    protected override void OnRelease() => ItemCounter.refresh.Remove(Refresh);

    protected override void OnUpdate()
    {
        if (rewardedSpinTimer.IsActive)
            rewardedSpinCountdown.SetText(CurrentUser.main.rewardedSpin.GetTimer());
    }

    private void Refresh()
    {
        var rewarded = CurrentUser.main.rewardedSpin;
        // Without a spin to wait for there is no time to show: the button stays, greyed until a video is ready.
        var waiting = rewarded.nextReward is not null;
        rewardedSpinButton.SetActive(!waiting);
        rewardedSpinButton.Require<ThemedButton>().Interactable = rewarded.IsAvailable();
        rewardedSpinTimer.SetActive(waiting);
        spinCount.Text = $"x{CurrentUser.main[ItemID.spin]}";
        // With no spin the button still answers a press, with the count's shake, but does not look as if it would spin.
        spinButton.Require<ThemedButton>().Spent = CurrentUser.main[ItemID.spin] <= 0;
    }

    private IEnumerator Spinning_()
    {
        spinnig = true;
        // Decided once, before the button moves, so sound, animation and outcome agree.
        var pressed = CurrentUser.main[ItemID.spin] > 0;
        Sounds.Play(pressed ? "Wheel/ButtonSuccess" : "Wheel/ButtonFailed");
        // With a spin the button shrinks to .8 in about .07 s and returns in about .33 s, because
        // the second call runs at a fifth of the pace; without one it only dips to .95.
        yield return ScaleButton(pressed ? .8f : .95f, 1);
        yield return ScaleButton(1, pressed ? .2f : 1);
        if (!pressed)
        {
            notEnoughSpins.Require<ClipPlayer>().Play(NotEnough);
            spinnig = false;
            yield break;
        }

        CurrentUser.main[ItemID.spin]--;
        CurrentUser.main.Save();
        ItemCounter.RefreshAll();
        // The spin is paid and saved above, and EmitReward saves the reward here, so the turning
        // below only shows a result that already stands.
        var reward = SpinWheelAssistant.main.OrNull()?.EmitReward();

        var speed = 0f;
        // Reaching 500 degrees a second at 500 a second squared takes about one second.
        while (speed < spinningMaxVelocity)
        {
            speed = Math.Min(spinningMaxVelocity, speed + Acceleration * Time.UnscaledDelta);
            Turn(-speed * Time.UnscaledDelta, speed);
            yield return null;
        }

        for (var held = 0f; held < FullSpeedSeconds; held += Time.UnscaledDelta)
        {
            Turn(-speed * Time.UnscaledDelta, speed);
            yield return null;
        }

        // Nothing was drawn, so there is no slot to aim for and the turn ends here without slowing
        // down.
        if (reward is null)
        {
            spinnig = false;
            yield break;
        }

        var angle = Unwound(wheel.LocalAngle);
        // Slot i stands i * 30 degrees round the wheel, so turning the wheel back by as much puts
        // it under the pointer. Index 3 gives 360 - 90 - 1080 = -810, the same place as 270. The
        // random part is at most 15 degrees either way, half a slot, so the pointer stays within
        // the winner.
        var target = 360 - reward.index * SpinWhellItem.SlotAngle - Laps + Dice.Looks.Range(-.5f, .5f) * SpinWhellItem.SlotAngle;
        while (angle != target)
        {
            // The speed aims at the degrees left plus one, capped at full speed, so the wheel
            // eases in, while the extra one keeps it from dying out short of the target.
            speed = MoveTowards(speed, Math.Min(Math.Abs(angle - target) + 1, spinningMaxVelocity), (speed + 5) * Time.UnscaledDelta);
            var step = MoveTowards(angle, target, speed * Time.UnscaledDelta) - angle;
            angle += step;
            Turn(step, speed);
            yield return null;
        }

        yield return slots[reward.index].Rewarded(ObjectTag.GetFirst(TargetTag));
        // EmitReward does not refresh the counters itself; this shows the gain once the icons have
        // been sent off.
        ItemCounter.RefreshAll();
        spinnig = false;
    }

    // The wheel's angle taken back into one turn, so that the last three laps can be counted down to the reward.
    private static float Unwound(float angle) => (angle % 360 + 360) % 360;

    /// <summary>
    /// Returns the goal itself once it is within reach, which lets the loops here compare floats
    /// with != and still end.
    /// </summary>
    private static float MoveTowards(float from, float to, float most) => Math.Abs(to - from) <= most ? to : from + Math.Sign(to - from) * most;

    private void Turn(float degrees, float speed)
    {
        wheel.LocalAngle += degrees;
        slots.ForEach(slot => slot.StandUpright(wheel.LocalAngle));
        // Spaces the ticks about 20 degrees apart: every .04 s at 500 degrees a second, every .4 s
        // at 50. A call plays one at most.
        if (speed > 0 && Time.UnscaledNow - lastTime > soundRate / speed)
        {
            lastTime = Time.UnscaledNow;
            Sounds.Play("Wheel/Tick");
        }
    }

    private IEnumerator ScaleButton(float to, float speed)
    {
        var face = spinButton;
        var scale = face.LocalScale.X;
        while (scale != to)
        {
            scale = MoveTowards(scale, to, Time.UnscaledDelta * ButtonPace * speed);
            face.LocalScale = new(scale, scale, 1);
            yield return null;
        }
    }
}
