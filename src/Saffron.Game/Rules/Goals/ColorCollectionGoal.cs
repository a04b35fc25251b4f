/*
 * Keeps a remaining count for each colour and is complete when none is above zero. SetInfo fills
 * colorTarget from the level's parameters and the session's colour mask, and starts listening for
 * contents about to be destroyed. A wanted chip then flies to its colour's counter, and its
 * arrival lowers the count and calls Control. Counters, assessment and saving read the same
 * dictionary, so SetInfo has to come before them.
 */
using System.Globalization;
using System.Xml.Linq;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Rules.Goals;

/// <summary>Destroy so many chips of each of the design's first few colours.</summary>
public class ColorCollectionGoal : ILevelGoal
{
    /// <summary>The parameter with the number of colours, and the attribute of the saved counts.</summary>
    public const string CountKey = "count";

    /// <summary>Still to be collected, by the colour played, in the design's order of colours.</summary>
    public readonly Dictionary<ItemColor, int> colorTarget = [];

    /// <summary>
    /// Gives each flight its landing node; a colour without a counter here passes a null target to
    /// Fly.
    /// </summary>
    private Dictionary<ItemColor, TargetCounterColor> colorCounters = [];

    /// <summary>The parameter with the number asked of one design colour.</summary>
    public static string CountKeyOf(int designColor) => $"count_{designColor}";

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        Project.onSlotContentPrepareToDestroy.Add(OnSlotContentPrepareToDestroy);
        foreach (var (color, count) in Asked(info, session.colorMask))
            colorTarget[color] = count;
    }

    public override bool IsComplete()
    {
        foreach (var left in colorTarget.Values)
        {
            if (left > 0)
                return false;
        }
        return true;
    }

    public override List<TargetCounter> GetCurrentCounters(SessionInfo session)
    {
        colorCounters = colorTarget.Keys.ToDictionary(color => color, color => NewCounter(color, made => made.SetGoal(this)));
        return [.. colorCounters.Values];
    }

    /// <summary>
    /// A current preview of a running goal shows the live counts. Otherwise the numbers come from
    /// the design's parameters, or are 0 for a completed level.
    /// </summary>
    public override List<TargetCounter> GetPreviewCounters(ILevelGoal? goal, LevelDesign design, LevelGoalInfo info, PreviewType type) =>
        type == PreviewType.Current && goal is ColorCollectionGoal live
            ? [.. live.colorTarget.Keys.Select(color => NewCounter(color, live.ShowValue))]
            : [.. Asked(info, SessionInfo.GetMask(design))
                .Select(asked => NewCounter(asked.Color, made => ShowRemaining(made, type == PreviewType.Complete ? 0 : asked.Count)))];

    public override void ShowValue(TargetCounter counter) => ShowRemaining(counter, colorTarget[((TargetCounterColor)counter).color]);

    public override int GetAssess(Slot slot) => Wants(slot.color) ? RewardOf(slot.GetCurrentContent()) : 0;

    public override void Serialize(XElement xml) => xml.SetAttributeValue(CountKey, string.Join(',', colorTarget.Values));

    /// <summary>
    /// Puts the saved counts into the parameters, not into colorTarget, so SetInfo must run
    /// afterwards to take them up. For example, "7,0,3" sets the number of colours to 3 and their
    /// counts to 7, 0 and 3; the finished colour keeps its place, so the later ones still match
    /// their index.
    /// </summary>
    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        var counts = xml.Text(CountKey).Split(',', StringSplitOptions.RemoveEmptyEntries);
        info[CountKey].Int = counts.Length;
        foreach (var (index, count) in counts.Index())
            info[CountKeyOf(index)].Int = int.Parse(count, CultureInfo.InvariantCulture);
    }

    public virtual void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (content is not IColored { color: var color } || !Wants(color))
            return;
        Fly(content, content.Object.Position, colorCounters.GetValueOrDefault(color).OrNull()?.nodeTarget, () =>
        {
            // Lowered on arrival, not on destruction: with 1 left and two chips in the air, it
            // ends at -1. That is why the tests ask for more than 0 and not for an exact 0.
            colorTarget[color]--;
            Control();
        });
    }

    /// <summary>
    /// Pairs colours and counts by position: with a colour count of 2, the mask's first two values
    /// take count_0 and count_1, and the rest are not asked for.
    /// </summary>
    private static IEnumerable<(ItemColor Color, int Count)> Asked(LevelGoalInfo info, Dictionary<ItemColor, ItemColor> mask) =>
        mask.Values.Take(info[CountKey].Int).Select((color, index) => (color, info[CountKeyOf(index)].Int));

    /// <summary>
    /// A colour outside the goal has no entry and reads as 0, so it is not wanted.
    /// </summary>
    private bool Wants(ItemColor color) => colorTarget.GetValueOrDefault(color) > 0;

    private TargetCounterColor NewCounter(ItemColor color, Action<TargetCounter> fill)
    {
        var made = NewCounter<TargetCounterColor>();
        made.color = color;
        fill(made);
        return made;
    }
}
