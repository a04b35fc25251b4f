namespace Saffron.Game.Events.Missions;

[NotRunning]
public class CollectionDailyMission : BasePopup
{
    public void Init(Sprite sprite, int count, SceneObject? target) { }
}
