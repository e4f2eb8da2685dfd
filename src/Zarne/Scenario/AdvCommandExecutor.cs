using Zarne.Engine;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

/// <summary>
/// Runs a script's commands in order until a handler stops the run or the script ends. Knows nothing of
/// what commands do, except its own three: define, command_position and goto_command.
/// </summary>
public sealed class AdvCommandExecutor
{
    private int currentCommandPosition;
    private bool isCommandStop;
    private AdvCommandData[]? commands;
    private AdvCommandData? currentCommand;
    private readonly Dictionary<string, CommandHandler?> registerCommandList = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<string, string?> defineList = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> commandPosition = new(StringComparer.Ordinal);
    private List<KeyValuePair<string, string?>>? defineSnapshot;
    private Action? onEnd;
    private int backwardJumps;

    /// <summary>Backward jumps one run may make without a command that stops it: more is a loop that never yields.</summary>
    public const int MaxBackwardJumpsPerRun = 1000;

    public int CurrentCommandPosition { get => currentCommandPosition; set => currentCommandPosition = value; }
    public AdvCommandData? CurrentCommand => currentCommand;
    public AdvCommandData[]? Commands => commands;
    public Action? OnEnd { get => onEnd; set => onEnd = value; }
    public bool IsRun => commands is not null && currentCommandPosition >= 0 && currentCommandPosition < commands.Length;
    public bool IsEnded => commands is null || currentCommandPosition >= commands.Length;
    public bool IsCommandStop => isCommandStop;
    public IReadOnlyList<KeyValuePair<string, string?>> DefineList => defineSnapshot ??= defineList.ToList();

    /// <summary>Registers a handler (may be none: the command is known and does nothing); the first one stays.</summary>
    public void AddCommand(CommandName name, CommandHandler? handler) => registerCommandList.TryAdd(name.ToString(), handler);

    public void ReadCommand(AdvCommandData[] newCommands)
    {
        commands = newCommands;
        currentCommandPosition = 0;
        commandPosition.Clear();
        AddCommand(CommandName.command_position, OnCommandPosition);
        AddCommand(CommandName.goto_command, OnGotoCommand);
        AddCommand(CommandName.define, OnDefine);
    }

    /// <summary>Runs from the current position; true when at least one command was started.</summary>
    public bool Next(bool executeOnce)
    {
        if (commands is null) return false;
        if (currentCommandPosition >= commands.Length)
        {
            onEnd?.Invoke();
            return false;
        }
        isCommandStop = false;
        backwardJumps = 0;
        while (currentCommandPosition < commands.Length)
        {
            currentCommand = commands[currentCommandPosition];
            if (registerCommandList.TryGetValue(currentCommand.Name.ToString(), out var handler))
            {
                handler?.Invoke(currentCommand.Args.Replace(DefineList));
            }
            else
            {
                Log.Warning("AdvCommand not found command : " + currentCommand.Name);
            }
            currentCommandPosition++;
            if (executeOnce || isCommandStop) return true;
            if (backwardJumps > MaxBackwardJumpsPerRun)
            {
                Log.Error($"AdvCommand: goto_command loops without stopping (more than {MaxBackwardJumpsPerRun} jumps back); the script ends here");
                currentCommandPosition = commands.Length;
            }
        }
        onEnd?.Invoke();
        return true;
    }

    /// <summary>Moves forward onto the next command of that name (or to the end).</summary>
    public void Skip(CommandName name)
    {
        if (commands is null) return;
        while (currentCommandPosition < commands.Length && commands[currentCommandPosition].Name != name) currentCommandPosition++;
    }

    /// <summary>Moves just past the next command of that name whose raw "id" equals <paramref name="id"/>.</summary>
    public void SkipNextId(CommandName name, string? id)
    {
        if (commands is null) return;
        while (currentCommandPosition < commands.Length)
        {
            var command = commands[currentCommandPosition++];
            if (command.Name == name && string.Equals(command.Args.GetValue("id"), id, StringComparison.Ordinal)) return;
        }
    }

    public void Stop() => isCommandStop = true;

    public void Init() => isCommandStop = false;

    private void OnCommandPosition(AdvCommandArgs args)
    {
        var id = args.To<command_position>().id;
        if (id is not null) commandPosition.TryAdd(id, currentCommandPosition);
    }

    private void OnGotoCommand(AdvCommandArgs args)
    {
        var id = args.To<goto_command>().id;
        if (id is null || !commandPosition.TryGetValue(id, out var position)) return;
        if (position <= currentCommandPosition) backwardJumps++;
        currentCommandPosition = position;
    }

    private void OnDefine(AdvCommandArgs args)
    {
        var d = args.To<define>();
        if (string.IsNullOrEmpty(d.key)) return;
        defineList[d.key] = d.value;
        defineSnapshot = null;
    }
}
