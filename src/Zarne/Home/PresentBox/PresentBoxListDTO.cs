/*
 * Wraps the presents of one server answer in a list that can be searched and trimmed by id. Both
 * From overloads build one PresentBoxDTO per record and treat a null answer as an empty list, so
 * the caller gets a usable list rather than null.
 */
namespace Zarne.Home.PresentBox;

/// <summary>The presents of one answer, in the order the server sent them.</summary>
public sealed class PresentBoxListDTO
{
    private readonly List<PresentBoxDTO> list = new();

    public IReadOnlyList<PresentBoxDTO> List => list;

    public int Count => list.Count;

    public static PresentBoxListDTO From(Zoq.Present.ResponseGetList? response)
    {
        var result = new PresentBoxListDTO();
        foreach (var record in response?.TUserPresentBoxList ?? []) result.Add(new PresentBoxDTO(record));
        return result;
    }

    public static PresentBoxListDTO From(Zoq.Present.ResponseGetReceivedList? response)
    {
        var result = new PresentBoxListDTO();
        foreach (var record in response?.TUserPresentBoxList ?? []) result.Add(new PresentBoxDTO(record));
        return result;
    }

    public void Add(PresentBoxDTO dto)
    {
        ArgumentNullException.ThrowIfNull(dto);
        list.Add(dto);
    }

    /// <summary>Removes the first present with the id; nothing when there is none.</summary>
    public void Remove(int present_box_id)
    {
        var index = list.FindIndex(p => p.present_box_id == present_box_id);
        if (index >= 0) list.RemoveAt(index);
    }

    /// <summary>
    /// Null when no present has the id; among duplicates the first in list order wins, the same one
    /// Remove would take.
    /// </summary>
    public PresentBoxDTO? Find(int present_box_id) => list.Find(p => p.present_box_id == present_box_id);
}
