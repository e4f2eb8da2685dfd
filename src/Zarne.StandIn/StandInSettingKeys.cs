namespace Zarne.StandIn;

/// <summary>
/// Setting names. The cipher names are shared with the client's key store; the rest belong to the
/// stand-in. As environment variables they read "ZARNE_" + the name in upper case, '.' as '_'.
/// </summary>
public static class StandInSettingKeys
{
    public const string EncryptionKey = "Keystore.EncryptionKey";
    public const string EncryptionIV = "Keystore.EncryptionIV";
    public const string RsaPublicKey = "Keystore.RSAPublicKey";
    public const string RsaPrivateKey = "Keystore.RSAPrivateKey";

    public const string Port = "StandIn.Port";
    public const string DataFolder = "StandIn.DataFolder";
    public const string Encrypt = "StandIn.Encrypt";
    public const string MasterVersion = "StandIn.MasterVersion";
    public const string Review = "StandIn.Review";
    public const string AllowFaultHeader = "StandIn.AllowFaultHeader";
    public const string NewPlayerTutorialEnded = "StandIn.NewPlayerTutorialEnded";
    public const string NewPlayerFeatureGatesCleared = "StandIn.NewPlayerFeatureGatesCleared";
    public const string NewPlayerWarned = "StandIn.NewPlayerWarned";
    public const string LoginBonuses = "StandIn.LoginBonuses";
    public const string NewPlayerReturning = "StandIn.NewPlayerReturning";
    public const string NewPlayerCrystals = "StandIn.NewPlayerCrystals";
    public const string ContentFolder = "StandIn.ContentFolder";
    public const string SampleGameSource = "StandIn.SampleGameSource";

    /// <summary>The sandbox store's public key that receipts are verified with.</summary>
    public const string SandboxPublicKey = Security.SandboxReceiptVerifier.PublicKeySetting;

    /// <summary>Shared with the client's master loader.</summary>
    public const string MasterPathSegment = "Master.PathSegment";
}
