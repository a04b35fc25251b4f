using System.Reflection;

namespace Saffron.Game.Core.UI;

/// <summary>Registers every popup that carries a <see cref="PopupTemplateAttribute"/>.</summary>
public sealed class PopupTemplates : ITemplateSource
{
    /// <summary>For a family of popups made from a table, which an attribute cannot express.</summary>
    public static void Add(Templates templates, string name, Func<Popup> create) =>
        templates.Add(PopupManager.PopupFolderPath + name, () => create().BuildTemplate(name));

    public void Register(Templates templates)
    {
        foreach (var type in Discovery.TypesOf<Popup>())
        {
            foreach (var template in type.GetCustomAttributes<PopupTemplateAttribute>())
                Add(templates, template.Name, () => (Popup)Activator.CreateInstance(type)!);
        }
    }
}
