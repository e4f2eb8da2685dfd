namespace Zarne.Net;

/// <summary>The install identifier: made once per install, kept in the preferences, sent only as a digest and an RSA token.</summary>
public static class UID
{
    public const string UID_KEY = "USER_UID";

    public static string GetUID()
    {
        var preferences = API.Services.Preferences;
        if (preferences.HasKey(UID_KEY)) return preferences.GetString(UID_KEY);
        var id = Guid.NewGuid().ToString("D");
        preferences.SetString(UID_KEY, id);
        // Written at once: an identifier the server has seen but the disk has not would orphan the account after a crash.
        preferences.Save();
        return id;
    }

    public static string GetUIDHash() => Misc.StringToMd5(GetUID());

    public static string GetUIDToken() => Misc.RSAEncrypt(GetUID(), Keystore.GetRSAPublicKey());
}
