namespace Saffron.Game.Social;

[NotRunning]
public class FirebaseUserProfile
{
    public string name = "", id = "", avatar = "";
    public List<string> teams = [];
    public Teams.TeamData? CurrentTeam { get; set; }
}
