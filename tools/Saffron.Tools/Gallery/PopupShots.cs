using Saffron.Game;

namespace Saffron.Tools.Gallery;

/// <summary>Makes the gallery entries of popups, which are shot in the game scene once they have sprung in.</summary>
public static class PopupShots
{
    private const float SettleSeconds = 1.2f;

    /// <summary>A popup opened by name.</summary>
    /// <param name="before">Prepares the state that it reads as it opens.</param>
    /// <param name="fill">Passes it what its opener would.</param>
    /// <param name="longer">Seconds to let it run past springing in, for a popup whose opening goes on.</param>
    public static GalleryEntry Of<T>(string shot, string name, Action<T>? fill = null, Action<HeadlessGame>? before = null, float longer = 0)
        where T : BasePopup => Of(shot, popups => popups.ShowPopup(name), fill, before, longer);

    /// <summary>A popup that waits in the scene.</summary>
    public static GalleryEntry Of<T>(string shot, PopupName name, Action<T>? fill = null, Action<HeadlessGame>? before = null)
        where T : BasePopup => Of(shot, popups => popups.ShowInternalPopup(name), fill, before, 0);

    /// <summary>Any layout, shown where popups are.</summary>
    public static GalleryEntry Of(string shot, Func<SceneObject> layout) =>
        Of<BasePopup>(shot, popups => popups.ShowPopup(layout().With(new BasePopup())), null, null, 0);

    private static GalleryEntry Of<T>(string shot, Func<PopupManager, BasePopup?> open, Action<T>? fill, Action<HeadlessGame>? before, float longer)
        where T : BasePopup => new(shot, game =>
    {
        game.EnterHome().SettleHome();
        before?.Invoke(game);
        var popup = open(PopupManager.Instance!) as T ?? throw new InvalidOperationException($"No {typeof(T).Name} opened.");
        fill?.Invoke(popup);
        game.Run(SettleSeconds + longer);
    })
        { Options = new() { Scene = SaffronGame.MainScene, Prepare = new ReturningPlayer(cleared: 1).Save } };
}
