namespace Saffron.Game.Social.Teams;

[NotRunning]
public class TeamData
{
    public string id = "";
}
