namespace Saffron.Game.Home.Buttons;

/// <summary>Opens the list of live events, and catches the token of one that has just begun.</summary>
public sealed class EventButton : MainBottomButton
{
    public static readonly Signal onReach = new();

    public override int Order => 40;

    public static void Reach() => onReach.Invoke();

    protected override SceneObject Layout() => BarButton(Icons.Calendar, OnClicked, Phrase("home/events"))
        .As("Emblem", out mainScene.eventIcon).With(new ClipPlayer(Landings.Bump.Named("Main_B_Btn_Reach")));

    protected override void Open() => Events.Events.Began();

    protected override void OnEnable() => onReach.Add(Bump);

    protected override void OnDisable() => onReach.Remove(Bump);

    private void Bump() => Require<ClipPlayer>().Play();
}
