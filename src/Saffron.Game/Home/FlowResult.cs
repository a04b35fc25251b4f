namespace Saffron.Game.Home;

/// <summary>How a season's turn on the home page went.</summary>
public enum FlowResult
{
    /// <summary>A new season took over the screen.</summary>
    Started = 200,

    Nothing = 404,

    /// <summary>A finished season was wound up.</summary>
    WoundUp = 410,
}
