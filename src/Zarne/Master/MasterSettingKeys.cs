namespace Zarne.Master;

/// <summary>The settings the master loader reads (Zarne.Core.ISettings).</summary>
public static class MasterSettingKeys
{
    /// <summary>The body cipher's key text, 32 characters; no default, it belongs to the deployment.</summary>
    public const string EncryptionKey = "Keystore.EncryptionKey";
    /// <summary>The body cipher's initialisation vector text, 16 characters; no default.</summary>
    public const string EncryptionIV = "Keystore.EncryptionIV";
    /// <summary>The 32-character path segment of the master-data file addresses.</summary>
    public const string PathSegment = "Master.PathSegment";
    public const string PathSegmentDefault = "Hb3Vc8Jd2Rk7Ls5Mw9Qe4Tf6Ug1Xh0Ya";
}
