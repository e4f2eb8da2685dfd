/*
 * Builds and drives one character's button within a division block. Create lays out the picture,
 * name and mark with no character in it, and SetData then gives it an id and a name. Taps come out
 * of OnClick as that id, and the mark is switched separately through SetActiveExclamation.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.CharacterList;

/// <summary>One character's button: the bust-up picture, the name and a mark for what is new.</summary>
public sealed class SelectCharacter : MonoBehaviour
{
    /// <summary>
    /// SelectDivision.Height has to leave room for this height below its header.
    /// </summary>
    public static readonly Vector2 Size = new(140, 170);

    internal CharacterBustupImage bustup = null!;
    internal ButtonEx button = null!;
    internal Text txtName = null!;
    internal GameObject exclamation = null!;

    /// <summary>
    /// Stays 0 until SetData; the list presenter ignores taps that carry 0.
    /// </summary>
    public int character_id { get; private set; }
    public ButtonEx Button => button;
    public bool IsExclamationShown => exclamation.ActiveSelf;
    /// <summary>
    /// The id is read at the moment of the tap, so a subscription made before SetData still reports
    /// the right character.
    /// </summary>
    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => character_id);

    public int GetCharacterId() => character_id;

    public void SetData(int characterId, string name)
    {
        character_id = characterId;
        bustup.characterID.Value = characterId;
        txtName.Value = name;
    }

    public void SetActiveExclamation(bool active) => exclamation.SetActive(active);

    internal static SelectCharacter Create(Transform parent, int index)
    {
        var go = ViewFactory.Box(parent, "Character_" + index, Size, Vector2.Zero, new Color(0.16f, 0.19f, 0.28f, 1f));
        var rt = go.RectTransform!;
        rt.AnchorMin = rt.AnchorMax = rt.Pivot = new Vector2(0, 1);
        // Buttons run in a single row, 140 + 10 = 150 apart: index 3 starts at x = 450.
        rt.AnchoredPosition = new Vector2(index * (Size.X + 10), 0);
        var character = go.AddComponent<SelectCharacter>();
        character.button = go.AddComponent<ButtonEx>();
        var picture = IconLayout.Raw(go.Transform, "Bustup");
        picture.RectTransform.AnchorMin = picture.RectTransform.AnchorMax = new Vector2(0.5f, 1);
        picture.RectTransform.Pivot = new Vector2(0.5f, 1);
        picture.RectTransform.SizeDelta = new Vector2(130, 130);
        // The picture covers 4 to 134 from the top, and the name takes the bottom 34 of 170, from
        // 136 on, so they do not overlap.
        picture.RectTransform.AnchoredPosition = new Vector2(0, -4);
        character.bustup = picture.GameObject.AddComponent<CharacterBustupImage>();
        character.txtName = ViewFactory.Label(go.Transform, "Name", 22, Color.White);
        character.txtName.RectTransform.AnchorMin = new Vector2(0, 0);
        character.txtName.RectTransform.AnchorMax = new Vector2(1, 0);
        character.txtName.RectTransform.Pivot = new Vector2(0.5f, 0);
        character.txtName.RectTransform.SizeDelta = new Vector2(0, 34);
        // The mark takes no raycasts, so a tap on it still reaches the button beneath.
        character.exclamation = ViewFactory.Box(go.Transform, "Exclamation", new Vector2(30, 30), new Vector2(55, 70), new Color(0.9f, 0.2f, 0.2f, 1f),
            raycast: false);
        ViewFactory.Label(character.exclamation.Transform, "Mark", 22, Color.White).Value = "!";
        // Hidden at first; a new button shows no mark until SetActiveExclamation is called.
        character.exclamation.SetActive(false);
        return character;
    }
}
