namespace Saffron.Game.Events;

[NotRunning]
public class Events
{
    public static void Began() { }
}
