using Saffron.Game.Social;

namespace Saffron.Tools;

/// <summary>Signing a headless player in, through the real account chooser.</summary>
public static class Accounts
{
    /// <summary>Uses the web account of that name, or the social network's, creating it the first time.</summary>
    public static void SignIn(this HeadlessGame game, string name, bool social = false)
    {
        game.Until(() => FirebaseSDKHelper.IsDatabaseInitialized);
        game.Step(2);
        if (social)
            FirebaseSDKHelper.LoginWithFacebook(null, null, null);
        else
            FirebaseSDKHelper.LoginWithGoogle(null, null, null);
        game.Until(() => game.CanClick("Entry"));
        if (game.VisibleLabels.FirstOrDefault(label => label.Text == name)?.Object.GetInParents<Button>() is { } known)
        {
            game.Click(known);
        }
        else
        {
            game.Click("Entry");
            game.Type(name);
            game.Click("Create");
        }
        game.Until(FirebaseSDKHelper.CheckAuthAndDatabaseStatus);
    }
}
