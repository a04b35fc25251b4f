namespace Saffron.Engine.Hosting;

/// <summary>The places in a frame at which a system can run.</summary>
public enum FramePhase
{
    /// <summary>First: input and the answers of outside services.</summary>
    Input,

    /// <summary>After updates, routines and tasks, before late updates.</summary>
    Animation,

    /// <summary>After late updates.</summary>
    Layout,

    /// <summary>Last, after destruction.</summary>
    Commit,
}

/// <summary>Engine work done once a frame. Found by <see cref="Discovery"/>.</summary>
public interface IFrameSystem : IOrdered
{
    FramePhase Phase { get; }

    void Run();
}
