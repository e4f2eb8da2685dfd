namespace Zarne.UI.Widgets.Paging;

/// <summary>A page marker of any look.</summary>
public interface IPagePositionElement
{
    IPagePositionElement Clone();
    void Switch(bool on);
    void SetActive(bool active);
}
