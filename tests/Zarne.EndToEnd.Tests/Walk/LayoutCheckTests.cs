/*
 * Checks a layout checker against small pages built in code, some nodes breaking one rule and
 * others only looking as if they do. Pages and Fields supply fixtures, each holding a build
 * action, the expected faults and a screen size. The theory starts a headless host, runs the build
 * action under a root canvas, draws a few frames, then hands the captured draws to LayoutCheck.Run
 * and compares the result with the expected set. The private helpers below the theories make the
 * buttons, labels, pictures, lists, popups and figures, and their fixed child names ("Text",
 * "Skeleton", "Fill") are what the expected faults refer to.
 */
using System.Numerics;
using Zarne.Client.Scripting;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.Rendering;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;

namespace Zarne.EndToEnd.Tests.Walk;

/// <summary>
/// The walk's layout check on small pages built to break one rule each, beside pages laid out right that
/// look alike (a popup over buttons, a list scrolled part way): it must name each fault and nothing else.
/// </summary>
public sealed class LayoutCheckTests
{
    /// <summary>
    /// Alpha 1 matters: a plate in this colour fully hides what was drawn before it.
    /// </summary>
    private static readonly Color Grey = new(0.4f, 0.4f, 0.45f, 1f);

    /// <summary>A page: what it builds under its canvas, and the faults the check must find (kind and node names).</summary>
    public sealed record Fixture(string Name, Action<Transform> Build, (LayoutFaultKind Kind, string Node, string? Other)[] Expected,
        int Width = 1334, int Height = 750)
    {
        /// <summary>
        /// Gives the test a readable name; the text a record generates would list the delegate and
        /// the array as well.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Helpers place nodes by their centre, measured from the parent's centre with y upward, so the
    /// default 1334 by 750 layout ends at x ±667 and y ±375. An empty expected list means that the
    /// check must stay silent. Moving a node by a few units can turn a clean look-alike into a
    /// fault, so work out the edges again after a change.
    /// </summary>
    public static TheoryData<Fixture> Pages() =>
    [
        new Fixture("buttons side by side, a label on each", p =>
        {
            // Ok covers x -220 to -20 and No covers 20 to 220, so 40 units stay free between them.
            Button(p, "Ok", new Vector2(-120, 0), new Vector2(200, 60), "はい");
            Button(p, "No", new Vector2(120, 0), new Vector2(200, 60), "いいえ");
        }, []),
        new Fixture("a button off the screen's right edge and two that overlap", p =>
        {
            // The right edge lies at 640 + 100 = 740, which is 73 past the screen's 667.
            Button(p, "Far", new Vector2(640, 0), new Vector2(200, 60), "先");
            // Under spans x -300 to -100 and y -230 to -170; Over spans x -220 to -20 and y -210
            // to -150. They share 120 by 40 units, and Under's caption is centred inside that
            // patch, so one placement yields both an overlap and a covered text.
            Button(p, "Under", new Vector2(-200, -200), new Vector2(200, 60), "下");
            Button(p, "Over", new Vector2(-120, -180), new Vector2(200, 60), "上");
        }, [(LayoutFaultKind.OffScreen, "Far", "screen"), (LayoutFaultKind.Overlap, "Under", "Over"), (LayoutFaultKind.TextCovered, "Text", "Over")]),
        new Fixture("a popup's blocker and panel over the page's buttons", p =>
        {
            // PopupOk lies right across PageButton, but the popup's full-size panel is drawn
            // between them, so the pair is no overlap.
            Button(p, "PageButton", new Vector2(0, 0), new Vector2(200, 60), "ページ");
            var popup = ViewFactory.Panel(p, "Popup", new Color(0, 0, 0, 0.6f));
            Button(popup.Transform, "PopupOk", new Vector2(0, 10), new Vector2(240, 70), "OK");
        }, []),
        new Fixture("a popup window half over the page's buttons, on a guard that takes taps and with none", p =>
        {
            // Guarded reaches x -230 and GuardedRow starts at -300, so they overlap by 70 units.
            // The Bare pair repeats the same geometry lower down, which leaves the guard as the
            // difference between a clean pair and a fault.
            Button(p, "Guarded", new Vector2(-330, 100), new Vector2(200, 60), "");
            var guarded = new GameObject("GuardedPopup", p, rectTransform: true).RectTransform!;
            guarded.Stretch();
            // With alpha 0.001 the guard can hardly be seen, yet it is a button over the whole
            // page, drawn after Guarded and before the window.
            ViewFactory.Panel(guarded, "Guard", new Color(0, 0, 0, 0.001f)).AddComponent<Button>();
            var window = ViewFactory.Box(guarded, "Window", new Vector2(500, 200), new Vector2(0, 100), Grey).Transform;
            Button(window, "GuardedRow", new Vector2(-200, 0), new Vector2(200, 60), "");
            // drawn above the guard, as a page with no guard under its popup
            Button(p, "Bare", new Vector2(-330, -200), new Vector2(200, 60), "");
            // This window covers only part of the page and has no full-size button beneath it, so
            // Bare's uncovered part can still be tapped beside BareRow.
            var bare = ViewFactory.Box(p, "BareWindow", new Vector2(500, 200), new Vector2(0, -200), Grey).Transform;
            Button(bare, "BareRow", new Vector2(-200, 0), new Vector2(200, 60), "");
        }, [(LayoutFaultKind.Overlap, "Bare", "BareRow")]),
        new Fixture("a list scrolled part way and a row cut across the scroll", p =>
        {
            // The view spans x ±150 and y ±100, and rows are placed from its centre.
            var list = List(p, "List", new Vector2(300, 200), vertical: true);
            Button(list, "Row0", new Vector2(0, 50), new Vector2(280, 60), "一");
            // At 360 wide the row passes the view by 30 on both sides. Scrolling is vertical, so
            // those ends can't be scrolled into sight.
            Button(list, "Wide", new Vector2(0, -20), new Vector2(360, 60), "二");
            // The row spans y -120 to -60 and loses its lowest 20 units. That cut runs along the
            // scroll direction, so it is what a list scrolled part way looks like.
            Button(list, "Row1", new Vector2(0, -90), new Vector2(280, 60), "三");
        }, [(LayoutFaultKind.CutByMask, "Wide", "List")]),
        new Fixture("a text longer than its box, one that fits, and one under a button", p =>
        {
            // Twenty full-width characters at font size 24 need about 480 units, while the box is
            // 120 wide and only about one line high. No second node is involved, hence the null in
            // the expected fault.
            Label(p, "Long", new Vector2(0, 200), new Vector2(120, 30), "とても長い説明の文がこの箱には収まらない");
            Label(p, "Fits", new Vector2(0, 120), new Vector2(300, 40), "収まる");
            Label(p, "Greeting", new Vector2(-400, -250), new Vector2(200, 40), "いらっしゃいませ");
            // The button spans x -550 to -250 and y -285 to -195, around the whole greeting. Its
            // own caption is empty so that no other text takes part.
            Button(p, "ShopButton", new Vector2(-400, -240), new Vector2(300, 90), "");
        }, [(LayoutFaultKind.TextOverflow, "Long", null), (LayoutFaultKind.TextCovered, "Greeting", "ShopButton")]),
        new Fixture("a line drawn across a label, and a dimming veil over another", p =>
        {
            Label(p, "Caption", new Vector2(0, 0), new Vector2(240, 40), "防御力+20");
            // Only 8 units wide but opaque, the line still cuts through the middle of the caption.
            ViewFactory.Box(p, "Line", new Vector2(8, 120), new Vector2(0, 0), Color.White, raycast: false);
            Label(p, "Locked", new Vector2(0, -200), new Vector2(240, 40), "未開放");
            // The veil is larger than the label, but at alpha 0.5 the text shows through, so
            // covering alone is no fault.
            ViewFactory.Box(p, "Veil", new Vector2(260, 60), new Vector2(0, -200), new Color(0, 0, 0, 0.5f), raycast: false);
        }, [(LayoutFaultKind.TextCovered, "Caption", "Line")]),
        new Fixture("a selected veil over a label, see-through in its picture's own pixels, and an opaque plate over another", p =>
        {
            Label(p, "Chosen", new Vector2(0, 100), new Vector2(240, 40), "Lv 40");
            // The image's tint is opaque white and the 0.3 alpha sits in the texture, so a check
            // that read only the tint would wrongly report Chosen.
            Picture(p, "Veil", new Vector2(0, 100), new Vector2(260, 60), Pixels(32, 32, (_, _) => new Color(1, 1, 1, 0.3f)));
            Label(p, "Hidden", new Vector2(0, -100), new Vector2(240, 40), "Lv 40");
            Picture(p, "Plate", new Vector2(0, -100), new Vector2(260, 60), Solid(Grey));
        }, [(LayoutFaultKind.TextCovered, "Hidden", "Plate")]),
        new Fixture("an icon over the first letter of its own button's caption; a badge under its caption, a shine across a label", p =>
        {
            var filter = Button(p, "Filter", new Vector2(0, 200), new Vector2(240, 60), "レッド");
            // The icon spans x -41 to -11. Three characters at size 24 take about 72 units around
            // the centre, so the first one, near -36 to -12, lies under it.
            Picture(filter, "Icon", new Vector2(-26, 0), new Vector2(30, 30), Disc(Color.Red));
            var badge = Picture(p, "Badge", new Vector2(0, 0), new Vector2(100, 44), Solid(new Color(0.6f, 0.05f, 0.1f, 1f)));
            // The caption is a child of the badge and so is drawn after it; a picture beneath its
            // text covers nothing.
            var caption = ViewFactory.Label(badge, "Caption", 24, Color.White);
            caption.Value = "NEW";
            Label(p, "Shined", new Vector2(0, -150), new Vector2(240, 40), "限定セット");
            // The reverse of the see-through texture case: here the pixels are opaque and the tint
            // carries the 0.3 alpha, so both have to count.
            Picture(p, "Shine", new Vector2(0, -150), new Vector2(260, 50), Solid(Color.White)).GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.3f);
        }, [(LayoutFaultKind.PictureOverText, "Text", "Icon")]),
        new Fixture("white letters on a light plate and on a wall picture's light half; on a dark plate, the wall's dark half, and outlined", p =>
        {
            // White letters stand out poorly on this colour; the plate, the wall's right half and
            // the outlined label's plate share it.
            var light = new Color(0.87f, 0.82f, 0.75f, 1f);
            Label(ViewFactory.Box(p, "LightPlate", new Vector2(300, 60), new Vector2(-300, 250), light).Transform,
                "Pale", Vector2.Zero, new Vector2(280, 40), "新人");
            Label(ViewFactory.Box(p, "DarkPlate", new Vector2(300, 60), new Vector2(300, 250), new Color(0.1f, 0.1f, 0.15f, 1f)).Transform,
                "OnDark", Vector2.Zero, new Vector2(280, 40), "新人");
            // the tint is white all over: only the picture's own pixels tell the halves apart
            Picture(p, "Wall", new Vector2(0, 50), new Vector2(600, 100), Pixels(64, 16, (x, _) => x < 32 ? new Color(0.1f, 0.1f, 0.12f, 1f) : light));
            // The wall spans x -300 to 300 and changes colour at its middle, x 0. This label spans
            // 50 to 250, wholly on the light half, and OnShade mirrors it on the dark one.
            Label(p, "OnLight", new Vector2(150, 50), new Vector2(200, 40), "レイ");
            Label(p, "OnShade", new Vector2(-150, 50), new Vector2(200, 40), "レイ");
            var plate = ViewFactory.Box(p, "OutlinePlate", new Vector2(300, 60), new Vector2(0, -200), light).Transform;
            // A dark copy shifted by 2 units and drawn first works as an outline. It keeps the
            // white text readable on the same light plate that makes Pale a fault, and the shift
            // keeps the two from counting as one text drawn twice.
            Label(plate, "Outline", new Vector2(2, -2), new Vector2(280, 40), "Lv 40", new Color(0.05f, 0.05f, 0.1f, 1f));
            Label(plate, "Outlined", Vector2.Zero, new Vector2(280, 40), "Lv 40");
        }, [(LayoutFaultKind.LowContrast, "Pale", null), (LayoutFaultKind.LowContrast, "OnLight", null)]),
        new Fixture("white letters on a band light but for its first quarter; on a band dark but for its last quarter", p =>
        {
            var light = new Color(0.87f, 0.82f, 0.75f, 1f);
            var dark = new Color(0.1f, 0.1f, 0.12f, 1f);
            // the few letters on the other colour decide nothing: most of the text is read on the rest
            Picture(p, "LightBand", new Vector2(0, 100), new Vector2(320, 60), Pixels(32, 8, (x, _) => x < 8 ? dark : light));
            // One texture pixel is 10 units wide, so the dark part ends at x -80. The label box
            // starts at -150, which puts at most 70 of its 300 units on the dark part.
            Label(p, "MostlyLight", new Vector2(0, 100), new Vector2(300, 40), "白い文字が並ぶ長い帯");
            // The mirror case: pixels from 24 on are light, which starts at x 80, so the white
            // text mostly sits on dark.
            Picture(p, "DarkBand", new Vector2(0, -100), new Vector2(320, 60), Pixels(32, 8, (x, _) => x >= 24 ? light : dark));
            Label(p, "MostlyDark", new Vector2(0, -100), new Vector2(300, 40), "白い文字が並ぶ長い帯");
        }, [(LayoutFaultKind.LowContrast, "MostlyLight", null)]),
        new Fixture("a picture squeezed into a square, one larger than the screen; one kept in shape, a sliced frame, a gradient band", p =>
        {
            // 2200 by 1300 is close to the texture's 200 by 120 shape (1.69 against 1.67), so only
            // the size is at fault. It is drawn first and lies behind the rest.
            Picture(p, "Huge", Vector2.Zero, new Vector2(2200, 1300), Pixels(200, 120, Checker));
            // A 160 by 96 texture is 1.67 times as wide as high, and the square box forces it to
            // 1.
            Picture(p, "Squeezed", new Vector2(-400, 150), new Vector2(100, 100), Pixels(160, 96, Checker));
            // Same texture and box as Squeezed; keeping the aspect draws it 100 by 60 inside the
            // box.
            Picture(p, "Kept", new Vector2(-200, 150), new Vector2(100, 100), Pixels(160, 96, Checker)).GetComponent<Image>()!.PreserveAspect = true;
            var frame = Picture(p, "Frame", new Vector2(200, 150), new Vector2(400, 80), Pixels(64, 64, Checker), border: 16).GetComponent<Image>()!;
            // A sliced image keeps its 16 pixel borders in shape and stretches only the middle, so
            // a 64 by 64 texture may fill 400 by 80.
            frame.Type = ImageType.Sliced;
            // Stretched 37.5 times in x and not at all in y, but the colours change only with y,
            // so the stretch can't be seen.
            Picture(p, "Gradient", new Vector2(0, -200), new Vector2(600, 64), Pixels(16, 64, (_, y) => new Color(y / 64f, 0.2f, 0.3f, 1f)));
        }, [(LayoutFaultKind.Stretched, "Squeezed", null), (LayoutFaultKind.Oversized, "Huge", "screen")]),
        new Fixture("very wide: a header band and a dimming cover stretched to the UI area; a backdrop to the edges, a framed list in the area", p =>
        {
            ViewFactory.Panel(p, "Backdrop", new Color(0.2f, 0.25f, 0.3f, 1f), raycast: false);
            var area = new GameObject("UIArea", p, rectTransform: true).RectTransform!;
            area.Stretch();
            // Positive OffsetMin and negative OffsetMax both move inward, leaving 88 units on the
            // left and right where only the backdrop shows. Anything that fills this area ends in
            // a visible edge there.
            area.OffsetMin = new Vector2(88, 0);
            area.OffsetMax = new Vector2(-88, 0);
            var band = ViewFactory.Panel(area, "Band", new Color(0.1f, 0.1f, 0.2f, 1f), raycast: false).RectTransform!;
            // Raising AnchorMin.Y to 1 puts both vertical anchors on the top edge, so SizeDelta.Y
            // becomes the height of 100, while the zero in X keeps the area's full width.
            band.AnchorMin = new Vector2(0, 1);
            band.Pivot = new Vector2(0.5f, 1);
            band.SizeDelta = new Vector2(0, 100);
            // Well short of the area's sides, so it reads as a framed box and not as a band meant
            // to reach the edges.
            ViewFactory.Box(area, "Frame", new Vector2(900, 400), Vector2.Zero, new Color(0.3f, 0.3f, 0.35f, 1f), raycast: false);
            ViewFactory.Panel(area, "Dim", new Color(0, 0, 0, 0.5f), raycast: false);
        }, [(LayoutFaultKind.EdgeStrip, "Band", "screen"), (LayoutFaultKind.EdgeStrip, "Dim", "screen")], 2340, 1080),
        new Fixture("very wide: a map of four pieces short of the screen's sides in a view to its edges; a road of tiles past them, a row of cards", p =>
        {
            ViewFactory.Panel(p, "Viewport", new Color(0.04f, 0.05f, 0.09f, 1f), raycast: false).AddComponent<RectMask>();
            // AddComponent returned the mask and not the panel, so the viewport is looked up by
            // name.
            var map = new GameObject("Map", p.Find("Viewport")!, rectTransform: true).Transform;
            // The pieces meet without gaps and together span x -650 to 650. The fault is expected
            // once, on their parent Map, and not on each piece. Each texture has its box's shape
            // (65 by 25 for 650 by 250), so no stretching is reported.
            for (int i = 0; i < 4; i++)
                Picture(map, "Split" + i, new Vector2(i % 2 == 0 ? -325 : 325, i < 2 ? 125 : -125), new Vector2(650, 250), Pixels(65, 25, Checker));
            var road = new GameObject("Road", p, rectTransform: true).Transform;
            // The tiles join from x -900 to 900, which runs past the screen's sides.
            for (int i = 0; i < 3; i++) Picture(road, "Tile" + i, new Vector2(-600 + 600 * i, -280), new Vector2(600, 40), Pixels(240, 16, Checker));
            var cards = new GameObject("Cards", p, rectTransform: true).Transform;
            // Cards 300 wide stand 320 apart, so 20 units stay open between neighbours and the row
            // is no single picture that stops short.
            for (int i = 0; i < 4; i++) Picture(cards, "Card" + i, new Vector2(-480 + 320 * i, 270), new Vector2(300, 50), Pixels(96, 16, Checker));
        }, [(LayoutFaultKind.EdgeStrip, "Map", "screen")], 2340, 1080),
        new Fixture("4:3: a picture short of the top over a plain ground; a street of tiles short of it over a sky picture", p =>
        {
            ViewFactory.Panel(p, "Ground", new Color(0.2f, 0.25f, 0.3f, 1f), raycast: false);
            // Spans y -500 to 300, so plain ground shows above it. The fault is expected even
            // though Sky, drawn later, lies over the same place.
            Picture(p, "Cloth", new Vector2(0, -100), new Vector2(1334, 800), Pixels(80, 48, Checker));
            Picture(p, "Sky", Vector2.Zero, new Vector2(1334, 1000), Pixels(64, 48, Checker));
            var street = new GameObject("Street", p, rectTransform: true).Transform;
            // The street tops out at y 250, lower than Cloth, but what shows above it is the sky
            // picture and not a plain ground.
            for (int i = 0; i < 3; i++) Picture(street, "Tile" + i, new Vector2(-700 + 700 * i, -150), new Vector2(700, 800), Pixels(56, 64, Checker));
        }, [(LayoutFaultKind.EdgeStrip, "Cloth", "screen")], 1024, 768),
        new Fixture("4:3: a backdrop of the layout's own shape centred; a cover to the edges and a tall side panel", p =>
        {
            ViewFactory.Panel(p, "Cover", new Color(0.2f, 0.25f, 0.3f, 1f), raycast: false);
            // 1334 by 750 is the layout's own shape, and a 4:3 screen is taller than that, so
            // strips of the cover show above and below.
            ViewFactory.Box(p, "Backdrop", new Vector2(1334, 750), Vector2.Zero, new Color(0.05f, 0.05f, 0.05f, 1f), raycast: false);
            ViewFactory.Box(p, "Side", new Vector2(300, 900), new Vector2(500, 0), new Color(0.3f, 0.3f, 0.35f, 1f), raycast: false);
        }, [(LayoutFaultKind.EdgeStrip, "Backdrop", "screen")], 1024, 768),
        new Fixture("4:3: a page backdrop to the top and bottom that stops short of the right edge; a cover to the edges, a side panel of full height", p =>
        {
            ViewFactory.Panel(p, "Ground", new Color(0.2f, 0.25f, 0.3f, 1f), raycast: false);
            var page = ViewFactory.Panel(p, "PageBackdrop", new Color(0.05f, 0.08f, 0.16f, 1f), raycast: false).RectTransform!;
            // The right edge falls at three quarters of the screen's width while top and bottom
            // still reach the edges.
            page.AnchorMax = new Vector2(0.75f, 1);
            var side = ViewFactory.Panel(p, "SidePanel", new Color(0.3f, 0.3f, 0.35f, 1f), raycast: false).RectTransform!;
            // The side panel starts at 0.8 of the width, which leaves the ground bare between 0.75
            // and 0.8. It touches the right edge, and its narrow column is not taken for a
            // backdrop.
            side.AnchorMin = new Vector2(0.8f, 0);
        }, [(LayoutFaultKind.EdgeStrip, "PageBackdrop", "screen")], 1024, 768),
        new Fixture("a panel cut by its parent's edge, its title and values lost there; a panel inside its parent, a list's row scrolled part way", p =>
        {
            var parent = ViewFactory.Box(p, "Page", new Vector2(600, 400), new Vector2(-200, 0), new Color(0.05f, 0.08f, 0.16f, 1f), raycast: false);
            parent.AddComponent<RectMask>();
            // Measured from Page's centre the panel spans x 110 to 410, while the mask ends at
            // 300.
            var cut = ViewFactory.Box(parent.Transform, "CutPanel", new Vector2(300, 200), new Vector2(260, 80), new Color(0.9f, 0.9f, 0.92f, 1f),
                raycast: false).Transform;
            // Five characters take about 120 units centred on x 260 within Page, so the title runs
            // to about 320 and is cut at 300.
            Label(cut, "CutTitle", new Vector2(0, 60), new Vector2(280, 40), "ボード効果", new Color(0.1f, 0.1f, 0.15f, 1f));
            // Its box spans x 370 to 410 within Page, wholly past the mask. It is not in the
            // expected list: a text must be partly visible to be named as cut.
            Label(cut, "LostValue", new Vector2(130, 0), new Vector2(40, 40), "0", new Color(0.1f, 0.1f, 0.15f, 1f));
            var whole = ViewFactory.Box(parent.Transform, "WholePanel", new Vector2(300, 120), new Vector2(-100, -120), new Color(0.9f, 0.9f, 0.92f, 1f),
                raycast: false).Transform;
            Label(whole, "WholeTitle", Vector2.Zero, new Vector2(280, 40), "ボード効果", new Color(0.1f, 0.1f, 0.15f, 1f));
            var list = List(p, "List", new Vector2(300, 200), vertical: true);
            // Spans y 80 to 120 against the view's top at 100, so the upper half is hidden along
            // the scroll direction.
            Label(list, "Scrolled", new Vector2(0, 100), new Vector2(280, 40), "一覧の行", new Color(0.9f, 0.9f, 0.9f, 1f));
        }, [(LayoutFaultKind.CutByMask, "CutTitle", "Page")]),
        new Fixture("very wide: a closed menu hung past its UI area's right edge, peeking in at the screen's; one parked past the screen's edge", p =>
        {
            ViewFactory.Panel(p, "Backdrop", new Color(0.2f, 0.25f, 0.3f, 1f), raycast: false);
            var area = new GameObject("UIArea", p, rectTransform: true).RectTransform!;
            area.Stretch();
            area.OffsetMin = new Vector2(88, 0);
            area.OffsetMax = new Vector2(-88, 0);
            // The offset is that of the menu's right edge from the area's right edge, and the
            // screen ends 88 further on. Peeking's left edge is at 340 - 300 = 40, so 48 units
            // show; Parked's is at 180, so nothing does. The button has 20 units of margin, so 28
            // units of PeekingEntry are visible and it is named, while ParkedEntry is wholly
            // outside.
            foreach (var (name, x, y) in new[] { ("Peeking", 340f, 120f), ("Parked", 480f, -120f) })
            {
                var menu = ViewFactory.Box(area, name, new Vector2(300, 200), Vector2.Zero, new Color(0.03f, 0.05f, 0.1f, 0.92f),
                    raycast: false).RectTransform!;
                menu.AnchorMin = menu.AnchorMax = new Vector2(1, 0.5f);
                menu.Pivot = new Vector2(1, 0.5f);
                menu.AnchoredPosition = new Vector2(x, y);
                Button(menu, name + "Entry", Vector2.Zero, new Vector2(260, 60), "");
            }
        }, [(LayoutFaultKind.OffScreen, "PeekingEntry", "screen")], 2340, 1080),
        new Fixture("a title drawn twice at one place and a row of stars twice; a shadowed title and two star rows side by side", p =>
        {
            Label(p, "Title", new Vector2(0, 280), new Vector2(300, 40), "レベルアップ");
            Label(p, "TitleAgain", new Vector2(0, 280), new Vector2(300, 40), "レベルアップ");
            // The same words twice, but shifted by 2 units and in a dark colour, which makes a
            // shadow and not a second drawing.
            Label(p, "ShadowCopy", new Vector2(2, 198), new Vector2(300, 40), "昇格", new Color(0.05f, 0.05f, 0.1f, 1f));
            Label(p, "Shadowed", new Vector2(0, 200), new Vector2(300, 40), "昇格");
            // one star picture for every star, as a rarity row shares its sprite
            var disc = Disc(Color.Yellow);
            Texture? made = null;
            // The texture needs a context, which is known only once a picture is being built, so
            // the first star creates it and the rest reuse it.
            Texture star(EngineContext c) => made ??= disc(c);
            var rows = new[]
            {
                ("Before", new Vector2(-100, 50)), ("After", new Vector2(-100, 50)), ("Left", new Vector2(-100, -150)), ("Right", new Vector2(150, -150)),
            };
            // Before and After put their stars on the same three places, yet a single fault is
            // expected, on the first star of each row. Left and Right share a height but are 250
            // apart.
            foreach (var (row, at) in rows)
            {
                var parent = new GameObject(row, p, rectTransform: true).Transform;
                for (int i = 0; i < 3; i++) Picture(parent, "Star" + i, at + new Vector2(50 * i, 0), new Vector2(40, 40), star);
            }
        }, [(LayoutFaultKind.DrawnTwice, "Title", "TitleAgain"), (LayoutFaultKind.DrawnTwice, "Star0", "Star0")]),
        new Fixture("a star row written over a rarity picture; a star row beside another, a level over a star picture", p =>
        {
            // Five yellow blocks of 14 pixels with 4 clear ones after each stand for a row of
            // stars.
            var rarity = Pixels(90, 18, (x, _) => x % 18 < 14 ? Color.Yellow : Color.Clear);
            Picture(p, "BeforeRarity", new Vector2(-300, 100), new Vector2(180, 36), rarity);
            Label(p, "BeforeRarityText", new Vector2(-300, 100), new Vector2(200, 40), "★★★", new Color(0.3f, 0.1f, 0f, 1f));
            Picture(p, "AfterRarity", new Vector2(200, 100), new Vector2(180, 36), rarity);
            // Placed 60 below the picture: the text box ends at y 60 and the picture starts at 82,
            // so they never meet.
            Label(p, "AfterRarityText", new Vector2(200, 40), new Vector2(200, 40), "★★★★");
            Picture(p, "StarBadge", new Vector2(0, -150), new Vector2(80, 80), Disc(Color.Yellow));
            // Lies over a star picture, but a number is no second drawing of stars.
            Label(p, "Level", new Vector2(0, -150), new Vector2(80, 40), "40", new Color(0.05f, 0.05f, 0.1f, 1f));
        }, [(LayoutFaultKind.DrawnTwice, "BeforeRarityText", "BeforeRarity")]),
        new Fixture("a tab whose caption leaves its last characters alone on a line; a caption broken on purpose, a wrapping note", p =>
        {
            // Six characters at size 24 need about 144 units and the button is 110 wide, so the
            // caption wraps and leaves its last characters on a line of their own.
            Button(p, "ProfileTab", new Vector2(-300, 0), new Vector2(110, 90), "プロフィール");
            // The single character on the second line comes from a line break in the string
            // itself, so it is intended.
            Button(p, "Received", new Vector2(0, 0), new Vector2(200, 90), "受け取り\n済");
            // Same text and box size as ProfileTab but outside a button; running text may wrap
            // this way.
            Label(p, "Note", new Vector2(300, 0), new Vector2(110, 90), "プロフィール");
        }, [(LayoutFaultKind.LoneCharacters, "Text", null)]),
        new Fixture("a popup whose title bar is bare; one titled, one whose title is hidden on purpose", p =>
        {
            Popup(p, "Bare", new Vector2(-330, 0), "");
            Popup(p, "Titled", new Vector2(330, 150), "提供割合");
            // The title has a value, but its label is switched off; only a title shown without
            // text is a fault.
            Popup(p, "Untitled", new Vector2(330, -150), "設定").txtTitle!.GameObject.SetActive(false);
        }, [(LayoutFaultKind.EmptyTitle, "TitleBar", null)]),
        new Fixture("captions against their plate's right edge, its left edge and their icon; one with room, a faint text button", p =>
        {
            // The label gets 96 - 30 = 66 units and four characters at size 16 take about 64, so
            // the text ends almost on the plate's edge. Roomy leaves 81 units for the same
            // caption.
            StyleButton(p, "Cramped", new Vector2(-300, 150), 96, 3, 0, "ブラック");
            var left = Button(p, "LeftHugging", new Vector2(-300, -50), new Vector2(100, 48), "グリーン").Find("Text")!.GetComponent<Zarne.Engine.UI.Text>()!;
            // At size 20 the caption takes about 80 of the 100 units, so with left alignment only
            // the left edge is tight.
            left.FontSize = 20;
            left.Alignment = TextAnchor.MiddleLeft;
            StyleButton(p, "Roomy", new Vector2(200, 150), 120, 6, 6, "ブラック");
            StyleButton(p, "IconHugging", new Vector2(-300, -200), 160, 6, 6, "パープル");
            var hugging = p.Find("IconHugging")!.Find("Text")!.GetComponent<Zarne.Engine.UI.Text>()!;
            hugging.Alignment = TextAnchor.MiddleLeft;
            // The icon ends at 6 + 26 = 32 and the text starts at 33, a gap of one unit.
            hugging.RectTransform.OffsetMin = new Vector2(33, 0);
            var faint = Button(p, "Faint", new Vector2(200, -50), new Vector2(96, 40), "イエロー");
            // The caption fills the button's 96 units, but at alpha 0.01 there is no visible plate
            // for it to crowd.
            faint.GetComponent<Image>()!.Color = new Color(1, 1, 1, 0.01f);
        }, [(LayoutFaultKind.Crowded, "Text", "Cramped"), (LayoutFaultKind.Crowded, "Text", "LeftHugging"),
            (LayoutFaultKind.Crowded, "Text", "StyleIcon")]),
        new Fixture("a note starting where a tab ends, a mark against its row's end, a caption filling its button; a note clear of its tab, a mark inset",
            p =>
        {
            Button(p, "Tab", new Vector2(-400, 200), new Vector2(200, 60), "受取履歴");
            // The left edge is -150 - 150 = -300, exactly where Tab ends. ClearNote starts at -280
            // and so keeps 20 units.
            Aligned(p, "Note", new Vector2(-150, 200), new Vector2(300, 40), "一括受取では最大100件", TextAnchor.MiddleLeft);
            Button(p, "ClearTab", new Vector2(-400, 100), new Vector2(200, 60), "受取履歴");
            Aligned(p, "ClearNote", new Vector2(-130, 100), new Vector2(300, 40), "一括受取では最大100件", TextAnchor.MiddleLeft);
            var row = Button(p, "Row", new Vector2(0, -50), new Vector2(600, 80), "");
            // The label is as wide as its row and aligned right, so its last letter touches the
            // row's end; InsetMark is the same label moved 20 inward.
            Aligned(row, "Mark", Vector2.Zero, new Vector2(600, 80), "STORY", TextAnchor.MiddleRight);
            var inset = Button(p, "InsetRow", new Vector2(0, -150), new Vector2(600, 80), "");
            Aligned(inset, "InsetMark", new Vector2(-20, 0), new Vector2(600, 80), "STORY", TextAnchor.MiddleRight);
            // Four characters at size 24 take about 96 units, the button's full width.
            Button(p, "Rename", new Vector2(0, -280), new Vector2(96, 60), "名前変更");
        }, [(LayoutFaultKind.TextAtEdge, "Note", "Tab"), (LayoutFaultKind.Crowded, "Mark", "Row"), (LayoutFaultKind.Crowded, "Text", "Rename")]),
    ];

