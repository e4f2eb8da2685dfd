/*
 * One card in the list of characters. Build creates the object, lets FriendshipCardLayout furnish
 * it and stores the parts it returns; Set then assigns a character, and OnClick reports that
 * character's id at each tap.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>A character of the friendship list: bust-up and name; a tap gives the character.</summary>
public sealed class FriendshipCharacterCell : MonoBehaviour
{
    public const float Width = FriendshipCardLayout.Width, Height = FriendshipCardLayout.Height;

    internal CharacterBustupImage bustup = null!;
    internal Text txtName = null!;
    internal ButtonEx btn = null!;

    public int CharacterId { get; private set; }
    public ButtonEx Button => btn;
    /// <summary>
    /// The id is read at the moment of the tap, so after another Set the same subscription gives
    /// the new character.
    /// </summary>
    public IObservable<int> OnClick => btn.OnClickAsObservable().Select(_ => CharacterId);

    /// <summary>
    /// Call before taps are of use, as CharacterId is 0 until then.
    /// </summary>
    public void Set(int characterId, string name)
    {
        CharacterId = characterId;
        bustup.characterID.Value = characterId;
        txtName.Value = name;
    }

    internal static FriendshipCharacterCell Build(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        var cell = FriendshipCardLayout.Build<FriendshipCharacterCell>(go, "Name", 22, out var button, out var bustup, out var caption);
        (cell.btn, cell.bustup, cell.txtName) = (button, bustup, caption);
        return cell;
    }
}
