/*
 * Feeds damaged copies of sound samples to the readers of master data, scripts, notice text,
 * response headers, protobuf answers and JSON indexes. Each test builds one or more samples as
 * bytes and hands them to FuzzRun.Over with a parse delegate and the exception types that count as
 * a refusal; Over draws the copies from Mutations.Of and fails on any other exception. Enciphered
 * formats are damaged once above and once below the cipher, since damaged ciphertext alone would
 * seldom exercise the parser behind it. The literal random seeds make a reported input index
 * reproducible.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;
using Google.Protobuf;
using Zarne.Content;
using Zarne.Home.Info;
using Zarne.Master;
using Zarne.Master.Binary;
using Zarne.Net;
using Zarne.Scenario;
using Zarne.Tests.Core;
using Zarne.Tests.Master;
using Zarne.Tests.Scenario;

namespace Zarne.Tests.Fuzz;

/// <summary>
/// The game's readers of outside input over a few thousand damaged inputs each (fixed seeds): every
/// one is read or refused with the reader's own error, within bounded time and memory, and a refused
/// master file installs nothing.
/// </summary>
// Each input has a time bound that catches a hanging parser: run alone so it measures the parser, not the load.
[Collection(StaticStateCollection.Name)]
public sealed class GameParserFuzzTests
{
    /// <summary>
    /// Budget of one test method or theory case, not of one Over call: tests with two samples give
    /// each half, 1500 inputs.
    /// </summary>
    private const int Inputs = 3000;

    /// <summary>
    /// Three tables with integers, multi-byte text, dates and columns left unset, so that damage
    /// can land in different kinds of encoded value.
    /// </summary>
    private static MasterRows SampleRows() => new MasterRows()
        .Add(Item.Table,
            new Item { item_id = 1, item_name = "強化石", item_category = 1, end_at = "2030-01-01 00:00:00" },
            new Item { item_id = 2, item_name = "合鍵", item_category = 9 })
        .Add(ItemStamina.Table, new ItemStamina { item_id = 2, recover_type = 1, add_stamina = 30 })
        .Add(Campaign.Table, new Campaign { campaign_id = 1, order = 1, start_at = new DateTime(2025, 1, 1), end_at = new DateTime(2025, 12, 31) });

    /// <summary>
    /// The split number goes to both the writer and the reader, and shifts the random seeds, so
    /// split 0 runs on 10 and 20 and split 1 on 11 and 21.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void A_master_split_file_deciphered_and_as_sent(int split)
    {
        var cipher = TestCipher.Create();
        var plain = MasterChunkWriter.Encode(MasterSplitWriter.WriteContent(split, SampleRows()));
        // Taken before the runs so that the reference check at the end can tell whether a read
        // swapped the installed tables.
        var installed = MasterTables.Current;
        // Reads into fresh empty tables per input, so rows from one damaged file cannot affect the
        // next.
        void Read(byte[] cipherText) => MasterSplitReader.Read(new MemoryStream(cipherText), cipher, split, MasterTables.CreateEmpty());

        // Encrypting after the damage means decryption gives back exactly the damaged plain bytes,
        // which puts the fault in front of the decoder.
        FuzzRun.Over("master split (plain)", plain, Inputs / 2, 10 + split, bytes => Read(cipher.Encrypt(bytes)), typeof(MasterReadException));
        FuzzRun.Over("master split (enciphered)", cipher.Encrypt(plain), Inputs / 2, 20 + split, Read, typeof(MasterReadException));
        Assert.Same(installed, MasterTables.Current);
    }

    [Fact]
    public void A_scenario_script_enciphered_and_plain()
    {
        // Has to come before XmlToByte, which enciphers the script, and before the byte overload
        // of ReadXml.
        ScriptFixtures.UseTestCipher();
        var text = ScriptFixtures.Script(
            "<msg speaker=\"シオン\" text=\"おはよう\" stop=\"True\"/><command_position id=\"p\"/><goto_command id=\"p\"/>"
            + "<load_cue_sheet cue_sheet=\"se_story\"/><bg file=\"room\"/><define key=\"N\" value=\"x\"/>",
            "<VoiceCueSheet value=\"voice_101\"/>");
        FuzzRun.Over("scenario (enciphered)", AdvCommandIO.XmlToByte(text), Inputs / 2, 30, bytes => AdvCommandIO.ReadXml(bytes, "fuzz"),
            typeof(AdvScriptFormatException));
        // Uses the string overload of ReadXml. Encoding.UTF8 replaces invalid sequences with
        // U+FFFD instead of throwing, so a broken character reaches the parser as text.
        FuzzRun.Over("scenario (plain)", Encoding.UTF8.GetBytes(text), Inputs / 2, 31, bytes => AdvCommandIO.ReadXml(Encoding.UTF8.GetString(bytes), "fuzz"),
            typeof(AdvScriptFormatException));
    }

    [Fact]
    public void Notice_and_help_bodies()
    {
        var seed = Encoding.UTF8.GetBytes("お知らせ本文\n<img>notice/banner_1</img>\n<color=#ff0000>重要</color>と<size=30>大</size>\n<b>太字</b>\n\n最後の行");
        // No exception types are passed, so markup has no refusal: whatever the text, an exception
        // from BodyMarkup fails the test.
        FuzzRun.Over("notice body", seed, Inputs, 40, bytes =>
        {
            var text = Encoding.UTF8.GetString(bytes);
            // Walks the whole result, so that parsing done during enumeration runs inside the
            // measured call too.
            foreach (var part in BodyMarkup.Parse(text)) _ = part;
            foreach (var line in BodyMarkup.Lines(text))
                if (BodyMarkup.IsPictureLine(line)) BodyMarkup.PictureReference(line);
            BodyMarkup.TitlePicture(text);
        });
    }

    [Fact]
    public void Response_headers()
    {
        // One line per header, in the order of the names array below.
        var seed = Encoding.UTF8.GetBytes("0\n1700000000\n0123456789abcdef0123456789abcdef\n1740000000\nメッセージ");
        FuzzRun.Over("response headers", seed, Inputs, 50, bytes =>
        {
            var values = Encoding.UTF8.GetString(bytes).Split('\n');
            string[] names = [RequestObject.ResHeaderResStatusKey, RequestObject.ResHeaderTimestampKey, RequestObject.ResHeaderRequestToken,
                RequestObject.ResHeaderSQLiteVersion, RequestObject.ResHeaderErrorMsgKey];
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            // Damage that removes line breaks leaves later headers absent, and surplus lines are
            // dropped. Empty input splits into one empty string, so just the status header is set,
            // to an empty value.
            for (var i = 0; i < Math.Min(names.Length, values.Length); i++) headers[names[i]] = values[i];
            ResponseHeader.Read(headers).ToString();
        }, typeof(FormatException));
    }

    /// <summary>Every answer message the client decodes, each over damaged copies of a well-filled answer.</summary>
    [Fact]
    public void Every_answer_message()
    {
        // Found by reflection, so a new Response message joins the run without an edit here.
        var parsers = typeof(Zoq.Load.ResponseSplit).Assembly.GetTypes()
            .Where(t => t.Name.StartsWith("Response", StringComparison.Ordinal) && typeof(IMessage).IsAssignableFrom(t))
            .Select(t => (t.FullName!, (MessageParser)t.GetProperty("Parser", BindingFlags.Public | BindingFlags.Static)!.GetValue(null)!))
            .ToList();
        // Guards against a changed name or namespace leaving the list nearly empty and the test
        // passing on nothing.
        Assert.True(parsers.Count > 50, $"only {parsers.Count} answer messages found");
        // The same ResponseSplit bytes seed all parsers, so other message types also meet field
        // numbers and wire types they do not expect.
        var seed = SampleAnswer().ToByteArray();
        // With 60 parsers each gets 50 inputs; from 100 parsers on the floor of 30 applies and the
        // total grows past 3000.
        var each = Math.Max(30, Inputs / parsers.Count);
        var seedNumber = 60;
        foreach (var (name, parser) in parsers)
            FuzzRun.Over(name, seed, each, seedNumber++, bytes => parser.ParseFrom(bytes).ToString(), typeof(InvalidProtocolBufferException));
    }

    [Fact]
    public void The_content_index_and_the_other_assets_index()
    {
        var info = Encoding.UTF8.GetBytes("""{"totalSize":300,"info":[{"name":"textureitem/1","size":100},{"name":"ui/common","size":200}]}""");
        var hashes = Encoding.UTF8.GetBytes("""{"hashList":[{"path":"Sounds/Bgm.acb","hash":"0123456789abcdef0123456789abcdef","size":10}]}""");
        FuzzRun.Over("info.txt", info, Inputs / 2, 200, bytes => JsonSerializer.Deserialize<AssetBundleInfoList>(Encoding.UTF8.GetString(bytes)),
            typeof(JsonException));
        FuzzRun.Over("hash.txt", hashes, Inputs / 2, 201, bytes => JsonSerializer.Deserialize<ServerHashList>(Encoding.UTF8.GetString(bytes)),
            typeof(JsonException));
    }

    /// <summary>
    /// Nested messages, strings and a repeated field give the encoding many tags and length
    /// prefixes for the mutations to hit.
    /// </summary>
    private static Zoq.Load.ResponseSplit SampleAnswer()
    {
        var answer = new Zoq.Load.ResponseSplit
        {
            CurrentSection = 1,
            TUser = new Zoq.Common.TUser { UserId = 7, ViewUserId = 700123, Name = "エージェント", Gold = 12345, AcountRelationId = "QWERTY2345" },
            TUserCrystal = new Zoq.Common.TUserCrystal { AmountFree = 100, AmountPayment = 20 },
        };
        for (var i = 1; i <= 5; i++) answer.TUserItemList.Add(new Zoq.Common.TUserItem { ItemId = i, Amount = i * 3 });
        return answer;
    }
}
