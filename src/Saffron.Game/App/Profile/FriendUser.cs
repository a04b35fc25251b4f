/*
 * Builds another player's record from JSON. ReadJson hands the parsed text to the lambda, which
 * sets the name and both ids and leaves the scores to ReadScores.
 */
namespace Saffron.Game.App.Profile;

/// <summary>Another player. The record holds no inventory.</summary>
public sealed class FriendUser : User
{
    public string userID = "";
    public bool fake;

    public static FriendUser? DeserializeJSON(string text) => UserUtils.ReadJson(text, json =>
    {
        var friend = new FriendUser { userID = UserUtils.Value<string>(json["userID"]), facebookID = UserUtils.Value<string>(json["fbID"]), name = UserUtils.Value<string>(json["name"]) };
        UserUtils.ReadScores(json, friend);
        return friend;
    });
}
