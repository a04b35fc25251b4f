namespace Saffron.Services.SignIn;

/// <summary>The face of the sign-in stand-in.</summary>
public interface IAccountChooser
{
    /// <summary>Calls <paramref name="done"/> once: with a known name or a new one, or with null when the player backs out.</summary>
    void Choose(IdentityProvider provider, IReadOnlyList<string> knownNames, Action<string?> done);
}
