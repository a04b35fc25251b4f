/*
 * Draws one stage row of the happy hour and moves its bar and claim marks. Build lays out the row
 * but paints no progress, so Init must follow to show the saved count, bar and claim look. Add
 * puts one token into this stage's entry of the record held by HappyHourUtil, and OnUpdate then
 * eases the bar towards it and brings up the claim button on arrival. A tap only raises
 * onCliamEvent; the claim flows show the claimed mark and report back through their callback.
 */
using Saffron.Game.Level;
namespace Saffron.Game.Events.HappyHours;

/// <summary>One stage of the row: what it pays, how full it is, and its claim button once it is full.</summary>
public sealed class HappyHourStageObject : Component
{
    /// <summary>
    /// A hundredth of the bar. The easing creeps ever closer to its target, so OnUpdate snaps to
    /// the end once within this distance.
    /// </summary>
    private const float Close = 0.01f;

    public int index;

    public Image stageImage = null!;
    public Label stageNumberText = null!, countText = null!;
    public ProgressBar progressImage = null!;
    public SceneObject succeedTextRt = null!, claimBtn = null!;

    /// <summary>Bound to the panel's claim handler.</summary>
    public readonly Signal<HappyHourStageObject> onCliamEvent = new();

    /// <summary>
    /// _progressValue is where the bar should end and fill is what it shows now; the velocity must
    /// survive between frames for SmoothDamp.
    /// </summary>
    [NotCopied] private float _progressValue, _progressVelocity, fill;
    [NotCopied] private bool _isPorgressPlaying;

    /// <summary>
    /// A smoothing time counted in frames, so a larger value makes the bar slower.
    /// </summary>
    public float _progressMoveSpeed = 5;

    public int Index => index;

    private static HappyHourUtil Event => HappyHourUtil.Main!;

    /// <summary>
    /// Null without a record or when the index lies past its list; the row then shows an empty bar
    /// and no count.
    /// </summary>
    private HappyHourUtil.StageSavedData? Saved => Event.savedData?.stageSavedDataList.ElementAtOrDefault(index);

    private HappyHourUtil.StageData Data => Event.stageDataList[index];

    public static SceneObject Build(int index, HappyHourUtil.StageData stage, bool isLast, Action<HappyHourStageObject> onClaim) =>
        Templates.Build<HappyHourStageObject>(row =>
        {
            row.index = index;
            row.onCliamEvent.Add(onClaim);
            // Pictures at most two rewards, while the claim flow goes through the stage's whole
            // list.
            var pays = isLast ? Picture(Art.Chest(ChestColor.Purple), 124) : Row([.. stage.rewards.Take(2).Select(reward => Reward(reward.itemID, reward.count, 100))]).Gap(8);
            return ListRow(
                Box(90, 90, Picture(HappyHourArt.Stage, 90).As(out row.stageImage), Outlined($"{index + 1}", TextSize.Medium, Accent.Pink).As(out row.stageNumberText)),
                Box(208, 124, pays),
                Bar(Accent.Pink).Width(150).As(out row.progressImage).As("BarText", out row.countText),
                Box(180, 110,
                    Box(180, 110, PrimaryButton(Phrase("common/claim"), row.OnClaimClicked).Small().Size(180, 100)).Named("ClaimSlot")
                        .With(new ClipPlayer(HappyHourClips.ClaimAwake)).As(out row.claimBtn),
                    Row(Picture(Icons.Tick, 56), Caption(Phrase("happy-hour/claimed"), TextSize.Small)).Named("Claimed")
                        .With(new ClipPlayer(HappyHourClips.SucceedTextAwake)).As(out row.succeedTextRt)))
                .Named($"Stage{index + 1}");
        });

    public bool IsComplete() => Saved is { } saved && saved.count >= Data.requiredCount;

    /// <summary>
    /// The cast keeps the fraction: 2 of 5 gives 0.4, where whole numbers would give 0.
    /// </summary>
    public float CalculateProgressValue() => Saved is { } saved ? saved.count / (float)Data.requiredCount : 0;

