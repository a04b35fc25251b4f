namespace Saffron.Game.Progression.Daily;

[NotRunning]
public class WelcomeBack
{
    public static bool Playing => false;

    public static bool Check() => false;

    public static void Began() { }
}
