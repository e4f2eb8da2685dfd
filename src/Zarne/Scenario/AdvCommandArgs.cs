using System.Collections.Concurrent;
using System.Reflection;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

/// <summary>
/// The arguments of one command: every attribute as written, plus the typed fields of the command's
/// record class, filled by name ("_" + attribute name). Text that does not convert keeps the default.
/// </summary>
public class AdvCommandArgs
{
    private static readonly ConcurrentDictionary<(Type, string), FieldInfo?> FieldCache = new();

    private CommandName commandName;
    private OrderedDictionary<string, string?> arguments = new(StringComparer.Ordinal);

    public CommandName CommandName => commandName;

    public static AdvCommandArgs Create(CommandName commandName, IEnumerable<KeyValuePair<string, string?>>? arguments)
    {
        var args = GetCommandArg(commandName) ?? new AdvCommandArgs();
        args.commandName = commandName;
        args.arguments = new OrderedDictionary<string, string?>(StringComparer.Ordinal);
        if (arguments is not null)
        {
            foreach (var (key, value) in arguments)
                if (value is not null) args.SetValue(key, value);
        }
        return args;
    }

    /// <summary>Stores one attribute; a field of the same name takes the converted value when it converts.</summary>
    public void SetValue(string key, string? value)
    {
        arguments[key] = value;
        var field = FieldCache.GetOrAdd((GetType(), key), static k =>
            k.Item1.GetField("_" + k.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
        if (field is null) return;
        var converted = AdvCommand.Convert(value, field.FieldType);
        if (converted is not null) field.SetValue(this, converted);
    }

    /// <summary>A fresh record of the same command with every define key replaced in the attribute texts.</summary>
    public AdvCommandArgs Replace(IReadOnlyList<KeyValuePair<string, string?>> define)
    {
        var copy = new OrderedDictionary<string, string?>(arguments, StringComparer.Ordinal);
        if (define.Count > 0)
        {
            for (int i = 0; i < copy.Count; i++)
            {
                var (key, text) = copy.GetAt(i);
                if (text is null) continue;
                foreach (var (defineKey, defineValue) in define)
                {
                    if (string.IsNullOrEmpty(defineKey)) continue;
                    text = text.Replace(defineKey, defineValue ?? "", StringComparison.Ordinal);
                }
                copy.SetAt(i, key, text);
            }
        }
        return Create(commandName, copy);
    }

    public IReadOnlyDictionary<string, string?> GetAllValue() => arguments;

    public string[] GetKeys() => arguments.Keys.ToArray();

    public bool HasKey(string key) => arguments.ContainsKey(key);

    public bool HasValue(string? value) => arguments.Values.Any(v => string.Equals(v, value, StringComparison.Ordinal));

    public string? GetValue(string key) => arguments.TryGetValue(key, out var v) ? v : null;

    public T? GetValue<T>(string key) => GetValue<T>(key, default!);

    public T? GetValue<T>(string key, T defaultValue)
    {
        if (!arguments.TryGetValue(key, out var text) || text is null) return defaultValue;
        return AdvCommand.Convert(text, typeof(T)) is T value ? value : default;
    }

    /// <summary>This record as its command's class; a record of another class is an error.</summary>
    public T To<T>() where T : AdvCommandArgs =>
        this as T ?? throw new InvalidCastException($"The arguments of {commandName} are {GetType().Name}, not {typeof(T).Name}");
}
