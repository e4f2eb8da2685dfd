/*
 * Draws one selectable buddy in the list of the friendship detail and turns its taps into
 * character ids. BuildTemplate assembles the object, Create makes a cell from the template path,
 * and Set must fill it before its id, division and level mean anything. A tap switches on only
 * this cell's own frame; FriendshipDetailView clears the frames of the others.
 */
using System.Globalization;
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>A buddy cell of the friendship detail: bust-up, the pair's level and a selected frame; a tap emits the character.</summary>
public sealed class FriendshipDetailSelectCharacter : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Facility/Friendship/FriendshipDetailSelectCharacter";
    /// <summary>
    /// Taken from the shared card layout; FriendshipDetailView.Arrange uses both to space the grid,
    /// so a change there moves the rows and columns too.
    /// </summary>
    public const float Width = FriendshipCardLayout.Width, Height = FriendshipCardLayout.Height;

    internal CharacterBustupImage bustup = null!;
    internal Text txtLevel = null!;
    internal GameObject goSelected = null!;
    internal ButtonEx btn = null!;

    public int CharacterId { get; private set; }
    public int DivisionId { get; private set; }
    public GameObject Selected => goSelected;
    public ButtonEx Button => btn;
    public string LevelText => txtLevel.Value;

    /// <summary>Each tap shows this cell's frame and gives its character.</summary>
    public IObservable<int> OnClick => btn.OnClickAsObservable().Do(_ => goSelected.SetActive(true)).Select(_ => CharacterId);

    public static FriendshipDetailSelectCharacter Create(Transform parent) => UICreator.Create<FriendshipDetailSelectCharacter>(TemplatePath, parent);

    /// <summary>
    /// Also resets the frame, so a filled cell starts unselected. Level 3 gives "親密度Lv.3", with
    /// digits independent of the device's culture.
    /// </summary>
    public void Set(int characterId, int divisionId, int level)
    {
        CharacterId = characterId;
        DivisionId = divisionId;
        bustup.characterID.Value = characterId;
        txtLevel.Value = "親密度Lv." + level.ToString(CultureInfo.InvariantCulture);
        goSelected.SetActive(false);
    }

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = new GameObject("FriendshipDetailSelectCharacter", context, rectTransform: true);
        var cell = FriendshipCardLayout.Build<FriendshipDetailSelectCharacter>(go, "Level", 20, out var button, out var bustup, out var caption);
        (cell.btn, cell.bustup, cell.txtLevel) = (button, bustup, caption);
        // The frame covers the whole card, so it takes no raycasts; otherwise it could catch the
        // taps meant for the button.
        cell.goSelected = ViewFactory.Box(go.Transform, "Selected", new Vector2(Width, Height), Vector2.Zero, new Color(1f, 0.8f, 0.2f, 0.35f), raycast: false);
        cell.goSelected.SetActive(false);
        return go;
    }
}
