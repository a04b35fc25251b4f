using System.Xml.Linq;

namespace Saffron.Game.Rules.Extensions;

public abstract partial class ILevelExtension
{
    /// <summary>An extension's settings: its own parameters, by name, and those of single cells, by coordinate.</summary>
    public sealed class LevelExtensionInfo(ILevelExtension? template) : ParameterOwner, IEnumerable<SlotExtension>
    {
        private Dictionary<int2, SlotExtension>? _slotDictionary;

        /// <summary>Null when the level names one that does not exist.</summary>
        public ILevelExtension? template { get; } = template;

        public List<LevelParameter> levelParameters => parameters;

        public List<SlotExtension> slotParameters { get; private set; } = [];

        /// <summary>Building it drops the later entries of a repeated coordinate.</summary>
        private Dictionary<int2, SlotExtension> Index =>
            _slotDictionary ??= (slotParameters = [.. slotParameters.DistinctBy(entry => entry.coord)]).ToDictionary(entry => entry.coord);

        /// <summary>Reading a cell without an entry creates one; <see cref="GetSlot"/> does not.</summary>
        public SlotExtension this[int2 coord]
        {
            get => Index.GetValueOrDefault(coord) ?? (this[coord] = new(coord));
            set
            {
                if (value.coord != coord)
                    return;
                if (Index.Remove(coord, out var old))
                    slotParameters.Remove(old);
                slotParameters.Add(Index[coord] = value);
            }
        }

        /// <summary>Reads the form that a level design holds; null without a type.</summary>
        public static LevelExtensionInfo? CteateAndDeserialize(XElement xml) =>
            xml.Has("type") ? new LevelExtensionInfo(Content.GetTemplate<ILevelExtension>(xml.Text("type"))).ReadEntries(xml) : null;

        public SlotExtension? GetSlot(int2 coord) => slotParameters.Find(entry => entry.coord == coord);

        public bool ContainsSlot(Func<SlotExtension, bool> condition) => Index.Values.Any(condition);

        public SlotExtension? FindSlot(Func<SlotExtension, bool> condition) => Index.Values.FirstOrDefault(condition);

        public void ClearSlots()
        {
            slotParameters.Clear();
            Refresh();
        }

        /// <summary>Call it after changing <see cref="slotParameters"/> directly.</summary>
        public void Refresh() => _slotDictionary = null;

        public LevelExtensionInfo Clone() =>
            new(template) { parameters = CloneParameters(), slotParameters = slotParameters.ConvertAll(entry => entry.Clone()) };

        /// <summary>The form that a level design holds.</summary>
        public XElement Serialize(string name) => template is null ? new(name) : new(name, new XAttribute("type", template.Name), Entries());

        /// <summary>The form that a saved session holds.</summary>
        public void Serialize(XElement xml) => xml.Add(new XElement("info", Entries()));

        public void Deserialize(XElement xml) => ReadEntries(xml.Child("info"));

        public IEnumerator<SlotExtension> GetEnumerator() => slotParameters.GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private IEnumerable<XElement> Entries() => slotParameters.Select(entry =>
        {
            var xml = new XElement("slot");
            entry.Serialize(xml);
            return xml;
        }).Concat(WriteParameters("level"));

        private LevelExtensionInfo ReadEntries(XElement xml)
        {
            slotParameters.AddRange(xml.Elements("slot").Select(SlotExtension.Deserialize));
            parameters.AddRange(ReadParameters(xml.Elements("level")));
            Refresh();
            return this;
        }
    }
}
