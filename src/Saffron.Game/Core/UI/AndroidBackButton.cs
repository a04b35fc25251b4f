namespace Saffron.Game.Core.UI;

/// <summary>Makes the back key click this object's button, whatever <see cref="BackKeyManager"/> does with it.</summary>
public sealed class AndroidBackButton : Component
{
    protected override void OnUpdate()
    {
        if (Keyboard.BackPressed)
            Require<Button>().Clicked.Invoke();
    }
}
