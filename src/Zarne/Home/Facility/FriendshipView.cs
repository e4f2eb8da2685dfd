/*
 * Wraps the shared character list as a page of its own; FriendshipPage hands the list to a
 * presenter that fills it. ShownCharacterIds is read from the live objects at each call: it skips
 * inactive divisions, sorts the rest by their place among their siblings and joins their
 * characters, so it follows both filter and sorting.
 */
using Zarne.Engine.Core;
using Zarne.Home.CharacterList;

namespace Zarne.Home.Facility;

/// <summary>The characters the player owns, through the shared character list: grouped by division with its division filter.</summary>
public sealed class FriendshipView : ViewBase
{
    public const string TemplatePath = "Prefabs/UI/Facility/Friendship/FriendshipView";

    internal CharacterListView characterListView = null!;

    public CharacterListView CharacterListView => characterListView;

    /// <summary>The characters shown, in list order.</summary>
    public IReadOnlyList<int> ShownCharacterIds => characterListView.Divisions
        .Where(d => d.GameObject.ActiveSelf)
        .OrderBy(d => d.Transform.GetSiblingIndex())
        .SelectMany(d => d.Contents.Select(c => c.character_id))
        .ToList();

    public static FriendshipView Create() => UICreator.CreatePage<FriendshipView>(TemplatePath);

    /// <summary>
    /// Stretches the root over its parent and builds the list inside it.
    /// </summary>
    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FriendshipView", context, rectTransform: true);
        go.RectTransform!.Stretch();
        var view = go.AddComponent<FriendshipView>();
        view.characterListView = CharacterListView.Build<CharacterListView>(go.Transform, "CharacterListView", 60, 16, 60, 100);
        return go;
    }
}
