namespace Saffron.Game.Rules;

public sealed partial class SessionInfo
{
    private const float ScrollSpeed = 3;

    private bool baked;

    /// <summary>The design's row at the bottom of the active area.</summary>
    public int deepIndex { get; private set; }

    private int TopDeepIndex => Math.Max(0, design.deepHeight - design.height);

    /// <summary>Which real colours a play of the design uses, under the current <see cref="Project.randomSeed"/>.</summary>
    public static Dictionary<ItemColor, ItemColor> GetMask(LevelDesign design)
    {
        var colors = ItemColorUtils.physiscalColors;
        var values = design.randomizeColors ? colors.Unsort(new URandom(unchecked(design.number * Project.randomSeed)))
            : design.mask.Count == 0 ? [.. colors]
            : design.mask;
        for (var i = 0; i < values.Count; i++)
        {
            if (values[i].IsUnknown())
                values[i] = colors.Except(values).GetRandom();
        }
        return colors.Take(design.colorCount).Zip(values).ToDictionary();
    }

    public bool IsBaked() => baked;

    public void SetDesign(LevelDesign newDesign) => design = baked ? design : newDesign;

    public void SetMask() => colorMask = baked ? colorMask : GetMask(design);

    public void SetMask(Dictionary<ItemColor, ItemColor> mask) => colorMask = baked ? colorMask : mask;

    /// <summary>Makes the rule and the goals, and readies the design for the board to be built from it.</summary>
    public void Bake(bool colorGeneration)
    {
        using var steps = Baking(colorGeneration);
        while (steps.MoveNext())
        {
        }
    }

    /// <summary>Bakes the session, yielding after the rule, the starting colours and the goals are made.</summary>
    private IEnumerator<object?> Baking(bool colorGeneration)
    {
        if (design.type is null || design.goals.Exists(goal => goal.template is null))
            throw new LevelFormatException($"{design.source}: its {(design.type is null ? "rule" : "goal")} names no known template.");
        foreach (var hook in Discovery.Create<ILevelStartHook>())
            hook.ResetForLevel();

        rule = Content.Emit(design.type);
        rule.Session = this;
        activeArea = design.area;
        yield return null;
        if (colorGeneration)
        {
            foreach (var pause in new StartingColors(this).Choosing())
                yield return pause;
            yield return null;
        }
        CreateGoals();
        yield return null;
        if (design.deep)
        {
            ScrollTo(GetGoal<IDeepLevelGoal>()?.GetDirection() == DeepLevelDirection.Up ? 0 : TopDeepIndex);
            Content.Emit<DeepLevelEdges>();
        }
        chipPhysic = IChipPhysic.physics.GetValueOrDefault(design.chipPhysic) ?? IChipPhysic.defaultPhysic;
        baked = true;
    }

    /// <summary>Scrolls a deep level to where its first open goal wants it. True when it moved, or was forced to.</summary>
    public bool DeepIndexUpdate(bool force)
    {
        if (!design.deep || goals.Find(goal => goal is IDeepLevelGoal && !goal.IsComplete()) is not IDeepLevelGoal guide)
            return false;
        var index = Math.Clamp(deepIndex + guide.ChangeDeepIndex(), 0, TopDeepIndex);
        if (index == deepIndex && !force)
            return false;
        ScrollTo(index);
        Slot.CalculateActiveSlots();
        if (!force)
            SessionAssistant.main.host.ShowField(ScrollSpeed);
        return true;
    }

    private void ScrollTo(int index)
    {
        deepIndex = index;
        activeArea = design.activeArea with { position = new(0, index) };
    }

    private void CreateGoals()
    {
        foreach (var info in design.goals)
        {
            var goal = Content.Emit(info.template);
            goal.Object.SetParent(FieldAssistant.main.sceneFolder, keepWorldPlacement: false);
            goal.Object.Reset();
            goal.SetInfo(info, this);
            goals.Add(goal);
        }
        goals.ForEach(goal => goal.Initialize());
    }
}
