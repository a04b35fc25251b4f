namespace Saffron.Game.Rules;

/// <summary>Puts an element's statics back before a level's rule, goals and board are made. Found at start-up.</summary>
public interface ILevelStartHook
{
    void ResetForLevel();
}
