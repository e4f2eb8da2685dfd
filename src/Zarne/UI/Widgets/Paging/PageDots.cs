using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Paging;

/// <summary>A row of dots, one per page, the current one lit; dots are copies of the first and are never destroyed.</summary>
public sealed class PageDots : MonoBehaviour
{
    public PageDot? dotOriginal;
    private int maxCount;
    private int activeIndex = -1;
    private readonly List<PageDot> dotList = new();

    public IReadOnlyList<PageDot> Dots => dotList;

    /// <summary>Creates and shows or hides dots; it does not relight them.</summary>
    public int MaxCount
    {
        get => maxCount;
        set { maxCount = value; CreateDots(); }
    }

    public int ActiveIndex
    {
        get => activeIndex;
        set { activeIndex = value; UpdateDots(); }
    }

    public void CreateDots()
    {
        var original = dotOriginal ?? throw new InvalidOperationException($"{GameObject.Path}: no template dot is set");
        if (dotList.Count == 0) dotList.Add(original);
        while (dotList.Count < maxCount) dotList.Add(original.Clone());
        for (int i = 0; i < dotList.Count; i++) dotList[i].SetActive(i < maxCount);
    }

    public void UpdateDots()
    {
        for (int i = 0; i < dotList.Count; i++) dotList[i].SetLight(i == activeIndex);
    }
}
