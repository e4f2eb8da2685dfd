/*
 * Tests how the cipher key and IV are kept in a file between runs, first through KeptCipherKeys
 * itself and then through StandInKeys, which takes its settings from the options. A first call
 * makes the pair and a second call on the same path must return it. A pair given in the options
 * goes before the file.
 */
using Zarne.StandIn.Security;

namespace Zarne.StandIn.Tests.Security;

public sealed class KeptCipherKeysTests : IDisposable
{
    /// <summary>
    /// The test class is created anew for each test case, so no case sees another's key file.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zarne-keys-" + Guid.NewGuid().ToString("N"));

    private string KeyFile => Path.Combine(_folder, KeptCipherKeys.FileName);

    /// <summary>
    /// Null stands for no file at all. The last row has a key of the right length, 32 characters,
    /// so it must be refused for its final "!", while the row before it lacks only the IV.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("{\"key\": \"short\", \"iv\": \"0123456789abcdef\"}")]
    [InlineData("{\"key\": \"0123456789abcdef0123456789abcdef\"}")]
    [InlineData("{\"key\": \"0123456789abcdef0123456789abcde!\", \"iv\": \"0123456789abcdef\"}")]
    public void A_missing_or_unusable_file_gives_a_new_pair_that_the_next_run_keeps(string? text)
    {
        Directory.CreateDirectory(_folder);
        if (text is not null) File.WriteAllText(KeyFile, text);

        // The first call has to replace the unusable text on disk, or the second would make yet
        // another pair.
        var made = KeptCipherKeys.LoadOrMake(KeyFile);
        var again = KeptCipherKeys.LoadOrMake(KeyFile);

        Assert.True(made.MadeNow);
        Assert.Equal((32, 16), (made.Key.Length, made.IV.Length));
        Assert.False(again.MadeNow);
        Assert.Equal((made.Key, made.IV), (again.Key, again.IV));
        // Unix file modes do not exist on Windows. Elsewhere only the owner may read or write the
        // file.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(KeyFile));
    }

    [Fact]
    public void The_stand_in_s_keys_keep_the_pair_of_the_file_but_make_the_install_key_each_run()
    {
        var options = new StandInOptions { CipherKeyFile = KeyFile };
        // Nothing has created the folder in this test, so From must do that before it can keep the
        // pair.
        var first = StandInKeys.From(options);
        var second = StandInKeys.From(options);

        Assert.True(first.CipherMadeNow);
        Assert.False(second.CipherMadeNow);
        Assert.Equal((first.EncryptionKey, first.EncryptionIV), (second.EncryptionKey, second.EncryptionIV));
        Assert.NotEqual(first.RsaPublicKeyXml, second.RsaPublicKeyXml);
        // The RSA key must not end up in the file, in line with its changing between the two
        // calls.
        Assert.DoesNotContain("RSA", File.ReadAllText(KeyFile), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public void A_pair_given_in_the_options_wins_over_the_file_and_is_never_written()
    {
        var given = StandInKeys.From(new StandInOptions
        {
            CipherKeyFile = KeyFile,
            EncryptionKey = new string('k', 32),
            EncryptionIV = new string('v', 16),
        });
        Assert.False(given.CipherMadeNow);
        Assert.Equal(new string('k', 32), given.EncryptionKey);
        Assert.False(File.Exists(KeyFile));
        // With default options, which give no pair, a new one is made.
        Assert.True(StandInKeys.From(new StandInOptions()).CipherMadeNow);
    }

    public void Dispose()
    {
        // The test with a given pair never creates the folder. Delete then throws
        // DirectoryNotFoundException, which is an IOException and so is swallowed here.
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }
}
