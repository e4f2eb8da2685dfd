using System.Globalization;

namespace Zarne;

/// <summary>
/// A value of the master data or of a server's answer that this client has no case for (a kind, a type,
/// a tag outside the set it knows). It names where the value came from so the log points at the data;
/// the error dialog is chosen by this type (<see cref="ContentFaultDialog"/>).
/// </summary>
/// <remarks>
/// A helper over a kind that several tables hold does not know its row: it names <see cref="AnyTable"/>
/// and the kind's enumeration as the column. The message is the system's own text for the refusal where it
/// has one ("到達しない想定"); <see cref="Where"/> names the value either way.
/// </remarks>
public class UnknownContentValueException(string table, string column, object? value, string? message = null)
    : Exception(message ?? WhereOf(table, column, value))
{
    public const string AnyTable = "*";

    public string Table { get; } = table;
    public string Column { get; } = column;
    public object? Value { get; } = value;

    /// <summary>Where the value came from: "Table.column = value".</summary>
    public string Where => WhereOf(Table, Column, Value);

    /// <summary>A kind read from content through a helper that does not know the row's table.</summary>
    public static UnknownContentValueException OfKind<TKind>(TKind value, string? message = null) where TKind : struct, Enum =>
        new(AnyTable, typeof(TKind).Name, value, message);

    private static string WhereOf(string table, string column, object? value) =>
        string.Create(CultureInfo.InvariantCulture, $"{table}.{column} = {Shown(value)}");

    // An enumeration member the client lacks prints as its number; show the number either way.
    private static string Shown(object? value) => value switch
    {
        null => "null",
        Enum e => Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture) + (Enum.IsDefined(e.GetType(), e) ? $" ({e})" : ""),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "",
    };
}
