namespace Saffron.Game.App.Timing;

/// <summary>Why the game last left the foreground.</summary>
public enum LeaveActivityReason
{
    /// <summary>The social network's sign-in.</summary>
    ThirdPartySDK = 0,
    InAppPurchase = 1,
    Ad = 2,

    /// <summary>The player left on their own, or nothing is known.</summary>
    Unknown = 3,
}
