/*
 * Fills and updates a unit's icon for the screens that list units. Each SetData method first calls
 * SetDataPlane for the id, rarity and style, then sets the marks and the level or stat its screen
 * needs. SetEnable tints the active graphics and remembers the state in isEnable, which Awake
 * applies again when the face picture completes. Marks and tint persist between calls unless a
 * method resets them, so a reused icon needs them set again.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.UI.Icons;

/// <summary>The square icon of a unit: rarity background and frame, face, style, level or sorted stat, and marks.</summary>
public partial class UnitIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/UnitIcon";

    internal RarityBGImage bg = null!;
    internal RarityFrameImage frame = null!;
    internal UnitFaceImage unitImage = null!;
    internal StyleIconImage styleImage = null!;
    internal GameObject? statusRoot;
    internal Text? txtStatusValue;
    internal GameObject? lvRoot;
    internal Text? txtLvValue;
    internal Text? outlineLvValue;
    internal GameObject? goNew;
    internal ButtonEx button = null!;
    internal GameObject? goZoqNow;
    internal GameObject? goInDeck;
    internal GameObject[] goSelectNumberForZoqList = [];
    internal Text? txtSelectNumberForZoq;
    internal Color disableColor = new(0.5f, 0.5f, 0.5f, 1f);
    internal Color enableLvValueOutlineColor = new(0.1f, 0.1f, 0.2f, 1f);
    internal Color disableLvValueOutlineColor = new(0.05f, 0.05f, 0.1f, 1f);
    /// <summary>
    /// Graphics that stay white while the icon is disabled; null means there are none.
    /// </summary>
    internal Graphic[]? disableIgnoreGraphics;
    internal int unitID;
    internal bool isEnable = true;

    public int UnitID => unitID;
    public bool IsEnable => isEnable;
    public ButtonEx Button => button;

    public static UnitIcon Create(Transform parent) => UICreator.Create<UnitIcon>(TemplatePath, parent, Vector3.One);

    public static UnitIcon Create(Transform parent, int unitId)
    {
        var icon = Create(parent);
        icon.SetDataPlane(unitId);
        return icon;
    }

    protected override void Awake()
    {
        goInDeck?.SetActive(false);
        goZoqNow?.SetActive(false);
        // The face arrives after SetEnable: tint it by the last state whenever it sets a texture.
        unitImage.OnComplete.Subscribe(_ => SetEnable(isEnable)).AddTo(GameObject);
    }

    /// <summary>
    /// The id is read at the click, so a reused icon reports the unit it shows now and not the one
    /// it had at subscription.
    /// </summary>
    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => unitID);

    public IObservable<int> OnLongPressEnter => button.OnLongPressEnterAsObservable().Select(_ => unitID);

    /// <summary>
    /// Hides the new badge and the level row, so callers must set those afterwards. The status row,
    /// expedition marker, in-deck tag, selection marks and tint are left as they were.
    /// </summary>
    public void SetDataPlane(int unitId, int rarity, int style)
    {
        bg.rarity.Value = rarity;
        frame.rarity.Value = rarity;
        unitImage.unitID.Value = unitId;
        styleImage.style.Value = style;
        goNew?.SetActive(false);
        lvRoot?.SetActive(false);
        unitID = unitId;
    }

    public void SetDataPlane(int unitId)
    {
        var row = Zarne.Master.Unit.Get(unitId);
        // A unit without a master row is drawn with rarity 0 and style 0 instead of throwing.
        SetDataPlane(unitId, row?.rarity ?? 0, row?.style ?? 0);
    }

    public void SetDataInUnitList(UserUnitModel model, UnitSortType sortType)
    {
        SetDataPlane(model.UnitID, model.DisplayRarity, model.Style);
        bool isNew = IsNew(model.UnitID);
        goNew?.SetActive(isNew);
        // In the unit list the new badge wins over the expedition marker.
        if (isNew) goZoqNow?.SetActive(false);
        else SetZoqNow(model.IsZoqing);
        SetLevelOrStatus(model, sortType);
    }

    public void SetDataInTeamSelectUnitList(UserUnitModel model, UnitSortType sortType)
    {
        SetDataPlane(model.UnitID, model.DisplayRarity, model.Style);
        bool away = model.IsZoqing;
        SetZoqNow(away);
        // Here the expedition marker wins over the new badge, the reverse of SetDataInUnitList: a
        // new unit that is away shows only the marker.
        goNew?.SetActive(IsNew(model.UnitID) && !away);
        SetLevelOrStatus(model, sortType);
    }

    public void SetDataInExpeditionUnitList(UserUnitModel model, UnitSortType sortType)
    {
        SetDataPlane(model.UnitID, model.DisplayRarity, model.Style);
        // Units that are away are dimmed and cannot be pressed. Passing false undoes both, so an
        // icon reused for an available unit recovers. The new badge stays hidden from
        // SetDataPlane.
        SetZoqNowAndEnable(model.IsZoqing);
        SetLevelOrStatus(model, sortType);
    }

    public void SetDataInBoard(UserUnitModel userUnit)
    {
        SetDataPlane(userUnit.UnitID, userUnit.DisplayRarity, userUnit.Style);
        // Prefers the level in LvExp and falls back on the model's own level when either LvExp or
        // its level is missing.
        SetLevel(userUnit.LvExp?.Level ?? userUnit.Level);
    }

    public void SetDataGachaResult(int unitId, int rarity, int style, bool isNew)
    {
        SetDataPlane(unitId, rarity, style);
        goNew?.SetActive(isNew);
    }

    /// <summary>A unit is new while the preference of its detail page holds 0.</summary>
    public static bool IsNew(int unitId) =>
        LocalPreferences.Store.GetInt(string.Format(CultureInfo.InvariantCulture, Constants.PREFS_KEY_READ_UNIT_DETAIL_ID, unitId)) == 0;

    public void SetLevelOrStatus(UserUnitModel model, UnitSortType sortType)
    {
        // Sorting by a stat shows that stat, and the four orders without one show the level. For
        // HP with a total of 1200 the text is the word for HP, a space and 1200. A sort type not
        // listed changes neither row.
        switch (sortType)
        {
            case UnitSortType.Level or UnitSortType.Rarity or UnitSortType.GetOrder or UnitSortType.CharacterId:
                SetLevel(model.Level);
                return;
            case UnitSortType.HP: Status("unit_status_hp", p => p.hp); return;
            case UnitSortType.SP: Status("unit_status_sp", p => p.sp); return;
            case UnitSortType.Attack: Status("unit_status_attack", p => p.attack); return;
            case UnitSortType.Defense: Status("unit_status_defense", p => p.defense); return;
            case UnitSortType.Speed: Status("unit_status_speed", p => p.speed); return;
            case UnitSortType.Search: Status("unit_status_search", p => p.search); return;
        }

        // The total parameter is computed inside, so it is worked out only for the stat case that
        // was chosen.
        void Status(string word, Func<Parameter, int> stat) =>
            SetStatus(WordManager.GetWord(word) + " " + stat(model.GetTotalParameter()).ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Shows the level row in place of the status row, which shares its spot; SetStatus does the
    /// reverse.
    /// </summary>
    public void SetLevel(int level)
    {
        lvRoot?.SetActive(true);
        statusRoot?.SetActive(false);
        var text = level.ToString(CultureInfo.InvariantCulture);
        if (txtLvValue is not null) txtLvValue.Value = text;
        if (outlineLvValue is not null) outlineLvValue.Value = text;
    }

    public void SetStatus(string text)
    {
        lvRoot?.SetActive(false);
        statusRoot?.SetActive(true);
        if (txtStatusValue is not null) txtStatusValue.Value = text;
    }

    public void SetZoqNow(bool b) => goZoqNow?.SetActive(b);

    public void SetZoqNowAndEnable(bool b)
    {
        // The tint runs before the marker is switched on, because SetEnable recolours active
        // graphics and would otherwise repaint a marker that this call brings up.
        SetEnable(!b);
        goZoqNow?.SetActive(b);
        Interactable(!b);
    }

    public void SetInDeck(bool b)
    {
        // While the expedition marker is on, the call is ignored for true and false alike, so set
        // that marker first.
        if (goZoqNow is { ActiveSelf: true }) return;
        goInDeck?.SetActive(b);
    }

    public void SetSelectNumber(bool b, int number)
    {
        foreach (var go in goSelectNumberForZoqList) go.SetActive(b);
        if (txtSelectNumberForZoq is not null) txtSelectNumberForZoq.Value = number.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Marks the icon as chosen without a number. It needs both entries of the list in the
    /// template's order; the empty default list would throw.
    /// </summary>
    public void SetSelected(bool b)
    {
        goSelectNumberForZoqList[0].SetActive(b);
        goSelectNumberForZoqList[1].SetActive(false);
    }

    public void SetEnable(bool enable)
    {
        // Kept even if the face has not loaded yet, so the completion handler in Awake can repeat
        // the same state.
        isEnable = enable;
        var white = Context.Textures.White;
        foreach (var graphic in GetComponentsInChildren<Graphic>())
        {
            // Inactive graphics keep their colour until a later call finds them active.
            if (!graphic.IsActiveAndEnabled) continue;
            // the in-deck tag keeps its own colours, dark letters on its yellow, whether the icon is enabled or not
            if (goInDeck is not null && graphic.Transform.IsChildOf(goInDeck.Transform)) continue;
            // A graphic with no texture, or the plain white one, has no picture to tint and would
            // show as a solid box, so it gets the clear colour. Once its texture is there, the
            // next call gives it white or the disabled colour.
            if (graphic.MainTexture is null || ReferenceEquals(graphic.MainTexture, white))
                graphic.Color = PictureColors.Clear;
            else if (enable || (disableIgnoreGraphics?.Contains(graphic) ?? false))
                graphic.Color = Color.White;
            else
                graphic.Color = disableColor;
        }
        // Comes after the loop, which may just have painted the outline label like any other
        // graphic.
        if (outlineLvValue is not null) outlineLvValue.Color = enable ? enableLvValueOutlineColor : disableLvValueOutlineColor;
    }

    public void Interactable(bool b) => button.Interactable = b;

    public void SetButtonEnabled(bool b) => button.Enabled = b;
}
