namespace Saffron.Game.Progression.Piggy;

[NotRunning]
public class PiggyBankUtil
{
    public static PiggyBankUtil? Main => null;
    public void GetPiggyBank() { }
}
