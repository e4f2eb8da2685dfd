/*
 * Wraps one place row for the map: ids and position come straight from the row, while the release,
 * view, clear and lock flags start false and are set from outside. The place it is released from
 * doubles as its one connection on the map.
 */
using System.Numerics;
using Zarne.Master;

namespace Zarne.Home.QuestSelect.EventQuest.Model;

/// <summary>The state of one place of an event map: drawn, open, cleared, locked by an item, and its unlock lines.</summary>
public sealed class EventQuestMapPlaceDTO(EventMapPlace row) : IMapSquareDTO, IQuestGroupDTO
{
    private int[]? connectTargets;
    private Zarne.Master.Item? releaseItem;
    /// <summary>
    /// Set after the first lookup, since null is also a valid result and could not show that the
    /// lookup was done.
    /// </summary>
    private bool releaseItemLooked;

    public EventMapPlace mEventMapPlace { get; } = row;
    public int PlaceId => mEventMapPlace.place_id;
    public int UniqueId => PlaceId;
    public Vector2 Position { get; } = new(row.position_x, row.position_y);
    /// <summary>
    /// A row with release_place_id 3 gives [3]; one with 0 gives an empty array.
    /// </summary>
    public int[] ConnectTargetUniqueIds => connectTargets ??= ReleasePlaceId is { } from ? [from] : [];
    public bool IsRelease { get; set; }
    public bool IsView { get; set; }
    public bool IsNew => false;
    public bool IsClear { get; set; }
    public bool IsComplete { get; set; }
    public bool IsLockedByItem { get; set; }
    public (string Message, bool Satisfied)[] ConditionMessageAndStatusPairList { get; set; } = [];
    public bool UnitStandFlg => mEventMapPlace.can_stop_unit != 0;
    public int? ReleaseItemId => mEventMapPlace.release_item_id == 0 ? null : mEventMapPlace.release_item_id;
    public int? ReleasePlaceId => mEventMapPlace.release_place_id == 0 ? null : mEventMapPlace.release_place_id;

    public Zarne.Master.Item? ReleaseItemMaster
    {
        get
        {
            if (!releaseItemLooked) { releaseItem = ReleaseItemId is { } id ? Zarne.Master.Item.Get(id) : null; releaseItemLooked = true; }
            return releaseItem;
        }
    }
}
