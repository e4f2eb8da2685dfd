using Zarne.Engine;
using Zarne.Engine.Rx;

namespace Zarne.Home.Info;

/// <summary>
/// The notice cache of the process: the tabs of the last answer and every notice ever received,
/// topped up by each answer. It outlives scenes and returns to the title.
/// </summary>
public sealed class InfoPageModel
{
    private readonly List<InfoDTO> infoList = new();

    public ReactiveProperty<int> CurrentTabId { get; } = new(-1);

    public IReadOnlyList<InfoTabDTO> TabList { get; private set; } = [];

    public IReadOnlyList<InfoDTO> InfoList => infoList;

    /// <summary>The newest update time held, which the next fetch asks from; none on the first visit.</summary>
    public DateTime? NewestUpdatedAt() =>
        infoList.Where(i => i.UpdatedAt.HasValue).Select(i => i.UpdatedAt).Max();

    /// <summary>
    /// Takes an answer in: same ids replace their record in place, new ids are appended, the tabs are
    /// replaced. An answer whose records cannot all be built is logged and changes nothing.
    /// </summary>
    public void Merge(Zoq.Information.ResponseIndex response)
    {
        ArgumentNullException.ThrowIfNull(response);
        List<InfoDTO> incoming;
        try
        {
            var read = response.TUserInformationList.Select(t => t.InformationId).ToHashSet();
            incoming = response.MInformationList.Select(m => InfoDTO.From(m, read)).ToList();
        }
        catch (FormatException e)
        {
            Log.Exception(e);
            return;
        }
        foreach (var dto in incoming)
        {
            int at = infoList.FindIndex(i => i.InformationId == dto.InformationId);
            if (at < 0)
            {
                infoList.Add(dto);
                continue;
            }
            infoList[at].Dispose();
            infoList[at] = dto;
        }
        TabList = response.MInformationTabList.Select(InfoTabDTO.From).OrderBy(t => t.Order).ToArray();
    }

    /// <summary>The notices of a tab as listed: pinned first, each group by order descending, ties in cache order.</summary>
    public IReadOnlyList<InfoDTO> ListTab(int tabId, Environment.AppStoreType store, DateTime now) =>
        infoList.Where(i => i.TabId == tabId && i.IsListable(store, now))
            .OrderByDescending(i => i.Order)
            .OrderByDescending(i => i.Pin)
            .ToArray();

    /// <summary>The notice a jump names, when it may be listed now; its tab is not checked.</summary>
    public InfoDTO? FindFocus(int informationId, Environment.AppStoreType store, DateTime now) =>
        infoList.FirstOrDefault(i => i.InformationId == informationId && i.IsListable(store, now));
}
