namespace Saffron.Engine.Hosting;

/// <summary>
/// Something that sets itself up before the first scene, under either host. Found by <see cref="Discovery"/>.
/// A step that holds files or threads implements <see cref="IDisposable"/>, and is disposed when the run ends.
/// </summary>
public interface IStartUpStep : IOrdered
{
    void Run();
}
