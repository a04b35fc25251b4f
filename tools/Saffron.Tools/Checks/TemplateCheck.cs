namespace Saffron.Tools.Checks;

/// <summary>Builds every template and scene, which also asks for their pictures, sounds and texts, and inspects the trees.</summary>
sealed class TemplateCheck : ICheck
{
    public void Run(CheckReport report)
    {
        foreach (var path in Templates.Paths)
        {
            report.Examine($"template {path}", () =>
            {
                var template = Templates.Load(path)!;
                report.Inspect($"template {path}", template);
                var isAskedForByType = template.GetAll<Component>().Any(component => component.GetType().Name == template.Name);
                if (!isAskedForByType && !MentionedNames.InRepository.Covers(path) && !MentionedNames.InRepository.Covers(template.Name))
                    report.Unused("template", path);
            });
        }
        // The board finds its templates by type as well, so one that nothing names may still be in use.
        foreach (var template in Discovery.Create<IContentSource>().SelectMany(source => source.Templates()))
            report.Examine($"template {template.Name}", () => report.Inspect($"template {template.Name}", template.Root));
        foreach (var scene in SceneDraft.Names)
        {
            report.Examine($"scene {scene}", () =>
            {
                foreach (var root in SceneDraft.Of(scene).Roots)
                    report.Inspect($"scene {scene}", root);
            });
        }
    }
}
