namespace Saffron.Game.Rules.Boosters;

[NotRunning]
public class BoosterUI : Component
{
    public static BoosterUI? main { get; set; }
}
