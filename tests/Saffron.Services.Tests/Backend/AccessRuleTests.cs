/*
 * Sends reads and writes to the back-end as a chosen player, and checks which ones its access
 * rules let through and what is stored afterwards. The constructor signs in three players, keeps
 * their ids in uids and lays out a small world through ServerRoot, which the tests also use to
 * change or read data whoever is signed in. The game has one current account, so a request through
 * Root counts as that of the player who signed in last. Fill turns placeholders into real ids,
 * keys and times, while Succeeds and Failure turn a request into a result to assert on.
 */
using Saffron.Services.Backend;
using Saffron.Services.Backend.Data;
using Saffron.Services.SignIn;

namespace Saffron.Services.Tests.Backend;

/// <summary>
/// Who may read and write what, on a small kitchen: Ana leads and is the admin of "crew", Bo is a member of it, Cy is in no
/// team but kept an admin entry of "left", which he left, and "" is nobody signed in. "full" has no room, "high" asks for
/// level 100, and "null" is a team that an older game let Cy make under that key. The store has booked Bo a sale of
/// "RemoveAds" and Ana one already logged. Each row is done by one of them and is allowed or refused; "{new}" is a key made
/// now, and "{now}" the time.
/// </summary>
public sealed class AccessRuleTests : ServiceTest
{
    /// <summary>
    /// Fill puts real ids in place of {ana}, {bo} and {cy} before this is stored. Many rows lean on
    /// its numbers, such as crew's score of 39, Bo's treasure share of 12, Ana's level 30 and Cy's
    /// level 4, so a change here can turn their results. Cy can join "open" (joinType 1) directly
    /// but has to ask "crew" (joinType 2). Bo is among the members of crew, open and left while his
    /// own record names no team, whereas Ana's record names crew, and the checks on joining and
    /// founding treat the two differently.
    /// </summary>
    const string World = """
        {
          "users": { "{ana}": { "name": "Ana", "level": 30, "teams": { "crew": true }, "email": "ana@old.example" },
                     "{bo}": { "name": "Bo", "level": 9 }, "{cy}": { "name": "Cy", "level": 4 } },
          "userPrivate": { "{ana}": { "email": "ana@example", "fbId": "fb-ana" }, "{bo}": { "requests": { "help": true } },
                           "{cy}": { "requests": { "ask": true }, "fbId": "fb-cy" } },
          "fbUsers": { "fb-ana": "{ana}" },
          "teams": {
            "crew": { "settings": { "joinType": 2 }, "score": 39, "teamTreasure": "tt", "admins": { "{ana}": true },
                      "members": { "{ana}": { "id": "{ana}", "role": 0 }, "{bo}": { "id": "{bo}", "role": 1 } } },
            "open": { "settings": { "joinType": 1 }, "admins": { "{bo}": true }, "members": { "{bo}": { "id": "{bo}", "role": 0 } } },
            "left": { "settings": { "joinType": 2 }, "admins": { "{cy}": true, "{ana}": true }, "chats": { "lefthi": true },
                      "members": { "{ana}": { "id": "{ana}", "role": 0 }, "{bo}": { "id": "{bo}", "role": 1 } } },
            "high": { "settings": { "joinType": 1, "requiredLevel": 100 }, "members": { "dee": { "id": "dee", "role": 0 } } },
            "spare": { "settings": { "joinType": 1 }, "members": { "dee": { "id": "dee", "role": 0 } } },
            "null": { "settings": { "joinType": 2 }, "members": { "{cy}": { "id": "{cy}", "role": 0 } } }
          },
          "chats": {
            "hi": { "author": "{bo}", "teamId": "crew", "contentType": 1, "body": "hello" },
            "ask": { "author": "{cy}", "authorName": "Cy", "teamId": "crew", "contentType": 3, "statusCode": "Pending" },
            "help": { "author": "{bo}", "teamId": "crew", "contentType": 2 },
            "helped": { "author": "{bo}", "teamId": "crew", "contentType": 2, "helpers": { "{ana}": true } },
            "lefthi": { "author": "{bo}", "teamId": "left", "contentType": 1, "body": "hello" },
            "leftask": { "author": "dee", "teamId": "left", "contentType": 3, "statusCode": "Pending" }
          },
          "teamTreasures": { "tt": { "teamId": "crew", "expireTimestamp": 99, "users": { "{ana}": 30, "{bo}": 12 } } },
          "sales": { "s-bo": { "userId": "{bo}", "product": "RemoveAds" }, "s-ana": { "userId": "{ana}", "product": "Coins", "order": "o1" } },
          "orders": { "o1": { "userId": "{ana}", "product": "Coins", "orderId": "s-ana" } },
          "in-game_data": { "{ana}": { "copy": "saved" } }
        }
        """;

    /// <summary>
    /// Maps a player's short name to the id they were given at sign-in. Fill replaces only the
    /// names found here, so a test that brings in another player, such as Eve or Fay, has to add
    /// the id before it uses {eve} or {fay}.
    /// </summary>
    readonly Dictionary<string, string> uids = [];

    /// <summary>
    /// Looked up on each use, so it follows whichever back-end Outside holds at that moment.
    /// </summary>
    static IAccounts Accounts => Outside.Backend.Accounts;

    /// <summary>
    /// xUnit makes a new instance for each test and each row, so the world is laid out before every
    /// one of them. Cy, the last name in the loop, is left signed in, so a test that needs someone
    /// else, or nobody, has to change that first.
    /// </summary>
    public AccessRuleTests()
    {
        // The ids must be known before the world is written, because Fill leaves a name it does
        // not know standing in its braces.
        foreach (string name in new[] { "ana", "bo", "cy" })
            uids[name] = SignInAs(name).Uid;
        // ServerRoot takes what a player's Root is refused, such as a booked sale or a team with
        // other people already in it.
        Game.Await(Outside.Services.Backend.ServerRoot.SetJson(Fill(World)));
        // Members m00 to m49, with m00 as leader (role 0) and the rest as plain members (role 1).
        // They number exactly ServerCapacity, so one more join would be the fifty-first. The cast
        // makes this a dictionary of object? values, like the ones it is nested in.
        var full = Enumerable.Range(0, ServerCapacity).ToDictionary(i => $"m{i:00}", i => (object?)new Dictionary<string, object?> { ["id"] = $"m{i:00}", ["role"] = i == 0 ? 0 : 1 });
        // Like "open", this team has joinType 1 and asks for no level, so the lack of room is what
        // separates Cy's refused join here from his accepted one there.
        Game.Await(Outside.Services.Backend.ServerRoot.Child("teams/full").Set(new Dictionary<string, object?> { ["settings"] = new Dictionary<string, object?> { ["joinType"] = 1 }, ["members"] = full }));
    }

    // The most members a team takes.
    const int ServerCapacity = 50;

