/*
 * Lists archive rows in a scrolling column and reports the id of a tapped row. Build assembles the
 * area, its content and the no-entries text; SetRows then fills the column, taking row views from
 * a pool that grows through GetOrCreate and is kept until the list is destroyed. Each row view is
 * subscribed once, when made, and passes its current id to the shared subject, so reuse needs no
 * new wiring.
 */
using System.Numerics;
using System.Reactive.Disposables;
using System.Reactive.Linq;
using System.Reactive.Subjects;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Home.Archive;

/// <summary>A scrolling column of archive rows, made on demand and reused by index, with the no-entries text.</summary>
public sealed class ArchiveListView : MonoBehaviour
{
    internal RectTransform content = null!;
    internal ScrollRect scroll = null!;
    internal GameObject goNoData = null!;
    /// <summary>
    /// The pool: position in it equals position in the list. It grows to the longest list shown so
    /// far, and surplus rows are switched off instead of removed.
    /// </summary>
    private readonly List<ArchiveRowView> rows = new();
    private readonly Subject<int> onClick = new();
    private readonly CompositeDisposable rowSubscriptions = new();

    /// <summary>
    /// A new list at each read, holding the rows that are switched on.
    /// </summary>
    public IReadOnlyList<ArchiveRowView> Rows => rows.Where(r => r.GameObject.ActiveSelf).ToList();
    public GameObject NoData => goNoData;
    public IObservable<int> OnContentClick => onClick;

    public void SetActive(bool active)
    {
        GameObject.SetActive(active);
        // 1 is the top, so the list starts from its first row whenever it is shown.
        if (active) scroll.VerticalNormalizedPosition = 1f;
    }

    /// <summary>
    /// Null and empty entries mean the same: no rows, and the no-entries text unless showNoData is
    /// false.
    /// </summary>
    public void SetRows(IReadOnlyList<ArchiveRow>? entries, bool showNoData = true)
    {
        // Switching all rows off first hides leftovers: going from five entries to three, rows 3
        // and 4 stay off.
        foreach (var row in rows) row.GameObject.SetActive(false);
        var empty = entries is null || entries.Count == 0;
        goNoData.SetActive(empty && showNoData);
        if (empty) return;
        for (var i = 0; i < entries!.Count; i++)
        {
            var row = GetOrCreate(i);
            row.GameObject.SetActive(true);
            row.SetRow(entries[i]);
            var rt = row.GameObject.RectTransform!;
            rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 1);
            rt.Pivot = new Vector2(0.5f, 1);
            // Rows hang from the top edge at a step of 118, the height of 110 plus a gap of 8; the
            // row at index 2 sits at y -236.
            rt.AnchoredPosition = new Vector2(0, -i * (ArchiveRowView.Height + 8));
        }
        // The height sets how far the list scrolls: three entries give 354, the last gap included.
        content.SizeDelta = new Vector2(content.SizeDelta.X, entries.Count * (ArchiveRowView.Height + 8));
    }

    /// <summary>
    /// Relies on indexes being asked for in rising order from 0, as SetRows does, so a missing row
    /// is the next one to append.
    /// </summary>
    private ArchiveRowView GetOrCreate(int index)
    {
        if (index < rows.Count) return rows[index];
        var row = ArchiveRowView.Build(content.Transform).GetComponent<ArchiveRowView>()!;
        rowSubscriptions.Add(row.OnClick.Subscribe(onClick.OnNext));
        rows.Add(row);
        return row;
    }

    /// <summary>
    /// Rows are cut off before the subject is disposed, so no tap reaches a disposed subject.
    /// </summary>
    protected override void OnDestroy()
    {
        rowSubscriptions.Dispose();
        onClick.Dispose();
        base.OnDestroy();
    }

    internal static ArchiveListView Build(Transform parent, string name, Vector2 size, Vector2 position)
    {
        var area = new GameObject(name, parent, rectTransform: true);
        var rt = area.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = size;
        rt.AnchoredPosition = position;
        area.AddComponent<RectMask>();
        var content = new GameObject("Content", area.Transform, rectTransform: true);
        // The content spans the area's width and hangs from its top edge, so a greater height
        // extends it downwards and row offsets count from the top.
        content.RectTransform!.AnchorMin = new Vector2(0, 1);
        content.RectTransform.AnchorMax = new Vector2(1, 1);
        content.RectTransform.Pivot = new Vector2(0.5f, 1);
        var scroll = area.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        var list = area.AddComponent<ArchiveListView>();
        list.content = content.RectTransform;
        list.scroll = scroll;
        var none = ViewFactory.Label(area.Transform, "NoData", 26, new Color(0.75f, 0.78f, 0.85f, 1f));
        none.RectTransform.AnchorMin = none.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        none.RectTransform.SizeDelta = new Vector2(700, 60);
        none.Value = WordManager.GetWord("archive_no_data");
        none.GameObject.SetActive(false);
        list.goNoData = none.GameObject;
        return list;
    }
}
