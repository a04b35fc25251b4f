namespace Saffron.Game.Board;

/// <summary>Builds and removes the board, and puts single contents on it during play.</summary>
public sealed class FieldAssistant : SceneAssistant<FieldAssistant>
{
    private const string _sceneFolderName = "SceneFolder";

    private static readonly TimeSpan DrawnWorkAFrame = TimeSpan.FromMilliseconds(8);

    private SceneObject? folder;

    /// <summary>The parent of every cell and board effect. It goes with the board.</summary>
    public SceneObject sceneFolder => folder = folder.OrNull() ?? World.Add(new SceneObject(_sceneFolderName));

    /// <summary>Builds the current session's board over a few frames. A fault leaves no board at all.</summary>
    public IEnumerator CreateField()
    {
        const float SecondsOfWorkAFrame = 0.05f;
        var gate = new DelayedAccess(SecondsOfWorkAFrame, fromThisMoment: false);
        var share = new FrameShare(DrawnWorkAFrame);
        var session = SessionInfo.current!;
        using var steps = new FieldBuilder(session, sceneFolder).Steps().GetEnumerator();
        while (NextStep())
        {
            // Where frames are drawn, building takes only a share of each, so that the cover over the board keeps moving.
            if (Screen.IsDrawn ? !share.IsSpent() : !gate.GetAccess())
                continue;
            yield return null;
            share.Restart();
        }

        bool NextStep()
        {
            try
            {
                return steps.MoveNext();
            }
            catch (Exception fault)
            {
                RemoveField();
                throw new LevelFormatException($"{session.design.source}: {fault.Message}", fault);
            }
        }
    }

    public void RemoveField()
    {
        folder?.Destroy();
        folder = null;
        ILiveContent.KillEverything();
        Slot.Forget();
        foreach (var hook in Discovery.Create<ILevelStartHook>())
            hook.ResetForLevel();
    }

    /// <summary>
    /// Puts a new content in a cell in place of its chip or block; with no cell, in a random one that fits.
    /// <see cref="ItemColor.Unknown"/> keeps the colour of what is replaced.
    /// </summary>
    public ISlotContent? Add(ISlotContent template, Slot? slot = null, ItemColor color = ItemColor.Unknown)
    {
        slot ??= RandomCellFor(template);
        if (slot is null)
            return null;
        if (template switch { IChip => slot.chip, IBlock => slot.block, _ => (ISlotContent?)null } is { } replaced)
        {
            color = Inherit(color, replaced);
            if (!replaced.destroying)
                Project.onSlotContentPrepareToDestroy.Invoke(replaced);
            replaced.Hide();
        }
        return CreateNewContent(template, slot, default, color);
    }

    public ISlotContent? Add(ISlotContent template, int2 coordinate, ItemColor color = ItemColor.Unknown) =>
        Slot.HasSlot(coordinate) is { } slot ? Add(template, slot, color) : null;

    public T? Add<T>(Slot? slot = null, ItemColor color = ItemColor.Unknown) where T : ISlotContent =>
        Content.GetTemplate<T>() is { } template ? (T?)Add(template, slot, color) : null;

    public T? Add<T>(int2 coordinate, ItemColor color = ItemColor.Unknown) where T : ISlotContent =>
        Slot.HasSlot(coordinate) is { } slot ? Add<T>(slot, color) : null;

    /// <summary>Puts a bomb over whatever a cell holds. The caller gives the cell its contents back once the bomb has gone off.</summary>
    public ISlotContent? AddBomb(ISlotContent template, Slot? slot = null, ItemColor color = ItemColor.Unknown)
    {
        slot ??= RandomCellFor(template);
        if (slot is null)
            return null;
        var covered = slot.GetCurrentContent();
        if (covered is IBlock block and IDestroyable)
        {
            slot.block = null;
            if (block is not ILayered && block.CanItContainChip())
                slot.chip?.Hide();
        }
        return CreateNewContent(template, slot, default, Inherit(color, covered));
    }

    /// <summary>Creates a content and attaches it to a cell, where the cell's chip is or else at an offset from its centre.</summary>
    public ISlotContent? CreateNewContent(ISlotContent template, Slot? slot, Vector3 positionOffset = default, ItemColor color = ItemColor.Unknown)
    {
        if (!slot.Exists() || Content.Emit(template) is not { } content)
            return null;
        ISlotContent.Repaint(content, color);
        var place = slot.chip?.Object.Position ?? slot.Object.Position + positionOffset;
        content.Setup(slot);
        content.Object.Position = place;
        (content as INeedToBeSetup)?.OnSetup(slot);
        return content;
    }

    private static ItemColor Inherit(ItemColor color, ISlotContent? from) => color.IsUnknown() && from is IColored old ? old.color : color;

    private static Slot? RandomCellFor(ISlotContent template) => Slot.allActive.Values.Where(slot => template switch
    {
        IChip or IBlock => slot is { block: null, chip: IDefaultSlotContent },
        ISlotModifier => !slot.CheckModifier(modifier => modifier.GetType() == template.GetType()),
        _ => true,
    }).GetRandom();
}
