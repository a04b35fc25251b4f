using System.Xml.Linq;

namespace Saffron.Game.Board;

/// <summary>Anything that a cell holds.</summary>
public abstract partial class ISlotContent : ILiveContent, ISounded, IAnimated
{
    private const string TouchGuide = "TouchGuide";

    /// <summary>A tag by which rules recognise a kind of template, such as "hB".</summary>
    public string shortName = "";

    /// <summary>The match step that made it. A bomb born in this step must survive the match that made it.</summary>
    public int birthDate = -1;

    public ContentAnimator? animator;
    public ContentSound? sound;

    /// <summary>The template of the effect emitted when its destruction starts.</summary>
    public IEffect? destroyingEffect;

    /// <summary>The last hit that changed it.</summary>
    public HitContext? context;

    /// <summary>Its cell; a big object's anchor.</summary>
    public Slot? slot { get => field.OrNull(); set; }

    public ILayered? layered => this as ILayered;

    public IDestroyable? destroyable => this as IDestroyable;

    public IColored? colored => this as IColored;

    public bool isActiveContent => slot is { isActiveSlot: true };

    public static void Repaint(ISlotContent content, ItemColor color)
    {
        if (content is not IColored colored)
            return;
        colored.color = color;
        foreach (var painter in content.Object.GetAllInChildren<SetSpriteColor>(includeInactive: true))
            painter.SetColor(color, false);
    }

    public override void Initialize()
    {
        base.Initialize();
        animator = Get<ContentAnimator>();
        sound = Get<ContentSound>();
        Play("Awake");
        if (Neighbours is not null)
            Project.onSlotContentPrepareToDestroy.Add(OnChipPrepareToDestroyed);
        if (HearsLevelCreate)
            Project.onLevelCreate.Add(OnLevelCreated);
    }

    /// <summary>Whether it waits for the board to be built. With false, <see cref="OnLevelCreated"/> is never called.</summary>
    protected virtual bool HearsLevelCreate => false;

    /// <summary>The board is built: the moment to look at its neighbours and its cell's fall.</summary>
    protected virtual void OnLevelCreated() { }

    /// <summary>Puts it in the middle of a cell.</summary>
    public void Setup(Slot slot)
    {
        Object.SetParent(slot.Object, keepWorldPlacement: false);
        Object.LocalPosition = Vector3.Zero;
        Object.LocalScale = Vector3.One;
        this.slot = slot;
        slot.AttachContent(this);
    }

    /// <summary>Plays the clip and the sound of that name, each if it has one.</summary>
    public void Play(string name)
    {
        animator?.Play(name);
        sound?.Play(name);
    }

    public virtual void OnPress() => Play("Press");

    public virtual void OnUnpress() => Play("Unpress");

    /// <summary>It is showing a hint.</summary>
    public bool isFlashing { get; private set; }

    /// <summary>Shows it as part of a hint, until the next successful swap.</summary>
    public void Flashing()
    {
        isFlashing = true;
        Play("Flashing");
        Project.onSwapSuccess.Add(StopFlashing);
        Object.Find(TouchGuide)?.SetActive(true);
    }

    public void StopFlashing()
    {
        isFlashing = false;
        animator?.Complete("Flashing");
        Project.onSwapSuccess.Remove(StopFlashing);
        Object.Find(TouchGuide)?.SetActive(false);
    }

    public virtual IEnumerable<string> GetAnimationNames()
    {
        string[] arrivals = this is IDefaultSlotContent ? ["AwakeFromTop", "AwakeFromBottom", "AwakeFromLeft", "AwakeFromRight"] : [];
        string[] landing = this is IChip ? ["Landing"] : [];
        string[] presses = CanBePressed ? ["Unpress", "Press", "Pressed"] : [];
        return ["Awake", .. arrivals, .. landing, "Flashing", .. HitNames, .. presses];
    }

    public virtual IEnumerable<string> GetSoundNames()
    {
        string[] presses = CanBePressed ? ["Unpress", "Press"] : [];
        return ["Awake", "Flashing", .. HitNames, .. presses];
    }

    /// <summary>Writes its state into its element of the saved session.</summary>
    public virtual void Serialize(XElement xContent) { }

    /// <summary>Called on the template: turns what <see cref="Serialize"/> wrote into level parameters.</summary>
    public virtual void Deserialize(XElement xContent, SlotContent slotContent) { }

    private bool CanBePressed => colored?.color.IsColored() == true;

    private string[] HitNames => this is not IDestroyable ? [] : this is ILayered ? ["Destroying", "LayerDown"] : ["Destroying"];
}
