namespace Zarne.Net;

/// <summary>
/// The install identifier: made once per install, kept in the preferences and in its own file, sent
/// only as a digest and an RSA token. A new one is made only when neither holds one.
/// </summary>
public static class UID
{
    public const string UID_KEY = "USER_UID";

    private static readonly Zarne.Engine.Core.Ambient<NetServices?> CachedForSlot = new();
    private static NetServices? cachedFor { get => CachedForSlot.Value; set => CachedForSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> CachedIdSlot = new(() => "");
    private static string cachedId { get => CachedIdSlot.Value; set => CachedIdSlot.Value = value; }

    public static string GetUID()
    {
        var services = API.Services;
        if (ReferenceEquals(cachedFor, services) && services.Preferences.GetString(UID_KEY) == cachedId) return cachedId;
        var id = Resolve(services);
        cachedFor = services;
        cachedId = id;
        return id;
    }

    public static string GetUIDHash() => Misc.StringToMd5(GetUID());

    public static string GetUIDToken() => Misc.RSAEncrypt(GetUID(), Keystore.GetRSAPublicKey());

    private static string Resolve(NetServices services)
    {
        var preferences = services.Preferences;
        var file = InstallIdentifierFile.PathIn(services.PersistentDataPath);
        var kept = preferences.HasKey(UID_KEY) ? preferences.GetString(UID_KEY) : null;
        if (!string.IsNullOrEmpty(kept))
        {
            InstallIdentifierFile.Write(file, kept);
            return kept;
        }
        var id = InstallIdentifierFile.Read(file);
        if (id is null)
        {
            id = Guid.NewGuid().ToString("D");
            InstallIdentifierFile.Write(file, id);
        }
        else
        {
            Engine.Log.Warning("The preferences lost the install identifier; it was read back from " + file);
        }
        preferences.SetString(UID_KEY, id);
        // Written at once: an identifier the server has seen but the disk has not would orphan the account after a crash.
        preferences.Save();
        return id;
    }
}
