/*
 * Checks FilePreferences, a typed key-value store that reads its JSON file when constructed and
 * writes it only on Save. Most tests change one instance and then construct a second on the same
 * path, since the second can know only what reached the disk. Failure is provoked in two ways: by
 * unreadable contents put in place before the load, and by a stream that breaks during the save.
 * Each test has its own temporary folder, removed by Dispose.
 */
using System.Text;
using Zarne.Engine.Platform;

namespace Zarne.Engine.Tests.Platform;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private string PrefsPath => _folder["prefs.json"];

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Values_survive_a_save_and_a_fresh_load()
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString("USER_UID", "0f8fad5b-d9cb-469f-a165-70867728950e");
        prefs.SetString("Zarne_BanMessage", "ゲームを終了しますか？ \"quoted\"\n");
        prefs.SetString("empty", "");
        prefs.SetInt("IsAuto", 1);
        prefs.SetInt("min", int.MinValue);
        prefs.SetFloat("GameSpeed", 1.5f);
        prefs.SetFloat("tiny", float.Epsilon);
        // JSON has no number form for NaN or the infinities, so these two values need a
        // representation of their own in the file to come back.
        prefs.SetFloat("nan", float.NaN);
        prefs.SetFloat("inf", float.NegativeInfinity);
        prefs.SetInt("gone", 3);
        prefs.DeleteKey("gone");
        prefs.Save();

        var loaded = new FilePreferences(PrefsPath);
        Assert.Null(loaded.LoadError);
        Assert.Equal("0f8fad5b-d9cb-469f-a165-70867728950e", loaded.GetString("USER_UID"));
        Assert.Equal("ゲームを終了しますか？ \"quoted\"\n", loaded.GetString("Zarne_BanMessage"));
        Assert.True(loaded.HasKey("empty"));
        // A default is passed so that a stored empty string can be told from a missing key, which
        // would give "default".
        Assert.Equal("", loaded.GetString("empty", "default"));
        Assert.Equal(1, loaded.GetInt("IsAuto"));
        Assert.Equal(int.MinValue, loaded.GetInt("min"));
        Assert.Equal(1.5f, loaded.GetFloat("GameSpeed"));
        Assert.Equal(float.Epsilon, loaded.GetFloat("tiny"));
        Assert.True(float.IsNaN(loaded.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, loaded.GetFloat("inf"));
        Assert.False(loaded.HasKey("gone"));
    }

    [Fact]
    public void Unsaved_changes_and_delete_all_reach_disk_only_on_save()
    {
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetInt("a", 1);
        prefs.Save();
        prefs.SetInt("b", 2);
        // The second instance reads the file as the last Save left it; "b" is still only in the
        // memory of the first.
        Assert.False(new FilePreferences(PrefsPath).HasKey("b"));

        // DeleteAll empties the memory at once, but a fresh load finds "a" until the Save below
        // writes the empty store.
        prefs.DeleteAll();
        Assert.False(prefs.HasKey("a"));
        Assert.True(new FilePreferences(PrefsPath).HasKey("a"));
        prefs.Save();
        Assert.False(new FilePreferences(PrefsPath).HasKey("a"));
    }

    [Fact]
    public void A_read_of_another_type_gives_the_default()
    {
        // Nothing is saved here, so the rules on types hold for the values in memory. There is no
        // conversion: the string "5" is not parsed as a number, and the int 5 is not widened to a
        // float.
        var prefs = new FilePreferences(PrefsPath);
        prefs.SetString("s", "5");
        prefs.SetInt("i", 5);
        prefs.SetFloat("f", 5f);

        Assert.Equal(7, prefs.GetInt("s", 7));
        Assert.Equal(7f, prefs.GetFloat("s", 7f));
        Assert.Equal(7f, prefs.GetFloat("i", 7f));
        Assert.Equal("d", prefs.GetString("i", "d"));
        Assert.Equal(7, prefs.GetInt("f", 7));
        Assert.Equal(0, prefs.GetInt("missing"));
        Assert.Equal("", prefs.GetString("missing"));
        Assert.True(prefs.HasKey("s"));

        // A key holds one value of one type, so setting an int replaces the string, and the string
        // read then falls back to its default.
        prefs.SetInt("s", 9);
        Assert.Equal(9, prefs.GetInt("s"));
        Assert.Equal("d", prefs.GetString("s", "d"));
    }

    /// <summary>
    /// The cases cover text that is not JSON, an object cut off before its closing braces, a root
    /// that is not an object, another version, a value that does not fit its type name (a quoted or
    /// fractional int), an unknown type name, and one entry with two types.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"int\":1}")]
    [InlineData("[]")]
    [InlineData("{\"version\":2,\"entries\":{}}")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"int\":\"1\"}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"int\":1.5}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"bool\":true}}}")]
    [InlineData("{\"version\":1,\"entries\":{\"a\":{\"int\":1,\"string\":\"x\"}}}")]
    [InlineData("\u00ff\u00fe garbage")]
    public void A_corrupt_file_gives_an_empty_store_and_stays_until_the_next_save(string contents)
    {
        // Latin-1 turns each character up to U+00FF into one byte, so the last case starts with
        // the bytes FF FE, which are not valid UTF-8.
        var bytes = Encoding.Latin1.GetBytes(contents);
        File.WriteAllBytes(PrefsPath, bytes);

        var prefs = new FilePreferences(PrefsPath);

        Assert.NotNull(prefs.LoadError);
        Assert.Contains(PrefsPath, prefs.LoadError);
        // Loading is all or nothing: several cases hold a readable "a" with the int 1, yet no part
        // of a refused file is taken over.
        Assert.False(prefs.HasKey("a"));
        prefs.SetInt("a", 2);
        // Until Save the user's damaged file is left byte for byte as it was, even after a change
        // in memory.
        Assert.Equal(bytes, File.ReadAllBytes(PrefsPath));

        prefs.Save();
        // Save keeps the unreadable bytes beside the new file under the added ".corrupt" ending,
        // so they can still be recovered by hand.
        Assert.Equal(bytes, File.ReadAllBytes(PrefsPath + ".corrupt"));
        Assert.Equal(2, new FilePreferences(PrefsPath).GetInt("a"));
    }

    [Fact]
    public void A_save_that_fails_midway_leaves_the_old_file_whole()
    {
        var first = new FilePreferences(PrefsPath);
        first.SetString("USER_UID", "kept");
        first.Save();
        var before = File.ReadAllBytes(PrefsPath);

        // The second constructor argument opens the stream that Save writes to. This one lets
        // eight bytes through to a real file and then throws, and Save has to turn that into a
        // PreferencesException.
        var failing = new FilePreferences(PrefsPath, path => new FailingStream(path, failAfter: 8));
        failing.SetString("USER_UID", "replacement that never lands");
        var error = Assert.Throws<PreferencesException>(failing.Save);

        Assert.Equal(PrefsPath, error.Path);
        // FailingStream opens with FileMode.Create, which would have emptied prefs.json had it
        // been given that path. The old bytes survive because the new contents go to another file
        // first.
        Assert.Equal(before, File.ReadAllBytes(PrefsPath));
        // The half-written file must be gone as well, or failed saves would leave litter in the
        // folder.
        Assert.Equal(["prefs.json"], _folder.Files());
        Assert.Equal("kept", new FilePreferences(PrefsPath).GetString("USER_UID"));
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_and_the_folder_is_made_on_save()
    {
        // Neither the file nor its two parent folders exist yet. Loading reports no error and
        // creates nothing; only Save makes the folders.
        var path = _folder["nested/deeper/prefs.json"];
        var prefs = new FilePreferences(path);
        Assert.Null(prefs.LoadError);
        Assert.False(File.Exists(path));
        prefs.SetInt("x", 1);
        prefs.Save();
        Assert.Equal(1, new FilePreferences(path).GetInt("x"));
    }

    /// <summary>A real file stream that breaks after some bytes, as a full disk would.</summary>
    private sealed class FailingStream(string path, int failAfter) : FileStream(path, FileMode.Create, FileAccess.Write)
    {
        private int _written;

        /// <summary>
        /// With failAfter 8, a first write of 20 bytes puts 8 in the file, sets _written to 20 and
        /// throws. _written counts the bytes asked for rather than those stored, so a further write
        /// finds no room and throws again. A total of exactly 8 does not throw.
        /// </summary>
        public override void Write(ReadOnlySpan<byte> buffer)
        {
            var room = Math.Max(0, failAfter - _written);
            base.Write(buffer[..Math.Min(room, buffer.Length)]);
            _written += buffer.Length;
            if (_written > failAfter) throw new IOException("No space left on device");
        }
    }
}
