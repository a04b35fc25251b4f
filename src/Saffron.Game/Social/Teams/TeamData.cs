namespace Saffron.Game.Social.Teams;

[NotRunning]
public class TeamData
{
    public string id = "";

    public bool IsLeader(string userId) => false;

    public void Init() { }

    public void ReleaseInstance() { }
}
