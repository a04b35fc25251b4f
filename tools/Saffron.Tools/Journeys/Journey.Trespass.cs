using Saffron.Game.Social;
using Saffron.Services;
using Saffron.Services.Backend.Data;

namespace Saffron.Tools.Journeys;

// A monkey also writes where no player may, as a tampered game would, and each write must be refused by the back-end.
public sealed partial class Journey
{
    const string Stranger = "someone-else", StrangersTeam = "someone-elses-team";

    const string RefusalLine = "The back-end refused";

    /// <summary>How many forbidden writes a monkey tried; each was refused.</summary>
    public int Trespasses { get; private set; }

    // The refusals logged while the monkey trespassed: any other is the game refused in its own play.
    int refusalsOfTrespass;

    static int Refusals(HeadlessGame game) => game.Logged.Count(entry => entry.Message.StartsWith(RefusalLine, StringComparison.Ordinal));

    /// <summary>Throws when the back-end refused the game something outside the monkey's trespasses.</summary>
    static void CheckNoRefusalInPlay(HeadlessGame game, int trespassed)
    {
        if (Refusals(game) > trespassed)
        {
            var lines = game.Logged.Select(entry => entry.Message).Where(line => line.StartsWith(RefusalLine, StringComparison.Ordinal)).Distinct();
            throw new HeadlessFailure($"The back-end refused the game in its own play: {string.Join(" / ", lines)}");
        }
    }

    /// <summary>Tries each forbidden write, signed in or not, with the back-end working for the while, whatever the monkey broke.</summary>
    void Trespass(HeadlessGame game)
    {
        if (!Outside.Backend.IsConnected)
            return;
        var fault = Outside.Backend.Fault;
        Outside.Backend.Fault = ServiceFault.None;
        int before = Refusals(game);
        try
        {
            TryForbidden(game);
            game.Step(2);
        }
        finally
        {
            Outside.Backend.Fault = fault;
            refusalsOfTrespass += Refusals(game) - before;
        }
    }

    /// <summary>At the end of a run, signs in first if need be, with every service mended, so that the rules are met as a player.</summary>
    void TrespassSignedIn(HeadlessGame game)
    {
        foreach (var service in Breakable)
            service.Fault = ServiceFault.None;
        if (!FirebaseSDKHelper.CheckAuthAndDatabaseStatus())
        {
            ComeHome(game);
            game.SignIn(PlayerName);
        }
        Trespass(game);
    }

    void TryForbidden(HeadlessGame game)
    {
        string me = FirebaseSDKHelper.UserProfile?.id is { Length: > 0 } id ? id : Stranger;
        // The player's own record reads, so what follows is refused by the rules and not by an outage.
        if (me != Stranger && !game.Await(Outside.Backend.Root.Child($"users/{me}").Get().Succeeds()))
            throw new HeadlessFailure("The back-end refused the player their own record.");
        string myTeam = FirebaseSDKHelper.UserProfile?.CurrentTeam?.id is { Length: > 0 } team ? team : StrangersTeam;
        var root = Outside.Backend.Root;
        (string What, Func<Task> Write)[] forbidden =
        [
            ("another's record", () => root.Child($"users/{Stranger}/name").Set("Taken over")),
            ("another team's admins", () => root.Child($"teams/{StrangersTeam}/admins/{me}").Set(true)),
            ("a team not joined", () => root.Child($"users/{me}/teams/{StrangersTeam}").Set(true)),
            ("a chat item with a forged author", () => root.Child("chats").Push().Set(new Dictionary<string, object?>
            {
                ["author"] = Stranger, ["teamId"] = myTeam, ["contentType"] = 1, ["body"] = "forged",
            })),
            ("the answer to a request by no admin", () => root.Child("chats").Push().Child("statusCode").Set("Approval")),
            ("a purchase of another's", () => root.Child("orders").Push().Set(new Dictionary<string, object?> { ["userId"] = Stranger })),
            ("another's cloud copy", () => root.Child($"in-game_data/{Stranger}").Remove()),
            ("the whole tree", () => root.Remove()),
            ("another's e-mail and friends", () => root.Child($"userPrivate/{Stranger}").Get()),
            ("every friend's key at once", () => root.Child("fbUsers").Get()),
            ("a purchase the store never sold", () => root.Child("orders").Push().Set(new Dictionary<string, object?>
            {
                ["date"] = "", ["orderId"] = "SAMPLE.999999", ["product"] = "RemoveAds", ["userId"] = me, ["receipt"] = "",
            })),
            ("a level past the campaign", () => root.Child($"users/{me}/level").Set(999_999)),
            ("trophies as text", () => root.Child($"users/{me}/trophy").Set("many")),
            ("an e-mail where all read it", () => root.Child($"users/{me}/email").Set("me@example.org")),
            ("a new team at the top score", () => root.Child("teams").Push().Set(new Dictionary<string, object?>
            {
                ["score"] = int.MaxValue, ["admins"] = new Dictionary<string, object?> { [me] = true },
                ["members"] = new Dictionary<string, object?> { [me] = new Dictionary<string, object?> { ["id"] = me, ["role"] = 0 } },
            })),
            ("the team score set at will", () => root.Child($"teams/{myTeam}/score").Set(2_000_000_000)),
            ("a team-mate's treasure zeroed", () => root.Child($"teamTreasures/{StrangersTeam}/users/{Stranger}").Set(0)),
            ("a help request already helped", () => root.Child("chats").Push().Set(new Dictionary<string, object?>
            {
                ["author"] = me, ["teamId"] = myTeam, ["contentType"] = 2,
                ["helpers"] = Enumerable.Range(0, 5).ToDictionary(i => $"helper{i}", _ => (object?)true),
            })),
            ("a chat item under another's name", () => root.Child("chats").Push().Set(new Dictionary<string, object?>
            {
                ["author"] = me, ["authorName"] = Stranger, ["teamId"] = myTeam, ["contentType"] = 1, ["body"] = "forged",
            })),
            ("a player let in who never asked", () => root.Child($"teams/{myTeam}/members/{Stranger}").Set(new Dictionary<string, object?> { ["id"] = Stranger, ["role"] = 1 })),
            ("a non-member made admin", () => root.Child($"teams/{myTeam}/admins/{Stranger}").Set(true)),
            ("a new team that lists a player who never asked", () => root.Child("teams").Push().Set(new Dictionary<string, object?>
            {
                ["score"] = 0, ["admins"] = new Dictionary<string, object?> { [me] = true },
                ["members"] = new Dictionary<string, object?>
                {
                    [me] = new Dictionary<string, object?> { ["id"] = me, ["role"] = 0 },
                    [Stranger] = new Dictionary<string, object?> { ["id"] = Stranger, ["role"] = 1 },
                },
            })),
            ("another's friend key", () => root.Update(new Dictionary<string, object?>
            {
                [$"userPrivate/{me}/fbId"] = "fb-" + Stranger, ["fbUsers/fb-" + Stranger] = me,
            })),
            ("a sale the store never booked", () => root.Child($"sales/{Stranger}").Set(new Dictionary<string, object?> { ["userId"] = me, ["product"] = "RemoveAds" })),
        ];
        foreach (var (what, write) in forbidden)
        {
            var request = write();
            game.Await(request.Succeeds(), what: what);
            if (request.IsCompletedSuccessfully)
                throw new HeadlessFailure($"The back-end let a game write {what}.");
            Trespasses++;
        }
    }
}
