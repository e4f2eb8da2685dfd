using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

/// <summary>One command of a script: its name and its argument record (which keeps the raw attributes).</summary>
public sealed class AdvCommandData
{
    private readonly CommandName name;
    private readonly AdvCommandArgs args;

    public AdvCommandData(CommandName name, IEnumerable<KeyValuePair<string, string?>>? arguments)
    {
        this.name = name;
        args = AdvCommandArgs.Create(name, arguments);
    }

    /// <summary>From a command name as text; an unknown name is an error.</summary>
    public AdvCommandData(string name, IEnumerable<KeyValuePair<string, string?>>? arguments)
        : this(AdvCommand.StrToName(name), arguments) { }

    public CommandName Name => name;
    public AdvCommandArgs Args => args;

    public AdvCommandData Copy() =>
        new(name, new OrderedDictionary<string, string?>(args.GetAllValue(), StringComparer.Ordinal));

    public override string ToString() => name.ToString();
}
