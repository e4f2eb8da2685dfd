/*
 * Makes one card of the character carousel. OnSetData sets the new mark and chooses between
 * picture and silhouette, while OnShown starts loading the texture, so a card that has data but is
 * not shown loads nothing. Both images get the same texture, and the field loaded ties a pending
 * load to the character the card now wants.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Home.QuestSelect.CharacterQuest.Model;
using Zarne.Home.QuestSelect.UI;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>One standing picture of the character carousel; a character not owned shows as a silhouette.</summary>
public sealed class CharacterSelectLoopListItem : LoopCarouselItem<CharacterQuestGroupDTO>
{
    public static readonly Vector2 CardSize = new(240, 480);
    /// <summary>
    /// 40 more than the card width of 240, which leaves a gap between neighbours even at full size.
    /// </summary>
    public const float Spacing = 280;

    internal GameObject characterParent = null!;
    internal RawImage imgCharacter = null!;
    internal RawImage imgCharacterSilhouette = null!;
    internal GameObject imgNew = null!;
    /// <summary>
    /// The id whose picture was last asked for, which may still be loading; 0 before the first
    /// request.
    /// </summary>
    private int loaded;

    public int CharacterId { get; private set; }
    public bool IsUnknown => imgCharacterSilhouette.GameObject.ActiveSelf;
    public bool IsNewShown => imgNew.ActiveSelf;
    public bool IsGrey => imgCharacter.Color == grayoutColor;

    protected override void OnSetData(CharacterQuestGroupDTO row)
    {
        CharacterId = row.CharacterId;
        imgNew.SetActive(row.IsNew);
        SetUnkown(!row.IsRelease);
    }

    protected override void OnShown(CharacterQuestGroupDTO row) => LoadPicture(row.CharacterId);

    public void SetUnkown(bool unknown)
    {
        imgCharacter.GameObject.SetActive(!unknown);
        imgCharacterSilhouette.GameObject.SetActive(unknown);
    }

    /// <summary>
    /// Tints only the coloured picture; the silhouette keeps its own dark colour.
    /// </summary>
    public override void SetGrayout(bool grayout) => imgCharacter.Color = grayout ? grayoutColor : Color.White;

    private void LoadPicture(int characterId)
    {
        // Showing the same character again keeps the picture and avoids a reload and a flicker.
        if (characterId == loaded) return;
        // Set before the load starts, because the condition passed to it compares against this
        // field.
        loaded = characterId;
        // Hides the former character's picture until the new texture is in place.
        characterParent.SetActive(false);
        // The condition holds only while the card still wants this character: if 5 is asked for
        // and then 7, loaded is 7 and the condition for 5 turns false.
        LoadPicture(AssetPath.ToCharacterStandingImage(characterId), () => loaded == characterId, texture =>
        {
            imgCharacter.Texture = texture;
            imgCharacterSilhouette.Texture = texture;
            characterParent.SetActive(true);
        });
    }

    internal static GameObject Build(Transform parent)
    {
        var card = BuildCard<CharacterSelectLoopListItem>(parent, "CharacterCard", CardSize, new Color(0.1f, 0.13f, 0.22f, 0.6f), out var scale);
        var go = card.GameObject;
        card.characterParent = new GameObject("CharacterParent", scale.Transform, rectTransform: true);
        card.characterParent.RectTransform!.Stretch(10, 10, 10, 10);
        // Uses card.characterParent, so it may be called only after that is assigned.
        RawImage Picture(string name, Color color)
        {
            var picture = new GameObject(name, card.characterParent.Transform, rectTransform: true);
            picture.RectTransform!.Stretch();
            var image = picture.AddComponent<RawImage>();
            image.Color = color;
            image.RaycastTarget = false;
            return image;
        }
        card.imgCharacter = Picture("Character", Color.White);
        card.imgCharacterSilhouette = Picture("Silhouette", new Color(0.02f, 0.02f, 0.05f, 1f));
        // Starts hidden so that no untextured image shows before the first load ends.
        card.characterParent.SetActive(false);
        card.imgNew = QuestButtonLayout.Mark(scale.Transform, "New", WordManager.GetWord("quest_new_mark"), QuestButtonLayout.NewColor);
        card.imgNew.RectTransform!.AnchoredPosition = new Vector2(-4, -4);
        return go;
    }
}
