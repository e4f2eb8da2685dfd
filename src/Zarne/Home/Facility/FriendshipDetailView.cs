/*
 * Presents the friendships of one character and reports which buddy is tapped. Init fills the base
 * panel and creates a cell for each character of the model; a cell's tap goes through onSelect to
 * the page, which answers with SetFriendship. SetDivision hides the cells of other divisions, and
 * Arrange then closes the gaps. Visibility is held in the cells' own active flags, which Arrange
 * reads, so they must be set before it runs.
 */
using System.Numerics;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>A character's friendships: the base and buddy panels, the pair's level and gauge, the bonus block and the buddy list.</summary>
public sealed partial class FriendshipDetailView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/Friendship/FriendshipDetailView";
    public const string BUTTON_DEFAULT_COLOR_CODE = "#FFFFFF";
    public const string BUTTON_OFF_COLOR_CODE = "#C3C3C3";
    private const int Columns = 4;

    internal FriendshipDetailSelectedCharacter baseCharacter = null!, buddyCharacter = null!;
    internal GameObject goBuddyPlaceholder = null!;
    internal Text txtLevel = null!, txtReceiver = null!, txtNoData = null!;
    internal GaugeEx gauge = null!;
    internal GameObject goGauge = null!;
    internal StatusRow[] statusRows = [];
    internal ButtonEx btnDetail = null!;
    internal Image imgDetail = null!;
    internal FriendshipFilterButton filterButton = null!;
    internal RectTransform listParent = null!;
    private readonly List<FriendshipDetailSelectCharacter> cells = new();
    private readonly Subject<int> onSelect = new();
    /// <summary>
    /// Turns true at the first buddy and stays so; the view never goes back to the placeholder.
    /// </summary>
    private bool buddyShown;

    public FriendshipDetailSelectedCharacter BaseCharacter => baseCharacter;
    public FriendshipDetailSelectedCharacter BuddyCharacter => buddyCharacter;
    public GameObject BuddyPlaceholder => goBuddyPlaceholder;
    public Text TxtLevel => txtLevel;
    public GaugeEx Gauge => gauge;
    public IReadOnlyList<StatusRow> StatusRows => statusRows;
    public Text TxtReceiver => txtReceiver;
    public ButtonEx BtnDetail => btnDetail;
    public FriendshipFilterButton FilterButton => filterButton;
    public GameObject NoData => txtNoData.GameObject;
    public IReadOnlyList<FriendshipDetailSelectCharacter> Cells => cells;

    /// <summary>The character of each tapped buddy cell.</summary>
    public IObservable<int> OnSelect => onSelect;

    public static FriendshipDetailView Create() => UICreator.CreatePage<FriendshipDetailView>(TemplatePath);

    /// <summary>
    /// Meant to run once per view: it appends to cells without clearing them, so a second call
    /// would list each character twice.
    /// </summary>
    public void Init(int baseCharacterId, string baseName, FriendshipDetailModel model)
    {
        baseCharacter.Set(baseCharacterId, baseName);
        // Before a buddy is chosen the bonus block shows its rows at zero, not an empty panel.
        txtReceiver.Value = string.Empty;
        foreach (var row in statusRows) row.SetValue(0);
        foreach (var character in model.DisplayModels)
        {
            var cell = FriendshipDetailSelectCharacter.Create(listParent.Transform);
            int index = cells.Count;
            cell.GameObject.Name = "Item_" + index;
            cell.Set(character.character_id, character.division_id, model.FriendshipDict[character.character_id].Level);
            cell.OnClick.SubscribeGuarded(id =>
            {
                // The cell has already shown its own frame when this runs, so clearing the others
                // leaves one selected. Filtered-out cells are included, so no old frame reappears
                // when the filter is lifted.
                foreach (var other in cells.Where(c => c != cell)) other.Selected.SetActive(false);
                onSelect.OnNext(id);
            }, "FriendshipDetailView.cell.OnClick").AddTo(this);
            cells.Add(cell);
        }
        Arrange();
    }

    public void SetFriendship(CurrentFriendshipModel friendship, string baseName)
    {
        txtLevel.Value = WordManager.GetWordFormat("friendship_level", friendship.Level);
        gauge.value = friendship.ExpGagePosition;
        txtLevel.GameObject.SetActive(true);
        goGauge.SetActive(true);
        buddyCharacter.Set(friendship.BuddyCharacterId, friendship.BuddyCharacterName);
        if (!buddyShown)
        {
            buddyShown = true;
            goBuddyPlaceholder.SetActive(false);
            buddyCharacter.GameObject.SetActive(true);
        }
        // White leaves DetailColor unchanged, which undoes the dimming from the template. The
        // colour is only a sign: before a choice it is the page's check for a current friendship
        // that keeps the table shut.
        imgDetail.Color = DetailColor * ColorOf(BUTTON_DEFAULT_COLOR_CODE);
        txtReceiver.Value = baseName;
        var bonus = friendship.BonusStatus;
        // Matches each row by its type and not by its position, so rows can be reordered in the
        // template without mixing up values.
        foreach (var row in statusRows)
        {
            row.SetValue(row.Type switch
            {
                FriendlyStatusType.HP => bonus.hp,
                FriendlyStatusType.ATTACK => bonus.attack,
                FriendlyStatusType.DEFENSE => bonus.defense,
                FriendlyStatusType.SPEED => bonus.speed,
                FriendlyStatusType.SEARCH => bonus.search,
                _ => 0,
            });
        }
    }

    /// <summary>Shows the cells of one division (or all for null), or the no-data text when none belongs to it.</summary>
    public void SetDivision(int? divisionId, string? divisionName)
    {
        filterButton.Set(divisionId is null ? null : divisionName);
        txtNoData.GameObject.SetActive(false);
        foreach (var cell in cells) cell.GameObject.SetActive(divisionId is null || cell.DivisionId == divisionId);
        // The text belongs to a chosen division only; with no filter it stays hidden even if the
        // list is empty.
        if (divisionId is not null && !cells.Any(c => c.DivisionId == divisionId)) txtNoData.GameObject.SetActive(true);
        Arrange();
    }

    /// <summary>
    /// Uses ActiveSelf, which ignores the parents, so the layout also works from Init, before the
    /// page shows the view.
    /// </summary>
    private void Arrange()
    {
        var shown = cells.Where(c => c.GameObject.ActiveSelf).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            // Columns are centred on zero: 0 to 3 give -1.5, -0.5, 0.5 and 1.5 cell steps. Index 5
            // lands in column 1 of the second row, as 5 / 4 is 1 in integer division.
            shown[i].GameObject.RectTransform!.AnchoredPosition = new Vector2(
                (i % Columns - (Columns - 1) / 2f) * (FriendshipDetailSelectCharacter.Width + 14),
                    -10 - i / Columns * (FriendshipDetailSelectCharacter.Height + 14));
        }
        // Rounds up: 8 cells make 2 rows, 9 make 3, and none make 0, which leaves just the 20 of
        // margin.
        int rows = (shown.Count + Columns - 1) / Columns;
        listParent.SizeDelta = new Vector2(listParent.SizeDelta.X, 20 + rows * (FriendshipDetailSelectCharacter.Height + 14));
    }

    /// <summary>
    /// Expects a "#" and six hex digits: "#C3C3C3" gives 195 / 255, about 0.765, per channel. Alpha
    /// is fixed at 1; a shorter string or a non-hex digit throws.
    /// </summary>
    internal static Color ColorOf(string code) => new(
        Convert.ToInt32(code.Substring(1, 2), 16) / 255f, Convert.ToInt32(code.Substring(3, 2), 16) / 255f, Convert.ToInt32(code.Substring(5, 2), 16) / 255f,
            1f);

    /// <summary>
    /// Sending to a disposed subject throws, so no cell may emit after this; the cell subscriptions
    /// are tied to the view by AddTo.
    /// </summary>
    protected override void OnDestroy()
    {
        onSelect.Dispose();
        base.OnDestroy();
    }
}
