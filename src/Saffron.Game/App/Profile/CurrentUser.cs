namespace Saffron.Game.App.Profile;

[NotRunning]
public class CurrentUser
{
    public static CurrentUser? main { get; set; }

    public int this[ItemID item] => 0;
}
