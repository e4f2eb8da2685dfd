using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Paging;

/// <summary>One dot of a <see cref="PageDots"/> row, lit or dark.</summary>
public sealed class PageDot : MonoBehaviour
{
    public Color lightColor = new(1f, 1f, 1f, 1f);
    public Color darkColor = new(1f, 1f, 1f, 0.3f);
    public Image? img;

    private Image Img => img ??= GetComponent<Image>()
        ?? throw new InvalidOperationException($"{GameObject.Path}: a PageDot needs an image");

    public void SetActive(bool active) => Img.GameObject.SetActive(active);

    public void SetLight(bool light) => Img.Color = light ? lightColor : darkColor;

    /// <summary>A copy beside this dot, named "Dot"; it keeps this dot's current colour.</summary>
    public PageDot Clone()
    {
        var copy = ViewCloner.Instantiate(Img.GameObject, Img.Transform.Parent);
        copy.Name = "Dot";
        var dot = copy.GetComponent<PageDot>() ?? throw new InvalidOperationException($"The copy of {GameObject.Path} has no PageDot");
        dot.lightColor = lightColor;
        dot.darkColor = darkColor;
        dot.Img.Color = Img.Color;
        return dot;
    }
}
