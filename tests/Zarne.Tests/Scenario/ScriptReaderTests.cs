/*
 * Checks how AdvCommandIO turns scenario XML, plain or enciphered, into command files and common
 * settings, and how it treats faulty input. Two ways of failing run through the tests: Parse,
 * TryReadFile and the byte overload of ReadXml throw, while the text overload of ReadXml and
 * ReadCommonSettings log the problem and return an empty result. The cipher pair is configured
 * through a static call, so the constructor installs the test pair before a test runs, and a test
 * that swaps the pair has to put it back.
 */
using System.Security.Cryptography;
using System.Text;
using Zarne.Engine;
using Zarne.Scenario;
using Zarne.Tests.Master;
using static Zarne.Scenario.AdvCommandDefine;
using static Zarne.Tests.Scenario.ScriptFixtures;

namespace Zarne.Tests.Scenario;

public sealed class ScriptReaderTests
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the pair is installed again before each
    /// one.
    /// </summary>
    public ScriptReaderTests() => UseTestCipher();

    /// <summary>
    /// The ruby tag inside the text is written with entities because a raw "&lt;" is not allowed in
    /// an XML attribute value; the reader hands it on as "&lt;ruby=きょう&gt;".
    /// </summary>
    private const string Scene =
        "<Start/><bg file=\"bg_office\" effect=\"LeftSlide\"/><msg speaker=\"シオン\" text=\"おはよう、&lt;ruby=きょう&gt;今日&lt;/ruby&gt;も早いね。\" voice=\"v_001\" " +
            "stop=\"True\"/>";

    [Fact]
    public void An_enciphered_script_reads_back_with_the_same_commands_info_and_attribute_order()
    {
        var text = Script(Scene, "<VoiceCueSheet value=\"Voice_ch01\"/><Title value=\"朝\"/>");
        var bytes = AdvCommandIO.XmlToByte(text);

        // Without this check, a cipher step that only encoded the text as UTF-8 would pass the
        // round trip below.
        Assert.NotEqual(Encoding.UTF8.GetBytes(text), bytes);
        var plain = AdvCommandIO.ReadXml(text);
        var read = AdvCommandIO.ReadXml(bytes, "ScenarioFile/test");

        Assert.Equal(plain.Commands.Select(c => c.Name), read.Commands.Select(c => c.Name));
        Assert.Equal([CommandName.Start, CommandName.bg, CommandName.msg], read.Commands.Select(c => c.Name));
        Assert.Equal("Voice_ch01", read.GetInfo(Info.VoiceCueSheet));
        Assert.Equal("朝", read.Info["Title"]);
        var msg = read.Commands[2].Args.To<msg>();
        // The keys are compared as a sequence, so a store that lost the order of the attributes
        // would fail here.
        Assert.Equal(["speaker", "text", "voice", "stop"], read.Commands[2].Args.GetKeys());
        Assert.Equal("おはよう、<ruby=きょう>今日</ruby>も早いね。", msg.text);
        Assert.True(msg.stop);
    }

    [Fact]
    public void A_script_enciphered_with_another_key_fails_with_an_error_naming_the_scenario()
    {
        // Enciphers with the default pair while AdvCommandIO holds the test pair, so the bytes are
        // well formed for AES but do not decipher to the script.
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(AdvScriptSettingKeys.EncryptKeyDefault);
        var foreign = aes.EncryptCbc(Encoding.UTF8.GetBytes(Script(Scene)), Encoding.UTF8.GetBytes(AdvScriptSettingKeys.EncryptIVDefault));

        // The byte overload throws, unlike the text overload, so the caller learns of a wrong key
        // instead of playing an empty script.
        var e = Assert.Throws<AdvScriptFormatException>(() => AdvCommandIO.ReadXml(foreign, "ScenarioFile/10100001"));
        Assert.Contains("ScenarioFile/10100001", e.Message);
    }

    [Fact]
    public void A_document_type_declaration_is_refused_and_nothing_of_it_is_expanded()
    {
        // Entity b refers to a five times, so expanding it would give 50 characters; the document
        // is otherwise shaped like a valid script.
        const string dtd = "<?xml version=\"1.0\"?><!DOCTYPE adv [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;\">]>"
            + "<adv file=\"zarneadvfile\"><info/><command><msg text=\"&b;\"/></command></adv>";

        var e = Assert.Throws<AdvScriptFormatException>(() => AdvCommandIO.Parse(dtd, "ScenarioFile/dtd"));
        Assert.Contains("DTD", e.Message);
        // From here on the lenient paths are checked: ReadXml returns a script without commands,
        // and IsZarneAdvXml says no although the root carries the id.
        using var log = new LogCapture();
        Assert.False(AdvCommandIO.ReadXml(dtd, "ScenarioFile/dtd").HasCommand);
        Assert.False(AdvCommandIO.IsZarneAdvXml(dtd));
    }

    /// <summary>
    /// Each row breaks one rule: well-formed XML, both sections present, a value on each info
    /// entry, no repeated info name, case-sensitive command names, and only elements among the
    /// commands. The first row pins just the shared start of the message, because its details come
    /// from the XML parser.
    /// </summary>
    [Theory]
    [InlineData("<adv><info/><command><msg></command></adv>", "")]
    [InlineData("<adv><command><msg text=\"a\"/></command></adv>", "\"info\" element is missing")]
    [InlineData("<adv><info/></adv>", "\"command\" element is missing")]
    [InlineData("<adv><info><a/></info><command/></adv>", "has no \"value\"")]
    [InlineData("<adv><info><a value=\"1\"/><a value=\"2\"/></info><command/></adv>", "given twice")]
    [InlineData("<adv><info/><command><msg/><Msg/></command></adv>", "\"Msg\" is not a command name")]
    [InlineData("<adv><info/><command><msg/><!-- note --></command></adv>", "Comment node")]
    [InlineData("<adv><info/><command>text<msg/></command></adv>", "Text node")]
    public void A_malformed_script_fails_with_a_clear_error_and_plays_as_an_empty_script(string xml, string reason)
    {
        var e = Assert.Throws<AdvScriptFormatException>(() => AdvCommandIO.Parse(xml, "ScenarioFile/broken"));
        Assert.StartsWith("Scenario script \"ScenarioFile/broken\" cannot be read", e.Message);
        Assert.Contains(reason, e.Message);

        // The same text goes through the lenient entry point, which must log the source name and
        // drop the info as well as the commands.
        using var log = new LogCapture();
        var file = AdvCommandIO.ReadXml(xml, "ScenarioFile/broken");
        Assert.False(file.HasCommand);
        Assert.Empty(file.Info);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Line.Contains("ScenarioFile/broken"));
    }

    [Fact]
    public void Empty_info_and_command_read_as_an_empty_script_whose_voice_sheet_is_empty()
    {
        var file = AdvCommandIO.ReadXml("<adv file=\"zarneadvfile\"><info/><command/></adv>");
        Assert.False(file.HasCommand);
        Assert.Equal("", file.GetInfo(Info.VoiceCueSheet));
    }

    [Fact]
    public void The_writer_keeps_attribute_order_and_drops_empty_values_that_the_reader_keeps()
    {
        // The empty speaker is readable after the first read but is not written, so the second
        // read yields only text and spd. Reading and writing is therefore not lossless for empty
        // attributes.
        var file = Read("<msg speaker=\"\" text=\"やあ\" spd=\"20\"/><command_position id=\"loop\"/>", "<VoiceCueSheet value=\"V\"/>");
        Assert.Equal("", file.Commands[0].Args.GetValue("speaker"));

        var written = AdvCommandIO.ToXml(file);
        Assert.Contains("<msg text=\"やあ\" spd=\"20\" />", written);
        Assert.Contains("encoding=\"utf-8\"", written);
        Assert.True(AdvCommandIO.IsZarneAdvXml(written));
        var again = AdvCommandIO.ReadXml(written);
        Assert.Equal(["text", "spd"], again.Commands[0].Args.GetKeys());
        Assert.Equal("V", again.GetInfo(Info.VoiceCueSheet));
    }

    [Fact]
    public void TryReadFile_tells_plain_from_enciphered_files_and_a_plain_file_without_the_id_is_taken_as_enciphered()
    {
        var folder = Directory.CreateTempSubdirectory("zarne-adv-").FullName;
        try
        {
            var plain = Path.Combine(folder, "plain.xml");
            var ciphered = Path.Combine(folder, "ciphered.bytes");
            var unmarked = Path.Combine(folder, "unmarked.xml");
            File.WriteAllText(plain, Script("<wait time=\"1\"/>"));
            File.WriteAllBytes(ciphered, AdvCommandIO.XmlToByte(Script("<wait time=\"2\"/>")));
            // This file is well-formed XML but lacks the file attribute, so TryReadFile tries to
            // decipher it and throws.
            File.WriteAllText(unmarked, "<adv><info/><command><wait/></command></adv>");

            Assert.Equal(1f, AdvCommandIO.TryReadFile(plain).Commands[0].Args.To<wait>().time);
            Assert.Equal(2f, AdvCommandIO.TryReadFile(ciphered).Commands[0].Args.To<wait>().time);
            Assert.Throws<AdvScriptFormatException>(() => AdvCommandIO.TryReadFile(unmarked));
            // LoadCommandFile answers a missing file with an empty script instead of an exception.
            Assert.False(AdvCommandIO.LoadCommandFile(Path.Combine(folder, "missing.xml")).HasCommand);
        }
        finally
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void Common_settings_read_icons_positions_and_sheets_and_the_first_position_wins()
    {
        // The data mixes good and odd entries: the nameless CharSetting is skipped, the second
        // "left" position loses to (-300, 10), a cue sheet without a name is kept as "", and a
        // command that is no setting is ignored.
        var settings = AdvCommandIO.ReadCommonSettings(Script(
            "<CharSetting char_name=\"シオン\" icon_id=\"101\" icon_bg=\"blue\"/><CharSetting char_name=\"\" icon_id=\"x\"/>"
            + "<Position position_id=\"left\" x=\"-300\" y=\"10\"/><Position position_id=\"left\" x=\"1\" y=\"1\"/>"
            + "<load_cue_sheet cue_sheet=\"Adv_SE\"/><load_cue_sheet/><msg text=\"ignored\"/>"));

        Assert.Equal("101", settings.characterSettings["シオン"].iconId);
        Assert.Single(settings.characterSettings);
        Assert.Equal(new System.Numerics.Vector2(-300, 10), settings.positionSettings["left"].position);
        Assert.Equal(["Adv_SE", ""], settings.cueSheetList.Select(c => c.sheetName));
        Assert.DoesNotContain(settings.cueSheetList, c => c.isBuildIn);
    }

    /// <summary>
    /// A repeated character name, a position without an id and an unknown command each spoil the
    /// settings, whereas a repeated position id is tolerated.
    /// </summary>
    [Theory]
    [InlineData("<CharSetting char_name=\"A\"/><CharSetting char_name=\"A\"/>")]
    [InlineData("<Position x=\"1\"/>")]
    [InlineData("<Nope/>")]
    public void Faulty_common_settings_are_logged_and_read_as_empty(string commands)
    {
        using var log = new LogCapture();
        // The valid entry for B comes first, so an empty result shows that one fault discards what
        // was already read.
        var settings = AdvCommandIO.ReadCommonSettings(Script("<CharSetting char_name=\"B\" icon_id=\"1\"/>" + commands));
        Assert.Empty(settings.characterSettings);
        Assert.Empty(settings.positionSettings);
        Assert.Contains(log.Lines, l => l.Line.Contains(AdvCommandIO.CommonSettingsSource));
    }

    [Fact]
    public void The_cipher_pair_must_have_the_lengths_of_AES_256_and_its_vector()
    {
        // The key has 5 bytes where AES-256 needs 32. Configure accepts it; the error comes only
        // when the pair is used, and it names the setting.
        AdvCommandIO.Configure(new Zarne.Core.InMemorySettings(new Dictionary<string, string> { [AdvScriptSettingKeys.EncryptKey] = "short" }));
        try
        {
            var e = Assert.Throws<InvalidOperationException>(() => AdvCommandIO.XmlToByte("x"));
            Assert.Contains(AdvScriptSettingKeys.EncryptKey, e.Message);
        }
        finally
        {
            // The short key would otherwise stay in the static configuration after this test.
            UseTestCipher();
        }
    }
}
