namespace Saffron.Game.Core.UI;

/// <summary>Registers a <see cref="Popup"/>'s layout as a template. A class that serves several names carries one for each.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true, Inherited = false)]
public sealed class PopupTemplateAttribute : Attribute
{
    /// <summary>A popup opened by <see cref="PopupManager.ShowPopup(string)"/>. The name may hold a folder.</summary>
    public PopupTemplateAttribute(string name) => Name = name;

    /// <summary>A popup that waits in the game scene for <see cref="PopupManager.ShowInternalPopup"/>.</summary>
    public PopupTemplateAttribute(PopupName placed) => Name = PopupManager.InternalFolder + placed;

    public string Name { get; }
}
