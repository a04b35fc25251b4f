namespace Saffron.Game.Core.Utilities;

/// <summary>A wait that ends once a condition has held, without a break, for longer than a delay in seconds of game time.</summary>
public sealed class WaitWithDelay(Func<bool> predicate, float delay) : IWaitable
{
    float? lastTrue;

    public bool IsDone
    {
        get
        {
            lastTrue = predicate() ? lastTrue ?? Time.Now : null;
            return Time.Now > lastTrue + delay;
        }
    }
}