    /// <summary>Battle fields: figures (skeletons) under a header band, and gauges over figures.</summary>
    public static TheoryData<Fixture> Fields() =>
    [
        new Fixture("4:3: a figure cheering in the band above the header, cut by the screen's top; one standing below it", p =>
        {
            // The figure stands from y 300 to 460, through the header at 315 to 375 and on above
            // it.
            Figure(p, "Enemy0", new Vector2(-300, 300), new Vector2(90, 160));
            Figure(p, "Unit0", new Vector2(0, -200), new Vector2(90, 160));
            HeaderBand(p);
        }, [(LayoutFaultKind.FigureOverHeader, "Skeleton", "Band")], 1024, 768),
        new Fixture("a figure reaching into the header band at the screen's top; one under a full-screen dimming over both", p =>
        {
            // From y 250 to 410 the figure crosses the header's lower edge at 315.
            Figure(p, "Unit0", new Vector2(-300, 250), new Vector2(90, 160));
            HeaderBand(p);
            Figure(p, "Unit1", new Vector2(300, 250), new Vector2(90, 160));
            // Drawn after both figures and the first header, so Unit1 is behind a dimming cover
            // when the second header comes on top.
            ViewFactory.Panel(p, "Dim", new Color(0, 0, 0, 0.6f), raycast: false);
            HeaderBand(p, "Again");
        }, [(LayoutFaultKind.FigureOverHeader, "Skeleton", "Band")]),
        new Fixture("a guard's gauge across the drone hovering over it; each gauge low on its own figure, beside a neighbour", p =>
        {
            Figure(p, "Enemy1", new Vector2(300, -200), new Vector2(90, 190));
            Figure(p, "Enemy2", new Vector2(300, 20), new Vector2(80, 60));
            Figure(p, "Enemy0", new Vector2(120, -200), new Vector2(80, 60));
            // The gauge spans y 24 to 36, inside Enemy2, which hovers from 20 to 80, though its
            // number ties it to Enemy1 below.
            Gauge(p, "EnemyHpGauge1", new Vector2(300, 30));
            Gauge(p, "EnemyHpGauge2", new Vector2(300, 100));
            // Low on Enemy0, whose number it shares; the neighbour Enemy1 starts at x 255, far
            // from the gauge's right end at 152.
            Gauge(p, "EnemyHpGauge0", new Vector2(120, -190));
        }, [(LayoutFaultKind.GaugeOverFigure, "Fill", "Skeleton")]),
    ];

