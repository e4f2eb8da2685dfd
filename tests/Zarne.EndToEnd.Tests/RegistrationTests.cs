using Zarne.Engine.Platform;
using Zarne.Net;

namespace Zarne.EndToEnd.Tests;

public sealed class RegistrationTests
{
    private static async Task<bool> Check(Pipeline e2e, string description)
    {
        var results = new Recorder<bool>();
        RegistManager.RegisterIfNeeded().Subscribe(results);
        await e2e.RunUntil(() => results.Ended, description);
        Assert.Null(results.Error);
        return Assert.Single(results.Items);
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_new_install_registers_and_after_a_restart_only_checks_again(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt);

        Assert.True(await Check(e2e, "the first registration check"));
        Assert.Equal(1, e2e.Attempts("regist/check"));
        Assert.Equal(1, e2e.Attempts("regist/smartphone"));
        var hash = e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey);
        var player = e2e.Server.Players.Accounts.FindUserId(hash);
        Assert.NotNull(player);
        Assert.Equal(Pipeline.MasterVersion, e2e.LocalUser.SqliteVer);
        Assert.False(e2e.LocalUser.IsMasterCheckUser);

        // A second check in the same process asks nothing.
        Assert.True(await Check(e2e, "the check once initialised"));
        Assert.Equal(2, e2e.Transfers.Requests.Count);

        var uid = new FilePreferences(e2e.PreferencesPath).GetString(UID.UID_KEY);
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", uid);

        e2e.StartClient();
        Assert.True(await Check(e2e, "the check after a restart"));
        Assert.Equal(1, e2e.Attempts("regist/check"));
        Assert.Equal(0, e2e.Attempts("regist/smartphone"));
        Assert.Equal(hash, e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey));
        Assert.Equal(uid, e2e.Preferences.GetString(UID.UID_KEY));
        Assert.Equal(player, e2e.Server.Players.Accounts.FindUserId(hash));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("truncated")]
    [InlineData("garbled")]
    [InlineData("deleted")]
    public async Task A_damaged_preferences_file_keeps_the_install_identifier_and_registers_nothing_anew(string damage)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt: false);
        Assert.True(await Check(e2e, "the first registration check"));
        var hash = e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey);
        var player = e2e.Server.Players.Accounts.FindUserId(hash);
        Assert.NotNull(player);

        var bytes = File.ReadAllBytes(e2e.PreferencesPath);
        switch (damage)
        {
            case "empty": File.WriteAllBytes(e2e.PreferencesPath, []); break;
            case "truncated": File.WriteAllBytes(e2e.PreferencesPath, bytes[..(bytes.Length / 2)]); break;
            case "garbled": File.WriteAllBytes(e2e.PreferencesPath, bytes.Select(b => (byte)(b ^ 0x5A)).ToArray()); break;
            default: File.Delete(e2e.PreferencesPath); break;
        }

        e2e.StartClient();
        Assert.True(await Check(e2e, "the check after the damage"));
        Assert.Equal(0, e2e.Attempts("regist/smartphone"));
        Assert.Equal(hash, e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey));
        Assert.Equal(player, e2e.Server.Players.Accounts.FindUserId(hash));
    }

    [Theory]
    [MemberData(nameof(Bodies.Both), MemberType = typeof(Bodies))]
    public async Task A_build_under_store_review_is_told_so_and_not_registered(bool encrypt)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt, options => options.Review = true);

        Assert.False(await Check(e2e, "the review check"));
        Assert.Equal(0, e2e.Attempts("regist/smartphone"));
        Assert.Null(e2e.Server.Players.Accounts.FindUserId(e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey)));
    }

    /// <summary>Changes one hexadecimal digit, keeping the identifier's form.</summary>
    private static string OneDigitOff(string id) => (id[0] == 'a' ? "b" : "a") + id[1..];

    [Theory]
    [InlineData("preferences one digit off", true)]
    [InlineData("preferences not an identifier", true)]
    [InlineData("file one digit off", true)]
    [InlineData("file not an identifier", true)]
    [InlineData("both one digit off", false)]
    public async Task When_the_preferences_and_the_file_disagree_the_identifier_the_server_knows_is_kept(string damage, bool known)
    {
        await using var e2e = await Pipeline.StartAsync(encrypt: false);
        Assert.True(await Check(e2e, "the first registration check"));
        var hash = e2e.Transfers.RequestHeader(0, HTTPRequestUtil.ReqHeaderHUIDKey);
        var player = e2e.Server.Players.Accounts.FindUserId(hash);
        var uid = e2e.Preferences.GetString(UID.UID_KEY);
        var file = InstallIdentifierFile.PathIn(Path.GetDirectoryName(e2e.PreferencesPath)!)!;
        Assert.Equal(uid, File.ReadAllText(file));

        var preferences = new FilePreferences(e2e.PreferencesPath);
        var (inPreferences, inFile) = damage switch
        {
            "preferences one digit off" => (OneDigitOff(uid), uid),
            "preferences not an identifier" => ("g" + uid[1..], uid),
            "file one digit off" => (uid, OneDigitOff(uid)),
            "file not an identifier" => (uid, uid[..^1] + "!"),
            _ => (OneDigitOff(uid), uid[..^1] + (uid[^1] == '0' ? "1" : "0")),
        };
        preferences.SetString(UID.UID_KEY, inPreferences);
        preferences.Save();
        File.WriteAllText(file, inFile);

        e2e.StartClient();
        Assert.True(await Check(e2e, "the check after the damage"));

        if (known)
        {
            Assert.Equal(0, e2e.Attempts("regist/smartphone"));
            Assert.Equal(hash, e2e.Transfers.RequestHeader(e2e.Transfers.Requests.Count - 1, HTTPRequestUtil.ReqHeaderHUIDKey));
            Assert.Equal(uid, e2e.Preferences.GetString(UID.UID_KEY));
            Assert.Equal(uid, File.ReadAllText(file));
            Assert.Equal(player, e2e.Server.Players.Accounts.FindUserId(hash));
        }
        else
        {
            // Neither is known: the preferences' one registers, and only then the file follows it.
            Assert.Equal(1, e2e.Attempts("regist/smartphone"));
            Assert.Equal(inPreferences, e2e.Preferences.GetString(UID.UID_KEY));
            Assert.Equal(inPreferences, File.ReadAllText(file));
        }
    }
}
