/*
 * Shows a character's name with a second, smaller line above it, and optionally a "new" mark.
 * Build decides once whether the mark exists, and the setters afterwards only change texts and
 * visibility on the nodes it made.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Home.QuestSelect.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.QuestSelect.CharacterQuest.UI;

/// <summary>The name and code name (or nickname) plate of the character-story pages.</summary>
public sealed class NamePlate : MonoBehaviour
{
    internal GameObject root = null!;
    internal Text txtName = null!;
    internal Text txtNickName = null!;
    /// <summary>
    /// Null when the plate was built with withNew false. SetNew then does nothing and IsNew stays
    /// false, so callers need not know which kind of plate they hold.
    /// </summary>
    internal GameObject? imgNew;

    public string ShownName => txtName.Value;
    public string NickName => txtNickName.Value;
    public bool IsActive => root.ActiveSelf;
    public bool IsNew => imgNew?.ActiveSelf ?? false;

    public void SetName(string name, string nickName)
    {
        txtName.Value = name;
        txtNickName.Value = nickName;
    }

    public void SetActive(bool active) => root.SetActive(active);

    public void SetNew(bool isNew) => imgNew?.SetActive(isNew);

    internal static NamePlate Build(Transform parent, string name, Vector2 position, bool withNew)
    {
        var go = ViewFactory.Box(parent, name, new Vector2(420, 110), position, new Color(0.05f, 0.07f, 0.12f, 0.85f), raycast: false);
        var plate = go.AddComponent<NamePlate>();
        plate.root = go;
        // The vertical offsets, 26 here and -18 for the name, put the small line above the large
        // one; both start from the same left inset of 18.
        plate.txtNickName = QuestButtonLayout.Text(go.Transform, "NickName", 24, new Vector2(390, 36), new Vector2(18, 26),
            Zarne.Engine.Text.TextAnchor.MiddleLeft, new Color(0.75f, 0.82f, 0.95f, 1f));
        plate.txtName = QuestButtonLayout.Text(go.Transform, "Name", 40, new Vector2(390, 56), new Vector2(18, -18), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        if (withNew) plate.imgNew = QuestButtonLayout.Mark(go.Transform, "New", WordManager.GetWord("quest_new_mark"), QuestButtonLayout.NewColor);
        return plate;
    }
}
