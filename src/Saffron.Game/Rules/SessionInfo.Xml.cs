/*
 * Turns the session in play into one XML text and back, stored through SavedRecord under a single
 * key. Writing takes the live board and lets each slot, goal, reaction and extension serialize
 * itself. Reading rebuilds a level design from that text, bakes a session from the design, then
 * puts back the state that only a baked session can take. The names ToXml writes must stay the
 * ones Read and its helpers ask for.
 */
using System.Globalization;
using System.Xml.Linq;
using Saffron.Engine.Storage;

namespace Saffron.Game.Rules;

public sealed partial class SessionInfo
{
    public const string sessionSaveKey = "lastSession";

    /// <summary>The saved session; null when there is none, or it is damaged with no good copy.</summary>
    public static SessionInfo? Load()
    {
        if (!SessionAssistant.main.save_sessions)
            return null;
        // The checksum function must be the one that Save passes, or good saves would not match.
        var session = SavedRecord.Parse(sessionSaveKey, text => Read(XElement.Parse(text)), CheckSumOf);
        // With no session to resume, the selected level stays as it was.
        LevelDesign.selected = session?.design ?? LevelDesign.selected;
        return session;
    }

    public static void RemoveSavedSession() => SavedRecord.Delete(sessionSaveKey);

    /// <summary>
    /// Unlike Load, this ignores the save_sessions switch and the checksum and leaves the selected
    /// level alone. Only faults that Damage recognises become null; others reach the caller.
    /// </summary>
    public static SessionInfo? FromXml(string text)
    {
        try
        {
            return Read(XElement.Parse(text));
        }
        catch (Exception fault) when (Damage.Caused(fault))
        {
            Log.Error("The saved session cannot be read.", fault);
            return null;
        }
    }

    public void Save(bool force)
    {
        // Force overrides the level's own setting, but not the global switch.
        if (!SessionAssistant.main.save_sessions || !(settings.allowsToSave || force))
            return;
        SavedRecord.SaveChecked(sessionSaveKey, ToXml(), CheckSumOf);
    }

    /// <summary>Writes the session as <see cref="Save"/> would, and keeps nothing: its first writing costs a good part of a frame.</summary>
    public void RehearseSave()
    {
        if (SessionAssistant.main.save_sessions)
            _ = CheckSumOf(ToXml());
    }

    public string ToXml()
    {
        // A design cell with no live slot is left out, so it is also missing from the restored
        // board.
        var cells = design.slots.Select(cell => Slot.HasSlot(cell.position)).OfType<Slot>().ToList();
        // Content counts only in the cell its own slot points to, so a big object found in several
        // cells is written once.
        var bigObjects = cells.SelectMany(cell => cell.Content().Where(content => content is IBigObject && content.slot == cell));
        // The moves count is what is left, not what was used. The mask is written as number pairs,
        // such as "1:3,2:1". The star count is not written, since Read derives it from the score.
        return new XElement("session",
            new XAttribute("level_number", level),
            new XAttribute("score", score),
            new XAttribute("moves_count", design.movesCount),
            new XAttribute("color_mask", string.Join(',', colorMask.Select(pair => $"{(int)pair.Key}:{(int)pair.Value}"))),
            new XAttribute("boosterSelected", boosterSelected.ToString()),
            new XAttribute("deepIndex", deepIndex),
            Written("rule", rule.Serialize),
            new XElement("slots", cells.Select(cell => Written("slot", cell.Serialize))),
            new XElement("bigObjects", bigObjects.Select(WriteBigObject)),
            new XElement("goals", goals.Select(goal => Written(goal.Name, goal.Serialize))),
            new XElement("reactions", reactions.Select(provider => Written(provider.GetType().Name, provider.Serialize))),
            new XElement("extensions", ILiveContent.GetAll<ILevelExtension>().Select(each => Written(each.Name, each.Serialize))))
            .ToString(SaveOptions.DisableFormatting);
    }

    private static string CheckSumOf(string text) => "{0}".FormatText(text.CheckSum());

    private static XElement Written(string name, Action<XElement> write)
    {
        var xml = new XElement(name);
        write(xml);
        return xml;
    }

    private static XElement WriteBigObject(ISlotContent big) => Written(big.original?.Name ?? big.Name, xml =>
    {
        xml.SetAttributeValue("position", big.slot!.position);
        big.Serialize(xml);
    });

