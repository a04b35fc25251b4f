using Saffron.Services.Backend.Data;

namespace Saffron.Game.Social.Teams;

[NotRunning]
public sealed partial class TeamComponent : Component
{
    public static void GetTeamData(string teamId, Action<TeamData?> callback) => callback(null);

    public void Initialize(DataRef teams, DataRef users, DataRef chats) { }

    public void OnLoggedIn() { }
}
