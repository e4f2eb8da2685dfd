/*
 * Fills a panel with the stat bonuses a unit has from its boards and a row of seven weapon icons.
 * SetView writes each bonus through SetParamText, then asks GetWeaponSquareIdAndReleasedState for
 * each weapon type and passes the answer to SetWeaponImage, which picks visibility and tint. That
 * lookup starts from the unit's own board records and turns to master data for a sheet without a
 * record, so weapons still to be gained appear dimmed. Show and Hide toggle the panel without
 * refreshing it.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Master;
using Zarne.Player.Models;
using BoardRow = Zarne.Master.Board;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Board.UI;

/// <summary>What the unit's sheets gave so far: stat bonuses, and the weapon types it can or could carry.</summary>
public sealed class BoardStatusView : MonoBehaviour
{
    public static readonly Color ON_COLOR = new(1f, 1f, 1f, 1f);
    public static readonly Color OFF_COLOR = new(0.5f, 0.5f, 0.5f, 1f);
    public const int WeaponTypeCount = 7;

    internal Text txtTitle = null!, txtDescription = null!;
    internal Text txtValueHp = null!, txtValueSp = null!, txtValueAttack = null!, txtValueDefense = null!, txtValueSpeed = null!, txtValueSearch = null!;
    internal Image[] weaponImages = [];
    internal GameObject goWeaponParent = null!, goDefaultType = null!;

    public bool IsShow { get; private set; }
    public string HpText => txtValueHp.Value;
    public Color HpColor => txtValueHp.Color;
    public string DescriptionText => txtDescription.Value;
    /// <summary>The image of weapon type 1 to 7.</summary>
    public Image WeaponImage(int weaponType) => weaponImages[weaponType - 1];
    public Transform? DefaultMarkParent => goDefaultType.Transform.Parent;

    public void SetView(BoardModel model)
    {
        // Without a user unit a blank Parameter stands in, so the stat rows need no special case.
        var bonus = model.UserUnit?.BoardUnitParameter ?? new Parameter();
        SetParamText(txtValueHp, bonus.hp);
        SetParamText(txtValueAttack, bonus.attack);
        SetParamText(txtValueDefense, bonus.defense);
        SetParamText(txtValueSpeed, bonus.speed);
        SetParamText(txtValueSearch, bonus.search);
        txtTitle.Value = WordManager.GetWord("board_title_status_view_unit");
        txtDescription.Value = WordManager.GetWordFormat("board_msg_status_view_unit", model.Name2);
        goWeaponParent.SetActive(true);
        var unit = model.UserUnit;
        // Zero matches no icon in the loop, so without a unit none is treated as the default.
        int defaultType = (int)(unit?.DefaultWeaponType ?? 0);
        for (int w = 1; w <= WeaponTypeCount; w++)
        {
            if (weaponImages[w - 1].GetComponent<WeaponTypeImage>() is { } picture) picture.type.Value = w;
            // Weapon squares use types 11 to 17 in the order of the icons, so weapon 3 looks for
            // type 13. Without a unit the state is (0, false), which hides the icon.
            var state = unit is null ? (0, false) : GetWeaponSquareIdAndReleasedState(unit, (BoardSquareType)(10 + w));
            SetWeaponImage(weaponImages[w - 1], w == defaultType, state);
        }
        // Types 1 to 6 map to their own icon; 7 and anything out of range, zero included, use the
        // last one, so the mark has a parent in every case.
        var markParent = defaultType is >= 1 and <= 6 ? weaponImages[defaultType - 1] : weaponImages[WeaponTypeCount - 1];
        goDefaultType.Transform.SetParent(markParent.Transform, worldPositionStays: false);
        // Centres the mark on its new icon, whatever offset it had before.
        goDefaultType.Transform.LocalPosition = Vector3.Zero;
    }

    public static void SetParamText(Text text, int value)
    {
        // A bonus of 12 reads "+12" in green, 0 reads "0" in grey, and a negative number keeps its
        // own minus sign in grey.
        text.Value = value >= 1 ? string.Format(CultureInfo.InvariantCulture, "+{0}", value) : value.ToString(CultureInfo.InvariantCulture);
        text.Color = value >= 1 ? ColorExtensions.Emerald : ColorExtensions.TextGray;
    }

    public static void SetWeaponImage(Image image, bool isDefault, (int Id, bool Released) idAndState)
    {
        // An icon appears when some square grants the weapon or when it is the default, which
        // needs no square.
        image.GameObject.SetActive(idAndState.Id != 0 || isDefault);
        // The default is bright whatever the square's state. Otherwise only a released square is
        // bright; an unreleased one is dimmed.
        image.Color = isDefault ? ON_COLOR : idAndState.Id == 0 ? OFF_COLOR : idAndState.Released ? ON_COLOR : OFF_COLOR;
    }

    /// <summary>The square of a weapon type on the unit's sheets and whether it is open; (0, false) when none has it.</summary>
    public static (int Id, bool Released) GetWeaponSquareIdAndReleasedState(UserUnitModel unit, BoardSquareType type)
    {
        var records = unit.UnitBoard.Values.ToList();
        // With no board record yet, only the first sheet's master data is searched.
        if (records.Count == 0) return FirstOfSheet(unit.UnitID, 1, type);
        if (records.Count == 1)
        {
            var pair = records[0].GetExistedIdAndReleaseState(type);
            // The single record's answer stands if it found a square or if the unit has no second
            // sheet. Otherwise the type may still be on sheet 2, which is looked up in master
            // data.
            if (!BoardRow.ExistBoard2(unit.UnitID) || pair.SquareId != 0) return pair;
            return FirstOfSheet(unit.UnitID, 2, type);
        }
        // With two or more records, the first one that holds such a square decides, released or
        // not.
        foreach (var record in records)
            if (record.GetExistedIdAndReleaseState(type) is { SquareId: not 0 } found) return found;
        return (0, false);
    }

    private static (int, bool) FirstOfSheet(int unitId, int sheet, BoardSquareType type)
    {
        // The unit's own squares are searched before the common ones of its board type. Released
        // is false throughout, because master data says which squares exist and not what a player
        // has opened.
        if (BoardSquareUnique.Get(unitId, sheet)?.Values.FirstOrDefault(s => s.square_type == (int)type) is { } unique) return (unique.square_id, false);
        var board = BoardRow.Get(unitId, sheet);
        if (board is not null && BoardSquare.Get(board.board_type)?.Values.FirstOrDefault(s => s.square_type == (int)type) is { } common)
            return (common.square_id, false);
        return (0, false);
    }

    public void Show()
    {
        GameObject.SetActive(true);
        IsShow = true;
    }

    public void Hide()
    {
        GameObject.SetActive(false);
        IsShow = false;
    }

    internal static BoardStatusView Build(Transform parent, Vector2 size, Vector2 position)
    {
        var go = ViewFactory.Box(parent, "StatusView", size, position, DetailLayout.PanelColor);
        var view = go.AddComponent<BoardStatusView>();
        float top = size.Y / 2;
        view.txtTitle = DetailLayout.Value(go.Transform, "Title", new Vector2(0, top - 36), size.X - 40, 26, TextAnchor.MiddleLeft);
        view.txtDescription = DetailLayout.Value(go.Transform, "Description", new Vector2(0, top - 80), size.X - 40, 20, TextAnchor.MiddleLeft);
        Text Row(string name, string caption, int i)
        {
            // Rows are 40 units apart: row 0 lies 130 below the panel's top edge and row 4 lies
            // 290 below it.
            float y = top - 130 - i * 40;
            DetailLayout.Value(go.Transform, name + "Caption", new Vector2(-90, y), 180, 22, TextAnchor.MiddleLeft).Value = caption;
            return DetailLayout.Value(go.Transform, name, new Vector2(100, y), 160, 22, TextAnchor.MiddleRight);
        }
        view.txtValueHp = Row("Hp", ConstantWords.HP, 0);
        view.txtValueAttack = Row("Attack", ConstantWords.Attack, 1);
        view.txtValueDefense = Row("Defense", ConstantWords.Defense, 2);
        view.txtValueSpeed = Row("Speed", ConstantWords.Speed, 3);
        view.txtValueSearch = Row("Search", ConstantWords.Search, 4);
        view.txtValueSp = Row("Sp", ConstantWords.SP, 5);
        // SetView writes no SP value, so this row is hidden. Its caption is found by the name Row
        // gave it, the row's name plus "Caption", so the two must stay in step.
        view.txtValueSp.GameObject.SetActive(false);
        view.txtValueSp.Transform.Parent!.Find("SpCaption")?.GameObject.SetActive(false);
        var weapons = new GameObject("Weapons", go.Transform, rectTransform: true);
        weapons.RectTransform!.SizeDelta = new Vector2(size.X - 40, 70);
        weapons.RectTransform.AnchoredPosition = new Vector2(0, -top + 70);
        view.goWeaponParent = weapons;
        view.weaponImages = Enumerable.Range(1, WeaponTypeCount).Select(w =>
        {
            // The factor w - 4 puts the fourth icon in the middle, with centres from -174 to 174;
            // cells 52 wide at steps of 58 leave gaps of 6.
            var cell = ViewFactory.Box(weapons.Transform, "Weapon" + w, new Vector2(52, 52), new Vector2((w - 4) * 58, 0), Color.White, raycast: false);
            var image = cell.GetComponent<Image>()!;
            cell.AddComponent<WeaponTypeImage>();
            return image;
        }).ToArray();
        // Extends 4 units beyond an icon on each side. It starts under the row itself, and SetView
        // moves it onto an icon.
        view.goDefaultType = ViewFactory.Box(weapons.Transform, "DefaultType", new Vector2(60, 60), Vector2.Zero, new Color(1f, 0.6f, 0.15f, 0.45f),
            raycast: false);
        return view;
    }
}
