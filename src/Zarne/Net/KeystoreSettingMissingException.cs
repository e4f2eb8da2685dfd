namespace Zarne.Net;

/// <summary>A value shared with the game server is not configured.</summary>
public class KeystoreSettingMissingException : Exception
{
    public KeystoreSettingMissingException(string settingKey)
        : base($"The setting \"{settingKey}\" is not set; the client cannot talk to the game server without it")
    {
        SettingKey = settingKey;
    }

    public string SettingKey { get; }
}
