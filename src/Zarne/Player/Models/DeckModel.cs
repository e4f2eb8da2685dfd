using Zarne.Master;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>
/// A team of three columns. The six slot ids are the deck's truth; the three members are views that
/// <see cref="UpdateByCache"/> refreshes and that keep their identity for the deck's life.
/// </summary>
public sealed partial class DeckModel
{
    private const int Placeholder = -1;
    private readonly int[] _slots = new int[6];
    private readonly LocalUser _owner;

    /// <param name="owner">the player's cache the members' units and friendships are read from</param>
    public DeckModel(int deckNo, LocalUser owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
        id = deckNo;
        members = NewMembers();
    }

    public DeckModel(TUserDeck record, LocalUser owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
        SetFrom(record);
        members = NewMembers();
    }

    /// <summary>The working copy of the deck screens.</summary>
    public DeckModel(DeckModel other)
    {
        _owner = other._owner;
        id = other.id;
        name = other.name;
        other._slots.CopyTo(_slots, 0);
        members = NewMembers();
    }

    /// <summary>The tutorial quest's fixed columns, given as (main, sub) pairs; no number or name.</summary>
    public DeckModel(IReadOnlyList<(int MainId, int SubId)> tutorialMembers, LocalUser owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
        for (int i = 0; i < 3 && i < tutorialMembers.Count; i++)
        {
            _slots[i] = tutorialMembers[i].MainId;
            _slots[i + 3] = tutorialMembers[i].SubId;
        }
        members = NewMembers();
    }

    public int id { get; private set; }
    public string name { get; private set; } = string.Empty;
    public DeckMemberModel[] members { get; }

    public int MainUnitID_1 => _slots[0];
    public int MainUnitID_2 => _slots[1];
    public int MainUnitID_3 => _slots[2];
    public int SubUnitID_1 => _slots[3];
    public int SubUnitID_2 => _slots[4];
    public int SubUnitID_3 => _slots[5];

    private DeckMemberModel[] NewMembers() =>
        [new(_slots[0], _slots[3], 0, _owner), new(_slots[1], _slots[4], 1, _owner), new(_slots[2], _slots[5], 2, _owner)];

    private void SetFrom(TUserDeck record)
    {
        id = record.DeckNo;
        name = record.Name;
        _slots[0] = record.UnitId1;
        _slots[1] = record.UnitId2;
        _slots[2] = record.UnitId3;
        _slots[3] = record.SubUnitId1;
        _slots[4] = record.SubUnitId2;
        _slots[5] = record.SubUnitId3;
    }

    public void Update(TUserDeck record)
    {
        SetFrom(record);
        UpdateByCache();
    }

    public void UpdateName(string newName) => name = newName;

    public void UpdateByCache()
    {
        for (int i = 0; i < 3; i++) members[i].Update(_slots[i], _slots[i + 3], i);
    }

    private static bool Valid(DeckUnitArea area) => (int)area is >= 0 and <= 5;

    public int GetUnitIdByArea(DeckUnitArea area) => Valid(area) ? _slots[(int)area] : 0;

    public DeckUnitArea GetAreaIdByUnitId(int unitId)
    {
        var index = Array.IndexOf(_slots, unitId);
        return index < 0 ? DeckUnitArea.Main1 : (DeckUnitArea)index;
    }

    public void ChangeUnitID(int unitId, DeckUnitArea area)
    {
        if (Valid(area)) _slots[(int)area] = unitId;
    }

    public bool ChangeUnitID(int unitId, int targetID)
    {
        var index = Array.IndexOf(_slots, targetID);
        if (index < 0) return false;
        _slots[index] = unitId;
        return true;
    }

    public void RemoveUnit(int remove, DeckMemberDTO target)
    {
        ChangeUnitID(remove, target.area);
        UpdateByCache();
    }

    /// <summary>A unit already in the deck swaps with the target slot's unit; a new one replaces it.</summary>
    public void ChangeUnit(int select, DeckMemberDTO target)
    {
        bool found = ChangeUnitID(Placeholder, select);
        ChangeUnitID(select, target.area);
        if (found) ChangeUnitID(target.unitId, Placeholder);
        UpdateByCache();
    }

    public void ChangeUnitIdByAreaId(int areaId1, int areaId2)
    {
        var a = (DeckUnitArea)areaId1;
        var b = (DeckUnitArea)areaId2;
        int first = GetUnitIdByArea(a), second = GetUnitIdByArea(b);
        ChangeUnitID(second, a);
        ChangeUnitID(first, b);
        UpdateByCache();
    }

    public void RemoveAll()
    {
        Array.Clear(_slots);
        UpdateByCache();
    }

    /// <summary>Moves lone subs to the main slot and packs the filled columns to the front.</summary>
    public void Alignment()
    {
        var columns = new List<(int Main, int Sub)>();
        for (int i = 0; i < 3; i++)
        {
            int main = _slots[i], sub = _slots[i + 3];
            if (main == 0 && sub != 0) (main, sub) = (sub, 0);
            if (main != 0 || sub != 0) columns.Add((main, sub));
        }
        Array.Clear(_slots);
        for (int i = 0; i < columns.Count; i++)
        {
            _slots[i] = columns[i].Main;
            _slots[i + 3] = columns[i].Sub;
        }
        UpdateByCache();
    }

    public bool CheckDuplicateCharacterID() => CharacterIDArray.GroupBy(c => c).Any(g => g.Count() > 1);

    public bool CheckExistInadequacy() => Enumerable.Range(0, 3).Any(i => _slots[i] == 0 && _slots[i + 3] != 0);

    public bool CheckNotSetUnit() => _slots.All(s => s == 0);

    /// <summary>For each column the main then the sub, duplicates kept.</summary>
    public int[] CharacterIDArray =>
        new[] { _slots[0], _slots[3], _slots[1], _slots[4], _slots[2], _slots[5] }.Select(CharacterOf).OfType<int>().ToArray();

    /// <summary>Main1..Main3 then Sub1..Sub3, duplicates removed keeping the first.</summary>
    public int[] GetCharacterIds() => _slots.Select(CharacterOf).OfType<int>().Distinct().ToArray();

    private static int? CharacterOf(int unitId) => unitId == 0 ? null : Unit.Get(unitId)?.character_id;

    public int TotalBattlePower => members.Sum(m => m.BattlePower);

    public int TotalSearchPower => members.Sum(m => m.SearchPower);
}
