/*
 * Fills a continue step with the state of the daily mission. The base class calls Stake during
 * layout and SetTalk on showing, so the image and label exist before Tell writes to them. SetTalk
 * reads the mission record, and Tell leaves the name's wording and the count to the subclass.
 */
using Saffron.Game.Events.Missions;

namespace Saffron.Game.Level.Lose.Steps;

/// <summary>A reminder that the ingredients gathered on this level are lost with it.</summary>
public abstract class MissionContinueStep : ContinueStep
{
    private Image targetImage = null!;
    private Label messageText = null!;

    public override bool IsDue => DailyMissionUtil.IsCollecting;

    /// <param name="caught">On this level.</param>
    /// <param name="collected">Before this level.</param>
    public void Tell(Sprite? icon, string name, int caught, int collected, int required)
    {
        // Replaces the extra-moves icon that Stake puts in at first.
        targetImage.Sprite = icon;
        messageText.Text = Phrase("continue_step1_format", Emphasise(name));
        ShowCount(caught, collected, required);
    }

    protected abstract SceneObject Counter();

    protected abstract string Emphasise(string name);

    protected abstract void ShowCount(int caught, int collected, int required);

    protected override SceneObject[] Stake() =>
    [
        Row(Picture("lose/chef-worried", 300), Hero(Picture(ItemID.extramoves.Icon(), 220).As(out targetImage))).Gap(60),
        Counter(),
        Body().As(out messageText),
    ];

    protected override void SetTalk()
    {
        // Without a record nothing is told, and the card keeps what Stake laid out.
        if (DailyMissionUtil.SaveData is { } record)
        {
            Tell(DailyMissionUtil.GetSpriteWithName(record.targetName), DailyMissionUtil.GetTargetNameLocalizationString(record.targetName),
                DailyMissionUtil.CurrentCount, record.collectedCount, record.requiredCount);
        }
    }
}
