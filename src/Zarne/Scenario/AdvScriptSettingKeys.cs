namespace Zarne.Scenario;

/// <summary>
/// Settings of the script cipher. The delivered scripts are enciphered with this pair, so the reader and
/// the content builder read the same settings; the defaults are the pair the content was made with.
/// </summary>
public static class AdvScriptSettingKeys
{
    /// <summary>32-character key text of the script cipher.</summary>
    public const string EncryptKey = "Scenario.EncryptKey";
    public const string EncryptKeyDefault = "tzuy4n+wbdKr7qnz#LRppgZutWeXhcur";

    /// <summary>16-character initialisation vector text of the script cipher.</summary>
    public const string EncryptIV = "Scenario.EncryptIV";
    public const string EncryptIVDefault = "gqTyu#vm+Rnb3cdk";
}