    /// <summary>
    /// A row gives the player, an operation, its JSON or null, and whether it is allowed. The
    /// operation is cut at spaces, so no path or value in it may hold one. Rows are best read
    /// against their neighbours: Cy may add himself to "open" with role 1 but not with role 0, and
    /// Bo's order passes only when the same update marks the sale s-bo with that order's key. In
    /// {{settings},...} the first brace belongs to the object, and {settings} becomes a whole
    /// "settings" member.
    /// </summary>
    [Theory]
    [InlineData("ana", "set users/{ana}/name", "\"Anna\"", true)]
    [InlineData("bo", "set users/{ana}/name", "\"Bo\"", false)]
    [InlineData("", "set users/{ana}/name", "\"Nobody\"", false)]
    [InlineData("ana", "set leaderboard/0/world/{ana}/level", "31", true)]
    [InlineData("bo", "set leaderboard/0/region/US/{ana}/level", "1", false)]
    [InlineData("ana", "get leaderboard/0/world/{ana}", null, false)]
    [InlineData("cy", "set teams/crew/admins/{cy}", "true", false)]
    [InlineData("bo", "set teams/crew/admins/{bo}", "true", false)]
    [InlineData("ana", "set teams/crew/admins/{bo}", "true", true)]
    [InlineData("bo", "remove teams/crew/admins/{ana}", null, false)]
    [InlineData("cy", "set teams/open/members/{cy}", """{"id":"{cy}","role":1}""", true)]
    [InlineData("cy", "set teams/open/members/{cy}", """{"id":"{cy}","role":0}""", false)]
    [InlineData("cy", "set teams/crew/members/{cy}", """{"id":"{cy}","role":1}""", false)]
    [InlineData("ana", "set teams/crew/members/{cy}", """{"id":"{cy}","role":1}""", false)]
    [InlineData("bo", "remove teams/crew/members/{bo}", null, true)]
    [InlineData("bo", "remove teams/crew/members/{ana}", null, false)]
    [InlineData("cy", "set teams/{new}", """{{settings},"admins":{"{cy}":true},"members":{"{cy}":{"role":0}}}""", true)]
    [InlineData("cy", "set teams/{new}", """{{settings},"admins":{"{cy}":true,"{bo}":true},"members":{"{cy}":{"role":0}}}""", false)]
    [InlineData("ana", "remove teams/crew", null, false)]
    // Raised only by the back-end's servers, from play.
    [InlineData("bo", "transact teams/crew/score", "40", false)]
    [InlineData("cy", "transact teams/crew/score", "40", false)]
    [InlineData("bo", "set chats/new", """{"author":"{bo}","teamId":"crew","contentType":1,"body":"hi"}""", true)]
    [InlineData("bo", "set chats/new", """{"author":"{ana}","teamId":"crew","contentType":1,"body":"forged"}""", false)]
    [InlineData("cy", "set chats/new", """{"author":"{cy}","teamId":"crew","contentType":1,"body":"outsider"}""", false)]
    [InlineData("cy", "set chats/new", """{"author":"{cy}","teamId":"crew","contentType":3,"statusCode":"Pending"}""", true)]
    [InlineData("cy", "set chats/new", """{"author":"{cy}","teamId":"crew","contentType":3,"statusCode":"Approval"}""", false)]
    [InlineData("ana", "set chats/new", """{"author":"","teamId":"crew","contentType":4,"body":"Cy&Ana"}""", true)]
    [InlineData("bo", "set chats/new", """{"author":"","teamId":"crew","contentType":4,"body":"Cy&Bo"}""", false)]
    [InlineData("bo", "set chats/hi/author", "\"{ana}\"", false)]
    [InlineData("ana", "set chats/hi/body", "\"edited\"", false)]
    [InlineData("cy", "set chats/ask/statusCode", "\"Approval\"", false)]
    [InlineData("bo", "set chats/ask/replyBy", "\"Bo\"", false)]
    [InlineData("cy", "set teams/crew/chats/hi", "true", false)]
    [InlineData("cy", "set teams/crew/chats/ask", "true", true)]
    [InlineData("ana", "set teams/crew/chats/lefthi", "true", false)]
    [InlineData("ana", "set teams/crew/chats/hi", "true", true)]
    [InlineData("bo", "set teams/crew/members/{bo}/role", "0", false)]
    [InlineData("ana", "set teams/open/admins/{ana}", "true", false)]
    [InlineData("ana", "set teams/open/members/{cy}", """{"id":"{cy}","role":1}""", false)]
    [InlineData("ana", "remove teams/open", null, false)]
    [InlineData("cy", "set users/{cy}/teams/crew/since", "1", false)]
    [InlineData("ana", "remove chats/hi", null, false)]
    [InlineData("bo", "remove chats/hi", null, true)]
    [InlineData("ana", "set chats/ask/statusCode", "\"Approval\"", true)]
    [InlineData("bo", "set chats/ask/statusCode", "\"Approval\"", false)]
    [InlineData("ana", "remove userPrivate/{cy}/requests/ask", null, true)]
    [InlineData("bo", "remove userPrivate/{cy}/requests/ask", null, false)]
    [InlineData("ana", "remove userPrivate/{bo}/requests/help", null, false)]
    [InlineData("ana", "set users/{cy}/teams/crew", "true", false)]
    [InlineData("cy", "set users/{cy}/teams/crew", "true", false)]
    [InlineData("ana", "set chats/help/helpers/{ana}", "true", true)]
    [InlineData("ana", "set chats/helped/helpers/{ana}", "true", false)]
    [InlineData("bo", "set chats/help/helpers/{bo}", "true", false)]
    [InlineData("cy", "set chats/help/helpers/{cy}", "true", false)]
    [InlineData("ana", "set chats/help/helpers/{cy}", "true", false)]
    [InlineData("bo", "update /", """{"orders/new":{"userId":"{bo}","product":"RemoveAds","orderId":"s-bo","date":"","receipt":""},"sales/s-bo/order":"new"}""", true)]
    [InlineData("ana", "set orders/new", """{"userId":"{bo}","product":"Coins"}""", false)]
    [InlineData("ana", "set orders/o1/product", "\"Gems\"", false)]
    [InlineData("bo", "set in-game_data/{ana}/copy", "\"mine\"", false)]
    [InlineData("bo", "set anywhere/else", "1", false)]
    [InlineData("cy", "get users", null, true)]
    [InlineData("", "get users", null, false)]
    [InlineData("", "get teams/crew", null, false)]
    [InlineData("ana", "get in-game_data/{ana}", null, true)]
    [InlineData("bo", "get in-game_data/{ana}", null, false)]
    [InlineData("ana", "get orders", null, false)]
    [InlineData("ana", "orders by userId {ana}", null, true)]
    [InlineData("bo", "orders by userId {ana}", null, false)]
    [InlineData("bo", "chats by author {bo}", null, true)]
    [InlineData("bo", "chats by author {cy}", null, false)]
    [InlineData("bo", "orders between userId {ana} {bo}", null, false)]
    [InlineData("bo", "orders between userId {bo} {bo}", null, true)]
    [InlineData("cy", "chats between author {bo} {cy}", null, false)]
    [InlineData("bo", "get chats/hi", null, true)]
    [InlineData("cy", "get chats/hi", null, false)]
    [InlineData("cy", "get chats/ask", null, true)]
    [InlineData("bo", "listen chats/hi", null, true)]
    // What only its owner reads.
    [InlineData("bo", "get userPrivate/{ana}", null, false)]
    [InlineData("bo", "get userPrivate/{cy}/requests", null, false)]
    [InlineData("ana", "get userPrivate/{ana}", null, true)]
    [InlineData("ana", "set users/{ana}/email", "\"ana@new.example\"", false)]
    [InlineData("bo", "set users/{bo}", """{"name":"Bo","level":9,"fbFriends":["fb-ana"]}""", false)]
    [InlineData("ana", "remove users/{ana}/email", null, true)]
    [InlineData("ana", "set userPrivate/{ana}/fbFriends", """["fb-cy"]""", true)]
    [InlineData("bo", "get fbUsers", null, false)]
    [InlineData("bo", "get fbUsers/fb-ana", null, true)]
    [InlineData("bo", "set fbUsers/fb-ana", "\"{bo}\"", false)]
    [InlineData("bo", "set fbUsers/fb-bo", "\"{bo}\"", false)]
    // The key is the one the social network signed its writer in under, whatever their record says.
    [InlineData("cy", "set fbUsers/fb-cy", "\"{cy}\"", false)]
    [InlineData("bo", "update /", """{"userPrivate/{bo}/fbId":"fb-cy","fbUsers/fb-cy":"{bo}"}""", false)]
    [InlineData("bo", "get userPrivate", null, false)]
    [InlineData("bo", "listen userPrivate/{ana}", null, false)]
    // A purchase only from the store: booked to its writer, for its product, once.
    [InlineData("bo", "set orders/new", """{"userId":"{bo}","product":"RemoveAds","orderId":"s-bo","date":"","receipt":""}""", false)]
    [InlineData("bo", "update /", """{"orders/new":{"userId":"{bo}","product":"RemoveAds","orderId":"forged","date":"","receipt":""},"sales/forged/order":"new"}""", false)]
    [InlineData("bo", "update /", """{"orders/new":{"userId":"{bo}","product":"StarterBundle","orderId":"s-bo","date":"","receipt":""},"sales/s-bo/order":"new"}""", false)]
    [InlineData("ana", "update /", """{"orders/new":{"userId":"{ana}","product":"RemoveAds","orderId":"s-bo","date":"","receipt":""},"sales/s-bo/order":"new"}""", false)]
    [InlineData("ana", "update /", """{"orders/again":{"userId":"{ana}","product":"Coins","orderId":"s-ana","date":"","receipt":""},"sales/s-ana/order":"again"}""", false)]
    [InlineData("bo", "update /", """{"orders/new":{"userId":"{bo}","product":"RemoveAds","orderId":"s-bo","date":1,"receipt":""},"sales/s-bo/order":"new"}""", false)]
    [InlineData("bo", "update /", """{"orders/new":{"userId":"{bo}","product":"RemoveAds","orderId":"s-bo","date":"","receipt":"","paid":"0"},"sales/s-bo/order":"new"}""", false)]
    [InlineData("bo", "set sales/s-bo/userId", "\"{bo}\"", false)]
    [InlineData("bo", "set sales/s-new", """{"userId":"{bo}","product":"RemoveAds"}""", false)]
    [InlineData("bo", "set sales/s-bo/order", "\"o1\"", false)]
    [InlineData("bo", "get sales/s-bo", null, false)]
    // Values no game writes.
    [InlineData("ana", "set users/{ana}/level", "310", true)]
    [InlineData("ana", "set users/{ana}/level", "999999", false)]
    [InlineData("ana", "set users/{ana}/level", "-1", false)]
    [InlineData("ana", "set users/{ana}/trophy", "\"ten\"", false)]
    [InlineData("ana", "set users/{ana}/trophy", "-3", false)]
    [InlineData("ana", "set leaderboard/0/world/{ana}/level", "999999", false)]
    [InlineData("ana", "set leaderboard/0/region/US/{ana}/trophy", "\"ten\"", false)]
    [InlineData("cy", "set teams/{new}", """{{settings},"score":0,"admins":{"{cy}":true},"members":{"{cy}":{"id":"{cy}","role":0}}}""", true)]
    [InlineData("cy", "set teams/{new}", """{{settings},"score":2147483647,"admins":{"{cy}":true},"members":{"{cy}":{"id":"{cy}","role":0}}}""", false)]
    [InlineData("cy", "set teams/{new}", """{{settings},"teamTreasure":"tt","admins":{"{cy}":true},"members":{"{cy}":{"id":"{cy}","role":0}}}""", false)]
    [InlineData("cy", "set teams/{new}", """{"settings":{"name":"Later","createdTimestamp":99999999999},"admins":{"{cy}":true},"members":{"{cy}":{"id":"{cy}","role":0}}}""", false)]
    [InlineData("bo", "transact teams/crew/score", "2000000000", false)]
    [InlineData("bo", "transact teams/crew/score", "38", false)]
    [InlineData("bo", "set teams/crew/score", "\"high\"", false)]
    [InlineData("bo", "set teamTreasures/tt/users/{bo}", "13", true)]
    [InlineData("bo", "set teamTreasures/tt/users/{ana}", "0", false)]
    [InlineData("bo", "set teamTreasures/tt", """{"teamId":"crew","expireTimestamp":99,"users":{"{bo}":13}}""", false)]
    [InlineData("bo", "set teamTreasures/tt/users/{bo}", "-1", false)]
    [InlineData("bo", "set teamTreasures/new", """{"teamId":"crew","expireTimestamp":99,"users":{"{bo}":0}}""", false)]
    [InlineData("bo", "set teamTreasures/new", """{"teamId":"crew","expireTimestamp":99,"users":{"{bo}":0,"{ana}":500}}""", false)]
    [InlineData("bo", "set teams/crew/teamTreasure", "\"mine\"", false)]
    [InlineData("bo", "set chats/new", """{"author":"{bo}","teamId":"crew","contentType":2,"itemId":3,"createdTimestamp":1}""", true)]
    [InlineData("bo", "set chats/new", """{"author":"{bo}","teamId":"crew","contentType":2,"helpers":{"a":true,"b":true,"c":true,"d":true,"e":true}}""", false)]
    [InlineData("bo", "set chats/new", """{"author":"{bo}","teamId":"crew","contentType":1,"body":"later","createdTimestamp":99999999999}""", false)]
    [InlineData("bo", "set chats/new", """{"author":"{bo}","teamId":"crew","contentType":9,"body":"odd"}""", false)]
    // Names come from the record.
    [InlineData("bo", "set chats/new", """{"author":"{bo}","authorName":"Ana","teamId":"crew","contentType":1,"body":"hi"}""", false)]
    [InlineData("cy", "set chats/new", """{"author":"{cy}","authorName":"Ana","teamId":"crew","contentType":3,"statusCode":"Pending"}""", false)]
    [InlineData("cy", "set chats/new", """{"author":"{cy}","authorName":"Cy","teamId":"crew","contentType":3,"statusCode":"Pending"}""", true)]
    [InlineData("ana", "update chats/ask", """{"statusCode":"Approval","replyBy":"Bo"}""", false)]
    [InlineData("ana", "update chats/ask", """{"statusCode":"Approval","replyBy":"Ana"}""", true)]
    // Admins are members; a member is let in only by asking.
    [InlineData("ana", "set teams/crew/admins/{cy}", "true", false)]
    [InlineData("ana", "remove teams/crew/members/{ana}", null, false)]
    [InlineData("ana", "update teams/crew", """{"members/{ana}":null,"admins/{ana}":null}""", true)]
    [InlineData("ana", "set teams/crew/members/{bo}/role", "0", true)]
    [InlineData("cy", "set teams/new", """{"admins":{"{cy}":true},"members":{"{cy}":{"id":"{cy}","role":0},"{bo}":{"id":"{bo}","role":1}}}""", false)]
    [InlineData("cy", "set teams/left/members/{cy}", """{"id":"{cy}","role":0}""", false)]
    [InlineData("cy", "remove teams/left/members/{bo}", null, false)]
    [InlineData("cy", "remove teams/left/chats/lefthi", null, false)]
    [InlineData("cy", "set chats/leftask/statusCode", "\"Approval\"", false)]
    [InlineData("cy", "set teams/left/admins/{bo}", "true", false)]
    [InlineData("ana", "set chats/leftask/statusCode", "\"Deny\"", true)]
    [InlineData("cy", "listen chats/hi", null, false)]
    // A team's score only from play: no half points, no removal, no pump.
    [InlineData("bo", "transact teams/crew/score", "39.5", false)]
    [InlineData("bo", "remove teams/crew/score", null, false)]
    [InlineData("bo", "set teams/crew/score", "4239", false)]
    [InlineData("ana", "update teams/crew", """{"score":null,"members/{bo}/role":1}""", false)]
    // A treasure that never ends, or a pointer taken by one who is not its leader or before its session has ended.
    [InlineData("bo", "set teamTreasures/forever", """{"teamId":"crew","expireTimestamp":1e300,"users":{"{bo}":100}}""", false)]
    [InlineData("bo", "update /", """{"teams/open/teamTreasure":"forever","teamTreasures/forever":{"teamId":"open","expireTimestamp":1e300,"users":{"{bo}":0}}}""", false)]
    [InlineData("bo", "set teams/crew/teamTreasure", "\"forever\"", false)]
    [InlineData("ana", "set teams/crew/teamTreasure", "\"{new}\"", true)]
    [InlineData("bo", "set teams/open/teamTreasure", "\"tt\"", false)]
    [InlineData("bo", "set teams/open/teamTreasure", "\"{new}\"", true)]
    [InlineData("bo", "set teamTreasures/tt/users/{bo}", "12.5", false)]
    [InlineData("bo", "set teamTreasures/tt/expireTimestamp", "1e300", false)]
    // A join that the team's room, level or the joiner's other team refuses.
    [InlineData("cy", "set teams/full/members/{cy}", """{"id":"{cy}","role":1}""", false)]
    [InlineData("cy", "set teams/high/members/{cy}", """{"id":"{cy}","role":1}""", false)]
    [InlineData("ana", "set teams/open/members/{ana}", """{"id":"{ana}","role":1}""", false)]
    [InlineData("cy", "update /", """{"teams/open/members/{cy}":{"id":"{cy}","role":1},"teams/spare/members/{cy}":{"id":"{cy}","role":1}}""", false)]
    [InlineData("cy", "set teams/open/members/{cy}", """{"id":"{cy}","role":1,"since":1}""", false)]
    // A team made now, under a key of now, by one in no other team.
    [InlineData("cy", "set teams/zzzzzzzz", """{{settings},"admins":{"{cy}":true},"members":{"{cy}":{"role":0}}}""", false)]
    [InlineData("cy", "set teams/{new}", """{"settings":{"name":"Early","createdTimestamp":1},"admins":{"{cy}":true},"members":{"{cy}":{"role":0}}}""", false)]
    [InlineData("cy", "set teams/{new}", """{"settings":{"name":"Early","createdTimestamp":{now}.5},"admins":{"{cy}":true},"members":{"{cy}":{"role":0}}}""", false)]
    [InlineData("cy", "set teams/{new}", """{"admins":{"{cy}":true},"members":{"{cy}":{"role":0}}}""", false)]
    [InlineData("ana", "set teams/{new}", """{{settings},"admins":{"{ana}":true},"members":{"{ana}":{"role":0}}}""", false)]
    [InlineData("cy", "set teams/{new}", """{{settings},"admins":{"{cy}":true},"members":{"{cy}":{"role":0}},"banner":"x"}""", false)]
    // Requests to a team that exists, and a chat of no team.
    [InlineData("cy", "set chats/new", """{"author":"{cy}","teamId":"nowhere","contentType":3,"statusCode":"Pending"}""", false)]
    [InlineData("cy", "set chats/new", """{"author":"{cy}","teamId":"crew/..","contentType":3,"statusCode":"Pending"}""", false)]
    [InlineData("cy", "set chats/new", """{"author":"{cy}","contentType":3,"statusCode":"Pending"}""", false)]
    [InlineData("cy", "set chats/new", """{"author":"{cy}","contentType":1,"body":"no team"}""", false)]
    [InlineData("bo", "set chats/new", """{"author":"{bo}","teamId":"crew","contentType":1,"body":"hi","pin":true}""", false)]
    [InlineData("bo", "set chats/new", """{"author":"{bo}","teamId":"crew","contentType":1.5,"body":"hi"}""", false)]
    // Self-cheats: a level past the campaign, trophies past it, a gift claimed again, a level taken away.
    [InlineData("ana", "set users/{ana}/level", "311", false)]
    [InlineData("ana", "set users/{ana}/level", "30.5", false)]
    [InlineData("ana", "set users/{ana}/level", "29", false)]
    [InlineData("ana", "remove users/{ana}/level", null, false)]
    [InlineData("ana", "set users/{ana}/trophy", "2147483647", false)]
    [InlineData("ana", "set users/{ana}/trophy", "3", true)]
    [InlineData("ana", "set leaderboard/0/world/{ana}/level", "4200", false)]
    [InlineData("ana", "set leaderboard/0/world/{ana}/rank", "1", false)]
    [InlineData("ana", "set users/{ana}/pendingMessages/BonusChest", "true", false)]
    [InlineData("ana", "set users/{ana}/pendingMessages/BonusChest", "false", true)]
    [InlineData("ana", "set users/{ana}/pendingMessages", """{"BonusChest":true}""", false)]
    [InlineData("ana", "set users/{ana}/vip", "true", false)]
    [InlineData("ana", "remove users/{ana}", null, false)]
    [InlineData("ana", "set userPrivate/{ana}/vip", "true", false)]
    // Membership is proven before the write and after.
    [InlineData("bo", "update /", """{"teams/crew/members/{bo}":null,"chats/new":{"author":"{bo}","teamId":"crew","contentType":1,"body":"bye"}}""", false)]
    [InlineData("bo", "update /", """{"teams/crew/members/{bo}":null,"teamTreasures/tt/users/{bo}":500}""", false)]
    [InlineData("ana", "update teams/crew", """{"members/{ana}":null,"admins/{ana}":null,"members/{bo}/role":0}""", false)]
    [InlineData("ana", "update teams/crew", """{"members/{ana}":null,"admins/{ana}":null,"admins/{bo}":true}""", false)]
    [InlineData("ana", "update /", """{"teams/crew/members/{ana}":null,"teams/crew/admins/{ana}":null,"chats/help/helpers/{ana}":true}""", false)]
    // Each guarded value tried by another kind of write: a many-path update, a transaction, a parent's set or removal.
    [InlineData("bo", "update /", """{"teams/crew/score":40}""", false)]
    [InlineData("bo", "update teams/crew", """{"score":0}""", false)]
    [InlineData("bo", "transact teams/crew", """{"score":4239}""", false)]
    [InlineData("ana", "remove teams/crew/members", null, false)]
    [InlineData("ana", "remove teams/crew/settings", null, false)]
    [InlineData("ana", "set teams/crew/settings/name", "\"Spice\"", false)]
    [InlineData("ana", "update users/{ana}", """{"pendingMessages/BonusChest":true}""", false)]
    [InlineData("ana", "update /", """{"users/{ana}/pendingMessages":{"BonusChest":true}}""", false)]
    [InlineData("ana", "remove users/{ana}/pendingMessages", null, false)]
    [InlineData("ana", "transact users/{ana}/level", "4200", false)]
    [InlineData("cy", "set users/{cy}/teams", """{"open":true}""", false)]
    [InlineData("cy", "set teams/open/members", """{"{bo}":{"id":"{bo}","role":0},"{cy}":{"id":"{cy}","role":1}}""", false)]
    [InlineData("cy", "update teams/full", """{"members/{cy}":{"id":"{cy}","role":1}}""", false)]
    [InlineData("cy", "update /", """{"teams/high/members/{cy}":{"id":"{cy}","role":1},"users/{cy}/teams/high":true}""", false)]
    [InlineData("bo", "set chats/new", """{"author":"{bo}","teamId":"crew","contentType":3,"statusCode":"Pending"}""", false)]
    [InlineData("cy", "set teams/k0000000000000001abcdef01", """{{settings},"admins":{"{cy}":true},"members":{"{cy}":{"role":0}}}""", false)]
    [InlineData("cy", "update teams/zzzzzzzz", """{{settings},"admins/{cy}":true,"members/{cy}":{"role":0}}""", false)]
    [InlineData("cy", "update /", """{"teams/zzzzzzzz/settings":{"name":"Sideways","createdTimestamp":{now}},"teams/zzzzzzzz/admins/{cy}":true,"teams/zzzzzzzz/members/{cy}":{"role":0}}""", false)]
    [InlineData("cy", "update teams/{new}", """{{settings},"admins/{cy}":true,"members/{cy}":{"role":0}}""", true)]
    [InlineData("cy", "set teams/k7fffffffffffffffabcdef01", """{{settings},"admins":{"{cy}":true},"members":{"{cy}":{"role":0}}}""", false)]
    [InlineData("ana", "set teams/left/teamTreasure", "\"tt\"", false)]
    [InlineData("bo", "set teams/open/teamTreasure", "\"\"", false)]
    [InlineData("bo", "set teams/open/teamTreasure", "\"tt/users\"", false)]
    [InlineData("bo", "update /", """{"teams/open/teamTreasure":"tt"}""", false)]
    [InlineData("bo", "update /", """{"teams/open/teamTreasure":"{new}","teams/left/teamTreasure":"{new}"}""", false)]
    [InlineData("cy", "update /", """{"chats/r1":{"author":"{cy}","teamId":"open","contentType":3,"statusCode":"Pending"},"chats/r2":{"author":"{cy}","teamId":"open","contentType":3,"statusCode":"Pending"}}""", false)]
    [InlineData("ana", "set leaderboard/1/world/{ana}/level", "3", false)]
    [InlineData("ana", "remove chats/ask/statusCode", null, false)]
    [InlineData("ana", "update chats/ask", """{"statusCode":null,"replyBy":"Ana"}""", false)]
    [InlineData("ana", "set teams/open/members/{cy}/role", "1", false)]
    [InlineData("cy", "set teams/open/members/{cy}/role", "1", true)]
    // A game whose clock runs a minute ahead of the back-end's still founds its team and posts.
    [InlineData("cy", "set teams/{new}", """{"settings":{"name":"Ahead","createdTimestamp":{ahead}},"admins":{"{cy}":true},"members":{"{cy}":{"role":0}}}""", true)]
    [InlineData("bo", "set chats/new", """{"author":"{bo}","teamId":"crew","contentType":1,"body":"hi","createdTimestamp":{ahead}}""", true)]
    public void Each_rule_allows_its_writer_and_refuses_the_rest(string who, string operation, string? json, bool allowed)
    {
        // An empty name stands for nobody. The constructor left Cy signed in, so without signing
        // out the row would be judged as his.
        if (who.Length == 0)
            Accounts.SignOut();
        else
            SignInAs(who);
        // Collected only from here on, after the signing in, so that lines logged during the
        // set-up are not counted as this row's.
        var warnings = new List<string>();
        Log.Written += Note;
        try
        {
            // Operation and JSON are filled by separate calls, so a {new} in one gives a different
            // key from a {new} in the other. A row that needs the same key twice keeps both in its
            // JSON.
            Assert.Equal(allowed, Succeeds(Fill(operation).Split(' '), json is null ? null : Fill(json)));
            // Two more steps run while Note is still attached, so a refusal that is logged a
            // little after the answer is counted too.
            Game.Step(2);
        }
        finally
        {
            // The event is shared beyond this test, so the handler comes off even when the
            // assertion throws. Left on, it would go on collecting lines from whatever runs next.
            Log.Written -= Note;
        }
        // A refusal is one line that names the rule and never the data.
        var refusals = warnings.Where(line => line.StartsWith("The back-end refused", StringComparison.Ordinal)).ToList();
        // A refused row must log exactly one such line, so a request that fails without the
        // back-end refusing it does not pass for a refusal. An allowed row must log none.
        Assert.Equal(allowed ? 0 : 1, refusals.Count);
        // The id of each known player is looked for in the line, so a message that quoted the real
        // path, instead of the rule's own pattern with its $ names, would fail here.
        Assert.All(refusals, line => Assert.DoesNotContain(uids.Values, uid => line.Contains(uid, StringComparison.Ordinal)));

        // A named function and not a lambda written twice, because -= detaches only a delegate
        // equal to the one that += attached.
        void Note(LogEntry entry) => warnings.Add(entry.Message);
    }

