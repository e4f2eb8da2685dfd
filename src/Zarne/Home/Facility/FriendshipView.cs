using System.Numerics;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.Rx;
using Zarne.Engine.UI.Widgets;
using Zarne.Master;
using Zarne.Player;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>The characters the player owns, grouped by division in ascending division id; a tap gives the character.</summary>
public sealed class FriendshipView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/Friendship/FriendshipView";
    private const int Columns = 7;
    private const float HeaderHeight = 44;

    internal RectTransform content = null!;
    internal Text txtNoData = null!;
    internal FriendshipFilterButton filterButton = null!;
    private readonly List<GameObject> made = new();
    private readonly List<FriendshipCharacterCell> cells = new();
    private readonly Subject<int> onTap = new();

    public IReadOnlyList<FriendshipCharacterCell> Cells => cells;
    public FriendshipFilterButton FilterButton => filterButton;
    public GameObject NoData => txtNoData.GameObject;

    /// <summary>The divisions of the owned characters, ascending.</summary>
    public static IReadOnlyList<int> OwnedDivisionIds() =>
        Character.GetAll().Where(c => LocalUser.Instance.IsHaveCharacter(c.character_id)).Select(c => c.division_id).Distinct().Order().ToList();
    public IObservable<int> OnTap => onTap;

    public static FriendshipView Create() => UICreator.CreatePage<FriendshipView>(TemplatePath);

    /// <summary>Lays out the owned characters anew, of one division or of all (null).</summary>
    public void Refresh(int? divisionId = null)
    {
        filterButton.Set(divisionId is { } d ? Division.Get(d)?.name ?? string.Empty : null);
        foreach (var go in made) Destroy(go);
        made.Clear();
        cells.Clear();
        var owned = Character.GetAll().Where(c => LocalUser.Instance.IsHaveCharacter(c.character_id))
            .Where(c => divisionId is null || c.division_id == divisionId).ToList();
        txtNoData.GameObject.SetActive(owned.Count == 0);
        float y = -10;
        foreach (var group in owned.GroupBy(c => c.division_id).OrderBy(g => g.Key))
        {
            var header = ViewFactory.Label(content.Transform, "Division_" + group.Key, 24, new Color(1f, 0.85f, 0.5f, 1f), TextAnchor.MiddleLeft);
            var hrt = header.RectTransform;
            hrt.AnchorMin = hrt.AnchorMax = hrt.Pivot = new Vector2(0, 1);
            hrt.SizeDelta = new Vector2(600, HeaderHeight - 8);
            hrt.AnchoredPosition = new Vector2(60, y);
            header.Value = Division.Get(group.Key)?.name ?? string.Empty;
            made.Add(header.GameObject);
            y -= HeaderHeight;
            int i = 0;
            foreach (var character in group)
            {
                var cell = FriendshipCharacterCell.Build(content.Transform, "Item_" + cells.Count);
                cell.Set(character.character_id, character.name);
                cell.GameObject.RectTransform!.AnchoredPosition = new Vector2((i % Columns - (Columns - 1) / 2f) * (FriendshipCharacterCell.Width + 14), y - i / Columns * (FriendshipCharacterCell.Height + 14));
                cell.OnClick.Subscribe(onTap.OnNext).AddTo(cell);
                cells.Add(cell);
                made.Add(cell.GameObject);
                i++;
            }
            y -= (i + Columns - 1) / Columns * (FriendshipCharacterCell.Height + 14) + 10;
        }
        content.SizeDelta = new Vector2(content.SizeDelta.X, -y);
    }

    protected override void OnDestroy()
    {
        onTap.Dispose();
        base.OnDestroy();
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FriendshipView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<FriendshipView>();
        view.filterButton = FriendshipFilterButton.Build(go.Transform, new Vector2(480, 280));
        var scroll = ScrollAreaLayout.Vertical(go.Transform, new Vector2(1200, 560), new Vector2(0, -70), new Color(0.1f, 0.12f, 0.18f, 0.85f), out var rt);
        var area = scroll.GameObject;
        view.content = rt;
        view.txtNoData = ViewFactory.Label(area.Transform, "NoData", 24, new Color(0.75f, 0.78f, 0.85f, 1f));
        view.txtNoData.RectTransform.AnchorMin = view.txtNoData.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        view.txtNoData.RectTransform.SizeDelta = new Vector2(600, 60);
        view.txtNoData.Value = WordManager.GetWord("board_msg_division_no_character");
        view.txtNoData.GameObject.SetActive(false);
        return go;
    }
}
