namespace Saffron.Game.Social.SignIn;

[NotRunning]
public class LoginPopup
{
    public static bool Playing => false;
}
