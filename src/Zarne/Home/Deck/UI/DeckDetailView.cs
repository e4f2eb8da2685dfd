/*
 * Lays a deck out as three columns, each with the main unit above the sub unit and the pair's HP
 * and SP at the bottom. BuildTemplate makes the columns and their empty contents, and SetView
 * fills them from the deck's members by index. Each column passes a present unit on to its content
 * and hides the content of an empty place. Every content keeps the id of the unit it shows, and
 * OnSelectUnit reads that id when the content is tapped.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Player.Models;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Deck.UI;

/// <summary>The read-only table of a deck: per column the two units' level, attack, defense and speed, and the pair's HP and SP.</summary>
public sealed class DeckDetailView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Deck/DeckDetailView";

    /// <summary>
    /// The position in this list is the index into the deck's members, so the order of adding
    /// matters.
    /// </summary>
    internal readonly List<Column> columns = new();

    public IReadOnlyList<Column> Columns => columns;

    /// <summary>The tapped unit's id; a hidden content gives 0.</summary>
    public IObservable<int> OnSelectUnit => columns.SelectMany(c => new[] { c.Main, c.Sub })
        .Select(u => u.Button.OnClickAsObservable().Select(_ => u.UnitId)).Merge();

    public static DeckDetailView Create() => UICreator.CreatePage<DeckDetailView>(TemplatePath);

    public void SetView(DeckModel deck)
    {
        // The deck needs a member entry for every column, even where both of its places are empty.
        for (int i = 0; i < columns.Count; i++) columns[i].SetData(deck.members[i]);
    }

    /// <summary>One column: its main and sub unit and the totals of the pair.</summary>
    public sealed class Column
    {
        // the template fields keep their given names
#pragma warning disable IDE1006
        internal UnitContent Main = null!, Sub = null!;
#pragma warning restore IDE1006
        internal Text txtHp = null!, txtSp = null!;

        public UnitContent MainContent => Main;
        public UnitContent SubContent => Sub;
        public Text TxtHp => txtHp;
        public Text TxtSp => txtSp;

        /// <summary>
        /// The two places are filled or hidden independently, so a column may show a sub unit
        /// without a main one.
        /// </summary>
        public void SetData(DeckMemberModel column)
        {
            if (column.MainUserUnit is { } main) Main.SetData(main, column.MainUnitTotalParameter);
            else Main.Hide();
            if (column.SubUserUnit is { } sub) Sub.SetData(sub, column.SubUnitTotalParameter);
            else Sub.Hide();
            // One unit is enough to show the totals; a column without units shows blank text and
            // not "HP 0". An HpPower of 1200 gives "HP 1200", whatever the device's culture.
            bool any = column.MainUserUnit is not null || column.SubUserUnit is not null;
            txtHp.Value = any ? "HP " + column.HpPower.ToString(CultureInfo.InvariantCulture) : string.Empty;
            txtSp.Value = any ? "SP " + column.SpPower.ToString(CultureInfo.InvariantCulture) : string.Empty;
        }
    }

    /// <summary>One unit of the table; hidden, it shows no unit and a tap on it gives 0.</summary>
    public sealed class UnitContent
    {
        internal GameObject root = null!;
        internal Transform iconParent = null!;
        internal Text txtName = null!, txtStats = null!;
        internal ButtonEx button = null!;
        /// <summary>
        /// Made by the first SetData and then reused; Hide only switches its parent off.
        /// </summary>
        private UnitIcon? icon;

        /// <summary>
        /// 0 while no unit is shown. It is read at the tap, so a subscription made earlier still
        /// gives the unit shown now.
        /// </summary>
        public int UnitId { get; private set; }
        public ButtonEx Button => button;
        public Text TxtStats => txtStats;
        /// <summary>
        /// Follows the icon parent's own flag, which SetData and Hide switch; it doesn't tell
        /// whether the whole view is shown.
        /// </summary>
        public bool IsShown => iconParent.GameObject.ActiveSelf;

        /// <summary>
        /// The stats come from the total handed in by the column; the unit itself gives only the id
        /// and the level.
        /// </summary>
        public void SetData(UserUnitModel unit, Parameter total)
        {
            UnitId = unit.UnitID;
            iconParent.GameObject.SetActive(true);
            if (icon is null)
            {
                icon = UnitIcon.Create(iconParent);
                // the whole content takes the tap, the icon in its middle too
                icon.SetButtonEnabled(false);
            }
            icon.SetDataPlane(unit.UnitID);
            txtName.Value = DeckUnitName.Of(unit.UnitID);
            txtStats.Value = StatsLine(unit.Level, total);
        }

        /// <summary>The level and one word per stat, as the unit screens name them.</summary>
        internal static string StatsLine(int level, Parameter total) => string.Join("  ",
            WordManager.GetWordFormat("deck_unit_level", level.ToString(CultureInfo.InvariantCulture)),
            Stat("status_attack", total.attack), Stat("status_defense", total.defense), Stat("status_speed", total.speed));

        /// <summary>
        /// The word for the key, a space and the number: an attack of 250 gives the attack word
        /// followed by " 250". StatsLine puts two spaces between such parts.
        /// </summary>
        private static string Stat(string key, int value) => WordManager.GetWord(key) + " " + value.ToString(CultureInfo.InvariantCulture);

        /// <summary>
        /// The box and its button stay active, so taps still arrive with id 0 and a subscriber has
        /// to expect that.
        /// </summary>
        public void Hide()
        {
            UnitId = 0;
            iconParent.GameObject.SetActive(false);
            txtName.Value = string.Empty;
            txtStats.Value = string.Empty;
        }
    }

    /// <summary>
    /// Builds the objects without any deck data; the texts and icons come with SetView.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("DeckDetailView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<DeckDetailView>();
        for (int i = 0; i < 3; i++)
        {
            // Columns 400 wide stand at x -420, 0 and 420, which leaves gaps of 20. The column box
            // takes no raycast, as the taps belong to the contents inside it.
            var box = ViewFactory.Box(go.Transform, "Column" + i, new Vector2(400, 560), new Vector2(-420 + i * 420, -30), new Color(0.1f, 0.12f, 0.2f, 0.95f),
                raycast: false);
            // The contents are 210 high and their centres 230 apart, so 20 stays free between
            // them; a change of height needs new y values here.
            var column = new Column
            {
                Main = Content(box.Transform, "Main", 140),
                Sub = Content(box.Transform, "Sub", -90),
                txtHp = IconLayout.Label(box.Transform, "TotalHp", 24, new Vector2(180, 36), new Vector2(-95, -240)),
                txtSp = IconLayout.Label(box.Transform, "TotalSp", 24, new Vector2(180, 36), new Vector2(95, -240)),
            };
            view.columns.Add(column);
        }
        return go;
    }

    /// <summary>
    /// Main and sub differ only in name and height. The button sits on the whole box, and the icon
    /// parent stays empty until a unit is first set.
    /// </summary>
    private static UnitContent Content(Transform parent, string name, float y)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(380, 210), new Vector2(0, y), new Color(0.16f, 0.2f, 0.32f, 1f));
        var content = new UnitContent { root = go, button = go.AddComponent<ButtonEx>() };
        var icon = new GameObject("UnitIconParent", go.Transform, rectTransform: true);
        icon.RectTransform!.SizeDelta = new Vector2(120, 120);
        icon.RectTransform.AnchoredPosition = new Vector2(0, 30);
        content.iconParent = icon.Transform;
        content.txtName = IconLayout.Label(go.Transform, "Name", 22, new Vector2(360, 28), new Vector2(0, -50));
        content.txtStats = IconLayout.Label(go.Transform, "Stats", 18, new Vector2(370, 26), new Vector2(0, -80));
        return content;
    }
}
