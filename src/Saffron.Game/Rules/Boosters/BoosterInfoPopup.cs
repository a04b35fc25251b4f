namespace Saffron.Game.Rules.Boosters;

/// <summary>Waits under <see cref="GameFrame.InternalPopups"/>, where the popup manager finds it.</summary>
[NotRunning]
public class BoosterInfoPopup : BoosterUI;
