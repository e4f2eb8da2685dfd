/*
 * Checks that a cached list layout notices every kind of change. The constructor builds a masked
 * scroll view with six rows and a spacer, and each case name then passes through Prepare, a scroll
 * down and back, and Apply. Placement turns the resulting rects into strings, which are compared
 * with those from before the change and with those after a forced rebuild. A new case needs its
 * name in Changes and a branch in Apply, and one in Prepare if it needs a special start.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.Tests.Support;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Layout;
using Zarne.Engine.UI.Widgets;
using UiText = Zarne.Engine.UI.Text;

namespace Zarne.Engine.Tests.Layout;

/// <summary>
/// A scrolled list is not measured again while nothing that sizes it changes; every kind of change
/// must still reach it. Each case changes a list that has just been scrolled, runs one frame, and
/// expects exactly what a fresh rebuild gives, and something different from before.
/// </summary>
public sealed class LayoutChangeTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly RectTransform _view;
    private readonly RectTransform _content;
    /// <summary>
    /// Kept in the order of creation, which stays the same when a case moves or destroys a row in
    /// the tree.
    /// </summary>
    private readonly List<RectTransform> _rows = new();

    public LayoutChangeTests()
    {
        var canvas = UiFixture.Canvas(_host);
        _view = new GameObject("View", canvas.Transform).RectTransform!;
        _view.SizeDelta = new Vector2(300, 200);
        _view.GameObject.AddComponent<RectMask>();
        var scroll = _view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.MovementType = MovementType.Clamped;
        scroll.ScrollSensitivity = 20;

        _content = new GameObject("Content", _view).RectTransform!;
        // The content hangs from the view's top edge and takes its full width. With the pivot at
        // the top it grows downwards, and scrolling down raises its anchored y above 0.
        _content.AnchorMin = new Vector2(0, 1);
        _content.AnchorMax = new Vector2(1, 1);
        _content.Pivot = new Vector2(0.5f, 1);
        _content.SizeDelta = Vector2.Zero;
        var list = _content.GameObject.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4;
        list.ChildForceExpandHeight = false;
        // The content's height follows the preferred heights of its rows, so a change in one text
        // has to travel through its row and the list up to here.
        _content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        scroll.Content = _content;

        for (int i = 0; i < 6; i++)
        {
            var row = new GameObject($"Row{i}", _content).RectTransform!;
            var layout = row.GameObject.AddComponent<HorizontalLayoutGroup>();
            layout.Spacing = 6;
            layout.ChildForceExpandWidth = false;
            var icon = new GameObject("Icon", row).AddComponent<Image>();
            var size = icon.GameObject.AddComponent<LayoutElement>();
            // The icon holds each row at 40 or more. Six rows need at least 240 in a view 200
            // high, so there is always something to scroll.
            size.PreferredWidth = 40;
            size.PreferredHeight = 40;
            var name = new GameObject("Name", row).AddComponent<UiText>();
            name.Value = $"Agent {i}";
            // The name takes the width left over in the row, which is why narrowing the view can
            // make it wrap.
            name.GameObject.AddComponent<LayoutElement>().FlexibleWidth = 1;
            // The badge has neither a sprite nor a layout element, so giving it a sprite later is
            // what changes its size.
            new GameObject("Badge", row).AddComponent<Image>();
            _rows.Add(row);
        }
        // A bare spacer: no component of its own tells the layout when it is hidden.
        new GameObject("Spacer", _content).RectTransform!.SetSiblingIndex(3);
        _host.RunFrames(2);
        // The wheel acts on what is under the pointer, so it has to rest on the view before any
        // case scrolls.
        _host.MovePointer(HeadlessHost.ScreenPointOf(_view.GameObject));
    }

    public void Dispose() => _host.Dispose();

    private UiText Name(int row) => _rows[row].Find("Name")!.GameObject.GetComponent<UiText>()!;

    /// <summary>
    /// At 70 the texture is taller than the icon's 40, so a row that takes in the new sprite has to
    /// grow.
    /// </summary>
    private Texture Texture() => _host.Context.Textures.Create(TextureFactory.SolidImage(30, 70, Color.White), "Badge");

    public static TheoryData<string> Changes => new()
    {
        "text gets lines", "text font size", "text disabled", "layout element height", "layout element ignores layout",
        "image sprite", "bare child hidden", "bare child added", "rows reordered", "row destroyed", "view narrowed",
        "text changed, row rebuilt at once",
    };

    // What a case needs in place, laid out, before the scroll.
    private void Prepare(string change)
    {
        // With one line the icon's height could hide the loss of the text; four lines make the row
        // shrink visibly when the text is disabled.
        if (change == "text disabled") Name(1).Value = "Agent\nwith\nfour lines";
        // At full width this text has more room; at 120, the icon and two gaps of 6 leave it at
        // most 68.
        if (change == "view narrowed") Name(3).Value = "A name long enough to wrap once the view is narrow";
        _host.RunFrame();
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "text gets lines": Name(1).Value = "Agent\nwith\nfour lines"; break;
            case "text font size": Name(2).FontSize = 60; break;
            case "text disabled": Name(1).Enabled = false; break;
            case "layout element height": _rows[0].Find("Icon")!.GameObject.GetComponent<LayoutElement>()!.PreferredHeight = 90; break;
            // The row stays active but must leave the list's flow, so the rows after it move up.
            case "layout element ignores layout": _rows[2].GameObject.AddComponent<LayoutElement>().IgnoreLayout = true; break;
            case "image sprite": _rows[4].Find("Badge")!.GameObject.GetComponent<Image>()!.Sprite = Sprite.Create(Texture()); break;
            case "bare child hidden": _content.Find("Spacer")!.GameObject.SetActive(false); break;
            case "bare child added": new GameObject("Spacer2", _content); break;
            case "rows reordered": _rows[5].SetAsFirstSibling(); break;
            case "row destroyed":
                GameObject.Destroy(_rows[0].GameObject);
                _host.RunFrame(); // gone at the end of this frame, after its layout pass
                break;
            case "view narrowed": _view.SizeDelta = new Vector2(120, 200); break;
            case "text changed, row rebuilt at once":
                Name(0).Value = "Agent\nwith\nfour lines";
                // Rebuilding only the row settles its inside at once. The list above must still
                // learn that the row has become taller, and the early rebuild must not use up that
                // notice.
                LayoutRebuilder.ForceRebuildLayoutImmediate(_rows[0]);
                break;
            // A name in Changes without a branch here fails loudly and does not pass as a change
            // that did nothing.
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_after_a_scroll_reaches_the_list(string change)
    {
        Prepare(change);
        _host.Scroll(new Vector2(0, -1));
        Assert.True(_content.AnchoredPosition.Y > 0, "the list did not scroll");
        // Scrolling back returns the content to its start, so the placements before and after
        // differ by the change and not by the scroll.
        _host.Scroll(new Vector2(0, 1));
        var before = Placement();

        Apply(change);
        _host.RunFrame();
        var after = Placement();
        // Without this check a change with no visible effect would pass, as a stale layout and a
        // rebuilt one would then agree.
        Assert.NotEqual(before, after);

        // The rebuild comes after the frame's own result has been stored in after, and the second
        // Placement call reads the rebuilt state as the expected value.
        LayoutRebuilder.ForceRebuildLayoutImmediate(_content);
        Assert.Equal(Placement(), after);
    }

    // Every rect under the content and the content's own size, in tree order.
    private List<string> Placement()
    {
        var all = new List<string> { $"content {_content.Rect.Size}" };
        Add(_content, all);
        return all;

        static void Add(Transform t, List<string> into)
        {
            foreach (var child in t.Children)
            {
                // Inactive objects are left out. The walk still enters them, but their descendants
                // are inactive in the hierarchy too and add nothing.
                if (child is RectTransform rt && child.GameObject.ActiveInHierarchy)
                    into.Add($"{rt.GetPath()} {rt.AnchoredPosition} {rt.Rect.Size}");
                Add(child, into);
            }
        }
    }
}
