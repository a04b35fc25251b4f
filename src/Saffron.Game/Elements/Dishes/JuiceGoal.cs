namespace Saffron.Game.Elements.Dishes;

/// <summary>Fill every juice cup. It sends the drops: a level with cups needs it.</summary>
public sealed class JuiceGoal : ElementGoal<JuiceCup>
{
    /// <summary>The template of a drop.</summary>
    public JuiceCupDamageEffect damageEffect = null!;

    // One drop for each chip, however often it is reported before it is gone.
    private readonly List<ISlotContent> _lockedSlotContents = [];

    public override void Initialize()
    {
        base.Initialize();
        Project.onSlotContentPrepareToDestroy.Remove(OnChipPrepareToDestroyed);
        Project.onSlotContentDestroyed.Remove(OnChipDestroyed);
        Project.onSlotContentPrepareToDestroy.Add(OnChipPrepareToDestroyed);
        Project.onSlotContentDestroyed.Add(OnChipDestroyed);
    }

    public override void OnKill()
    {
        Project.onSlotContentPrepareToDestroy.Remove(OnChipPrepareToDestroyed);
        Project.onSlotContentDestroyed.Remove(OnChipDestroyed);
        base.OnKill();
    }

    public override int GetAssess(Slot slot) =>
        slot.GetCurrentContent() is SimpleChip chip && Contains<JuiceCup>(cup => cup.color == chip.color) ? 1 : 0;

    private void OnChipPrepareToDestroyed(ISlotContent content)
    {
        if (content is JuiceCup cup)
        {
            Collect(cup);
            return;
        }
        if (content is not SimpleChip chip || _lockedSlotContents.Contains(chip))
            return;
        _lockedSlotContents.Add(chip);

        // Every drop of a colour goes to the first cup of it, however far, until that one is full.
        var target = Slot.allActive.Values.Select(cell => cell.GetCurrentContent()).OfType<JuiceCup>().FirstOrDefault(cup => cup.color == chip.color);
        if (target is null || chip.slot is not { } from)
            return;
        var drop = Content.Emit(damageEffect);
        drop.Object.Name = $"DamageEffect {from.position}";
        drop.Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
        drop.Object.Position = from.Object.Position;
        drop.Initialize(target, target.GetLifeBoxPosition(), chip.Object.Find(Pieces.IconName)?.Get<SpriteRenderer>()?.Sprite);
        drop.Play();
    }

    private void OnChipDestroyed(ISlotContent content)
    {
        if (content is SimpleChip)
            _lockedSlotContents.Remove(content);
    }
}
