using System.Reflection;
using System.Runtime.CompilerServices;

namespace Saffron.Tests;

/// <summary>Part of every test project.</summary>
static class TestProcess
{
    /// <summary>Makes the project's own scenes and templates discoverable, and notes the statics before any test changes one.</summary>
    [ModuleInitializer]
    internal static void Prepare()
    {
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory, "Saffron.*.dll").Order(StringComparer.Ordinal))
            Discovery.Include(Assembly.Load(AssemblyName.GetAssemblyName(file)));
        Statics.Remember();
    }
}
