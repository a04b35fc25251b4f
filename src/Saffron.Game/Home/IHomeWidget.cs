namespace Saffron.Game.Home;

/// <summary>Where widgets go on the home page. Each place is a row or column that closes up around those switched off.</summary>
public enum HomePlace
{
    /// <summary>The player's picture and the counters.</summary>
    TopBar,

    /// <summary>Under the top bar, for one wide widget of up to 720 by 120.</summary>
    Banner,

    /// <summary>Races and timed events, as <see cref="Widgets.RailButton"/>s.</summary>
    LeftRail,

    /// <summary>Gifts and offers, as <see cref="Widgets.RailButton"/>s.</summary>
    RightRail,

    /// <summary>Beside the play button, with 280 of width.</summary>
    LeftOfPlay,

    /// <inheritdoc cref="LeftOfPlay"/>
    RightOfPlay,

    /// <summary>Up to six <see cref="Widgets.BarButton"/>s.</summary>
    BottomBar,
}

/// <summary>A feature's widget on the home page. Found by <see cref="Discovery"/>; its order counts from the left or the top.</summary>
public interface IHomeWidget : IOrdered
{
    HomePlace Place { get; }

    /// <summary>Runs while the scene is still inert: read no game state here.</summary>
    SceneObject Build(MainScene page);
}
