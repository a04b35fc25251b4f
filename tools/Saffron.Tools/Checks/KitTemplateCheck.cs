/*
 * Builds every catalogued template, pool template and pooled object, and passes each to the
 * report's Inspect.
 */
namespace Saffron.Tools.Checks;

/// <summary>Builds and inspects the board's templates and those of the pools.</summary>
sealed class KitTemplateCheck : ICheck
{
    public void Run(CheckReport report)
    {
        foreach (var template in ContentCatalog.All)
            Examine($"content {template.Name}", () => template.Root);
        foreach (var source in Discovery.Create<IPoolTemplate>())
            Examine($"pool {source.Type}", source.Build);
        foreach (var entry in new GameAssetFactoryMediatorSO().poolAbleObjects)
            Examine($"pooled {entry.template.Name}", () => entry.template);

        // The build is called inside Examine, so a template that throws becomes a fault under its
        // own subject and the loop goes on.
        void Examine(string subject, Func<SceneObject> build) => report.Examine(subject, () => report.Inspect(subject, build()));
    }
}
