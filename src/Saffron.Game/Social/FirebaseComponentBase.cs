namespace Saffron.Game.Social;

/// <summary>A part of the back-end's object that is set up after the facade.</summary>
public abstract class FirebaseComponentBase : Component
{
    public abstract Task Initialize();
}

/// <summary>Remembers that authentication has been set up.</summary>
public sealed class AuthComponent : Component
{
    private bool _isInitilaized;

    public void InitializeComponent() => _isInitilaized = true;

    public bool IsInitialized() => _isInitilaized;
}
