using Zarne.Master.Binary;

namespace Zarne.Tests.Master;

/// <summary>A key and vector of the tests' own, never a deployment's.</summary>
internal static class TestCipher
{
    public const string Key = "test-key-0123456789abcdefghijklm";
    public const string IV = "test-iv-01234567";

    public static MasterCipher Create() => new(Key, IV);
}
