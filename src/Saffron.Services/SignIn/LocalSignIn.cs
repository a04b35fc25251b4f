/*
 * Keeps one provider's signed-in player in Current and their name in DeviceMemory, from which
 * Initialize makes a new grant in a later run. SignIn gets its grant through the account chooser,
 * and SignOut clears both places. Work on the identity table goes through cloud.Run, which is
 * handed the reply's Send and Fail.
 */
using System.Text.Json;
using Saffron.Services.Backend.Local;

namespace Saffron.Services.SignIn;

/// <summary>An account chooser over the people in the cloud folder. On the social network they are all friends.</summary>
internal sealed class LocalSignIn(IdentityProvider provider, LocalBackend cloud, ServiceContext context)
    : LocalService(context.Mailbox), ISignIn
{
    readonly IdentityTable identities = new(cloud.File);
    /// <summary>
    /// One key for each provider, such as "sign-in.Social" and "sign-in.Web", so signing out of one
    /// leaves the others remembered.
    /// </summary>
    readonly string rememberedKey = $"sign-in.{provider}";

    public bool IsInitialized { get; private set; }
    public SignInGrant? Current { get; private set; }

    public async Task Initialize()
    {
        string? remembered = DeviceMemory.Recall(rememberedKey);
        var grant = await Begin<SignInGrant?>(reply =>
        {
            // The restored grant has a new token bound to no nonce, so IdentityTable.Redeem finds
            // its owner only when the raw nonce is null too.
            if (remembered is null)
                reply.Send(null);
            else
                cloud.Run(() => identities.Grant(provider, remembered, null), reply.Send, reply.Fail);
        });
        // A sign-in that finished during the wait is kept over the remembered one.
        Current ??= grant;
        IsInitialized = true;
    }

    public async Task<SignInGrant> SignIn(IReadOnlyList<string> permissions, string? hashedNonce = null)
    {
        var known = await Begin<List<Identity>>(reply => cloud.Run(() => identities.All(provider), reply.Send, reply.Fail));
        var reply = new Reply<SignInGrant>(context.Mailbox);
        context.Absences.Take<string?>(
            done => context.Faces.AccountChooser.Choose(provider, known.ConvertAll(identity => identity.Name), done),
            name =>
            {
                // Null, empty or blank all count as backing out. Otherwise " Ann " is granted as
                // "Ann", and "ann" gets the same id, since Grant hashes the upper-cased name.
                if (string.IsNullOrWhiteSpace(name))
                    reply.Cancel();
                else
                    cloud.Run(() => identities.Grant(provider, name.Trim(), hashedNonce), reply.Send, reply.Fail);
            });
        // Throws when the player backs out or the grant fails, which leaves the earlier Current
        // and remembered name untouched.
        Current = await reply.Task;
        DeviceMemory.Keep(rememberedKey, Current.Identity.Name);
        return Current;
    }

    public Task<string> QueryProfile(string query) => Begin<string>(reply =>
    {
        // Holds on to the identity now, so a SignOut before the work runs does not change whose
        // profile is answered.
        if (Current?.Identity is { } me)
            cloud.Run(() => ProfileOf(me), reply.Send, reply.Fail);
        else
            reply.Fail(new ServiceException("Nobody is signed in."));
    });

    public void SignOut()
    {
        Current = null;
        DeviceMemory.Keep(rememberedKey, null);
    }

    string ProfileOf(Identity me)
    {
        // With Ann, Bo and Cy known, Ann's friends are Bo and Cy. Other providers get an empty
        // list, so friends.data is still present.
        var friends = provider == IdentityProvider.Social ? identities.All(provider).Where(other => other.Id != me.Id) : [];
        return JsonSerializer.Serialize(new
        {
            id = me.Id,
            name = me.Name,
            email = me.Email,
            picture = new { data = new { url = me.PictureUrl, is_silhouette = me.PictureUrl.Length == 0 } },
            friends = new { data = friends.Select(friend => new { name = friend.Name, id = friend.Id }) },
        });
    }
}
