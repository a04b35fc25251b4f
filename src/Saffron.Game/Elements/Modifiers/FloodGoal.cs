using System.Xml.Linq;
using Saffron.Game.Level.Hud;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>
/// The board lies under soda up to a row: below it chips float up, above it they fall, and the two rows at its surface hold still.
/// Each life buoy collected raises it a row, and the goal is met when it reaches the top.
/// </summary>
public sealed class FloodGoal : ILevelGoal, IDeepLevelGoal, ISounded
{
    public const string targetCount_parameter = "count";

    /// <summary>In rows a second.</summary>
    private const float RiseSpeed = 5;

    /// <summary>The surface starts this far below its row, in scene units, and rises into view.</summary>
    private const float StartDepth = 5;

    private const int BuoyWeight = 1000;

    /// <summary>The template of the buoys that it counts.</summary>
    public LifeBuoyChip sodaChip = null!;

    /// <summary>The soda's surface, with the soda under it.</summary>
    public SceneObject sodaLevel = null!;

    /// <summary>The soda's height in rows.</summary>
    public int count;

    /// <summary>The soda, once for each column of the board, each shown only over its column's cells.</summary>
    private readonly List<SpriteRenderer> sodas = [];

    private static float Cell => Project.main.slot_offset;

    public static int GetTargetCount(LevelDesign design) => design.deep ? design.deepHeight : design.height;

    public int GetTargetCount() => GetTargetCount(SessionInfo.current!.design);

    public IEnumerable<string> GetSoundNames() => ["FloodLevel"];

    public override bool IsComplete() => count >= GetTargetCount();

    public override void SetInfo(LevelGoalInfo info, SessionInfo session)
    {
        Project.onSlotContentPrepareToDestroy.Add(OnSlotContentPrepareToDestroy);
        count = info[targetCount_parameter].Int;

        // The cells exist only once the board is built.
        Project.onLevelCreate.Add(UpdateSodaLevel);
        sodaLevel.SetActive(false);
        Project.onLevelStart.Add(StartLogic);
    }

    public override List<TargetCounter> GetPreviewCounters(ILevelGoal? goal, LevelDesign design, LevelGoalInfo info, PreviewType type)
    {
        var preview = NewCounter<TargetCounter>();
        if (type == PreviewType.Complete)
            preview.Complete();
        else if (type == PreviewType.Current && goal is FloodGoal live)
            live.ShowValue(preview);
        else
            preview.ShowValue($"{GetTargetCount(design)}");
        return [preview];
    }

    public override int GetTargetValue(LevelDesign design, LevelGoalInfo info) => GetTargetCount(design);

    public override void ShowValue(TargetCounter counter)
    {
        var left = GetTargetCount() - count;
        if (left >= 1)
        {
            counter.ShowValue($"{left}");
            return;
        }
        counter.Complete();
        sodaLevel.LocalPosition = sodaLevel.LocalPosition with { Y = 0 };
    }

    public override int GetAssess(Slot slot) => slot.GetCurrentContent() is { } content && sodaChip.EqualContent(content)
        ? BuoyWeight : RewardOf(slot.GetCurrentContent());

    public override void Serialize(XElement xml) => xml.SetAttributeValue(targetCount_parameter, count);

    public override void Deserialize(XElement xml, LevelGoalInfo info)
    {
        if (xml.Has(targetCount_parameter))
            info[targetCount_parameter].Int = xml.Int(targetCount_parameter);
    }

    public DeepLevelDirection GetDirection() => DeepLevelDirection.Up;

    public int ChangeDeepIndex() => count - SessionInfo.current!.deepIndex - SessionInfo.current.design.height / 2;

    /// <summary>Gives every cell its way of falling for the present height.</summary>
    public void UpdateSodaLevel()
    {
        var full = count >= 1 && count >= GetTargetCount();
        foreach (var cell in Slot.all.Values)
        {
            cell.falling.Clear();
            if (full || cell.y > count)
                cell.falling[Side.Bottom] = null;
            else if (cell.y < count - 1)
                cell.falling[Side.Top] = null;
        }
        foreach (var cell in Slot.all.Values)
            cell.CulculateFallingSlot();
    }

