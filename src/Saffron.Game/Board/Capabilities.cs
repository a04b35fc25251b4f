namespace Saffron.Game.Board;

// What a slot content can do. Rules, goals, generators and bombs know contents only through these.

public interface IColored
{
    ItemColor color { get; set; }
}

public interface IDestroyable
{
    bool destroying { get; }

    /// <summary>What the hit that starts the destruction returns.</summary>
    int destroyReward { get; }

    /// <summary>The element's own ending. Nothing falls while it runs, so it must end.</summary>
    IEnumerator Destroying();
}

/// <summary>Loses a layer for each accepted hit before it is destroyed.</summary>
public interface ILayered
{
    int layer { get; set; }

    int destroyLayerReward { get; }

    int GetLayerCount();

    /// <summary>Shows the new layer, which is above 0.</summary>
    void OnChangeLayer(int layer);
}

public interface INeedToBeSetup
{
    /// <summary>For a content of the level design, once the whole board exists.</summary>
    void OnSetupByContentInfo(Slot slot, SlotContent info);

    /// <summary>For a content created during play.</summary>
    void OnSetup(Slot slot);
}

/// <summary>What a new design cell holds by default. A chip that is one is a plain chip.</summary>
public interface IDefaultSlotContent
{
    bool CanBeSetInNewSlot(LevelDesign design, SlotSettings slot);
}

public interface IBomb : IDestroyable
{
    void Explode();
}

/// <summary>Of two swapped bombs, the one with the higher priority runs the mix.</summary>
public interface IMixable
{
    int GetMixingLogicPriority();

    IEnumerator Mixing(IChip secondChip);
}

/// <summary>A chip that generator cells may make.</summary>
public interface IGenerated;

public interface IGeneratedWithProbability : IGenerated;

public interface IGeneratedWithCondition : IGenerated
{
    /// <summary>Asked of the template.</summary>
    bool GenerationCondition();
}

public interface IGoalExclusive
{
    bool IsCompatibleWithGoal(ILevelGoal goal);
}

public interface ILevelRuleExclusive
{
    bool IsCompatibleWith(LevelRule rule);
}

/// <summary>Can lie hidden under another element.</summary>
public interface IHiddenObject
{
    void SetVisible(bool visible);
}

/// <summary>Any live content (an effect, an element, a goal) that may still win the level: the loss waits while one plays.</summary>
public interface IWaitingBomb
{
    bool Playing { get; }
}

/// <summary>A big element whose parts fly to the goal counter.</summary>
public interface IGoalContentFromElement
{
    Vector3 GetGoalPosition();

    Sprite? GetGoalSprite();
}

public interface IAnimated
{
    IEnumerable<string> GetAnimationNames();
}

public interface ISounded
{
    IEnumerable<string> GetSoundNames();
}
