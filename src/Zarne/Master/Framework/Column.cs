using System.Linq.Expressions;
using System.Reflection;

namespace Zarne.Master.Framework;

/// <summary>
/// Declares the columns of a table from its row properties: <c>Col.Int(r =&gt; r.quest_id)</c>. The
/// property's name is the column's name; its getter and setter serve writer and reader alike.
/// </summary>
public static class Column<TRow> where TRow : class
{
    public static MasterColumn<TRow> Int(Expression<Func<TRow, int>> property)
    {
        var p = PropertyOf(property);
        return new Int32Column<TRow>(p.Name, Getter<int>(p), Setter<int>(p));
    }

    public static MasterColumn<TRow> Text(Expression<Func<TRow, string>> property) => TextOf(property, ColumnKind.Text);

    /// <summary>
    /// A text the row keeps undecoded until read: <paramref name="keep"/> stores it in the field behind the
    /// property, which decodes it on first read.
    /// </summary>
    public static MasterColumn<TRow> Text(Expression<Func<TRow, string>> property, Action<TRow, MasterText> keep)
    {
        var p = PropertyOf(property);
        return new LazyTextColumn<TRow>(p.Name, Getter<string>(p), Setter<string>(p), keep);
    }

    /// <summary>An id-list text; the row's setter derives the integers.</summary>
    public static MasterColumn<TRow> IdList(Expression<Func<TRow, string>> property) => TextOf(property, ColumnKind.IdList);

    /// <summary>A date text of which the row's setter keeps the time of day.</summary>
    public static MasterColumn<TRow> TimeOfDay(Expression<Func<TRow, string>> property) => TextOf(property, ColumnKind.TimeOfDay);

    public static MasterColumn<TRow> Date(Expression<Func<TRow, DateTime?>> property)
    {
        var p = PropertyOf(property);
        return new DateColumn<TRow>(p.Name, Getter<DateTime?>(p), Setter<DateTime?>(p));
    }

    private static MasterColumn<TRow> TextOf(Expression<Func<TRow, string>> property, ColumnKind kind)
    {
        var p = PropertyOf(property);
        return new TextColumn<TRow>(p.Name, kind, Getter<string>(p), Setter<string>(p));
    }

    private static PropertyInfo PropertyOf(LambdaExpression e) =>
        e.Body is MemberExpression { Member: PropertyInfo p } && p.CanRead && p.CanWrite
            ? p
            : throw new ArgumentException($"A column of {typeof(TRow).Name} must name a read-write property: {e}");

    private static Func<TRow, T> Getter<T>(PropertyInfo p) => p.GetMethod!.CreateDelegate<Func<TRow, T>>();
    private static Action<TRow, T> Setter<T>(PropertyInfo p) => p.SetMethod!.CreateDelegate<Action<TRow, T>>();
}