    /// <summary>Moves the surface a frame's way toward a height; true once it is there.</summary>
    public bool MoveWater(int level)
    {
        var target = new Vector3(sodaLevel.LocalPosition.X, level >= GetTargetCount() ? 0 : level * Cell, 0);
        sodaLevel.LocalPosition = Maths.MoveTowards(sodaLevel.LocalPosition, target, RiseSpeed * Cell * Time.Delta);
        FitSoda();
        return Vector3.DistanceSquared(sodaLevel.LocalPosition, target) < 1e-10f;
    }

    public IEnumerator Logic()
    {
        var lastSeen = -1;
        while (SessionInfo.current is not { isPlaying: true })
            yield return null;
        sodaLevel.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
        sodaLevel.SetActive(true);
        sodaLevel.LocalPosition = new(SessionInfo.current.design.width * Cell / 2, count * Cell - StartDepth, 0);
        ClipToColumns();
        FitSoda();
        while (true)
        {
            if (count == lastSeen)
            {
                yield return null;
                continue;
            }
            sound?.Play("FloodLevel");
            while (!MoveWater(count))
                yield return null;
            lastSeen = count;
        }
    }

    public void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (!sodaChip.EqualContent(content) || IsComplete())
            return;
        Fly(content, content.Centre, FlightTarget, Rise);
    }

    private void Rise()
    {
        count++;
        Control();
        UpdateSodaLevel();
    }

    private void StartLogic() => StartRoutine(Logic());

    /// <summary>
    /// Where the board's outline steps in, a single sheet of soda would spill over its frame; each column gets its own copy,
    /// clipped from its lowest cell to its highest, so that the surface still reads as one.
    /// </summary>
    private void ClipToColumns()
    {
        if (sodas.Count > 0 || sodaLevel.GetInChildren<SpriteRenderer>() is not { } whole)
            return;
        foreach (var column in Slot.all.Values.GroupBy(cell => cell.x))
        {
            var (low, high) = (column.Min(cell => cell.y), column.Max(cell => cell.y));
            var clip = new SceneObject("SodaColumn").With(new SpriteMask { Area = new Rect(column.Key * Cell, low * Cell, Cell, (high - low + 1) * Cell) });
            clip.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
            sodas.Add(whole.Object.Copy(clip).Get<SpriteRenderer>()!);
        }
        whole.Enabled = false;
    }

    /// <summary>The soda fills the board from its foot to the surface.</summary>
    private void FitSoda()
    {
        if (SessionInfo.current is not { } session)
            return;
        var (surface, depth) = (sodaLevel.LocalPosition, Math.Max(sodaLevel.LocalPosition.Y, 0));
        foreach (var soda in sodas)
        {
            soda.Size = new(session.design.width * Cell, depth);
            soda.Object.LocalPosition = new(surface.X, surface.Y - depth / 2, 0);
        }
    }
}

/// <summary>After a move that left no life buoy on the board, two new ones take the place of plain chips.</summary>
public sealed class SodaGoalReaction : Reaction
{
    private const int NewBuoys = 2;
    private const float BetweenSeconds = 0.2f;

    public override int GetPriority() => 0;

    public override ReactionType GetReactionType() => ReactionType.Move;

    public override bool IsSuitable() => SessionInfo.current?.GetGoal<FloodGoal>() is not null
        || SessionInfo.current?.design.goals.Exists(static goal => goal.template is FloodGoal) == true;

    public override IEnumerator React()
    {
        if (ILiveContent.Contains<LifeBuoyChip>(static buoy => buoy.isActiveContent))
            yield break;
        for (var i = 0; i < NewBuoys; i++)
        {
            FieldAssistant.main.Add<LifeBuoyChip>();
            yield return Wait.Seconds(BetweenSeconds);
        }
    }
}
