/*
 * Holds the symbol, description and link that each sealed subclass passes to the base constructor,
 * and hands them back through plain getters. Creating one switches nothing on: SDSMask tests its
 * requirements against the list in Content.
 */
namespace Saffron.Game.Core.Authoring;

/// <summary>Describes an optional integration, which is switched on by listing its symbol in <see cref="Content.SDSymbols"/>.</summary>
public abstract class IScriptingDefineSymbol(string symbol, string description, string link = "")
{
    public bool enable;

    /// <summary>
    /// SDSMask compares whole strings, case included, so "admob" in that list would not satisfy a
    /// requirement of "ADMOB".
    /// </summary>
    public string GetSybmol() => symbol;
    public string GetDescription() => description;
    public string GetPelmoLink() => link;
}

/// <summary>
/// Passes its own link, where the advertising and analytics subclasses keep the default.
/// </summary>
public sealed class ONLINE_sdsymbol() : IScriptingDefineSymbol("ONLINE", "Online profiles and friends' scores", "online");

public sealed class ADCOLONY_sdsymbol()
    : IScriptingDefineSymbol("ADCOLONY", "The implementation of AdColony advertising network. Requires AdColony SDK");

public sealed class ADMOB_sdsymbol()
    : IScriptingDefineSymbol("ADMOB", "The implementation of Google AdMob advertising network. Requires AdMob SDK");

public sealed class CHARTBOOST_sdsymbol()
    : IScriptingDefineSymbol("CHARTBOOST", "The implementation of Chartboost advertising network. Requires Chartboost SDK");

public sealed class COUNTLY_sdsymbol() : IScriptingDefineSymbol("COUNTLY", "The implementation of Countly analytics. Requires Countly SDK");

public sealed class FLURRY_sdsymbol() : IScriptingDefineSymbol("FLURRY", "The implementation of Flurry analytics. Requires Flurry SDK");