    private static SessionInfo Read(XElement xml)
    {
        var session = new SessionInfo();
        session.SetDesign(ReadDesign(xml));
        // "1:3,2:1" gives two entries, and an empty text gives an empty mask. A piece without
        // exactly one colon is a fault; of pairs with the same left side, the first wins.
        session.SetMask(xml.Text("color_mask").Split(',', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':') is [var from, var to] ? (from, to) : throw xml.Fault($"cannot map \"{pair}\""))
            .DistinctBy(pair => pair.from).ToDictionary(pair => Color(pair.from), pair => Color(pair.to)));
        session.score = xml.Int("score");
        session.boosterSelected = xml.Read("boosterSelected", bool.Parse);
        foreach (var element in xml.Child("reactions").Elements())
        {
            // An unknown reaction is skipped and the rest of the session still loads.
            if (Discovery.TypesOf<IReactionProvider>().FirstOrDefault(type => type.Name == element.Name) is not { } type)
                continue;
            session.AddReaction((IReactionProvider)Activator.CreateInstance(type)!);
            session.reactions[^1].Deserizalie(element);
        }

        // Everything that can be misread comes before the bake, which brings the rule and the goals to life.
        var (deepIndex, ruleState) = (xml.Int("deepIndex"), xml.Child("rule"));
        // These cells come from a board already in play; choosing starting colours again would put
        // them through the mask a second time.
        session.Bake(colorGeneration: false);
        // Set from the restored score so that the next AddScorePoint does not announce a star
        // already reached. A score past the second threshold gives 2 here, and only the third star
        // then raises the event.
        session.starCount = session.GetStarCount();
        if (session.design.deep)
            session.ScrollTo(deepIndex);
        session.rule.Deserialize(ruleState);
        return session;

        static ItemColor Color(string code) => (ItemColor)int.Parse(code, CultureInfo.InvariantCulture);
    }

    private static LevelDesign ReadDesign(XElement xml)
    {
        // Cloned because the lines below overwrite its moves, cells and goals. What they don't
        // replace, such as the star scores, comes from the level itself.
        var design = (LevelAssistant.main.LoadDesign(xml.Int("level_number")) ?? throw xml.Fault("is of no known level")).Clone();
        design.movesCount = xml.Int("moves_count");
        design.slots = [.. xml.Child("slots").Elements().Select(ReadCell)];
        // Stricter than for cell contents: one unknown big object fails the whole read.
        design.bigObjects = [.. xml.Child("bigObjects").Elements()
            .Select(big => new BigObjectSettings(ReadContent(big) ?? throw big.Fault("is no known object"), big.Coordinate("position")))];
        design.goals = [.. xml.Child("goals").Elements().Select(ReadGoal).OfType<LevelGoalInfo>()];
        design.extensions = [.. xml.Child("extensions").Elements().Select(ReadExtension).OfType<ILevelExtension.LevelExtensionInfo>()];
        return design;
    }

    private static SlotSettings ReadCell(XElement xml)
    {
        var cell = new SlotSettings(xml.Coordinate("position"));
        cell.content.AddRange(xml.Elements().Select(ReadContent).OfType<SlotContent>());
        return cell;
    }

    /// <summary>
    /// Null for an unknown name, which ReadCell drops and ReadDesign treats as a fault. The
    /// template only does the reading; the state lands in the new entry.
    /// </summary>
    private static SlotContent? ReadContent(XElement xml)
    {
        if (Content.GetTemplate<ISlotContent>(xml.Name.LocalName) is not { } template)
            return null;
        var entry = new SlotContent(template.Name, SlotContent.GetContentType(template));
        template.Deserialize(xml, entry);
        return entry;
    }

    private static LevelGoalInfo? ReadGoal(XElement xml)
    {
        if (Content.GetTemplate<ILevelGoal>(xml.Name.LocalName) is not { } template)
            return null;
        var info = new LevelGoalInfo(template);
        template.Deserialize(xml, info);
        return info;
    }

    /// <summary>
    /// Here the info reads its own state, where goals and contents have their template do it.
    /// </summary>
    private static ILevelExtension.LevelExtensionInfo? ReadExtension(XElement xml)
    {
        if (Content.GetTemplate<ILevelExtension>(xml.Name.LocalName) is not { } template)
            return null;
        var info = new ILevelExtension.LevelExtensionInfo(template);
        info.Deserialize(xml);
        return info;
    }
}
