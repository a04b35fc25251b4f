/*
 * Gives fixed organic answers, except for the first-launch flag, which depends on a mark in
 * DeviceMemory.
 */
using System.Text.Json;

namespace Saffron.Services.Analytics;

/// <summary>No campaign leads here: every install is organic.</summary>
internal sealed class OrganicAttribution(Mailbox mailbox) : LocalService(mailbox), IAttribution
{
    const string LaunchedKey = "attribution.launched";

    public Task<string> GetConversionData() => Answer(() =>
    {
        // Must be read before the mark is kept: the first call then answers "true", and later ones
        // find the mark and answer "false".
        bool isFirst = DeviceMemory.Recall(LaunchedKey) is null;
        DeviceMemory.Keep(LaunchedKey, "yes");
        return JsonSerializer.Serialize(new { af_status = "Organic", is_first_launch = isFirst ? "true" : "false" });
    });

    public Task<InstallReferrerSetup> ConnectInstallReferrer() =>
        Answer(() => new InstallReferrerSetup(InstallReferrerSetup.Ok, new("utm_medium=organic", 0, 0, false)));
}
