/*
 * Shows a unit's face over a square in its division's colour. SetData goes from the unit to its
 * character and on to the division, then parses the division's colour code, using the fallback
 * when a link is missing or the code does not read. Build makes the square in the fallback colour
 * with the face on top.
 */
using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>A unit's face on the colour of its character's division.</summary>
public sealed class CharacterQuestUnitIcon : MonoBehaviour
{
    /// <summary>The backing of a division whose colour code does not read.</summary>
    public static readonly Color FallbackColor = new(0.3f, 0.32f, 0.4f, 1f);

    internal UnitFaceImage unitFaceImage = null!;
    internal Image bg = null!;

    public Color Background => bg.Color;

    public void SetData(int unitId)
    {
        unitFaceImage.unitID.Value = unitId;
        var character = Zarne.Master.Unit.Get(unitId) is { } unit ? Zarne.Master.Character.Get(unit.character_id) : null;
        var division = character is null ? null : Zarne.Master.Division.Get(character.division_id);
        bg.Color = ParseHtmlColor(division?.color_code) ?? FallbackColor;
    }

    /// <summary>"#RRGGBB" or "#RRGGBBAA"; anything else is none.</summary>
    public static Color? ParseHtmlColor(string? code)
    {
        // The length counts the '#', so a short form such as "#FFF" is refused.
        if (code is null || code.Length is not (7 or 9) || code[0] != '#') return null;
        if (!uint.TryParse(code.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var value)) return null;
        // Six digits carry no alpha, so they move up one byte and get an opaque FF: 0x336699
        // becomes 0x336699FF.
        if (code.Length == 7) value = (value << 8) | 0xFF;
        // The highest byte is red: 0x33 is 51, and 51 / 255 gives 0.2.
        return new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    internal static CharacterQuestUnitIcon Build(Transform parent, Vector2 position)
    {
        var go = ViewFactory.Box(parent, "UnitIcon", new Vector2(96, 96), position, FallbackColor, raycast: false);
        var icon = go.AddComponent<CharacterQuestUnitIcon>();
        icon.bg = go.GetComponent<Image>()!;
        var face = new GameObject("Face", go.Transform, rectTransform: true);
        face.RectTransform!.Stretch(4, 4, 4, 4);
        face.AddComponent<RawImage>().RaycastTarget = false;
        icon.unitFaceImage = face.AddComponent<UnitFaceImage>();
        return icon;
    }
}
