using Zarne.Core;

namespace Zarne.Tests.Core;

public class LayeredSettingsTests
{
    [Fact]
    public void Environment_overrides_the_file()
    {
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "{\"Keystore.Key\": \"from-file\", \"Other\": \"x\"}");
            var env = new Dictionary<string, string> { ["ZARNE_KEYSTORE_KEY"] = "from-env" };
            var s = new LayeredSettings(path, k => env.GetValueOrDefault(k));
            Assert.Equal("from-env", s.Get("Keystore.Key"));
            Assert.Equal("x", s.Get("Other"));
            Assert.Null(s.Get("Missing"));
            Assert.Equal("d", s.GetOrDefault("Missing", "d"));
        }
        finally { File.Delete(path); }
    }

    [Fact]
    public void Missing_file_is_empty_and_a_broken_one_names_itself()
    {
        var s = new LayeredSettings(Path.Combine(Path.GetTempPath(), "zarne-no-such-settings.json"), _ => null);
        Assert.Null(s.Get("a"));
        var path = Path.GetTempFileName();
        try
        {
            File.WriteAllText(path, "{ not json");
            var e = Assert.Throws<InvalidDataException>(() => new LayeredSettings(path, _ => null));
            Assert.Contains(path, e.Message);
        }
        finally { File.Delete(path); }
    }
}
