/*
 * Shows a character's picture and name in a fixed panel, used once for the base character and once
 * for the buddy. Build creates the panel with its children and stores the two parts that Set later
 * fills. The public properties read back from those parts, so no second copy of the state exists.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Facility;

/// <summary>The base or buddy panel of the friendship detail: the character's bust-up and name.</summary>
public sealed class FriendshipDetailSelectedCharacter : MonoBehaviour
{
    internal CharacterBustupImage bustup = null!;
    internal Text txtName = null!;

    public string CharacterName => txtName.Value;
    public int? CharacterId => bustup.characterID.Value;

    /// <summary>
    /// Can be called again for another character: both values are overwritten, as happens each time
    /// a different buddy is chosen.
    /// </summary>
    public void Set(int characterId, string name)
    {
        bustup.characterID.Value = characterId;
        txtName.Value = name;
    }

    internal static FriendshipDetailSelectedCharacter Build(Transform parent, string name, Vector2 position)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(240, 300), position, new Color(0.16f, 0.2f, 0.3f, 0.9f), raycast: false);
        var panel = go.AddComponent<FriendshipDetailSelectedCharacter>();
        var picture = new GameObject("Bustup", go.Transform, rectTransform: true);
        // The picture is 220 high and raised by 30, which leaves the lower part of the 300-high
        // panel for the name.
        picture.RectTransform!.SizeDelta = new Vector2(220, 220);
        picture.RectTransform.AnchoredPosition = new Vector2(0, 30);
        picture.AddComponent<RawImage>().RaycastTarget = false;
        panel.bustup = picture.AddComponent<CharacterBustupImage>();
        panel.txtName = ViewFactory.Label(go.Transform, "Name", 26, Color.White);
        panel.txtName.RectTransform.SizeDelta = new Vector2(230, 40);
        panel.txtName.RectTransform.AnchoredPosition = new Vector2(0, -120);
        return panel;
    }
}
