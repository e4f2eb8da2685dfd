using System.Globalization;

namespace Zarne.Player.FilterSort;

/// <summary>A list's rows with its sort choice and order; the filters are the derived list's.</summary>
public abstract class ListWithFilterSortBase<T>
{
    public const string SortOrderKeyFormat = "Zarne_SortOrder_{0}";

    public SortContentModel Sort { get; protected set; } = new([]);

    public SortOrder CurrentSortOrder { get; private set; } = SortOrder.Descending;

    public void SwitchSortOrder() =>
        CurrentSortOrder = CurrentSortOrder == SortOrder.Ascending ? SortOrder.Descending : SortOrder.Ascending;

    public static string SortOrderKey(string pageName) => string.Format(CultureInfo.InvariantCulture, SortOrderKeyFormat, pageName);

    /// <summary>An absent key keeps the current order; any other stored number counts as descending.</summary>
    public void LoadSortOrder(string pageName)
    {
        var store = LocalPreferences.Store;
        var key = SortOrderKey(pageName);
        if (!store.HasKey(key)) return;
        CurrentSortOrder = store.GetInt(key) == (int)SortOrder.Ascending ? SortOrder.Ascending : SortOrder.Descending;
    }

    public void SaveSortOrder(string pageName) => LocalPreferences.Store.SetInt(SortOrderKey(pageName), (int)CurrentSortOrder);

    // Hooks for a list with saved filters; a list without any has nothing to set up, load, save or clear.
    public virtual void Initialize()
    {
    }

    public virtual void Load(string pageName)
    {
    }

    public virtual void Save(string pageName)
    {
    }

    public virtual void Clear(string pageName)
    {
    }

    public abstract void UpdateFilter();

    public abstract IReadOnlyList<T> BaseModels();

    public abstract IReadOnlyList<T> DisplayModels();
}
