namespace Saffron.Game.Level.Clear;

[NotRunning]
public class LevelClearPopupB
{
    public static bool Playing { get; set; }
}
