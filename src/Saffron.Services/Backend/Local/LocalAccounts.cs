namespace Saffron.Services.Backend.Local;

/// <summary>Who is signed in on this device, remembered from run to run.</summary>
internal sealed class LocalAccounts(LocalBackend backend, Mailbox mailbox) : IAccounts
{
    const string RememberedKey = "account";
    const int FramesBeforeRestore = 10;

    readonly AccountTable table = new(backend.File);
    int framesToRestore;

    public event Action? StateChanged;

    public Account? Current { get; private set; }

    public async Task<Account> SignIn(Credential credential)
    {
        var account = await backend.Run(() => table.Verify(credential));
        Become(account);
        return account;
    }

    public Task<Account> Register(string email, string password) => backend.Run(() => table.Register(email, password));

    public void SignOut() => Become(null);

    public void RestoreSoon() => framesToRestore = FramesBeforeRestore;

    public void Update()
    {
        if (framesToRestore > 0 && --framesToRestore == 0 && DeviceMemory.Recall(RememberedKey) is { } uid)
            Restore(uid).IgnoreOutage();
    }

    async Task Restore(string uid)
    {
        var account = await backend.Run(() => table.Find(uid));
        bool isStillWanted = Current is null && DeviceMemory.Recall(RememberedKey) == uid;
        if (isStillWanted)
            Become(account);
    }

    void Become(Account? account)
    {
        DeviceMemory.Keep(RememberedKey, account?.Uid);
        if (account == Current)
            return;
        Current = account;
        mailbox.Post(() => StateChanged?.Invoke());
    }
}
