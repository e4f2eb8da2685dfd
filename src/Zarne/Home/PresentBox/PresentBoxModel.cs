namespace Zarne.Home.PresentBox;

/// <summary>The two lists of the present box, each replaced by every reload.</summary>
public sealed class PresentBoxModel
{
    public PresentBoxListDTO NotReceiveList { get; private set; } = new();

    public PresentBoxListDTO ReceivedList { get; private set; } = new();

    public void SetList(PresentBoxListDTO list) => NotReceiveList = list ?? throw new ArgumentNullException(nameof(list));

    public void SetReceivedList(PresentBoxListDTO list) => ReceivedList = list ?? throw new ArgumentNullException(nameof(list));

    /// <summary>What one receive-all asks for: the first waiting presents in list order, at most the limit.</summary>
    public IReadOnlyList<PresentBoxDTO> GetRequestReceiveList() =>
        NotReceiveList.List.Take(Definition.RECEIVE_ALL_MAX_COUNT).ToList();

    public void DeleteList(int present_box_id) => NotReceiveList.Remove(present_box_id);

    public void DeleteList(IEnumerable<int> present_box_ids)
    {
        ArgumentNullException.ThrowIfNull(present_box_ids);
        foreach (var id in present_box_ids) NotReceiveList.Remove(id);
    }

    // The lists change only through a reload or a receive; there is nothing to refresh here.
    public void Update()
    {
    }
}
