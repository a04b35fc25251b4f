namespace Saffron.Tools.Checks.Levels;

/// <summary>A layered element needs a "layer" that it has a picture for.</summary>
sealed class LayerRangeCheck : ILevelCheck
{
    public IEnumerable<LevelFault> Inspect(LevelDesign design) =>
        from placed in design.Placed<ILayered>()
        let most = placed.Template!.layered!.GetLayerCount()
        where placed.Template is not IFixedLayers && (placed.Entry[LevelKeys.Layer].Int is var layer && (layer < 1 || layer > most))
        select new LevelFault($"{placed.Entry.name} needs a \"layer\" from 1 to {most}", placed.Cell);
}
