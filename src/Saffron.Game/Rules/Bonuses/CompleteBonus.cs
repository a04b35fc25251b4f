namespace Saffron.Game.Rules.Bonuses;

/// <summary>Turns the moves left at a win into a show. The rule runs it, letting the board settle in between, until it is complete.</summary>
public abstract class CompleteBonus : ILiveContent
{
    public abstract IEnumerator Logic();

    public abstract bool IsComplete();
}
