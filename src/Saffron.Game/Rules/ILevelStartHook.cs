namespace Saffron.Game.Rules;

/// <summary>
/// Puts an element's statics back before a level's rule, goals and board are made, and again once its board is removed, so that
/// none holds a cell of a level that has ended. Found at start-up.
/// </summary>
public interface ILevelStartHook
{
    void ResetForLevel();
}
