namespace Saffron.Game.Social.Avatars;

/// <summary>How far the social network is reached: not yet asked, reached, unreachable, turned off, or being asked.</summary>
public enum FacebookMode { NA, Online, Offline, Disabled, Processing }
