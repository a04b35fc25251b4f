namespace Saffron.Services;

/// <summary>How a stand-in misbehaves, so that tests can see the game through an outage.</summary>
public enum ServiceFault
{
    None,

    /// <summary>Requests end in an error.</summary>
    Fail,

    /// <summary>Requests are turned down: no ad to show, payment declined, access denied.</summary>
    Refuse,

    /// <summary>Requests are dropped and never answered.</summary>
    Silence,
}
