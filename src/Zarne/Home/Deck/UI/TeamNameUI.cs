/*
 * Shows two texts side by side with a button after them. Build creates the box and wires the
 * fields, so SetView can only be called on an instance that came from it. SetView writes both
 * strings as given, and clicks are left to whoever subscribes to the exposed button.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Deck.UI;

/// <summary>The deck's number ("team" and the number) and its name, with the rename button.</summary>
public sealed class TeamNameUI : MonoBehaviour
{
    internal Text txtGroupName = null!, txtTeamName = null!;
    internal ButtonEx btnEdit = null!;

    public Text TxtGroupName => txtGroupName;
    public Text TxtTeamName => txtTeamName;
    public ButtonEx BtnEdit => btnEdit;

    public void SetView(string group, string team)
    {
        txtGroupName.Value = group;
        txtTeamName.Value = team;
    }

    internal static TeamNameUI Build(Transform parent)
    {
        var go = ViewFactory.Box(parent, "TeamNameUI", new Vector2(560, 56), new Vector2(-250, 262), new Color(0.1f, 0.12f, 0.2f, 0.95f), raycast: false);
        var ui = go.AddComponent<TeamNameUI>();
        ui.txtGroupName = IconLayout.Label(go.Transform, "GroupName", 26, new Vector2(140, 50), new Vector2(-200, 0));
        // Centred on x 10 and 280 wide, the name runs from -130 to 150, and the button starts at
        // 152. Widening either one makes them overlap.
        ui.txtTeamName = IconLayout.Label(go.Transform, "TeamName", 26, new Vector2(280, 50), new Vector2(10, 0), Zarne.Engine.Text.TextAnchor.MiddleLeft);
        // wide enough that its caption keeps clear of its edges
        ui.btnEdit = DetailLayout.Button(go.Transform, "EditButton", new Vector2(120, 44), new Vector2(212, 0), new Color(0.22f, 0.36f, 0.58f, 1f),
            WordManager.GetWord("deck_btn_rename"), out _);
        return ui;
    }
}