    public void Init()
    {
        _progressValue = CalculateProgressValue();
        ShowCount();
        var claimed = Saved?.isRewardClaimed == true;
        ShowLook(IsComplete(), claimed);
        // A full stage is held at 1, even if its count has passed the need.
        fill = IsComplete() ? 1 : _progressValue;
        progressImage.SetValue(fill);
    }

    public void Add()
    {
        if (Saved is not { } saved)
            return;
        // Changes the shared record itself and saves before the bar moves, so the token is kept if
        // the row goes away midway.
        saved.count++;
        Event.Save();
        _progressValue = CalculateProgressValue();
        ShowCount();
        _isPorgressPlaying = true;
    }

    public void OnClaimClicked() => onCliamEvent.Invoke(this);

    /// <summary>Grants every reward in this frame, beside the claimed mark, and lets them float up one after another.</summary>
    public IEnumerator DoGeneralClaimFlow(Action callback)
    {
        ShowClaimed();
        var container = PopupManager.Instance!.GetDynamicPopupContainer().Object;
        // ToList creates all the ghosts, hidden, before the first wait; a lazy query would create
        // each one only when its turn came.
        var ghosts = Data.rewards.Select(reward =>
        {
            var ghost = GameController.GetCollectionUIGhostEffect(container, stageImage.Object.Position, -0.5f, 0.5f, 0.3f, 1);
            ghost.Init(reward.itemID, reward.count);
            ghost.Object.SetActive(false);
            return ghost;
        }).ToList();
        foreach (var ghost in ghosts)
        {
            ghost.Object.SetActive(true);
            ghost.Play();
            yield return Wait.Seconds(0.05f);
        }

        // With three rewards the callback comes about 2.15 seconds after the first ghost starts.
        yield return Wait.Seconds(2);
        callback();
    }

    /// <summary>The last stage pays from its box.</summary>
    public IEnumerator DoLastClaimFlow(Action callback)
    {
        ShowClaimed();
        callback();
        yield break;
    }

    protected override void OnUpdate()
    {
        if (!_isPorgressPlaying)
            return;
        if (Math.Abs(_progressValue - fill) > Close)
        {
            // With 5, omega times delta is 2 / 5 = 0.4 at ordinary frame times, so a bar at rest
            // closes about 6% of its gap in the first frame.
            fill = SmoothDamp(fill, _progressValue, ref _progressVelocity, _progressMoveSpeed * Time.Delta, Time.Delta);
            progressImage.SetValue(fill);
            return;
        }

        (fill, _isPorgressPlaying) = (_progressValue, false);
        progressImage.SetValue(fill);
        if (IsComplete())
        {
            ShowLook(complete: true, claimed: false);
            claimBtn.Require<ClipPlayer>().Play();
        }
    }

    // Critically damped, with no limit on speed.
    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float delta)
    {
        // Keeps the division below finite when a frame's delta is zero.
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2 / smoothTime;
        var x = omega * delta;
        var exp = 1 / (1 + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (velocity + omega * change) * delta;
        velocity = (velocity - omega * temp) * exp;
        return target + (change + temp) * exp;
    }

    private void ShowCount() => countText.Text = Saved is { } saved ? $"{Math.Min(saved.count, Data.requiredCount)}/{Data.requiredCount}" : "";

    private void ShowClaimed()
    {
        // A claim made while the button still pops in must not let the pop-in bring it back.
        claimBtn.Require<ClipPlayer>().Stop();
        claimBtn.LocalScale = Vector3.Zero;
        succeedTextRt.LocalScale = Vector3.One;
        succeedTextRt.Require<ClipPlayer>().Play();
    }

    /// <summary>
    /// Both marks share one box and are hidden by scale; an unfilled stage shows neither.
    /// </summary>
    private void ShowLook(bool complete, bool claimed)
    {
        stageImage.Sprite = complete ? HappyHourArt.StageDone : HappyHourArt.Stage;
        claimBtn.LocalScale = complete && !claimed ? Vector3.One : Vector3.Zero;
        succeedTextRt.LocalScale = complete && claimed ? Vector3.One : Vector3.Zero;
    }
}
