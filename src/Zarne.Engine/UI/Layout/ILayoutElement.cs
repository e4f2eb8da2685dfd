namespace Zarne.Engine.UI.Layout;

/// <summary>What an object asks of the layout: sizes below 0 mean "no opinion".</summary>
public interface ILayoutElement
{
    /// <summary>Works out the width inputs; called children first, before any width is set.</summary>
    void CalculateLayoutInputHorizontal();
    /// <summary>Works out the height inputs; called after the widths are set.</summary>
    void CalculateLayoutInputVertical();
    float MinWidth { get; }
    float PreferredWidth { get; }
    float FlexibleWidth { get; }
    float MinHeight { get; }
    float PreferredHeight { get; }
    float FlexibleHeight { get; }
    /// <summary>The element with the highest priority on an object decides.</summary>
    int LayoutPriority { get; }
}
