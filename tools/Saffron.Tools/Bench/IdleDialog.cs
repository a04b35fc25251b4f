using Saffron.Tools.Gallery;

namespace Saffron.Tools.Bench;

/// <summary>A dialog full of idle motion over a wall, which must cost no memory while the player reads it.</summary>
public sealed class IdleDialog : IBenchScene
{
    public string Name => "dialog";

    public double BytesPerFrameLimit => 0;

    public void SetUp(HeadlessGame game)
    {
        World.Add(SceneObject.Of("Camera", GameFrame.UICamera()));
        World.Add(GameFrame.ScreenCanvas("UI", ConstVariable.LAYER_ID_UI).With(Backdrop(Slabs.Wall(Accent.Teal)), ThemeGallery.Displays()));
        game.Run(seconds: 5);
    }
}
