/*
 * Builds the object tree of a unit icon and wires each part into the fields that the other half of
 * the class switches and fills. The background, face, frame and style come first, then the level
 * and status rows, then the marks. The fixed words on the marks are written here, so later code
 * only turns the marks on or off.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.UI.Icons;

public partial class UnitIcon
{
    private static readonly Color InDeckTextColor = new(0.15f, 0.1f, 0.02f, 1f);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "UnitIcon", new Vector2(128, 128));
        var icon = go.AddComponent<UnitIcon>();
        icon.button = IconLayout.Button(go);
        icon.bg = IconLayout.SpritePicture<RarityBGImage>(go.Transform, "BG");
        icon.unitImage = IconLayout.RawPicture<UnitFaceImage>(go.Transform, "UnitImage");
        icon.frame = IconLayout.SpritePicture<RarityFrameImage>(go.Transform, "Frame");
        var style = IconLayout.Picture(go.Transform, "Style");
        // Both anchors at (0, 1) pin the style badge to the top left corner, so its position
        // counts from there: 20 to the right and 20 down.
        style.RectTransform.AnchorMin = style.RectTransform.AnchorMax = new Vector2(0, 1);
        style.RectTransform.SizeDelta = new Vector2(36, 36);
        style.RectTransform.AnchoredPosition = new Vector2(20, -20);
        icon.styleImage = style.GameObject.AddComponent<StyleIconImage>();

        // The level row and the status row below share one place and size, so only one may show at
        // a time; SetLevel and SetStatus swap them. This one is created active.
        var lv = IconLayout.Mark(go.Transform, "LvRoot", new Vector2(128, 28), new Vector2(0, -50), new Color(0, 0, 0, 0.6f), active: true);
        icon.lvRoot = lv;
        // Carries the same digits as LvValue, shifted by (2, -2) to stand out behind them;
        // SetLevel must write both labels.
        icon.outlineLvValue = IconLayout.Label(lv.Transform, "LvOutline", 22, new Vector2(120, 28), new Vector2(2, -2));
        icon.txtLvValue = IconLayout.Label(lv.Transform, "LvValue", 22, new Vector2(120, 28), Vector2.Zero);
        var status = IconLayout.Mark(go.Transform, "StatusRoot", new Vector2(128, 28), new Vector2(0, -50), new Color(0, 0, 0, 0.6f));
        icon.statusRoot = status;
        icon.txtStatusValue = IconLayout.Label(status.Transform, "StatusValue", 18, new Vector2(124, 28), Vector2.Zero);

        icon.goNew = IconLayout.Mark(go.Transform, "New", new Vector2(48, 22), new Vector2(36, 50), new Color(0.9f, 0.1f, 0.3f, 1f));
        IconLayout.Label(icon.goNew.Transform, "Text", 16, new Vector2(48, 22), Vector2.Zero).Value = WordManager.GetWord("icon_new_mark");
        icon.goZoqNow = IconLayout.Mark(go.Transform, "ZoqNow", new Vector2(128, 36), Vector2.Zero, new Color(0.1f, 0.3f, 0.6f, 0.8f));
        IconLayout.Label(icon.goZoqNow.Transform, "Text", 20, new Vector2(128, 36), Vector2.Zero).Value = WordManager.GetWord("unit_zoqing");
        // A tag at the top between the style badge and the rarity corner, so both stay in sight.
        icon.goInDeck = IconLayout.Mark(go.Transform, "InDeck", new Vector2(62, 22), new Vector2(10, 51), IconLayout.MarkColor);
        var inDeck = IconLayout.Label(icon.goInDeck.Transform, "Text", 16, new Vector2(62, 22), Vector2.Zero);
        // SetEnable skips everything under the in-deck tag, so this colour survives enabling and
        // disabling.
        inDeck.Color = InDeckTextColor;
        inDeck.Value = WordManager.GetWord("icon_in_deck_mark");
        var selected = IconLayout.Mark(go.Transform, "Selected", new Vector2(128, 128), Vector2.Zero, new Color(1, 1, 1, 0.3f));
        var number = IconLayout.Mark(go.Transform, "SelectNumber", new Vector2(40, 40), new Vector2(40, 40), IconLayout.MarkColor);
        // The order matters: SetSelected takes entry 0 as the full-size overlay and entry 1 as the
        // number mark.
        icon.goSelectNumberForZoqList = [selected, number];
        icon.txtSelectNumberForZoq = IconLayout.Label(number.Transform, "Number", 24, new Vector2(40, 40), Vector2.Zero);
        return go;
    }
}
