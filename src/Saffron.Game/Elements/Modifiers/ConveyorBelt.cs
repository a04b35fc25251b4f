using System.Xml.Linq;

namespace Saffron.Game.Elements.Modifiers;

/// <summary>
/// A piece of a track under a cell's content. After every move each belt hands what lies on it to its target: the next belt in
/// its direction or, for an exit, the entrance with the same index.
/// </summary>
public sealed class ConveyorBelt : ISlotModifier, INeedToBeSetup
{
    public const string cornerKey = "corner", clockwiseKey = "clockwish", moveDirectionKey = "direction", teleportKey = "index",
        enterKey = "enter", exitKey = "exit", FlowMarkName = "FlowMark";

    private const float SlideSeconds = .15f;

    [NotCopied] public ConveryorBeltAnimation? _animation;

    public Side corner = Side.Null;
    public bool clockwise = true;
    public Side moveDirection;
    public int teleport;
    public bool enter, exit;
    public Vector3 beltScale = Vector3.One;

    /// <summary>Where the track leaves the board to come back at another belt.</summary>
    public bool IsExit => exit && !enter;

    public override IEnumerable<string> GetSoundNames() => ["Rection", .. base.GetSoundNames()];

    public void OnSetupByContentInfo(Slot slot, SlotContent info)
    {
        corner = info.HasParameter(cornerKey) ? (Side)info[cornerKey].Int : Side.Null;
        moveDirection = (Side)info[moveDirectionKey].Int;
        clockwise = !info.HasParameter(clockwiseKey) || info[clockwiseKey].Bool;
        (enter, exit, teleport) = (info[enterKey].Bool, info[exitKey].Bool, info[teleportKey].Int);
        Object.Find(FlowMarkName)?.LocalRotation = Maths.Euler(0, 0, (int)moveDirection * 45f);
        CreateConveyorBelt();
    }

    public void OnSetup(Slot slot) { }

    /// <summary>Shows the one of its pieces that suits its place in the track.</summary>
    public void CreateConveyorBelt()
    {
        // A belt that no track piece suits shows nothing, its way mark neither.
        var piece = GetTemplate();
        Object.Find(FlowMarkName)?.SetActive(piece is not null);
        if (piece is null)
            return;
        piece.SetActive(true);
        piece.LocalScale = beltScale;
        _animation = piece.GetInChildren<ConveryorBeltAnimation>();
    }

    /// <summary>The name of the piece for a corner, direction and sense, or none for a combination that no track has.</summary>
    public static string? PieceName(Side corner, Side direction, bool clockwise)
    {
        if (corner == Side.Null)
            return direction.IsStraight() ? $"{direction}{(clockwise ? "" : "Anti")}" : null;
        var fits = !corner.IsStraight() && direction.IsStraight() && (direction == corner.Horizontal().MirrorSide() || direction == corner.Vertical().MirrorSide());
        return fits ? $"{corner}{direction}" : null;
    }

    public SceneObject? GetTemplate() => PieceName(corner, moveDirection, clockwise) is { } name ? Object.Find(name) : null;

    public void PlayActivateAnimation() => _animation?.PlayActivateAnimation();

    public void ReactionSound() => sound?.Play("Rection");

    /// <summary>The active belt that takes what this one carries.</summary>
    public ConveyorBelt? FindTarget()
    {
        if (slot is not { } cell)
            return null;
        var next = cell.position + moveDirection;
        return ILiveContent.GetAll<ConveyorBelt>(belt => belt.isActiveContent).Find(belt => IsExit
            ? belt.enter && belt.teleport == teleport
            : belt.slot!.position == next);
    }

    public void SetSlotContent(ISlotContent content) => StartRoutine(AdjustSlotContent(content));

    /// <summary>Takes a content into this belt's cell with a short slide; an entrance brings it in from beyond the board.</summary>
    public IEnumerator AdjustSlotContent(ISlotContent content)
    {
        if (!content.Exists())
            yield break;
        var end = slot!.Object.Position;
        var start = content.Object.Position;
        if (enter && !exit)
            start = end - moveDirection.ToInt2().ToVector() * Project.main.slot_offset;
        content.Setup(slot);
        content.Object.Position = start;
        for (var time = 0f; time < SlideSeconds && content.Exists();)
        {
            time += Time.Delta;
            content.Object.Position = Vector3.Lerp(start, end, Math.Clamp(time / SlideSeconds, 0, 1));
            yield return null;
        }
        if (content.Exists())
            content.Object.LocalPosition = Vector3.Zero;
    }

    /// <summary>A picture of the content leaving through an exit.</summary>
    public void OutSlotContent(ISlotContent content)
    {
        if (content.Object.Find(Pieces.IconName) is not { } picture)
            return;
        var ghost = picture.Copy(slot!.Object);
        StartRoutine(DoOutAnimation(ghost));
    }

    private IEnumerator DoOutAnimation(SceneObject ghost)
    {
        var start = slot!.Object.Position;
        var end = start + moveDirection.ToInt2().ToVector() * Project.main.slot_offset;
        for (var time = 0f; time < SlideSeconds;)
        {
            time += Time.Delta;
            ghost.Position = Vector3.Lerp(start, end, Math.Clamp(time / SlideSeconds, 0, 1));
            yield return null;
        }
        yield return null;
        ghost.Destroy();
    }

    public override void Serialize(XElement xContent)
    {
        xContent.SetAttributeValue(cornerKey, corner);
        xContent.SetAttributeValue(clockwiseKey, LevelKeys.Flag(clockwise));
        xContent.SetAttributeValue(moveDirectionKey, moveDirection);
        xContent.SetAttributeValue(teleportKey, teleport);
        xContent.SetAttributeValue(enterKey, LevelKeys.Flag(enter));
        xContent.SetAttributeValue(exitKey, LevelKeys.Flag(exit));
    }

    public override void Deserialize(XElement xContent, SlotContent slotContent)
    {
        LevelKeys.RestoreSide(xContent, slotContent, cornerKey);
        LevelKeys.RestoreSide(xContent, slotContent, moveDirectionKey);
        if (xContent.Has(teleportKey))
            slotContent[teleportKey].Int = xContent.Int(teleportKey);
        foreach (var key in new[] { clockwiseKey, enterKey, exitKey })
            LevelKeys.RestoreFlag(xContent, slotContent, key);
    }
}
