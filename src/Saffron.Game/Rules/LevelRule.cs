namespace Saffron.Game.Rules;

[NotRunning]
public abstract class LevelRule : ILiveContent
{
    public int matchDate;
    public List<ScoreBonus> scoreBonus = [];
    public SlotRenderer? slotRenderer;

    public PlayingMode GetMode() => PlayingMode.NA;

    public void SetMode(PlayingMode mode) { }

    public abstract void Control(bool isBegan, bool isPress, bool IsOverUI, Vector2 point);
}
