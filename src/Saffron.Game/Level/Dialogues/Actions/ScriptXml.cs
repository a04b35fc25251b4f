/*
 * Reads and writes the attributes that actions share, with each reader giving a fallback when its
 * attribute is absent.
 */
using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>The attributes of a script's elements. All are optional.</summary>
internal static class ScriptXml
{
    private const string CellsKey = "slots", TemplateKey = "prefab";

    extension(XElement xml)
    {
        // Just "1" reads as true; other text, even "true", gives false.
        public bool Flag(string name, bool absent) => xml.Has(name) ? xml.Text(name) == "1" : absent;

        public string Words(string name, string absent = "") => xml.Attribute(name)?.Value ?? absent;

        // Enum.ToObject does not check the number, so one that the enum lacks passes through as an
        // unnamed value.
        public T Choice<T>(string name) where T : struct, Enum => xml.Has(name) ? (T)Enum.ToObject(typeof(T), xml.Int(name)) : default;

        public List<int2> Cells() => xml.Has(CellsKey) ? [.. xml.Text(CellsKey).Split(';').Select(int2.Parse)] : [];

        public T? Prefab<T>() where T : class => xml.Has(TemplateKey) ? Content.GetTemplate<T>(xml.Text(TemplateKey)) : null;

        public void SetFlag(string name, bool value) => xml.SetAttributeValue(name, value ? 1 : 0);

        // A null value removes the attribute, so an empty list is stored as none and Cells reads
        // it back as empty.
        public void SetCells(List<int2> cells) => xml.SetAttributeValue(CellsKey, cells.Count > 0 ? string.Join(';', cells) : null);

        public void SetPrefab(Component? template) => xml.SetAttributeValue(TemplateKey, template?.Name);
    }
}
