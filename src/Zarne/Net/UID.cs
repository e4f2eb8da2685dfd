namespace Zarne.Net;

/// <summary>
/// The install identifier: made once per install, kept in the preferences and in its own file, sent
/// only as a digest and an RSA token. A new one is made only when neither holds one. Only the GUID
/// form counts as an identifier. When both hold one and they differ, the preferences' one is used
/// but the file is left alone until the registration check has told which one the server knows.
/// </summary>
public static class UID
{
    public const string UID_KEY = "USER_UID";

    private static readonly Zarne.Engine.Core.Ambient<NetServices?> CachedForSlot = new();
    private static NetServices? cachedFor { get => CachedForSlot.Value; set => CachedForSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string> CachedIdSlot = new(() => "");
    private static string cachedId { get => CachedIdSlot.Value; set => CachedIdSlot.Value = value; }
    private static readonly Zarne.Engine.Core.Ambient<string?> DisputedSlot = new();

    /// <summary>The file's identifier while it differs from the preferences' one; null when they agree.</summary>
    public static string? DisputedWith
    {
        get
        {
            GetUID();
            return DisputedSlot.Value;
        }
    }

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

    /// <summary>"xxxxxxxx-xxxx-xxxx-xxxx-xxxxxxxxxxxx", the form this client makes.</summary>
    public static bool IsIdentifier(string? value) => value is { Length: 36 } && Guid.TryParseExact(value, "D", out _);

    /// <summary>Uses <paramref name="id"/> from now on, in the preferences only; the file waits for <see cref="Settle"/>.</summary>
    public static void Adopt(string id)
    {
        if (!IsIdentifier(id)) throw new ArgumentException("Not an install identifier", nameof(id));
        var preferences = API.Services.Preferences;
        preferences.SetString(UID_KEY, id);
        preferences.Save();
    }

    /// <summary>The registration check has spoken: the identifier in use is written to the file too.</summary>
    public static void Settle()
    {
        var id = GetUID();
        if (DisputedSlot.Value is null) return;
        InstallIdentifierFile.Write(InstallIdentifierFile.PathIn(API.Services.PersistentDataPath), id);
        DisputedSlot.Value = null;
    }

    private static string Resolve(NetServices services)
    {
        var preferences = services.Preferences;
        var file = InstallIdentifierFile.PathIn(services.PersistentDataPath);
        var kept = preferences.HasKey(UID_KEY) ? preferences.GetString(UID_KEY) : null;
        var stored = InstallIdentifierFile.Read(file);
        if (!IsIdentifier(stored)) stored = null;
        DisputedSlot.Value = null;
        if (IsIdentifier(kept))
        {
            if (stored is null)
            {
                InstallIdentifierFile.Write(file, kept!);
            }
            else if (stored != kept)
            {
                Engine.Log.Warning($"The preferences and {file} name two install identifiers; the registration check decides");
                DisputedSlot.Value = stored;
            }
            return kept!;
        }
        if (!string.IsNullOrEmpty(kept)) Engine.Log.Warning("The install identifier in the preferences is not an identifier; it is not used");
        var id = stored;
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
