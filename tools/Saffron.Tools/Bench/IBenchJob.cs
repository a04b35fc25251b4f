namespace Saffron.Tools.Bench;

/// <summary>Work other than frames for <c>bench</c> to time. Found by <see cref="Discovery"/>.</summary>
public interface IBenchJob : IOrdered
{
    string Name { get; }

    HeadlessOptions Options => new();

    /// <summary>Times the work; where it draws, it draws with OpenGL in a window when asked.</summary>
    IEnumerable<Timing> Run(HeadlessGame game, bool openGl);
}

/// <summary>How long something took. Going over the limit is a fault.</summary>
public sealed record Timing(string What, double Milliseconds, double Limit = double.PositiveInfinity);
