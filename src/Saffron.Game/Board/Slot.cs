using System.Xml.Linq;

namespace Saffron.Game.Board;

/// <summary>One cell of the board: at most one chip, at most one block, and any number of modifiers. Dead contents read as none.</summary>
public sealed partial class Slot : ILiveContent, IAnimated
{
    public SetSpriteColor? highlight;
    public ContentAnimator? animator;
    public int2 position;

    private readonly List<ISlotModifier> attachedModifiers = [];
    private IChip? attachedChip;

    public int x => position.x;

    public int y => position.y;

    public bool isPressed { get; private set; }

    public IBlock? block { get => field.OrNull(); set; }

    /// <summary>Setting it is how a chip moves here: it leaves its old cell, and keeps its place in the world.</summary>
    public IChip? chip
    {
        get => attachedChip.OrNull();
        set
        {
            chip?.slot = null;
            attachedChip = value;
            if (value is null)
                return;
            value.Object.SetParent(Object);
            if (value.slot is { } old && old != this && old.attachedChip == value)
                old.attachedChip = null;
            value.slot = this;
        }
    }

    /// <summary>In the order of attaching.</summary>
    public List<ISlotModifier> modifiers
    {
        get
        {
            if (attachedModifiers.Count > 0)
                attachedModifiers.RemoveAll(static modifier => modifier.IsDead);
            return attachedModifiers;
        }
    }

    /// <summary>The colour of what is on top; a block without one hides its chip's.</summary>
    public ItemColor color => Top is IColored top ? top.color : ItemColor.Unknown;

    /// <summary>Whether a modifier, such as syrup, shields the cell.</summary>
    public bool IsShielded => CheckModifier(static modifier => modifier is IModifierBlockChip);

    private ISlotContent? Top => (ISlotContent?)block ?? chip;

    public override void Initialize()
    {
        base.Initialize();
        animator = Get<ContentAnimator>();
    }

    /// <summary>The block, the chip, then the modifiers.</summary>
    public IEnumerable<ISlotContent> Content()
    {
        if (block is { } onTop)
            yield return onTop;
        if (chip is { } below)
            yield return below;
        foreach (var modifier in modifiers.ToArray())
            yield return modifier;
    }

    /// <summary>What the player deals with here.</summary>
    public ISlotContent? GetCurrentContent() => block is IDestroyByInsideChip ? chip : Top;

    public Type? GetCurrentType() => Top?.GetType();

    public bool CheckModifier(Predicate<ISlotModifier> condition) => modifiers.Exists(condition);

    public ISlotModifier? GetModifier(Predicate<ISlotModifier> condition) => modifiers.Find(condition);

    public T? GetModifier<T>() where T : class => GetModifier(static modifier => modifier is T) as T;

    /// <summary>Records a content as this cell's without moving it.</summary>
    public void AttachContent(ISlotContent? item)
    {
        if (item is IChip newChip)
            attachedChip = newChip;
        else if (item is IBlock newBlock)
            block = newBlock;
        else if (item is ISlotModifier modifier && !modifiers.Contains(modifier))
            modifiers.Add(modifier);
    }

    public void DetachContent(ISlotContent? item)
    {
        if (item == attachedChip)
            attachedChip = null;
        if (item == block)
            block = null;
        if (item is ISlotModifier modifier)
            modifiers.Remove(modifier);
    }

    public void Repaint(ItemColor color)
    {
        if (color.IsColored() && Top is { } top)
            ISlotContent.Repaint(top, color);
    }

    /// <summary>Hits the shielding modifiers alone, else the block alone, else the modifiers and the chip. Returns the rewards.</summary>
    public int Hit(HitContext? context)
    {
        if (!isActiveSlot)
            return 0;
        OnUnpress();
        var shielded = IsShielded;
        if (!shielded && block is { } onTop)
            return onTop.Hit(context);

        var reward = 0;
        foreach (var modifier in modifiers.ToArray())
        {
            if (!shielded || modifier is IModifierBlockChip)
                reward += modifier.Hit(context);
        }
        return shielded ? reward : reward + (chip?.Hit(context) ?? 0);
    }

    public void HitAndScore(HitContext? context = null)
    {
        var place = Object.Position;
        ScoreEffect.ShowScore(place, Hit(context), color);
    }

    public void OnPress()
    {
        if (isPressed)
            return;
        isPressed = true;
        Top?.OnPress();
    }

    public void OnUnpress()
    {
        if (!isPressed)
            return;
        isPressed = false;
        Top?.OnUnpress();
    }

    public void Highlight()
    {
        if (color.IsPhysicalColor())
            highlight?.SetColor(color, false);
        animator?.Play("Highlight");
    }

    public void Unlight() => animator?.Play("Unlight");

    public IEnumerable<string> GetAnimationNames() => ["Highlight", "Unlight"];

    /// <summary>Big objects are left out: the session writes each once.</summary>
    public void Serialize(XElement xml)
    {
        xml.SetAttributeValue("position", position);
        foreach (var content in Content().Where(content => content is not IBigObject))
        {
            var element = new XElement(content.original?.Name ?? content.Name);
            content.Serialize(element);
            xml.Add(element);
        }
    }
}