    /// <summary>
    /// An update of several paths is taken or refused as a whole. Bo's own name falls under the
    /// rule that lets Ana set hers in the rows above, but the second path lies in Ana's record, and
    /// that one has to hold back both.
    /// </summary>
    [Fact]
    public void A_refused_write_changes_nothing()
    {
        SignInAs("bo");
        var forged = Outside.Backend.Root.Update(new Dictionary<string, object?>
        {
            [$"users/{uids["bo"]}/name"] = "Bo the Great",
            [$"users/{uids["ana"]}/name"] = "Ana the Less",
        });
        Assert.False(Game.Await(forged.Succeeds()));
        // Read back through ServerRoot, so the check is on what is stored and not on anything Bo's
        // side may have kept of his attempt.
        var users = Game.Await(Outside.Services.Backend.ServerRoot.Child("users").Get());
        Assert.Equal(("Bo", "Ana"), (users.Child($"{uids["bo"]}/name").Value, users.Child($"{uids["ana"]}/name").Value));
    }

    [Fact]
    public void Of_answers_to_one_request_sent_at_once_only_the_first_is_taken()
    {
        SignInAs("ana");
        var chat = Outside.Backend.Root.Child("chats/ask");
        // ToList sends all three answers at once. Without it Select would stay lazy and send each
        // answer only after the one before had been awaited, and there would be no race to judge.
        var answers = new[] { "Approval", "Deny", "Approval" }
            .Select(status => chat.Update(new Dictionary<string, object?> { ["statusCode"] = status, ["replyBy"] = "Ana" }).Succeeds())
            .ToList();
        // The first answer moves the request out of Pending. The other two find it already
        // answered, the second Approval as much as the Deny.
        Assert.Equal([true, false, false], answers.ConvertAll(answer => Game.Await(answer)));
        var team = Game.Await(Outside.Services.Backend.ServerRoot.Child("teams/crew").Get());
        // Ana may not write Cy into the members herself, as a row above shows, so his place here
        // comes from the back-end acting on her approval.
        Assert.True(team.Child($"members/{uids["cy"]}").Exists);
        // Crew began with 39 and Cy's level is 4, so 43 means that he was counted once. Counting
        // him again would give 47.
        Assert.Equal(39 + 4, Convert.ToInt64(team.Child("score").Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// A member's right to post in a team and to list it rests on their entry under the team's
    /// members. Bo removes that entry himself, and nothing else about his account changes before
    /// the attempts that follow.
    /// </summary>
    [Fact]
    public void A_member_who_has_left_no_longer_scores_posts_or_lists_the_team()
    {
        SignInAs("bo");
        var root = Outside.Backend.Root;
        Assert.True(Game.Await(root.Child(Fill("teams/crew/members/{bo}")).Remove().Succeeds()));
        // The array starts all three requests before the first is awaited. Each result is then
        // checked on its own, so one refusal cannot hide another write that went through.
        Task[] attempts =
        [
            root.Child("teams/crew/score").Transact(_ => 40L),
            root.Child("chats/late").SetJson(Fill("""{"author":"{bo}","teamId":"crew","contentType":1,"body":"still here"}""")),
            root.Child(Fill("users/{bo}/teams/crew")).Set(true),
        ];
        Assert.All(attempts, attempt => Assert.False(Game.Await(attempt.Succeeds())));
        var server = Outside.Services.Backend.ServerRoot;
        // The refusals are confirmed in the stored data: the score is still the seeded 39, and no
        // chat was made under the key "late".
        Assert.Equal(39, Convert.ToInt64(Game.Await(server.Child("teams/crew/score").Get()).Value, System.Globalization.CultureInfo.InvariantCulture));
        Assert.False(Game.Await(server.Child("chats/late").Get()).Exists);
    }

    /// <summary>
    /// Follows one team's score through joins, repeated writes and wins. "open" starts without a
    /// score, Cy brings his level of 4 when he joins, and wins then add single points: 4, then 6,
    /// then 7. Every write here has to succeed, so it is the counting, and not a refusal, that
    /// keeps repeats from paying.
    /// </summary>
    [Fact]
    public void A_team_scores_a_members_level_once_and_a_point_a_win_no_faster_than_levels_are_won()
    {
        SignInAs("cy");
        var (root, cy) = (Outside.Backend.Root, uids["cy"]);
        // The entry that lets a player join: their own id and role 1. The rows above show that
        // role 0 or an extra field is refused.
        var member = new Dictionary<string, object?> { ["id"] = cy, ["role"] = 1 };
        // Each round joins, lists the team in Cy's own record and leaves. The listing comes second
        // because a record may name only a team that its owner is in, and the last update clears
        // both sides together, ready for the next round.
        for (int round = 0; round < 3; round++)
        {
            Assert.True(Game.Await(root.Child($"teams/open/members/{cy}").Set(member).Succeeds()));
            Assert.True(Game.Await(root.Child($"users/{cy}/teams").Set(new Dictionary<string, object?> { ["open"] = true }).Succeeds()));
            Assert.True(Game.Await(root.Update(new Dictionary<string, object?> { [$"teams/open/members/{cy}"] = null, [$"users/{cy}/teams/open"] = null }).Succeeds()));
        }
        // Three joins at level 4 would come to 12 if each counted, so only the first did.
        Assert.Equal(4L, ScoreOf("open"));

        Assert.True(Game.Await(root.Child($"teams/open/members/{cy}").Set(member).Succeeds()));
        // The first write lifts Cy from level 4 to 5 and earns a point. The other nineteen write 5
        // over 5, succeed and earn nothing.
        for (int write = 0; write < 20; write++)
            Assert.True(Game.Await(root.Child($"users/{cy}/level").Transact(_ => 5L).Succeeds()));
        // A trophy is a win as well, so it brings the second of the two points expected below.
        Assert.True(Game.Await(root.Child($"users/{cy}/trophy").Transact(_ => 1L).Succeeds()));
        Assert.Equal(4L + 1 + 1, ScoreOf("open"));
        // Points come no faster than levels can be won, so the clock moves on 15 seconds before
        // the next win, which must then count.
        Game.Clock.Advance(TimeSpan.FromSeconds(15));
        Assert.True(Game.Await(root.Child($"users/{cy}/level").Transact(_ => 6L).Succeeds()));
        Assert.Equal(4L + 1 + 1 + 1, ScoreOf("open"));
    }

    /// <summary>
    /// Ana is named on both sides, in her own record and among crew's members. The test holds the
    /// two together: her record may not let go of the team while she is still in it, and that keeps
    /// her from joining a second one.
    /// </summary>
    [Fact]
    public void A_member_from_before_the_servers_kept_teams_cannot_drop_their_team_from_their_record_to_join_another()
    {
        // Ana joined "crew" when only her own record named it.
        SignInAs("ana");
        var (root, ana) = (Outside.Backend.Root, uids["ana"]);
        // Three tries at a second team, each refused while Ana is among crew's members: dropping
        // the name from her record, writing another team over the list, and joining "open"
        // outright.
        Assert.False(Game.Await(root.Child($"users/{ana}/teams/crew").Remove().Succeeds()));
        Assert.False(Game.Await(root.Child($"users/{ana}/teams").Set(new Dictionary<string, object?> { ["open"] = true }).Succeeds()));
        Assert.False(Game.Await(root.Child($"teams/open/members/{ana}").Set(new Dictionary<string, object?> { ["id"] = ana, ["role"] = 1 }).Succeeds()));

        // Once she has left, her record lets the team go.
        Assert.True(Game.Await(root.Child("teams/crew").Update(new Dictionary<string, object?> { [$"members/{ana}"] = null, [$"admins/{ana}"] = null }).Succeeds()));
        // Her member and admin entries went in one update, because an admin has to be a member and
        // removing the member entry alone is refused in the rows above. The very removal that
        // failed at the start now passes.
        Assert.True(Game.Await(root.Child($"users/{ana}/teams/crew").Remove().Succeeds()));
        // The same join as the one refused above, now made by a player who is in no team.
        Assert.True(Game.Await(root.Child($"teams/open/members/{ana}").Set(new Dictionary<string, object?> { ["id"] = ana, ["role"] = 1 }).Succeeds()));
    }

    /// <summary>
    /// Checks two limits on one set of data. An open request blocks another to the same team until
    /// it is answered, and a team name once taken is refused to later founders, however it is
    /// spelled in capitals or spaces.
    /// </summary>
    [Fact]
    public void A_player_asks_a_team_once_at_a_time_and_two_teams_never_share_a_name()
    {
        SignInAs("cy");
        var root = Outside.Backend.Root;
        var asked = new List<string>();
        // Posts a join request under a new key and tells whether it was taken. The key is noted
        // before the write, so refused requests are listed too and asked[0] is always the first
        // one. The author is {cy}, so Cy has to be signed in. With two dollar signs, {{team}} is
        // filled in here while {cy} is left for Fill.
        bool Ask(string team)
        {
            var chat = root.Child("chats").Push();
            asked.Add(chat.Key);
            return Game.Await(chat.SetJson(Fill($$"""{"author":"{cy}","teamId":"{{team}}","contentType":3,"statusCode":"Pending"}""")).Succeeds());
        }
        // Crew takes the first request and refuses the second while the first is open; "left" is
        // another team and takes its own. The seeded chat "ask", laid out through ServerRoot, does
        // not stand in the way of the first.
        Assert.Equal([true, false, true], new[] { "crew", "crew", "left" }.Select(Ask));
        SignInAs("ana");
        // An answer has to come from an admin of the team and carry the answerer's own name in
        // replyBy. Once denied, the request is no longer open, so Cy's next one to crew is taken.
        Assert.True(Game.Await(root.Child($"chats/{asked[0]}").Update(new Dictionary<string, object?> { ["statusCode"] = "Deny", ["replyBy"] = "Ana" }).Succeeds()));
        SignInAs("cy");
        Assert.True(Ask("crew"));

        // Cy still has open requests to two teams, but asking is not belonging, so he may found a
        // team of his own.
        Assert.Null(Game.Await(Found("cy", "Spice")));
        SignInAs("bo");
        // Names are compared without regard to case or to spaces round them, so " spice " is the
        // "Spice" that Cy has just founded.
        Assert.Equal(ServerRefusals.NameTaken, Game.Await(Found("bo", " spice "))?.Message);
        // A name that is merely similar is free. Bo can found a team here because his record names
        // none, although the world puts him among the members of three.
        Assert.Null(Game.Await(Found("bo", "Spicy")));
        // A team made child by child is judged as one made whole: the name is refused before anything else is.
        SignInAs("ana");
        // Ana is already in crew, which would be reason enough to refuse her a new team. Getting
        // NameTaken instead shows which check comes first.
        var byParts = root.Child(Fill("teams/{new}")).Update(new Dictionary<string, object?>
        {
            ["settings"] = new Dictionary<string, object?> { ["name"] = "SPICE", ["createdTimestamp"] = WallClock.Source.GetUtcNow().ToUnixTimeSeconds() - 1 },
            [Fill("admins/{ana}")] = true,
            [Fill("members/{ana}")] = new Dictionary<string, object?> { ["role"] = 0 },
        });
        Assert.Equal(ServerRefusals.NameTaken, Game.Await(Failure(byParts))?.Message);
    }

    /// <summary>
    /// Lays out an older folder, lets a second game open it, and then checks through players' own
    /// requests that the limits on teams, names, requests and scores hold for the data it already
    /// had. The order matters: the data is written first, then the file is marked as older, then it
    /// is opened anew, and only then do the checks run.
    /// </summary>
    [Fact]
    public void A_folder_that_a_build_from_before_the_servers_lists_wrote_keeps_every_team_to_its_members_and_name()
    {
        // As that build left it: Bo is in "crew" and two more teams with no record naming any, nothing lists the name "crew"
        // holds or Cy's open request to join it, and Eve's level counted for "spare" when she joined it, with nothing to say so.
        uids["eve"] = SignInAs("eve").Uid;
        var server = Outside.Services.Backend.ServerRoot;
        // "ask" is the key of Cy's seeded Pending chat, so crew now holds the request over which
        // he is refused further down.
        Game.Await(server.Child("teams/crew").Update(new Dictionary<string, object?> { ["settings/name"] = "Crew", ["chats/ask"] = true }));
        // Eve's level and the score of "spare" are both set to 20, so counting her level a second
        // time would show as 40.
        Game.Await(server.Child(Fill("users/{eve}/level")).Set(20L));
        Game.Await(server.Child("teams/spare").Update(new Dictionary<string, object?>
        {
            [Fill("members/{eve}")] = new Dictionary<string, object?> { ["id"] = uids["eve"], ["role"] = 1 },
            ["score"] = 20L,
        }));
        // Opens the database file itself, past the back-end. Pooling is off so that disposing the
        // connection really closes the file instead of keeping a handle on it while the next game
        // opens the folder.
        using (var file = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(LaunchOptions.Current.CloudFolder, "cloud.db")};Pooling=False"))
        {
            file.Open();
            // Without the unbuilt_lists table, and with user_version at 2, the file presents
            // itself as an older one to the next game that opens it.
            using var older = new Microsoft.Data.Sqlite.SqliteCommand("DROP TABLE IF EXISTS unbuilt_lists; PRAGMA user_version = 2", file);
            older.ExecuteNonQuery();
        }
        // Another game is the first of this build to open the folder.
        using (var other = new StandIns(Game.DataFolder, LaunchOptions.Current.CloudFolder, headless: true))
        {
            // Connecting only begins here. The second game does not move along with this test's
            // own, so the loop below has to call its Update until the connection is complete.
            var connecting = other.Backend.Connect();
            Game.Until(() =>
            {
                other.Update();
                return connecting.IsCompletedSuccessfully;
            });
        }
        // The second game is disposed by now, so the checks run in the test's own game, on the
        // data that the other one brought up to date.
        var root = Outside.Backend.Root;

        SignInAs("bo");
        // "spare" takes anyone directly and has room, so the refusal comes from the teams that Bo
        // is already in. Founding is refused for the same reason, although his record names no
        // team.
        Assert.Equal(ServerRefusals.InAnotherTeam, Game.Await(Failure(root.Child(Fill("teams/spare/members/{bo}")).SetJson(Fill("""{"id":"{bo}","role":1}"""))))?.Message);
        Assert.Equal(ServerRefusals.InAnotherTeam, Game.Await(Found("bo", "Bo's"))?.Message);
        uids["fay"] = SignInAs("fay").Uid;
        // Fay is new and in no team, so this refusal is about the name alone: " CREW " matches the
        // "Crew" stored above. Her second try, under a free name, passes and shows that nothing
        // else stood in her way.
        Assert.Equal(ServerRefusals.NameTaken, Game.Await(Found("fay", " CREW "))?.Message);
        Assert.Null(Game.Await(Found("fay", "Fresh")));
        SignInAs("cy");
        // The seeded request now counts as open, whereas in the test before this one Cy could
        // still send crew a request beside it.
        Assert.Equal(ServerRefusals.AlreadyRequested, Game.Await(Failure(root.Child("chats").Push().SetJson(Fill("""
            {"author":"{cy}","teamId":"crew","contentType":3,"statusCode":"Pending"}
            """))))?.Message);

        SignInAs("eve");
        // Eve leaves and joins again, and both writes pass. The score still reads 20 afterwards,
        // so her level is taken as already counted, even though the older folder held nothing to
        // say so.
        Assert.True(Game.Await(root.Child(Fill("teams/spare/members/{eve}")).Remove().Succeeds()));
        Assert.True(Game.Await(root.Child(Fill("teams/spare/members/{eve}")).SetJson(Fill("""{"id":"{eve}","role":1}""")).Succeeds()));
        Assert.Equal(20L, ScoreOf("spare"));
    }

    /// <summary>
    /// Tries to found a team called name, with who as its only member, admin and leader, and gives
    /// null if it was made or the error if it was refused. WHO is replaced before Fill runs, so
    /// {WHO} becomes {bo} and then Bo's id. The caller must have signed in as who, since the write
    /// goes out under the current account. The name goes into the JSON as it is, so it may hold no
    /// quote or backslash.
    /// </summary>
    Task<Exception?> Found(string who, string name) => Failure(Outside.Backend.Root.Child(Fill("teams/{new}")).SetJson(Fill("""
        {"settings":{"name":"NAME","createdTimestamp":{now}},"admins":{"{WHO}":true},"members":{"{WHO}":{"role":0}}}
        """.Replace("NAME", name, StringComparison.Ordinal).Replace("WHO", who, StringComparison.Ordinal))));

    /// <summary>
    /// Gives the error itself where a plain yes or no would not do, so that a test can tell which
    /// limit refused a write by its message. Null means that the task succeeded. Only a
    /// ServiceException becomes a result; anything else is thrown on and fails the test.
    /// </summary>
    static async Task<Exception?> Failure(Task task)
    {
        try
        {
            await task;
            return null;
        }
        catch (ServiceException error)
        {
            return error;
        }
    }

    /// <summary>
    /// Reads the stored score through ServerRoot, so it works whoever is signed in. A team that has
    /// never scored has no value there, as "open" has at first, and counts as 0.
    /// </summary>
    long ScoreOf(string team) =>
        Convert.ToInt64(Game.Await(Outside.Services.Backend.ServerRoot.Child($"teams/{team}/score").Get()).Value ?? 0L, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// The right to write has to hold when the write commits, and not only when it is sent. The
    /// test takes the right away in between and expects both a refusal and an unchanged value.
    /// </summary>
    [Fact]
    public void A_write_whose_right_another_game_takes_away_before_it_commits_is_refused()
    {
        SignInAs("bo");
        // A second game on the same cloud folder, so that what it writes changes the data that
        // Bo's game is judged against.
        using var other = new StandIns(Game.DataFolder, LaunchOptions.Current.CloudFolder, headless: true);
        // A member may add to their own share of the team's treasure, until they are no longer a member.
        var adding = Outside.Backend.Root.Child(Fill("teamTreasures/tt/users/{bo}")).Transact(share =>
        {
            other.Backend.ServerRoot.Child(Fill("teams/crew/members/{bo}")).Remove();
            // The share goes from 12 to 13, a step that a row above allows to a member, so the
            // amount itself gives no ground for a refusal.
            return share.As<long>() + 1;
        });

        Assert.False(Game.Await(adding.Succeeds()));
        // Still the seeded 12, so nothing of the attempt was stored.
        Assert.Equal(12L, Game.Await(Outside.Services.Backend.ServerRoot.Child(Fill("teamTreasures/tt/users/{bo}")).Get()).Value);
    }

    /// <summary>
    /// A key belongs to the account that signed in with it. Dee tries Eve's key and then her own,
    /// and after that Eve takes hers, which must still be free.
    /// </summary>
    [Fact]
    public void A_friend_key_is_claimed_only_by_whom_the_social_network_signed_in_under_it()
    {
        // Only Eve's social id is kept from this sign-in. Dee's sign-in replaces it as the current
        // account, so the two claims that come first are both Dee's.
        string eve = SignInAs("eve", IdentityProvider.Social).SocialId;
        var (dee, deeId) = SignInAs("dee", IdentityProvider.Social);
        var root = Outside.Backend.Root;
        // Writes the key into the player's private record and the player's id under the key, in
        // one update, so the two sides are judged together. It writes as the current account,
        // whichever uid it is given.
        Task<bool> Claim(string uid, string key) => root.Update(new Dictionary<string, object?>
        {
            [$"userPrivate/{uid}/fbId"] = key,
            [$"fbUsers/{key}"] = uid,
        }).Succeeds();

        // Both halves of this claim agree with each other, and it is still refused: a record that
        // its owner can write does not prove whose key it is.
        Assert.False(Game.Await(Claim(dee.Uid, eve)));
        Assert.True(Game.Await(Claim(dee.Uid, deeId)));
        // Eve has to sign in again before she can write. The key kept from her first sign-in is
        // accepted, so her social id is the same both times and Dee's refused claim did not use it
        // up.
        var (eveAccount, _) = SignInAs("eve", IdentityProvider.Social);
        Assert.True(Game.Await(Claim(eveAccount.Uid, eve)));
    }

    /// <summary>
    /// The right to read is checked for changes that come after listening has begun, and not only
    /// at the start. A listener that loses it falls silent and leaves one line in the log.
    /// </summary>
    [Fact]
    public void A_listener_stops_hearing_once_its_account_may_no_longer_read()
    {
        SignInAs("bo");
        var heard = new List<object?>();
        var warnings = new List<string>();
        // Bo may read this chat as a member of crew. The listener first brings the value already
        // stored, Pending, and after that each change; the steps that follow give both time to
        // arrive.
        using var listener = Outside.Backend.Root.Child("chats/ask/statusCode").Listen(DataEvent.Value, answer => heard.Add(answer.Value));
        Game.Step(3);
        var server = Outside.Services.Backend.ServerRoot;
        Game.Await(server.Child("chats/ask/statusCode").Set("Deny"));
        Game.Step(3);
        // Attached only now, so that lines logged while Bo could still read are left out of the
        // count.
        Log.Written += Note;
        try
        {
            // Two changes follow once Bo is out. Neither may reach the listener, and a refusal for
            // each change would show up below as two lines instead of one.
            Game.Await(server.Child($"teams/crew/members/{uids["bo"]}").Remove());
            Game.Await(server.Child("chats/ask/statusCode").Set("Approval"));
            Game.Await(server.Child("chats/ask/statusCode").Set("Pending"));
            Game.Step(3);
        }
        finally
        {
            Log.Written -= Note;
        }
        Assert.Equal(["Pending", "Deny"], heard);
        // The line names the rule by its pattern, with $chat in place of the key "ask".
        Assert.Single(warnings, line => line.StartsWith("The back-end refused a read by the rule at /chats/$chat", StringComparison.Ordinal));

        void Note(LogEntry entry) => warnings.Add(entry.Message);
    }

    // A grant of the provider is good for one sign-in: each takes a new one.
    Account SignInAs(string name) => SignInAs(name, IdentityProvider.Web).Account;

    (Account Account, string SocialId) SignInAs(string name, IdentityProvider provider)
    {
        // The name has to be set before the provider is asked, since it decides who the sign-in
        // turns out to be.
        Screens.Name = name;
        var grant = Game.Await(Outside.SignIn(provider).SignIn([], null));
        // Trading the token for an account also makes that account the current one, so later
        // requests through Root are made as this player.
        return (Game.Await(Accounts.SignIn(Credential.FromToken(provider, grant.Token))), grant.Identity.Id);
    }

    /// <summary>
    /// Carries out one row's operation, already cut into words, as the current account and tells
    /// whether it went through.
    /// </summary>
    bool Succeeds(string[] words, string? json)
    {
        var root = Outside.Backend.Root;
        // Listening gives no task to await, so it is judged by its effect: the callback must be
        // heard within three steps. A refused listener stays silent and comes out as false. The
        // path has to be one that holds data, as chats/hi does.
        if (words[0] == "listen")
        {
            bool heard = false;
            using var listener = root.Child(words[1]).Listen(DataEvent.Value, _ => heard = true);
            Game.Step(3);
            return heard;
        }
        // The patterns match the number of words as well as the verb: "chats by author {bo}" has
        // four and asks for one value, while "orders between userId {bo} {bo}" has five and asks
        // for a range. An operation that fits none of them throws, so a mistyped row is not taken
        // for a refusal. In an update each member of the JSON is a path of its own, and a null
        // there stands for removal, which is how Ana leaves crew in one write.
        Task request = words switch
        {
            ["set", var path] => root.Child(path).SetJson(json!),
            ["remove", var path] => root.Child(path).Remove(),
            ["update", var path] => (path == "/" ? root : root.Child(path)).Update(
                System.Text.Json.JsonSerializer.Deserialize<Dictionary<string, System.Text.Json.JsonElement>>(json!)!
                    .ToDictionary(child => child.Key, child => (object?)child.Value)),
            ["transact", var path] => root.Child(path).Transact(_ => System.Text.Json.JsonSerializer.Deserialize<System.Text.Json.JsonElement>(json!)),
            ["get", var path] => root.Child(path).Get(),
            [var parent, "by", var child, var value] => root.Child(parent).OrderByChild(child).EqualTo(value).Get(),
            [var parent, "between", var child, var from, var to] => root.Child(parent).OrderByChild(child).StartAt(from).EndAt(to).Get(),
            _ => throw new ArgumentException(string.Join(' ', words)),
        };
        return Game.Await(request.Succeeds());
    }

    /// <summary>
    /// Replaces the placeholders in a path or in JSON. Times are whole Unix seconds, and {ahead}
    /// comes out 59 seconds ahead of the clock, as it is counted from a now that is already one
    /// second back. One call uses one now and one new key for the whole text, so repeated
    /// placeholders agree within it but not across two calls.
    /// </summary>
    string Fill(string text)
    {
        // A second ago, so that a fraction more is still past.
        long now = WallClock.Source.GetUtcNow().ToUnixTimeSeconds() - 1;
        text = text.Replace("{settings}", $$"""
            "settings":{"name":"Newcomers","createdTimestamp":{{now}},"requiredLevel":0,"joinType":2,"logo":"","description":"","location":"US"}
            """, StringComparison.Ordinal)
            .Replace("{now}", now.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{ahead}", (now + 60).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
        // A key is made only when the text asks for one. It comes from Push at this moment, which
        // matters because a team is taken only under a key of about the present time.
        if (text.Contains("{new}", StringComparison.Ordinal))
            text = text.Replace("{new}", Outside.Backend.Root.Push().Key, StringComparison.Ordinal);
        // The tripled braces yield one literal brace on each side of the name, so "ana" is
        // searched for as {ana}. The braces of the JSON itself are left alone, because none of
        // them encloses a bare name.
        return uids.Aggregate(text, (filled, uid) => filled.Replace($"{{{uid.Key}}}", uid.Value, StringComparison.Ordinal));
    }
}
