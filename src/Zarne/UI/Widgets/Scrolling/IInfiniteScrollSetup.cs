using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Scrolling;

/// <summary>A list controller that fills the views of an <see cref="InfiniteScroll"/> when it is built.</summary>
public interface IInfiniteScrollSetup
{
    void OnPostSetupItems();
    void OnSetupItem(int itemNo, GameObject view);
}
