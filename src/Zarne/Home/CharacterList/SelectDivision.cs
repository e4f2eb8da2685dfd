/*
 * Builds one division's block and fills it with a row of character buttons. Create makes the empty
 * frame, then SetData sets the header, adds a button per character and merges their taps into
 * OnClickCharacter. The division list calls both in that order before it adds the block to its
 * collection.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.CharacterList;

/// <summary>One division's block: its emblem and name over its characters' buttons, filled once.</summary>
public sealed class SelectDivision : MonoBehaviour
{
    /// <summary>
    /// The list's row spacing and content height are computed from this, so a change here moves
    /// every block.
    /// </summary>
    public const float Height = 230;

    internal DivisionSmallImage image = null!;
    internal Text txtName = null!;
    internal Transform characterParent = null!;
    private readonly List<SelectCharacter> contents = new();

    public int DivisionID { get; private set; }
    public IReadOnlyList<SelectCharacter> Contents => contents;
    /// <summary>
    /// Empty rather than null before SetData, so merging an unfilled block is harmless.
    /// </summary>
    public IObservable<int> OnClickCharacter { get; private set; } = Observable.Empty<int>();

    /// <summary>
    /// Meant for one call per block: the buttons are not cleared, so a second call would append to
    /// the row.
    /// </summary>
    public void SetData(IGrouping<int, Zarne.Master.Character> group)
    {
        DivisionID = group.Key;
        image.divisionId.Value = group.Key;
        // A division without a master row gets an empty name; its characters are still listed.
        txtName.Value = Zarne.Master.Division.Get(group.Key)?.name ?? string.Empty;
        foreach (var character in group)
        {
            // The count before adding is the button's place in the row: 0, 1, 2 and so on.
            var button = SelectCharacter.Create(characterParent, contents.Count);
            button.SetData(character.character_id, character.name);
            contents.Add(button);
        }
        // This replaces the stream, so anyone who subscribed to the earlier value hears nothing;
        // read the property after SetData.
        OnClickCharacter = contents.Select(c => c.OnClick).Merge();
    }

    internal static SelectDivision Create(Transform parent)
    {
        var go = new GameObject(nameof(SelectDivision), parent, rectTransform: true);
        var rt = go.RectTransform!;
        rt.AnchorMin = new Vector2(0, 1);
        rt.AnchorMax = new Vector2(1, 1);
        rt.Pivot = new Vector2(0.5f, 1);
        // Width 0 with anchors at both sides means the parent's full width.
        rt.SizeDelta = new Vector2(0, Height);
        var block = go.AddComponent<SelectDivision>();
        var header = ViewFactory.Box(go.Transform, "Header", new Vector2(0, 44), Vector2.Zero, new Color(0.22f, 0.26f, 0.38f, 1f), raycast: false);
        var hrt = header.RectTransform!;
        hrt.AnchorMin = new Vector2(0, 1);
        hrt.AnchorMax = new Vector2(1, 1);
        hrt.Pivot = new Vector2(0.5f, 1);
        var emblem = IconLayout.Raw(header.Transform, "Division");
        emblem.RectTransform.AnchorMin = emblem.RectTransform.AnchorMax = emblem.RectTransform.Pivot = new Vector2(0, 0.5f);
        emblem.RectTransform.SizeDelta = new Vector2(40, 40);
        emblem.RectTransform.AnchoredPosition = new Vector2(8, 0);
        block.image = emblem.GameObject.AddComponent<DivisionSmallImage>();
        block.txtName = ViewFactory.Label(header.Transform, "Name", 24, Color.White, Zarne.Engine.Text.TextAnchor.MiddleLeft);
        // The left inset of 60 clears the emblem, which ends at 8 + 40 = 48.
        block.txtName.RectTransform.Stretch(60, 0, 0, 0);
        var characters = new GameObject("Characters", go.Transform, rectTransform: true);
        // The top inset of 54 is the 44 header plus a gap of 10, leaving 230 - 54 = 176 for
        // buttons 170 high.
        characters.RectTransform!.Stretch(12, 0, 0, 54);
        block.characterParent = characters.Transform;
        return block;
    }
}
