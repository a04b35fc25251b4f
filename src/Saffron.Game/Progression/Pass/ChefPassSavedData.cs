namespace Saffron.Game.Progression.Pass;

[NotRunning]
public class ChefPassSavedData
{
    public long expireTime;

    public bool chefPass;

    public int remainCount;
}
