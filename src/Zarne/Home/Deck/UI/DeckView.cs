using Zarne.Engine.Core;

namespace Zarne.Home.Deck.UI;

/// <summary>One of the two deck pictures of a deck page: the one in front, or the one that slides in when paging.</summary>
public sealed class DeckView : MonoBehaviour
{
    internal DeckFoundationUI foundation = null!;
    internal bool isActive;

    public DeckFoundationUI Foundation => foundation;
    public bool IsActive => isActive;

    public void SetActive(bool active) => GameObject.SetActive(active);

    internal static DeckView Build(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new System.Numerics.Vector2(660, 500);
        go.RectTransform.AnchoredPosition = new System.Numerics.Vector2(-250, -40);
        var view = go.AddComponent<DeckView>();
        view.foundation = DeckFoundationUI.Build(go.Transform);
        return view;
    }
}
