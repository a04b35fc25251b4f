namespace Saffron.Tools.Levels;

/// <summary>A scene with a board's services and a camera, and no screen around them.</summary>
public sealed class BareBoardScene : ISceneContent
{
    public const string Name = "BareBoard";

    public string Scene => Name;

    /// <summary>Starts a game in this scene. Sketches can be read as long as it runs.</summary>
    public static HeadlessGame Start(HeadlessOptions? options = null)
    {
        Discovery.Include(typeof(BareBoardScene).Assembly);
        return Game.SaffronGame.StartHeadless((options ?? new()) with { Scene = Name });
    }

    public void AddTo(SceneDraft scene)
    {
        scene.Add(new Camera { IsMain = true, Background = Color.Hex(0x6b4a3a) });
        foreach (var share in Discovery.Create<IBoardSceneContent>())
            share.AddTo(scene);
    }
}
