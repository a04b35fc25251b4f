namespace Saffron.Game.Social.Teams;

/// <summary>The child views of the rankings' team tab, by what they show.</summary>
public enum TeamChildViewName { Create = 0, Search = 1, Join = 2, World = 3, Region = 4, Chat = 5 }

/// <summary>One child view of the team tab, which shows the one it wants and switches the others off.</summary>
public abstract class TeamChildView : Component
{
    public TeamChildViewName viewName;
}
