using Zarne.Master;
using Zoq.Common;

namespace Zarne.Player.Models;

/// <summary>
/// One unit the player owns: its master rows, the server's state of it, and what follows from them.
/// Updated in place, never replaced, so screens may keep a reference.
/// </summary>
public sealed partial class UserUnitModel
{
    private static readonly IReadOnlyDictionary<int, UserBoardModel> NoBoard = new Dictionary<int, UserBoardModel>();

    private EvolveModel? _evolve;
    private readonly LocalUser _owner;

    /// <param name="owner">the player's cache the unit's board, weapon, dispatch and decks are read from</param>
    public UserUnitModel(TUserUnit record, LocalUser owner) : this(record.UnitId, owner)
    {
        Update(record);
    }

    /// <summary>A bare unit at a level (quest actors and preloading): no rarity, exp or board.</summary>
    /// <param name="owner">the player's cache its weapon is looked up in</param>
    public UserUnitModel(int unitId, int level, LocalUser owner) : this(unitId, owner)
    {
        Level = level;
        AvatarRarity = Unit.rarity;
        BaseParameter = new Parameter(Unit, level);
    }

    private UserUnitModel(int unitId, LocalUser owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        _owner = owner;
        UnitID = unitId;
        Unit = Unit.Get(unitId) ?? throw new KeyNotFoundException("mUnitに存在しないUnitId " + unitId);
        Character = Character.Get(Unit.character_id);
        UnitSkill = UnitSkill.Get(unitId);
        UnitGrowth = UnitGrowth.Get(Unit.level_growth_type)
            ?? throw new KeyNotFoundException($"mUnitGrowthに存在しないlevel_growth_type {Unit.level_growth_type} (unit {unitId})");
        DefaultWeaponType = (WeaponType)(Weapon.Get(Unit.default_weapon_id)?.category ?? 0);
    }

    public int UnitID { get; }
    public Unit Unit { get; }
    public Character? Character { get; }
    public UnitSkill? UnitSkill { get; }
    public UnitGrowth UnitGrowth { get; }
    public WeaponType DefaultWeaponType { get; }
    public int Level { get; private set; }
    public int MaxLevel { get; private set; }
    public int Exp { get; private set; }
    public int CurrentRarity { get; private set; }
    public int AvatarRarity { get; private set; }
    public int ObtainedTime { get; private set; }
    public Parameter BaseParameter { get; private set; } = new();
    /// <summary>Set by <see cref="SetFriendlyParameter"/> before the battle reads the quest total.</summary>
    public Parameter? FriendlyParameter { get; private set; }
    public LvExpModel? LvExp { get; private set; }
    public EvolveModel? Evolve => _evolve;
    /// <summary>Sheet number to board; shared with the player cache so board records reach it directly.</summary>
    public IReadOnlyDictionary<int, UserBoardModel> UnitBoard { get; private set; } = NoBoard;
    public UserCharacterFriendlyModel? CharacterFriendly { get; set; }

    public void Update(TUserUnit record)
    {
        CurrentRarity = record.Rarity;
        Level = record.Lv;
        MaxLevel = record.MaxLv;
        Exp = record.Exp;
        AvatarRarity = record.AvatarRarity;
        ObtainedTime = record.ObtainedTime;
        if (_evolve is null) _evolve = new EvolveModel(Unit.evolve_group_id, CurrentRarity + 1, Unit.max_rarity);
        else _evolve.Update(Unit.evolve_group_id, CurrentRarity + 1, Unit.max_rarity);
        if (LvExp is null) LvExp = new LvExpModel(this);
        else LvExp.Update(this);
        BaseParameter = new Parameter(Unit, Level);
        if (Board.Get(UnitID, 1) is not null) UnitBoard = _owner.FindOrCreateBoard(UnitID);
    }

    public int InitialRarity => Unit.rarity;
    public int DisplayRarity => Unit.rarity;
    public bool IsRarityMax => CurrentRarity >= Unit.max_rarity;
    public int EvolveCount => CurrentRarity - InitialRarity;
    public bool IsLevelMax => Level == MaxLevel;

    public string AvatarName => UnitID.ToString(System.Globalization.CultureInfo.InvariantCulture);
    public string DefaultAvatarName => AvatarName;
    public string EvolveAvatarName => string.Format("{0}{1}", UnitID, Constants.EVOLVE_AVATAR_SUFFIX);
    public bool IsAvatarChanged => false;

    /// <summary>The rarity of the unit's first evolution with a look of its own, if it has one.</summary>
    public int? EvolveAvatarRarity => UnitEvolveCharacter.Get(UnitID) is { Count: > 0 } rows ? rows[0].rarity : null;

    /// <summary>Whether the unit has reached the rarity of its evolved look, so it may wear either look.</summary>
    public bool CanChangeAvatar => EvolveAvatarRarity is { } evolved && CurrentRarity >= evolved;

    /// <summary>Whether the unit wears its evolved look (the one the player chose last).</summary>
    public bool WearsEvolvedAvatar => CanChangeAvatar && AvatarRarity == EvolveAvatarRarity;

    /// <summary>The rarity whose look the unit would wear after a change: the other of its two looks.</summary>
    public int OtherAvatarRarity => WearsEvolvedAvatar ? InitialRarity : EvolveAvatarRarity ?? InitialRarity;

    public bool IsZoqing => _owner.UserExpedition.ZoqUnitIdList?.Contains(UnitID) == true;

    public string CharacterName => Character?.name ?? string.Empty;
    public string CodeName => Character?.code_name ?? string.Empty;
    public string CV => Character?.cv ?? string.Empty;
    public string Height => Character?.height ?? string.Empty;
    public string Birthday => Character?.birthday ?? string.Empty;
    public string Ruby => Character?.ruby ?? string.Empty;
    public string Description => Character?.description ?? string.Empty;
    public string DivisionName => Character is null ? string.Empty : Division.Get(Character.division_id)?.name ?? string.Empty;
    public string UnitName => Unit.Name;
    public string Nickname => Unit.nickname;
    public int Style => Unit.style;
}
