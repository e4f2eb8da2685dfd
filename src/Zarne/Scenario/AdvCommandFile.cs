/*
 * Keeps one script in memory as a list of commands and an ordered table of information texts.
 * Parse fills both through the properties, and ToXml walks them in the same order to write the
 * script back. The properties hand out the live collections, so a change made through them changes
 * the script itself.
 */
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

/// <summary>A read script: its commands in document order and its information table.</summary>
public sealed class AdvCommandFile
{
    private List<AdvCommandData> commands;
    private OrderedDictionary<string, string> info = new(StringComparer.Ordinal);

    public AdvCommandFile() => commands = new List<AdvCommandData>();

    public AdvCommandFile(IEnumerable<AdvCommandData> commands) => this.commands = new List<AdvCommandData>(commands);

    /// <summary>
    /// The cast selects the constructor that takes a sequence; without it this constructor would
    /// call itself, which does not compile.
    /// </summary>
    public AdvCommandFile(params AdvCommandData[] commands) : this((IEnumerable<AdvCommandData>)commands) { }

    public List<AdvCommandData> Commands { get => commands; set => commands = value; }

    public OrderedDictionary<string, string> Info { get => info; set => info = value; }

    public bool HasCommand => commands is { Count: > 0 };

    /// <summary>
    /// Makes new collections, so adding or removing entries later does not affect the other script.
    /// The AdvCommandData objects themselves are shared by both.
    /// </summary>
    public void Copy(AdvCommandFile other)
    {
        commands = new List<AdvCommandData>(other.commands);
        info = new OrderedDictionary<string, string>(other.info, StringComparer.Ordinal);
    }

    public List<AdvCommandData> GetCommands(CommandName name) => commands.Where(c => c.Name == name).ToList();

    public List<AdvCommandData> GetCommands(string name) => GetCommands(AdvCommand.StrToName(name));

    /// <summary>
    /// The key is the member's name as text, "VoiceCueSheet", so renaming the member changes which
    /// entry is read. A missing entry gives an empty text, not null.
    /// </summary>
    public string GetInfo(Info key) => info.TryGetValue(key.ToString(), out var v) ? v : "";

    public void AddInfo(Info key, string value) => AddInfo(key.ToString(), value);

    /// <summary>
    /// Replaces the value of a key that is already there, whereas Parse refuses a repeated key.
    /// </summary>
    public void AddInfo(string key, string value) => info[key] = value;
}
