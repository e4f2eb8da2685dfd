/*
 * Builds a scenario script command by command, in call order. Add turns a CommandName into its
 * text and goes through AddCommand, which returns the same sequence so that calls can be chained.
 * The finished script is taken out as an array or wrapped in an AdvCommandFile.
 */
using System.Globalization;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

/// <summary>A script built in code; it starts with one Start command.</summary>
public sealed class AdvSequence
{
    private readonly List<AdvCommandData> commands = new();

    public AdvSequence() => commands.Add(new AdvCommandData(CommandName.Start, null));

    public AdvSequence Add(CommandName commandName, IEnumerable<KeyValuePair<string, string?>>? parameters) =>
        AddCommand(commandName.ToString(), parameters);

    public AdvSequence AddCommand(string name, IEnumerable<KeyValuePair<string, string?>>? parameters)
    {
        commands.Add(new AdvCommandData(name, parameters));
        return this;
    }

    public AdvSequence AddCreateCharacter(int x, string objId, string characterId) =>
        Add(CommandName.create, new OrderedDictionary<string, string?>
        {
            ["type"] = "Character",
            ["obj_id"] = objId,
            ["data_id"] = characterId,
            ["x"] = x.ToString(CultureInfo.InvariantCulture),
            ["y"] = "0",
            ["anchor"] = "Bottom",
        });

    /// <summary>
    /// Empties the whole list, the Start command from the constructor included.
    /// </summary>
    public void Clear() => commands.Clear();

    public AdvCommandData[] GetCommands() => commands.ToArray();

    /// <summary>
    /// Hands over the list itself, where GetCommands makes a new array on each call.
    /// </summary>
    public AdvCommandFile GetCommandFile() => new(commands);
}