    /// <summary>
    /// Runs the same steps and assertion as the page theory, so a change there also changes what
    /// these fields prove.
    /// </summary>
    [Theory]
    [MemberData(nameof(Fields))]
    public void The_check_names_a_figure_over_the_header_and_a_gauge_over_another_figure(Fixture fixture) =>
        The_check_names_each_broken_rule_of_a_page_and_nothing_on_a_page_laid_out_right(fixture);

    // A skeleton of one box attachment, its feet at the node's place.
    private static void Figure(Transform parent, string name, Vector2 feet, Vector2 size)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.AnchoredPosition = feet;
        var skeleton = new GameObject("Skeleton", go.Transform, rectTransform: true);
        skeleton.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        // With two dollar signs only double braces are filled in, so the JSON's own braces stay as
        // they are. The hip bone sits at half the height and carries the box, so a 160 high figure
        // has its hip at 80 and reaches from its feet at 0 up to 160.
        var json = $$"""
            {
              "name": "{{name}}",
              "atlas": { "pages": [ { "image": "a.png", "width": 32, "height": 32, "regions": [ { "name": "body", "x": 0, "y": 0, "width": 32, "height": 32 } ] } ] },
              "bones": [ { "name": "root" }, { "name": "hip", "parent": "root", "y": {{size.Y / 2}} } ],
              "slots": [ { "name": "body", "bone": "hip", "attachment": "body" } ],
              "skins": [ { "name": "default", "attachments": { "body": { "body": { "width": {{size.X}}, "height": {{size.Y}} } } } } ],
              "animations": [ { "name": "idle", "duration": 1, "bones": {} } ]
            }
            """;
        var data = Zarne.Engine.Skeletal.SkeletonJson.Read(json, name + ".json");
        // Makes a white texture for each atlas page in memory, so the image name in the JSON needs
        // no file.
        var pages = data.Atlas.Pages.Select(p => go.Context.Textures.Create(TextureFactory.SolidImage(p.Width, p.Height, Color.White), p.ImageName)).ToList();
        skeleton.AddComponent<Zarne.Engine.Skeletal.Components.SkeletonGraphic>().SkeletonDataAsset =
            new Zarne.Engine.Skeletal.Components.SkeletonDataAsset(data, pages);
    }

    // A header bar across the layout's top, its ground to the screen's sides.
    private static void HeaderBand(Transform parent, string suffix = "")
    {
        // Centred at 345 and 60 high, the header ends at 375, the top of the 750 high layout. It
        // is clear itself; the band inside is what gets drawn.
        var header = ViewFactory.Box(parent, "Header" + suffix, new Vector2(1334, 60), new Vector2(0, 345), Color.Clear, raycast: false);
        var band = ViewFactory.Panel(header.Transform, "Band", new Color(0.06f, 0.08f, 0.12f, 0.82f), raycast: false);
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(band);
    }

    // An enemy's HP bar: a dark back and its fill across.
    private static void Gauge(Transform parent, string name, Vector2 at)
    {
        var gauge = new GameObject(name, parent, rectTransform: true);
        gauge.RectTransform!.AnchoredPosition = at;
        var back = ViewFactory.Box(gauge.Transform, "Bar", new Vector2(64, 12), Vector2.Zero, new Color(0, 0, 0, 0.7f), raycast: false);
        var fill = ViewFactory.Box(back.Transform, "Fill", new Vector2(64, 12), Vector2.Zero, new Color(0.92f, 0.25f, 0.25f, 1f), raycast: false)
            .GetComponent<Image>()!;
        // Back and fill have the same size, so it is the fill amount that shortens the bar: 0.8 of
        // 64 is about 51 units.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0.8f;
    }

    [Theory]
    [MemberData(nameof(Pages))]
    public void The_check_names_each_broken_rule_of_a_page_and_nothing_on_a_page_laid_out_right(Fixture fixture)
    {
        using var host = new HeadlessHost(screenSize: new Vector2(fixture.Width, fixture.Height));
        var canvas = ViewFactory.RootCanvas(host.Context, "Canvas", 0);
        // Created before any frame runs so that it can capture the draws, and disposed before the
        // host whose context it uses.
        using var drawn = new DrawnFrame(host.Context);
        // The construction scope closes before the first frame, so the whole page exists by the
        // time it is drawn.
        using (host.Context.BeginConstruction()) fixture.Build(canvas.Transform);
        host.RunFrames(3);

        // Cuts paths down to the node's own name, so "Canvas/Under/Text" becomes "Text". A fault
        // without a second rectangle gets null as its other node, which is how the fixtures write
        // it.
        var found = LayoutCheck.Run(host.Context, drawn.Draws)
            .Select(f => (f.Kind, Node: Last(f.Path), Other: f.OtherRect is null ? null : Last(f.OtherPath!))).ToList();

        // Compares as sets: order and repeats don't count, but a missing fault and an extra one
        // both fail. The message lists what was found and drawn.
        Assert.True(found.ToHashSet().SetEquals(fixture.Expected), $"found: {string.Join("; ", found)}\n{drawn.Describe()}");
    }

    /// <summary>
    /// A path without a slash, such as "screen", comes back whole, because LastIndexOf gives -1 and
    /// the slice starts at 0.
    /// </summary>
    private static string Last(string path) => path[(path.LastIndexOf('/') + 1)..];

    private static Transform Button(Transform parent, string name, Vector2 at, Vector2 size, string caption)
    {
        var go = ViewFactory.Box(parent, name, size, at, Grey);
        go.AddComponent<Button>();
        // Without a caption no label is made at all, so the text rules have nothing to judge on
        // this button.
        if (caption.Length == 0) return go.Transform;
        // Fixtures find this child by the name "Text" and expect it in fault names, so renaming it
        // breaks both.
        var label = ViewFactory.Label(go.Transform, "Text", 24, Color.White);
        label.Value = caption;
        label.RaycastTarget = false;
        return go.Transform;
    }

    // A filter's option as a list lays it out: the style icon at the inset, the caption in the room beside it.
    private static void StyleButton(Transform parent, string name, Vector2 at, float width, float inset, float right, string caption)
    {
        var button = Button(parent, name, at, new Vector2(width, 48), caption);
        var icon = Picture(button, "StyleIcon", Vector2.Zero, new Vector2(26, 26), Disc(Color.Black)).GameObject.RectTransform!;
        // Anchors and pivot all sit at the left middle, so the anchored x is the distance from the
        // button's left edge to the icon's.
        icon.AnchorMin = icon.AnchorMax = icon.Pivot = new Vector2(0, 0.5f);
        icon.AnchoredPosition = new Vector2(inset, 0);
        var label = button.Find("Text")!.GetComponent<Zarne.Engine.UI.Text>()!;
        label.FontSize = 16;
        // 27 is the icon's 26 plus one unit of gap.
        label.RectTransform.OffsetMin = new Vector2(inset + 27, 0);
        label.RectTransform.OffsetMax = new Vector2(-right, 0);
    }

    private static ShownPopup Popup(Transform parent, string name, Vector2 at, string title)
    {
        var window = ViewFactory.Box(parent, name, new Vector2(500, 260), at, Grey);
        // The bar spans y 74 to 130 and so meets the top of the 260 high window.
        var bar = ViewFactory.Box(window.Transform, "TitleBar", new Vector2(500, 56), new Vector2(0, 102), new Color(0.2f, 0.24f, 0.34f, 1f), raycast: false);
        var popup = window.AddComponent<ShownPopup>();
        // Kept on the popup component so that a fixture can reach the label and switch it off.
        popup.txtTitle = ViewFactory.Label(bar.Transform, "Title", 26, Color.White);
        popup.txtTitle.Value = title;
        return popup;
    }

    /// <summary>
    /// Takes a function and not a texture because textures are made through the context, which
    /// comes from the new node. The white tint leaves the pixels' own colours as they are, and the
    /// one border value applies to all four sides.
    /// </summary>
    private static Transform Picture(Transform parent, string name, Vector2 at, Vector2 size, Func<EngineContext, Texture> texture, float border = 0)
    {
        var go = ViewFactory.Box(parent, name, size, at, Color.White, raycast: false);
        go.GetComponent<Image>()!.Sprite = Sprite.Create(texture(go.Context), border: new Vector4(border));
        return go.Transform;
    }

    private static Func<EngineContext, Texture> Pixels(int width, int height, Func<int, int, Color> pixel) => context =>
    {
        var image = new ImageData(width, height);
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++) image.SetPixel(x, y, pixel(x, y));
        return context.Textures.Create(image);
    };

    /// <summary>
    /// One flat colour has no shape to distort, so it can fill a box of any proportions without
    /// counting as stretched.
    /// </summary>
    private static Func<EngineContext, Texture> Solid(Color color) => Pixels(32, 32, (_, _) => color);

    /// <summary>
    /// The radius is 16 around pixel (16, 16). The corners stay clear, so the picture's box is
    /// larger than what is seen of it.
    /// </summary>
    private static Func<EngineContext, Texture> Disc(Color color) =>
        Pixels(32, 32, (x, y) => (x - 16) * (x - 16) + (y - 16) * (y - 16) < 256 ? color : Color.Clear);

    /// <summary>
    /// Squares of 8 pixels in two strong colours: pixel (0, 0) is red and (8, 0) is blue. The
    /// detail makes a change of shape visible, unlike a flat colour or a gradient.
    /// </summary>
    private static Color Checker(int x, int y) => (x / 8 + y / 8) % 2 == 0 ? new Color(0.9f, 0.3f, 0.2f, 1f) : new Color(0.2f, 0.3f, 0.9f, 1f);

    private static void Label(Transform parent, string name, Vector2 at, Vector2 size, string value, Color? color = null)
    {
        var label = ViewFactory.Label(parent, name, 24, color ?? Color.White);
        // Joining both anchors at the centre makes SizeDelta the plain size and the anchored
        // position an offset from the parent's centre.
        label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        label.RectTransform.SizeDelta = size;
        label.RectTransform.AnchoredPosition = at;
        // Lines past the box's height are dropped instead of drawn below it.
        label.VerticalOverflow = VerticalWrapMode.Truncate;
        label.Value = value;
    }

    private static void Aligned(Transform parent, string name, Vector2 at, Vector2 size, string value, TextAnchor anchor)
    {
        var label = ViewFactory.Label(parent, name, 24, Color.White, anchor);
        label.RectTransform.AnchorMin = label.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        label.RectTransform.SizeDelta = size;
        label.RectTransform.AnchoredPosition = at;
        label.RaycastTarget = false;
        label.Value = value;
    }

    private static Transform List(Transform parent, string name, Vector2 size, bool vertical)
    {
        var view = ViewFactory.Box(parent, name, size, Vector2.Zero, new Color(0.1f, 0.1f, 0.1f, 1f));
        view.AddComponent<RectMask>();
        var content = new GameObject("Content", view.Transform, rectTransform: true);
        var rt = content.RectTransform!;
        // The content hangs from the view's top, as wide and as tall as the view, so both centres
        // coincide and a row's position can be read against the view's edges. Fixtures imitate
        // scrolling by placing rows past those edges.
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, size.Y);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = rt;
        scroll.Horizontal = !vertical;
        scroll.Vertical = vertical;
        // Returns the content and not the view, so rows are added inside the scrolled part and
        // under the mask.
        return content.Transform;
    }
}
