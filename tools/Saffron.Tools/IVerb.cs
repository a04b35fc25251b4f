using System.CommandLine;

namespace Saffron.Tools;

/// <summary>A tool. Implementations are discovered; each prints its figures last and exits non-zero on a fault.</summary>
public interface IVerb
{
    Command Command { get; }
}
