using Zarne.Core;
using Zarne.Scenario;

namespace Zarne.Tests.Scenario;

/// <summary>Small scripts and the test cipher pair shared by the scenario tests.</summary>
internal static class ScriptFixtures
{
    public const string TestKey = "0123456789abcdefghijklmnopqrstuv";
    public const string TestIV = "fedcba9876543210";

    public static void UseTestCipher() => AdvCommandIO.Configure(new InMemorySettings(new Dictionary<string, string>
    {
        [AdvScriptSettingKeys.EncryptKey] = TestKey,
        [AdvScriptSettingKeys.EncryptIV] = TestIV,
    }));

    /// <summary>A plain document with the given info and command children.</summary>
    public static string Script(string commands, string info = "") =>
        $"<?xml version=\"1.0\" encoding=\"utf-8\"?><adv file=\"zarneadvfile\"><info>{info}</info><command>{commands}</command></adv>";

    public static AdvCommandFile Read(string commands, string info = "") => AdvCommandIO.ReadXml(Script(commands, info));
}
