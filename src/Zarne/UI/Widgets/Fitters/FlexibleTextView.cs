using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;
using EngineText = Zarne.Engine.UI.Text;

namespace Zarne.UI.Widgets.Fitters;

/// <summary>A text whose layout element grows with the text as it wraps or lengthens.</summary>
public sealed class FlexibleTextView : MonoBehaviour
{
    public Direction direction;
    public EngineText? txt;
    public LayoutElement? layoutElement;

    /// <summary>Fetches the text and the layout element of its own view, adding either when missing.</summary>
    public void Reset()
    {
        txt = GameObject.GetOrAddComponent<EngineText>();
        layoutElement = GameObject.GetOrAddComponent<LayoutElement>();
    }

    public void SetTxt(string sentence)
    {
        if (txt is not null) txt.Value = sentence;
    }

    protected override void Update()
    {
        if (txt is null || layoutElement is null) return;
        if (direction == Direction.Vertical)
        {
            if (layoutElement.PreferredHeight != txt.PreferredHeight) layoutElement.PreferredHeight = txt.PreferredHeight;
        }
        else if (layoutElement.PreferredWidth != txt.PreferredWidth)
        {
            layoutElement.PreferredWidth = txt.PreferredWidth;
        }
    }
}
