/*
 * Draws characters as one block per division and merges the blocks' taps into a single stream of
 * character ids. UpdateView hides all blocks, then walks the divisions in ascending order, making
 * the missing blocks and showing and placing the ones it needs. Blocks are kept for reuse, so a
 * filter change creates nothing for a division already drawn. MergedObservable switches to a fresh
 * merge each time a block is added, so a subscriber made before the first update still hears later
 * blocks. Build assembles the objects and fills the internal fields the other methods rely on.
 */
using System.Numerics;
using System.Reactive;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.CharacterList;

/// <summary>
/// Characters grouped by division, divisions ascending, under a division filter button. A block is filled
/// once, when made; later updates show, hide and order whole blocks.
/// </summary>
public class CharacterListView : ViewBase
{
    internal ScrollRect scrollRect = null!;
    internal RectTransform divisionParent = null!;
    internal FilterTextButton filterButton = null!;
    internal Text txtNoData = null!;
    /// <summary>
    /// Holds at most one block per division, hidden ones included, in the order they were made
    /// rather than the order shown.
    /// </summary>
    private readonly ReactiveCollection<SelectDivision> divisionContents = new();
    /// <summary>
    /// Kept after the first read so that later readers share the same published stream.
    /// </summary>
    private IObservable<int>? merged;

    public FilterTextButton FilterButton => filterButton;
    public IObservable<Unit> OnFilter => filterButton.OnClick;
    public IReadOnlyList<SelectDivision> Divisions => divisionContents;
    public bool IsNoDataShown => txtNoData.GameObject.ActiveSelf;

    /// <summary>The taps of every block's characters, following the blocks made so far.</summary>
    public IObservable<int> MergedObservable => merged ??= divisionContents.ObserveCountChanged(notifyCurrentCount: true)
        .Select(_ => divisionContents.Select(d => d.OnClickCharacter).Merge()).Switch().Publish().RefCount();

    /// <summary>
    /// A subclass overrides this to change the text for an empty list; InitView reads it once per
    /// call.
    /// </summary>
    protected virtual string SetNoDateText() => WordManager.GetWord("board_msg_division_no_character");

    public void InitView(IReadOnlyList<Zarne.Master.Character> characters)
    {
        txtNoData.Value = SetNoDateText();
        txtNoData.GameObject.SetActive(false);
    }

    /// <summary>
    /// Null and an empty list are treated alike: every block stays hidden and the no-data text
    /// shows.
    /// </summary>
    public void UpdateView(IReadOnlyList<Zarne.Master.Character>? characters)
    {
        foreach (var block in divisionContents) block.GameObject.SetActive(false);
        if (characters is null || characters.Count == 0)
        {
            txtNoData.GameObject.SetActive(true);
            return;
        }
        txtNoData.GameObject.SetActive(false);
        int i = 0;
        foreach (var group in characters.GroupBy(c => c.division_id).OrderBy(g => g.Key))
        {
            // A block found here keeps the buttons it was made with; the characters in this group
            // are not compared with them.
            var block = divisionContents.FirstOrDefault(d => d.DivisionID == group.Key);
            if (block is null)
            {
                block = SelectDivision.Create(divisionParent.Transform);
                block.SetData(group);
                // Added only after SetData, because the count change makes MergedObservable read
                // OnClickCharacter, which SetData replaces. Added earlier, the block would
                // contribute its empty stream.
                divisionContents.Add(block);
            }
            block.GameObject.SetActive(true);
            block.Transform.SetSiblingIndex(i);
            // Each block takes 230 + 10 = 240 units, so the third shown block (i = 2) sits at y =
            // -480.
            block.GameObject.RectTransform!.AnchoredPosition = new Vector2(0, -i * (SelectDivision.Height + 10));
            i++;
        }
        // Only shown blocks count towards the scrolled height: three give 720, whatever number is
        // hidden.
        divisionParent.SizeDelta = new Vector2(0, i * (SelectDivision.Height + 10));
    }

    /// <summary>Marks exactly the given characters among the blocks made so far.</summary>
    public void SetCharacterExclamation(IEnumerable<int> characterIds)
    {
        // Hidden blocks are marked too and keep the mark when shown again. Blocks made after this
        // call start unmarked, so call it after UpdateView.
        var ids = characterIds.ToHashSet();
        foreach (var block in divisionContents)
            foreach (var character in block.Contents) character.SetActiveExclamation(ids.Contains(character.character_id));
    }

    public override void Show()
    {
        base.Show();
        // 1 is the top of the list, so each Show starts from the first division.
        scrollRect.VerticalNormalizedPosition = 1;
    }

    /// <summary>The list under <paramref name="parent"/> inside <paramref name="left"/>, <paramref name="top"/> … insets.</summary>
    internal static T Build<T>(Transform parent, string name, float left, float bottom, float right, float top) where T : CharacterListView, new()
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch(left, bottom, right, top);
        var view = go.AddComponent<T>();
        var button = ViewFactory.Box(go.Transform, "FilterButton", new Vector2(260, 52), Vector2.Zero, new Color(0.2f, 0.24f, 0.34f, 1f));
        var brt = button.RectTransform!;
        brt.AnchorMin = brt.AnchorMax = brt.Pivot = new Vector2(1, 1);
        var filter = button.AddComponent<FilterTextButton>();
        filter.button = button.AddComponent<ButtonEx>();
        filter.txtAll = ViewFactory.Label(button.Transform, "All", 24, Color.White);
        filter.txtAll.Value = WordManager.GetWord("filter_sort_all");
        filter.txtDivision = ViewFactory.Label(button.Transform, "Division", 24, Color.White);
        filter.txtDivision.GameObject.SetActive(false);
        view.filterButton = filter;

        var viewport = new GameObject("ScrollView", go.Transform, rectTransform: true);
        // The top inset of 62 leaves room for the filter button's 52 and a gap of 10.
        viewport.RectTransform!.Stretch(0, 0, 0, 62);
        viewport.AddComponent<Image>().Color = new Color(0.05f, 0.07f, 0.12f, 0.75f);
        viewport.AddComponent<RectMask>();
        var content = new GameObject("Content", viewport.Transform, rectTransform: true);
        var crt = content.RectTransform!;
        // Anchored and pivoted at the top edge, the content grows downwards, which is why
        // UpdateView places blocks at negative y.
        crt.AnchorMin = new Vector2(0, 1);
        crt.AnchorMax = new Vector2(1, 1);
        crt.Pivot = new Vector2(0.5f, 1);
        view.divisionParent = crt;
        view.scrollRect = viewport.AddComponent<ScrollRect>();
        view.scrollRect.Content = crt;
        view.scrollRect.Horizontal = false;
        view.scrollRect.MovementType = MovementType.Clamped;
        // A child of the viewport and not of the content, so the text does not scroll and needs no
        // content height.
        view.txtNoData = ViewFactory.Label(viewport.Transform, "NoData", 26, Color.White);
        view.txtNoData.GameObject.SetActive(false);
        return view;
    }
}
