namespace Saffron.Game.Social;

[NotRunning]
public class FirebaseSDKHelper : Component
{
    public static bool IsInitialized => false;
    public static FirebaseUserProfile? UserProfile => null;
    public static bool CheckAuthAndDatabaseStatus() => false;
    public static Services.Backend.Data.DataRef GetDatabaseReferenceWithPath(string path) => Services.Outside.Backend.Root.Child(path);
    public static void LogException(Exception error) { }
}
