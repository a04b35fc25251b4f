namespace Saffron.Tools.Levels;

/// <summary>A scene with a board's services and a camera, and no screen around them.</summary>
public sealed class BareBoardScene : ISceneContent
{
    public const string Name = "BareBoard";

    public string Scene => Name;

    /// <summary>For a gallery entry, which hands its game to a <see cref="TestLevel"/>.</summary>
    public static HeadlessOptions Options => new() { Scene = Name };

    /// <summary>Starts a game in this scene. Sketches can be read as long as it runs.</summary>
    public static HeadlessGame Start(HeadlessOptions? options = null)
    {
        Discovery.Include(typeof(BareBoardScene).Assembly);
        return Game.SaffronGame.StartHeadless((options ?? new()) with { Scene = Name });
    }

    public void AddTo(SceneDraft scene)
    {
        scene.Add(new Camera { IsMain = true, LayerMask = ViewLayer.Default | GameFrame.UIViewLayer, Background = Color.Hex(0x6b4a3a) });

        // The bonus pays only for bombs that fly from here, and scores must be those of the real screen.
        scene.Add(new ObjectTag { tag = BombsBonus.EmitterTag });
        foreach (var share in Discovery.Create<IBoardSceneContent>())
            share.AddTo(scene);
    }
}
