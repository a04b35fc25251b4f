namespace Saffron.Game.Core.Authoring;

/// <summary>Removes its object unless every optional integration that it needs is switched on.</summary>
public sealed class SDSMask : Component
{
    public List<string> requirements = [];

    protected override void OnWake()
    {
        if (!Content.main.Exists())
            Log.Error("Content manager is not found");
        else if (!requirements.TrueForAll(Content.main.SDSymbols.Contains))
            Object.Destroy();
    }
}
