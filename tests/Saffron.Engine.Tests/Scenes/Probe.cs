/*
 * Each hook adds the object's name and the hook's to a list handed in by the test, as in "a wake",
 * so that the order across several objects can be compared.
 */
namespace Saffron.Engine.Tests.Scenes;

/// <summary>Writes down the hooks that it gets.</summary>
internal sealed class Probe(List<string> calls) : Component
{
    /// <summary>
    /// Shared, so that the probe of a copied object writes to the test's own list.
    /// </summary>
    [Shared] private readonly List<string> calls = calls;

    public Action<Probe>? whenEnabled;

    protected override void OnConstruct() => Note("construct");
    protected override void OnWake() => Note("wake");
    protected override void OnStart() => Note("start");
    protected override void OnUpdate() => Note("update");
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");

    protected override void OnEnable()
    {
        Note("enable");
        // Called after the note, so that a disable it sets off is listed after the enable.
        whenEnabled?.Invoke(this);
    }

    private void Note(string hook) => calls.Add($"{Name} {hook}");
}
