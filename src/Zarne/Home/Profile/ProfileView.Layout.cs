/*
 * Builds the object tree of the public card in code and stores its parts in the view's fields,
 * which the class's setters fill with data later. BuildCard makes the unit card, then the left
 * panel with the emblem area, then the right panel, and returns both panels for the caller to
 * build on. Label places each text relative to the centre of its parent. The comment and friend
 * unit setters use their fields without a null check, so BuildCard has to run before them.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Profile;

public abstract partial class ProfileView
{
    internal static readonly Color PanelColor = new(0.1f, 0.12f, 0.18f, 0.92f);
    internal static readonly Color ButtonColor = new(0.22f, 0.36f, 0.58f, 1f);
    internal static readonly Color CaptionColor = new(0.65f, 0.72f, 0.85f, 1f);

    /// <summary>The card's shared parts: the left panel with name, id, rank, emblem and comment, the friend unit on the right and the unit card
    /// behind.</summary>
    internal static (Transform Left, Transform Right) BuildCard(ProfileView view, GameObject root)
    {
        view.root = root;
        var t = root.Transform;
        // Created before the panels because a later sibling is drawn over an earlier one; this
        // order keeps the card behind them.
        var card = new GameObject("UnitCard", t, rectTransform: true);
        card.RectTransform!.AnchorMin = card.RectTransform.AnchorMax = new Vector2(0.5f, 0.5f);
        // The card stands whole between the two panels, which are drawn a little smaller to leave it the room.
        card.RectTransform.SizeDelta = new Vector2(374, 524);
        // Measured from the centre, the card spans x from -142 to 232. The left panel, 560 wide at
        // scale 0.9, ends at -146, and the right one, 430 wide at 0.95, begins near 237, so about
        // 4 units stay free on each side. A change to a width, scale or position needs this sum
        // again.
        card.RectTransform.AnchoredPosition = new Vector2(45, -60);
        card.AddComponent<RawImage>().RaycastTarget = false;
        view.unitCard = card.AddComponent<UnitCard>();

        var left = ViewFactory.Box(t, "LeftPanel", new Vector2(560, 560), new Vector2(-398, -60), PanelColor).Transform;
        left.LocalScale = new Vector3(0.9f, 0.9f, 1f);
        // Name, id and rank caption share a left edge: centre minus half the width gives -80 -
        // 180, -130 - 130 and -215 - 45, each -260, which is 20 inside the panel's edge at -280.
        view.txtUserName = Label(left, "UserName", 32, new Vector2(360, 48), new Vector2(-80, 240), TextAnchor.MiddleLeft, Color.White);
        view.txtUserId = Label(left, "UserId", 22, new Vector2(260, 34), new Vector2(-130, 198), TextAnchor.MiddleLeft, CaptionColor);
        view.txtRankCaption = Label(left, "RankCaption", 22, new Vector2(90, 34), new Vector2(-215, 158), TextAnchor.MiddleLeft, CaptionColor);
        view.txtRank = Label(left, "Rank", 28, new Vector2(90, 40), new Vector2(-130, 158), TextAnchor.MiddleLeft, Color.White);
        view.emblemArea = BuildEmblemArea(left, new Vector2(0, 60));
        view.txtComment = Label(left, "Comment", 22, new Vector2(500, 150), new Vector2(0, -150), TextAnchor.UpperLeft, Color.White);

        var right = ViewFactory.Box(t, "RightPanel", new Vector2(430, 560), new Vector2(441, -60), PanelColor).Transform;
        right.LocalScale = new Vector3(0.95f, 0.95f, 1f);
        var holder = new GameObject("FriendUnitIconParent", right, rectTransform: true);
        holder.RectTransform!.SizeDelta = new Vector2(110, 110);
        holder.RectTransform.AnchoredPosition = new Vector2(-140, 170);
        view.friendUnitIconParent = holder.Transform;
        view.friendUnitIcon = FriendUnitIcon.Build(holder.Transform);
        view.txtFriendUnitName = Label(right, "FriendUnitName", 24, new Vector2(260, 36), new Vector2(60, 200), TextAnchor.MiddleLeft, Color.White);
        view.txtFriendSkillName = Label(right, "FriendSkillName", 22, new Vector2(260, 34), new Vector2(60, 160), TextAnchor.MiddleLeft, new Color(1f, 0.85f,
            0.5f, 1f));
        // Below the unit's icon, with a margin, not touching it.
        view.txtFriendSkillDescription = Label(right, "FriendSkillDescription", 18, new Vector2(390, 56), new Vector2(0, 76), TextAnchor.UpperLeft,
            CaptionColor);
        return (left, right);
    }

    /// <summary>
    /// Hands the parts to a ProfileEmblemArea component; whether the emblem or the "no emblem" note
    /// is shown is not decided here.
    /// </summary>
    private static ProfileEmblemArea BuildEmblemArea(Transform parent, Vector2 position)
    {
        var go = ViewFactory.Box(parent, "EmblemArea", new Vector2(520, 110), position, new Color(0.16f, 0.19f, 0.27f, 1f));
        var area = go.AddComponent<ProfileEmblemArea>();
        area.root = go;
        // Fully transparent: the box gives the button its 180 by 90 area and the emblem picture
        // its parent. The note further down is centred on the same point.
        var holder = ViewFactory.Box(go.Transform, "IconButton", new Vector2(180, 90), new Vector2(-160, 0), new Color(0, 0, 0, 0));
        area.iconParent = holder.Transform;
        area.btnIcon = holder.AddComponent<ButtonEx>();
        area.txtName = Label(go.Transform, "Name", 22, new Vector2(220, 34), new Vector2(50, 22), TextAnchor.MiddleLeft, Color.White);
        area.txtDescription = Label(go.Transform, "Description", 16, new Vector2(220, 44), new Vector2(50, -20), TextAnchor.UpperLeft, CaptionColor);
        area.goNoEmblem = Label(go.Transform, "NoEmblem", 22, new Vector2(180, 34), new Vector2(-160, 0), TextAnchor.MiddleCenter, CaptionColor).GameObject;
        area.goNoEmblem.GetComponent<Text>()!.Value = WordManager.GetWord("profile_no_emblem");
        area.btnChange = DetailLayout.Button(go.Transform, "ChangeButton", new Vector2(90, 50), new Vector2(205, 0), ButtonColor,
            WordManager.GetWord("profile_btn_change"), out _);
        return area;
    }

    /// <summary>
    /// Both anchors sit on the parent's centre, so the box is the text's real size and the position
    /// its offset from there, whatever the parent's size. With the anchors apart, SizeDelta would
    /// be added to the parent's size instead. Raycasts are off so that a text does not take a tap
    /// meant for a control beneath it.
    /// </summary>
    internal static Text Label(Transform parent, string name, int size, Vector2 box, Vector2 position, TextAnchor anchor, Color color)
    {
        var text = ViewFactory.Label(parent, name, size, color, anchor);
        var rt = text.RectTransform;
        rt.AnchorMin = rt.AnchorMax = new Vector2(0.5f, 0.5f);
        rt.SizeDelta = box;
        rt.AnchoredPosition = position;
        text.RaycastTarget = false;
        return text;
    }
}
