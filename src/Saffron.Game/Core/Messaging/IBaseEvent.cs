namespace Saffron.Game.Core.Messaging;

/// <summary>A message on the <see cref="EventBus"/>.</summary>
public interface IBaseEvent
{
    /// <summary>Readies a pooled event for its next use. Events that are made by their sender have nothing to undo.</summary>
    IBaseEvent Reset() => this;
}
