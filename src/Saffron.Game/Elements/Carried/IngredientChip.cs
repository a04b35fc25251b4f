namespace Saffron.Game.Elements.Carried;

/// <summary>An ingredient to carry down. Its limit on the board counts the second kind too.</summary>
public class IngredientChip : CarriedChip
{
    public const string FirstKind = "I", SecondKind = "I2";

    private static int lastDestroyDate = -1;

    protected override int LastDestroyDate { get => lastDestroyDate; set => lastDestroyDate = value; }

    public override bool GenerationCondition() => MayBeGenerated<IngredientsGoal>(() => Count<IngredientChip>());

    public override bool IsCompatibleWithGoal(ILevelGoal goal) => goal is IngredientsGoal;

    public sealed class LevelStart : ILevelStartHook
    {
        public void ResetForLevel() => lastDestroyDate = -1;
    }
}

/// <summary>The second ingredient, with a goal and a limit of its own.</summary>
public sealed class Ingredient2Chip : IngredientChip
{
    public override bool GenerationCondition() => MayBeGenerated<Ingredients2Goal>(() => Count<Ingredient2Chip>());

    public override bool IsCompatibleWithGoal(ILevelGoal goal) => goal is Ingredients2Goal;
}
