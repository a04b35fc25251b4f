namespace Saffron.Engine;

/// <summary>A copy of a scene object refers to the same instance of this type, or the same value of this field.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class SharedAttribute : Attribute;

/// <summary>Running state: a copy of a scene object starts with nothing in this field, or in any field holding this type.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;

/// <summary>A static cache that holds nothing of a game in progress, so the headless host leaves it alone between games.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Field)]
public sealed class ProcessWideAttribute : Attribute;
