using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;

namespace Zarne.Home;

public sealed partial class CommonHeaderPresenter
{
    public const float Height = 84f;
    public static readonly Color BarColor = new(0.07f, 0.09f, 0.14f, 0.88f);
    public static readonly Color ElementColor = new(0.16f, 0.2f, 0.3f, 1f);

    internal ButtonEx? btnBack;
    internal Text? txtTitle, txtStamina, txtGold, txtCrystal, txtEventPoint;

    public ButtonEx? BackButton => btnBack;

    /// <summary>Builds the header across the top of <paramref name="parent"/>, every element hidden until a page shows it.</summary>
    public static CommonHeaderPresenter Create(Transform parent)
    {
        using var _ = parent.Context.BeginConstruction();
        var go = new GameObject("CommonHeader", parent, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        rt.SizeDelta = new Vector2(0, Height);
        var header = go.AddComponent<CommonHeaderPresenter>();
        header.root = go;

        var back = Element(go.Transform, "Back", 150, 20);
        header.back = back;
        header.btnBack = back.AddComponent<ButtonEx>();
        ViewFactory.Label(back.Transform, "Label", 28, Color.White).Value = WordManager.GetWord("btn_back");
        header.title = Element(go.Transform, "Title", 420, 190);
        header.txtTitle = ViewFactory.Label(header.title.Transform, "Text", 30, Color.White);
        header.stamina = Element(go.Transform, "Stamina", 230, 640);
        header.txtStamina = ViewFactory.Label(header.stamina.Transform, "Text", 26, Color.White);
        header.gold = Element(go.Transform, "Gold", 210, 890);
        header.txtGold = ViewFactory.Label(header.gold.Transform, "Text", 26, Color.White);
        header.crystal = Element(go.Transform, "Crystal", 190, 1120);
        header.txtCrystal = ViewFactory.Label(header.crystal.Transform, "Text", 26, Color.White);
        header.eventPoint = Element(go.Transform, "EventPoint", 190, 1120);
        header.txtEventPoint = ViewFactory.Label(header.eventPoint.Transform, "Text", 26, Color.White);
        header.groupForTopPage = Element(go.Transform, "GroupForTopPage", 600, 20);
        header.Hide();
        return header;
    }

    // Elements sit left to right from their x, centred in the bar.
    private static GameObject Element(Transform parent, string name, float width, float x)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(width, Height - 20), Vector2.Zero, ElementColor);
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0, 0.5f);
        rt.Pivot = new Vector2(0, 0.5f);
        rt.AnchoredPosition = new Vector2(x, 0);
        go.SetActive(false);
        return go;
    }
}
