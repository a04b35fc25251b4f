using System.Xml.Linq;

namespace Saffron.Game.Level.Dialogues.Actions;

/// <summary>Switches the level's boosters and hints.</summary>
public sealed class ActionSettings : ActionInfo
{
    private const string Untitled = "untitled";

    /// <summary>Boosters of many uses, and of a single use.</summary>
    public bool mBooster = true, sBooster = true;

    /// <summary>Switches everything on again when the dialogue ends.</summary>
    public bool rollback = true;

    public bool hints = true;

    /// <summary>Where the script's phrases are kept; a note for its editor only.</summary>
    public string keyPath = Untitled;

    public override void Serialize(XElement xml)
    {
        xml.SetFlag("mBooster", mBooster);
        xml.SetFlag("sBooster", sBooster);
        xml.SetFlag("rollback", rollback);
        xml.SetFlag("hints", hints);
        xml.SetAttributeValue("keyPath", keyPath);
    }

    public override void Deserialize(XElement xml)
    {
        (mBooster, sBooster) = (xml.Flag("mBooster", true), xml.Flag("sBooster", true));
        (rollback, hints, keyPath) = (xml.Flag("rollback", true), xml.Flag("hints", true), xml.Words("keyPath", Untitled));
    }

    public override IEnumerator Logic()
    {
        Apply(mBooster, sBooster, hints);
        yield break;
    }

    public override void OnDialogueComplete()
    {
        if (rollback)
            Apply(manyUses: true, singleUse: true, showHints: true);
    }

    public override IEnumerable<(string Key, string Value)> GetState() => [("Localization Key Format", keyPath)];

    private static void Apply(bool manyUses, bool singleUse, bool showHints)
    {
        if (SessionInfo.current?.settings is { } settings)
            (settings.mBoostersEnable, settings.sBoostersEnable, settings.showHints) = (manyUses, singleUse, showHints);
    }
}
