namespace Saffron.Game;

/// <summary>Marks a type or member of a feature that the game does not have yet: it answers "not running".</summary>
[AttributeUsage(AttributeTargets.All)]
public sealed class NotRunningAttribute : Attribute;
