namespace Saffron.Game.Progression.Pass;

[NotRunning]
public class ChefPassSavedData
{
    public long expireTime;
}
