/*
 * Keeps the signed-in account in step with a session token in the device's memory. Passwords and
 * tokens are checked in back-end jobs, and sign-in, sign-out and a successful restore all end in
 * Become, which sets both. RestoreSoon only starts a countdown; Update, called once a frame, runs
 * it down and then tries the remembered token.
 */
namespace Saffron.Services.Backend.Local;

/// <summary>Who is signed in on this device, remembered from run to run by a session token, never by the uid alone.</summary>
internal sealed class LocalAccounts(LocalBackend backend, Mailbox mailbox) : IAccounts
{
    const string SessionKey = "session";
    const string UidOnlyKey = "account";
    const int FramesBeforeRestore = 10;

    readonly AccountTable table = new(backend.File);
    readonly SessionTable sessions = new(backend.File);
    int framesToRestore;

    public event Action? StateChanged;

    public Account? Current { get; private set; }

    public async Task<Account> SignIn(Credential credential)
    {
        // If this job fails, the exception leaves here and the earlier session stays as it was.
        var (account, token) = await backend.Run(() =>
        {
            var account = table.Verify(credential);
            return (account, sessions.Open(account.Uid));
        });
        // Must precede Become, which overwrites the token that this reads.
        EndSession();
        Become(account, token);
        return account;
    }

    /// <summary>
    /// Only creates the account: nobody is signed in by it.
    /// </summary>
    public Task<Account> Register(string email, string password) => backend.Run(() => table.Register(email, password));

    public void SignOut()
    {
        EndSession();
        Become(null, null);
    }

    public void RestoreSoon() => framesToRestore = FramesBeforeRestore;

    public void Update()
    {
        // Zero means that no restore is due. From 10, nine calls return here and the tenth goes
        // on, leaving zero behind.
        if (framesToRestore == 0 || --framesToRestore > 0)
            return;
        // Saves of older games remember only a uid, which proves nothing.
        DeviceMemory.Keep(UidOnlyKey, null);
        if (DeviceMemory.Recall(SessionKey) is { } token)
            Restore(token).IgnoreOutage();
    }

    async Task Restore(string token)
    {
        var account = await backend.Run(() => sessions.Resume(token) is { } uid ? table.Find(uid) : null);
        // The player may have signed in or out while the job ran, and a late answer must not undo
        // that.
        if (Current is not null || DeviceMemory.Recall(SessionKey) != token)
            return;
        if (account is null)
        {
            Log.Warning("The remembered sign-in has expired or been ended: the player is signed out.");
            DeviceMemory.Keep(SessionKey, null);
            return;
        }
        Become(account, token);
    }

    // Revoked at the back-end too, so that a copy of the saves cannot resume it.
    void EndSession()
    {
        if (DeviceMemory.Recall(SessionKey) is { } token)
            backend.Run(() =>
            {
                sessions.Close(token);
                return true;
            }).IgnoreOutage();
    }

    void Become(Account? account, string? token)
    {
        DeviceMemory.Keep(SessionKey, token);
        // The token is already stored by now, so signing in again to an equal account renews the
        // session without raising StateChanged.
        if (account == Current)
            return;
        Current = account;
        mailbox.Post(() => StateChanged?.Invoke());
    }
}
