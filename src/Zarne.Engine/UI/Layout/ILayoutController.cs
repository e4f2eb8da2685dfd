namespace Zarne.Engine.UI.Layout;

/// <summary>Sets rect sizes and positions: widths first, then heights.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
