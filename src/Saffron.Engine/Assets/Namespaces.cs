// The solution's global usings need a public type in each of these namespaces.
namespace Saffron.Engine.Hosting { public static class HostingNamespace; }
namespace Saffron.Engine.Routines { public static class RoutinesNamespace; }
namespace Saffron.Engine.Scenes { public static class ScenesNamespace; }
