/*
 * Builds and drives a two-page result screen whose timing is decided by its caller. Create builds
 * the whole object tree once and leaves it hidden; Open fills both pages from the result model,
 * rebuilds the drop list and starts the fade on page one. The caller then moves the gauges, and
 * after ShowSecondPage reveals rank, stars and drops through the small setter methods. Update only
 * advances the fades, through Show and Place. Open may be called again on the same view, so
 * whatever it does not rebuild has to be reset there.
 */
using System.Reactive;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rx;
using Zarne.Engine.Text;
using Zarne.Engine.UI;
using Zarne.Engine.UI.Widgets;
using Zarne.Player.Models;
using Zarne.Quest.Result;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud.Result;

/// <summary>The result pages of a cleared run, drawn over the field: page 1 the party's growth, page 2 the run's record.</summary>
public sealed class QuestResultView : MonoBehaviour, IQuestResultView
{
    /// <summary>
    /// First index is the party slot, second is 0 for the main unit and 1 for the sub unit; figures
    /// and figureParents use the same layout, and the public methods map their sub flag to it.
    /// </summary>
    private readonly ResultGaugeRow?[,] units = new ResultGaugeRow?[3, 2];
    private readonly ResultGaugeRow?[] bonds = new ResultGaugeRow?[3];
    /// <summary>
    /// Filled on demand by FillUnit and kept between openings, so an entry stays null until its
    /// place has held a unit with an avatar name.
    /// </summary>
    private readonly Zarne.UI.Images.MenuSpineUnit?[,] figures = new Zarne.UI.Images.MenuSpineUnit?[3, 2];
    private readonly Transform[,] figureParents = new Transform[3, 2];
    private readonly GameObject[] slots = new GameObject[3];
    private static readonly QuestMissionDTO NoMission = new(false, false, "");
    private Zarne.Home.QuestSelect.QuestInfo.QuestMissionDetail missionDetail = null!;
    /// <summary>
    /// Kept from Open so that PlayMissionStars animates the same three missions that SetData has
    /// already drawn.
    /// </summary>
    private QuestMissionDTO[] missions = [NoMission, NoMission, NoMission];
    private readonly List<GameObject> drops = new();
    private GameObject firstPage = null!, secondPage = null!, rank = null!, dropParent = null!;
    private Text questName = null!, friendPoint = null!, friendPointAdd = null!, playerAdd = null!, clearTime = null!, rankText = null!,
        gold = null!, goldAdd = null!;
    private ResultGaugeRow player = null!;
    private Image rankImage = null!;
    private Zarne.UI.Images.UnitFaceImage playerFace = null!;
    private Button firstNext = null!, firstSkip = null!, secondSkip = null!, score = null!, restart = null!, next = null!;

    public Button FirstNextButton => firstNext;
    public Button FirstSkipButton => firstSkip;
    public Button SecondSkipButton => secondSkip;
    public Button ScoreButton => score;
    public Button RestartButton => restart;
    public Button NextButton => next;
    public bool IsOpen => GameObject.ActiveSelf;
    /// <summary>
    /// ActiveSelf is the page's own flag and stays true when only the view is hidden by Close,
    /// hence the added IsOpen test.
    /// </summary>
    public bool IsFirstPageShown => IsOpen && firstPage.ActiveSelf;
    public bool IsSecondPageShown => IsOpen && secondPage.ActiveSelf;
    public bool IsRankShown => rank.ActiveSelf;
    public string RankText => rankText.Value;
    public string ClearTimeText => clearTime.Value;
    public string GoldText => gold.Value;
    public string FriendPointText => friendPoint.Value;
    public string PlayerLevelText => player.LevelText;
    /// <summary>
    /// Open creates all the entries inactive and ShowDrop activates them one by one, so this counts
    /// those revealed so far while DropCount counts the whole list.
    /// </summary>
    public int VisibleDropCount => drops.Count(d => d.ActiveSelf);
    /// <summary>Per mission: lit, and lit as achieved in this run.</summary>
    public (bool Lit, bool New)[] Stars => [Star(missionDetail.MissionStars.One), Star(missionDetail.MissionStars.Two), Star(missionDetail.MissionStars.Three)];

    /// <summary>The missions' stars and lines, as the quest's information page draws them.</summary>
    public Zarne.Home.QuestSelect.QuestInfo.QuestMissionDetail MissionDetail => missionDetail;

    private static (bool Lit, bool New) Star(Zarne.Home.QuestSelect.UI.MissionStar star) =>
        (star.IsOn || star.onFirst?.ActiveSelf == true, star.onFirst?.ActiveSelf == true);
    /// <summary>
    /// Reads the text on screen, so an entry whose replacement has run gives the replacing items
    /// instead of the drop's name.
    /// </summary>
    public IReadOnlyList<string> DropTexts => drops.Select(d => d.Transform.Find("Name")?.GameObject.GetComponent<Text>()?.Value ?? "").ToList();

    public static QuestResultView Create(Transform parent)
    {
        var go = ViewFactory.Panel(parent, "QuestResult", Color.Clear);
        // The dimming reaches the screen's edges; the pages keep to the layout's area.
        var dim = ViewFactory.Panel(go.Transform, "Dim", DimColor, raycast: false);
        Zarne.UI.Widgets.Fitters.ScreenEdgeFill.On(dim, horizontal: true, vertical: true);
        var view = go.AddComponent<QuestResultView>();
        view.dim = dim.GetComponent<Image>()!;
        // Runs after the dim panel is made, so the pages become later siblings and are drawn over
        // it.
        view.Build(go.Transform);
        go.SetActive(false);
        return view;
    }

    private void Build(Transform root)
    {
        var header = HudParts.ScreenBar(root, "QuestInfo", 330, 70, HudParts.Frame);
        HudParts.Label(header.Transform, "Caption", WordManager.GetWord("result_caption_complete"), 24, ResultParts.Gold,
            TextAnchor.UpperCenter).RectTransform.Stretch(0, 0, 0, 3);
        questName = HudParts.Label(header.Transform, "StoryTitle", "", 26, Color.White, TextAnchor.LowerCenter);
        questName.RectTransform.Stretch(0, 3, 0, 0);

        firstPage = new GameObject("FirstView", root, rectTransform: true);
        firstPage.RectTransform!.Stretch();
        firstGroup = firstPage.AddComponent<CanvasGroup>();
        for (int i = 0; i < 3; i++)
        {
            // The slot centres fall at x = -430, 0 and 430; with boxes 400 wide this leaves gaps
            // of 30.
            slots[i] = HudParts.Box(firstPage.Transform, "Unit" + (i + 1), -430 + 430 * i, 70, 400, 260, ResultParts.Window);
            units[i, 0] = new ResultGaugeRow(slots[i].Transform, "Main", 0, 70, 360, "", ResultParts.ExpColor);
            units[i, 1] = new ResultGaugeRow(slots[i].Transform, "Sub", 0, -5, 360, "", ResultParts.ExpColor);
            var bond = new ResultGaugeRow(slots[i].Transform, "Friendly", 0, -80, 360, WordManager.GetWord("result_caption_bond"), ResultParts.BondColor);
            BondLook(bond);
            bonds[i] = bond;
            // The units stand on top of their slot's window.
            for (int k = 0; k < 2; k++)
            {
                var stand = new GameObject(k == 0 ? "MainUnitParent" : "SubUnitParent", slots[i].Transform, rectTransform: true);
                stand.RectTransform!.SizeDelta = new System.Numerics.Vector2(120, 120);
                // The slot is 260 high, so its top edge is 130 above its centre and a stand at 182
                // sits 52 above that edge.
                stand.RectTransform.AnchoredPosition = new System.Numerics.Vector2(k == 0 ? -110 : 110, 182);
                stand.Transform.LocalScale = new System.Numerics.Vector3(0.38f, 0.38f, 1f);
                // Moved to the front of the sibling order so the figures are drawn behind the
                // slot's rows and not over their text.
                stand.Transform.SetAsFirstSibling();
                figureParents[i, k] = stand.Transform;
            }
        }
        // Lined up with the slots above: centre -215 and width 830 span -630 to 200, the outer
        // edges of slots one and two. The friend point box, at 430 and 400 wide, matches slot
        // three.
        var playerBox = HudParts.Box(firstPage.Transform, "Player", -215, -150, 830, 150, ResultParts.Window);
        player = new ResultGaugeRow(playerBox.Transform, "PlayerExp", 60, 10, 640, WordManager.GetWord("result_caption_player"), ResultParts.ExpColor);
        playerAdd = ResultParts.Text(playerBox.Transform, "Add", 60, -50, 640, 30, "", 20, ResultParts.ExpColor);
        var faceFrame = HudParts.Box(playerBox.Transform, "PlayerFace", -340, 0, 110, 110, ResultParts.Dim);
        var faceObject = new GameObject("Face", faceFrame.Transform, rectTransform: true);
        faceObject.RectTransform!.Stretch(4, 4, 4, 4);
        faceObject.AddComponent<RawImage>().RaycastTarget = false;
        playerFace = faceObject.AddComponent<Zarne.UI.Images.UnitFaceImage>();
        var pointBox = HudParts.Box(firstPage.Transform, "FriendPoint", 430, -150, 400, 150, ResultParts.Window);
        ResultParts.Text(pointBox.Transform, "Caption", 0, 40, 360, 30, WordManager.GetWord("result_caption_friend_point"), 20, Color.White);
        friendPoint = ResultParts.Text(pointBox.Transform, "Total", 0, -5, 360, 40, "", 30, Color.White, TextAnchor.MiddleRight);
        friendPointAdd = ResultParts.Text(pointBox.Transform, "Add", 0, -45, 360, 30, "", 20, ResultParts.Gold, TextAnchor.MiddleRight);
        firstSkip = HudParts.Button(firstPage.Transform, "SkipButton", -520, -310, 200, 60, WordManager.GetWord("result_btn_skip")).Button;
        firstNext = HudParts.Button(firstPage.Transform, "NextButton", 520, -310, 200, 60, WordManager.GetWord("result_btn_next")).Button;

        secondPage = new GameObject("SecondView", root, rectTransform: true);
        secondPage.RectTransform!.Stretch();
        secondGroup = secondPage.AddComponent<CanvasGroup>();
        var record = HudParts.Box(secondPage.Transform, "Record", -330, 150, 620, 200, ResultParts.Window);
        ResultParts.Text(record.Transform, "TimeCaption", 0, 60, 560, 40, WordManager.GetWord("result_caption_clear_time"), 20, ResultParts.Dim);
        clearTime = ResultParts.Text(record.Transform, "Time", 0, 15, 560, 50, "", 36, Color.White);
        ResultParts.Text(record.Transform, "GoldCaption", 0, -40, 560, 30, WordManager.GetWord("result_caption_gold"), 20, ResultParts.Dim);
        gold = ResultParts.Text(record.Transform, "CurrentGold", 0, -70, 560, 36, "", 26, Color.White);
        // Shares the rectangle of the current gold; right alignment puts the added amount at the
        // far end of the same line.
        goldAdd = ResultParts.Text(record.Transform, "AddGold", 0, -70, 560, 36, "", 22, ResultParts.Gold, TextAnchor.MiddleRight);
        var rankBox = HudParts.Box(secondPage.Transform, "RankFrame", 330, 150, 620, 200, ResultParts.Window);
        ResultParts.Text(rankBox.Transform, "Caption", 0, 70, 560, 30, WordManager.GetWord("result_caption_rank"), 20, ResultParts.Dim);
        rank = HudParts.Box(rankBox.Transform, "Rank", 0, -15, 140, 140, RankGround);
        rankText = HudParts.Label(rank.Transform, "Letter", "", 96, ResultParts.Gold);
        rankImage = new GameObject("RankImage", rank.Transform, rectTransform: true).AddComponent<Image>();
        rankImage.RectTransform.Stretch();
        rankImage.RaycastTarget = false;
        var missionBox = HudParts.Box(secondPage.Transform, "QuestMission", -330, -85, 620, 230, ResultParts.Window);
        ResultParts.Text(missionBox.Transform, "Caption", 0, 90, 560, 30, WordManager.GetWord("result_caption_missions"), 20, ResultParts.Dim);
        // The component is put together by hand here, so its stars and three text fields must all
        // be assigned before Open calls SetData on it.
        missionDetail = missionBox.AddComponent<Zarne.Home.QuestSelect.QuestInfo.QuestMissionDetail>();
        var stars = Zarne.Home.QuestSelect.UI.MissionStars.Build(missionBox.Transform, 40);
        stars.GameObject.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(-270, 40);
        // The step of 55 matches the description lines below, whose centres are at 40, -15 and
        // -70, so each star stays beside its own text. Change both together.
        stars.PlaceInColumn(55);
        missionDetail.missionStars = stars;
        missionDetail.txtDescription1 = ResultParts.Text(missionBox.Transform, "Mission1", 30, 40, 540, 44, "", 19, Color.White);
        missionDetail.txtDescription2 = ResultParts.Text(missionBox.Transform, "Mission2", 30, -15, 540, 44, "", 19, Color.White);
        missionDetail.txtDescription3 = ResultParts.Text(missionBox.Transform, "Mission3", 30, -70, 540, 44, "", 19, Color.White);
        var dropBox = HudParts.Box(secondPage.Transform, "DropList", 330, -85, 620, 230, ResultParts.Window);
        ResultParts.Text(dropBox.Transform, "Caption", 0, 90, 560, 30, WordManager.GetWord("result_caption_drops"), 20, ResultParts.Dim);
        dropParent = new GameObject("Icons", dropBox.Transform, rectTransform: true);
        dropParent.RectTransform!.Stretch();
        secondSkip = HudParts.Button(secondPage.Transform, "SkipButton", -520, -310, 200, 60, WordManager.GetWord("result_btn_skip")).Button;
        score = HudParts.Button(secondPage.Transform, "ScoreButton", -60, -310, 200, 60, WordManager.GetWord("result_btn_score")).Button;
        restart = HudParts.Button(secondPage.Transform, "RestartButton", 230, -310, 200, 60, WordManager.GetWord("result_btn_retry")).Button;
        next = HudParts.Button(secondPage.Transform, "NextButton", 520, -310, 200, 60, WordManager.GetWord("result_btn_home")).Button;
    }

    /// <summary>
    /// Null arguments throw before anything on screen is touched. The pages are filled while the
    /// order of the later steps still matters: content first, then the fade values, then
    /// activation, then one Show call to apply them.
    /// </summary>
    public void Open(QuestResultModel result, IReadOnlyList<DropEntry> dropEntries)
    {
        ArgumentNullException.ThrowIfNull(dropEntries);
        ArgumentNullException.ThrowIfNull(result);
        questName.Value = result.questName;
        var sim = result.resultSimulateModel;
        var members = result.deck?.members ?? [];
        for (int i = 0; i < 3; i++)
        {
            // A party with fewer than three entries, or no deck at all, gives null here, which
            // counts as zero members and hides the slot.
            var member = i < members.Length ? members[i] : null;
            int count = member?.GetDeckMemberCount() ?? 0;
            slots[i].SetActive(count > 0);
            if (count == 0) continue;
            // The simulation data is matched to the deck by slot index. Without a simulation it is
            // null, and FillUnit falls back to the unit's own level.
            var data = sim?.memberData[i];
            FillUnit(i, 0, member!.mainUnit, data?.mainUnit);
            // The sub row and its stand are switched on every opening, both ways, because an
            // earlier run may have left them in the other state.
            units[i, 1]!.Root.SetActive(count == 2);
            figureParents[i, 1].GameObject.SetActive(count == 2);
            if (count == 2) FillUnit(i, 1, member.subUnit, data?.subUnit);
            // A bond is shown only for a full pair that also has bond data; either one missing
            // hides the row.
            bonds[i]!.Root.SetActive(count == 2 && data?.friendly is not null);
            // Point 0 is the gauge's start; the caller moves it on later through SetFriendlyGauge,
            // as it does for the unit and player gauges.
            if (data?.friendly is { } bond) bonds[i]!.Set(ExpGauge.At(bond, 0));
        }
        if (sim?.userExpData is { } userExp)
        {
            player.Set(ExpGauge.At(userExp, 0));
            playerAdd.Value = ResultTexts.Added(userExp.addExp);
        }
        friendPoint.Value = ResultTexts.Amount(result.currentFriendPoint);
        friendPointAdd.Value = ResultTexts.Added(result.addFriendPoint);

        clearTime.Value = ResultTexts.ClearTime(result.clearTime);
        goldAdd.Value = ResultTexts.Added(result.addGold);
        SetGold(result.currentGold);
        // The pattern accepts only ranks from S to D in the enum's numeric order. A missing score
        // or a rank outside that range gives an empty string, and the same string is then used to
        // look up the badge picture.
        rankText.Value = result.totalScore?.ScoreRank is { } r and >= ScoreRank.S and <= ScoreRank.D ? r.ToString() : "";
        // The badge picture of the rank; its letter is written only where the picture is not shipped.
        rankImage.Sprite = ResultRankSprites.Get(rankText.Value);
        rankImage.GameObject.SetActive(rankImage.Sprite is not null);
        // the badge is a shield of its own on the window; only the written letter wants a plate under it
        rank.GetComponent<Image>()!.Color = rankImage.Sprite is null ? RankGround : Color.Clear;
        rankText.GameObject.SetActive(rankImage.Sprite is null);
        playerFace.unitID.Value = result.icon_unit_id;
        // The badge is prepared above but kept hidden until the caller reaches ShowRank.
        rank.SetActive(false);
        var list = result.questMissionList;
        // A mission the answer lacks reads as one not met, with no text.
        missions = [list?.QuestMission1 ?? NoMission, list?.QuestMission2 ?? NoMission, list?.QuestMission3 ?? NoMission];
        // Draws the missions without the effect; PlayMissionStars later runs the animated version
        // on the same array.
        missionDetail.SetData(missions);
        foreach (var old in drops) GameObject.Destroy(old);
        drops.Clear();
        // Each replacement holds the box, text and flash of an entry just destroyed, so this list
        // must be emptied together with drops and before DropIcon adds new ones.
        replacements.Clear();
        for (int i = 0; i < dropEntries.Count; i++) drops.Add(DropIcon(i, dropEntries[i], dropEntries.Count));

        firstPage.SetActive(true);
        // The battle dims away first; the page rises in over a settled ground, never over the moving field.
        dimShown = 0f;
        // Starting at -1 works as a delay: the page's progress needs one full ShowTime to reach 0,
        // exactly while the dimming goes from 0 to 1. At normal speed the ground darkens from 0 to
        // 0.3 seconds and the page comes in from 0.3 to 0.6.
        firstShown = -1f;
        secondPage.SetActive(false);
        GameObject.SetActive(true);
        // Its Update first runs next frame: the frame it opens on is drawn with the fade's start, not the last run's end.
        Show(0f);
    }

    /// <summary>
    /// Fills one unit's row and figure. The avatar name decides whether the figure is touched,
    /// while the title and gauge are written in every case, with an empty title for a null unit.
    /// </summary>
    private void FillUnit(int slot, int which, UnitDTO? unit, SimulateData? data)
    {
        var row = units[slot, which]!;
        if (unit is { avatarName.Length: > 0 })
        {
            // Matches when there is no figure yet or the stored one has been destroyed; only then
            // is a new one created. Otherwise the live figure is switched to the new avatar.
            if (figures[slot, which] is not { IsDestroyed: false } figure)
            {
                figure = Zarne.UI.Images.MenuSpineUnit.Create(figureParents[slot, which], unit.avatarName);
                // The figure comes with a button of its own, which is turned off because the
                // figures here are only for display.
                figure.Button.Interactable = false;
                figures[slot, which] = figure;
            }
            else
            {
                figure.SetUnit(unit.avatarName);
            }
        }
        row.Title.Value = unit?.name ?? "";
        // Without simulation data the row shows the unit's level, or 1 without a unit, with a full
        // bar; the remainder of 0 makes ResultGaugeRow.Set write its maximum text.
        if (data is not null) row.Set(ExpGauge.At(data, 0));
        else row.Set(new ExpGauge(unit?.level ?? 1, 1f, 0));
    }

    // The pair's bond is not a third unit: a rule parts it from the units' rows, and its own tint and colour mark it.
    private static void BondLook(ResultGaugeRow bond)
    {
        HudParts.Box(bond.Root.Transform, "BondRule", 0, 40, 380, 2, ResultParts.BondColor with { A = 0.6f });
        var ground = HudParts.Box(bond.Root.Transform, "BondGround", 0, 0, 376, 70, ResultParts.BondColor with { A = 0.14f });
        // The tint is created after the row's texts and bar, so it has to be moved to the first
        // place or it would be drawn over them.
        ground.Transform.SetAsFirstSibling();
        bond.Title.Color = ResultParts.BondColor;
    }

    /// <summary>The height of a drop's entry on the list.</summary>
    public const float DropHeight = 82;

    /// <summary>
    /// Builds one hidden entry: box, picture, name with amount, an optional reward caption, a click
    /// that reports the index, and an optional replacement. The total count is needed because it
    /// sets the size of all the entries, not just those past the limit.
    /// </summary>
    private GameObject DropIcon(int index, DropEntry entry, int count)
    {
        // Three to a row leave a name room for a line of readable size; a long list packs four to a row, with smaller
        // icons so that a name still keeps a few letters a line. Two rows of either stay inside the list's window.
        int perRow = count > 6 ? 4 : 3;
        // The pitch is the width plus the gap: 146 + 4 = 150 with four to a row, 190 + 10 = 200
        // with three. Four take up 596 of the window's 620 and three take up 590.
        float width = perRow == 4 ? 146 : 190, pitch = width + 4 + (perRow == 4 ? 0 : 6), iconSide = perRow == 4 ? 48 : 64;
        var drop = entry.Drop;
        // Centres the row on x = 0, and integer division picks the row. With 7 drops, index 5 has
        // column 1 and row 1: x = -225 + 150 = -75 and y = 22 - 90 = -68. Rows 90 apart leave 8
        // between entries 82 high.
        float x = -pitch * (perRow - 1) / 2f + pitch * (index % perRow), y = 22 - 90 * (index / perRow);
        var box = HudParts.Box(dropParent.Transform, "DropResourceIcon" + index, x, y, width, DropHeight,
            drop.isMissionReward ? new Color(0.3f, 0.22f, 0.08f, 1f) : new Color(0.14f, 0.2f, 0.3f, 1f), raycast: true);
        // The count is written once, under the name in the list's letter size: the icon's own count is too small to read here.
        DropPicture(box.Transform, drop, iconSide);
        // Clear of the picture by a letter's third, so the name does not read as part of it.
        float nameLeft = 6 + iconSide + 10;
        string label = DropNames.Of(drop) + "\nx" + ResultTexts.Amount(drop.amount);
        var text = HudParts.Label(box.Transform, "Name", label, perRow == 4 ? 15 : 18, Color.White, TextAnchor.MiddleLeft);
        // A mission reward keeps 22 units free instead of 4 on one edge, which makes room for the
        // caption added below.
        text.RectTransform.Stretch(nameLeft, 2, perRow == 4 ? 2 : 4, drop.isMissionReward ? 22 : 4);
        if (drop.isMissionReward)
        {
            HudParts.Label(box.Transform, "MissionReward", WordManager.GetWord("result_mission_reward"), 16, ResultParts.Gold,
                TextAnchor.UpperCenter).RectTransform.Stretch(nameLeft, 0, 4, 2);
        }

        var button = box.AddComponent<Button>();
        int i = index;
        // Tying the subscription to the box ends it when Open destroys the old entries, while the
        // shared subject lives on for the next list.
        button.OnClickAsObservable().Subscribe(_ => dropClicks.OnNext(i)).AddTo(box);
        // The item text is prepared now but written only when ReplaceEffect runs, so the entry
        // first appears as the original drop. An item missing from the master data gives an empty
        // name and still lists its amount.
        if (entry.IsReplaced)
        {
            // A duplicate turns into its items once the list is shown.
            string items = string.Join("\n", entry.Replacements.Select(r =>
                (Zarne.Master.Item.Get(r.ItemId)?.item_name ?? "") + " x" + ResultTexts.Amount(r.Amount)));
            replacements.Add(new Replacement(box, text, items, GaugeFlash.Create(box.Transform, 0, 0, width, DropHeight)));
        }
        // Entries start hidden and wait for ShowDrop.
        box.SetActive(false);
        return box;
    }

    /// <summary>The drop's own icon at the left of its entry: a unit's or a recipe's icon, else the resource's, without its count.</summary>
    private static void DropPicture(Transform box, ClearResourceDTO drop, float side)
    {
        var holder = new GameObject("IconParent", box, rectTransform: true);
        // Both anchors sit at the middle of the box's left edge, so an x of 6 + side / 2 puts the
        // picture's left side 6 units in at either icon size.
        holder.RectTransform!.AnchorMin = holder.RectTransform.AnchorMax = new System.Numerics.Vector2(0f, 0.5f);
        holder.RectTransform.SizeDelta = new System.Numerics.Vector2(side, side);
        holder.RectTransform.AnchoredPosition = new System.Numerics.Vector2(6 + side / 2, 0);
        Component icon;
        switch ((ResourceType)drop.resourceType)
        {
            case ResourceType.Recipe:
                var recipe = Zarne.UI.Icons.RecipeIcon.Create(holder.Transform);
                recipe.SetData(drop.resourceId);
                icon = recipe;
                break;
            // The guard also loads the unit's master record; a unit id without one falls through
            // to the plain resource icon.
            case ResourceType.Unit when Zarne.Master.Unit.Get(drop.resourceId) is { } unit:
                var unitIcon = Zarne.UI.Icons.UnitIcon.Create(holder.Transform);
                unitIcon.SetDataGachaResult(unit.unit_id, unit.rarity, unit.style, false);
                icon = unitIcon;
                break;
            default:
                icon = Zarne.UI.Icons.ResourceIcon.Create(drop.resourceType, drop.resourceId, drop.resourceValueId, drop.amount, holder.Transform);
                break;
        }
        if (icon.GameObject.RectTransform is { } rect)
        {
            // Fitted to the holder whatever the icon's own size.
            float own = Math.Max(rect.SizeDelta.X, rect.SizeDelta.Y);
            // Scaling by the longer side keeps the proportions: an icon of 128 by 96 in a holder
            // of 64 is scaled by 0.5 to 64 by 48. A size of zero is skipped to avoid dividing by
            // it.
            if (own > 0) icon.Transform.LocalScale = new System.Numerics.Vector3(side / own, side / own, 1f);
        }
        if (icon is Zarne.UI.Icons.ResourceIcon resource) resource.SetActiveAmount(false);
    }

    /// <summary>
    /// One duplicate's pending change from the drop's name to its items, held until Start carries
    /// it out.
    /// </summary>
    private sealed class Replacement(GameObject box, Text text, string items, GaugeFlash flash)
    {
        public bool Done { get; private set; }

        public void Start()
        {
            // Runs at most once, and an entry still hidden is passed over without being marked
            // done, so a later ReplaceEffect can still change it after ShowDrop.
            if (Done || !box.ActiveSelf) return;
            Done = true;
            text.Value = items;
            flash.Play();
        }
    }

    private readonly List<Replacement> replacements = new();
    private readonly System.Reactive.Subjects.Subject<int> dropClicks = new();

    public void ReplaceEffect()
    {
        foreach (var replacement in replacements) replacement.Start();
    }

    public IObservable<int> OnDropClick => dropClicks;

    /// <summary>How many duplicates have turned into their items.</summary>
    public int ReplacedCount => replacements.Count(r => r.Done);

    public void SetUnitGauge(int slot, bool sub, ExpGauge gauge) => units[slot, sub ? 1 : 0]?.Set(gauge);
    public void SetFriendlyGauge(int slot, ExpGauge gauge) => bonds[slot]?.Set(gauge);
    /// <summary>
    /// Does nothing where no figure was ever created for that place, such as an empty slot.
    /// </summary>
    public void CheerUnit(int slot, bool sub) => figures[slot, sub ? 1 : 0]?.SetAnimation(Zarne.UI.Images.MenuSpineUnit.AnimType.Win);
    public void FlashUnitGauge(int slot, bool sub) => units[slot, sub ? 1 : 0]?.Flash.Play();

    /// <summary>How often a unit's gauge has flashed (for the tests).</summary>
    public int FlashCount(int slot, bool sub) => units[slot, sub ? 1 : 0]?.Flash.PlayCount ?? 0;
    public void SetPlayerGauge(ExpGauge gauge) => player.Set(gauge);
    public void SetFriendPoint(int total) => friendPoint.Value = ResultTexts.Amount(total);
    public void SetFirstNextInteractable(bool interactable) => firstNext.Interactable = interactable;
    public void SetFirstSkipVisible(bool visible) => firstSkip.GameObject.SetActive(visible);

    /// <summary>
    /// The new page's progress goes back to 0 and is applied at once, so it is not drawn fully
    /// shown for a frame. The dimming keeps its own progress and does not start over.
    /// </summary>
    public void ShowSecondPage()
    {
        firstPage.SetActive(false);
        secondPage.SetActive(true);
        secondShown = 0f;
        Show(0f);
    }

    /// <summary>How long a page takes to come in at the normal speed.</summary>
    public const float ShowTime = 0.3f;

    private CanvasGroup firstGroup = null!, secondGroup = null!;
    /// <summary>
    /// Progress of each fade, where 1 is finished and 0 is the start; firstShown alone goes below
    /// 0, to wait for the dimming.
    /// </summary>
    private float firstShown = 1f, secondShown = 1f, dimShown = 1f;
    private Image dim = null!;

    /// <summary>The ground the pages stand on: nearly opaque, so the field behind does not show through.</summary>
    public static readonly Color DimColor = new(0.02f, 0.03f, 0.06f, 0.96f);
    private static readonly Color RankGround = new(0.2f, 0.15f, 0.05f, 1f);

    /// <summary>The speed the pages' own animations run at (a skipped page hurries them).</summary>
    public float AnimatorSpeed { get; private set; } = 1f;

    /// <summary>
    /// Multiplies the step taken in Update, so a speed of 3 brings a page in after 0.1 seconds
    /// instead of 0.3.
    /// </summary>
    public void SetAnimatorSpeed(float speed) => AnimatorSpeed = speed;

    protected override void Update()
    {
        // Each page fades and rises in when it is shown.
        Show(Context.Time.DeltaTime * AnimatorSpeed / ShowTime);
    }

    /// <summary>
    /// Moves all three fades on by the same step and stops each at 1. A step of 0 changes no
    /// progress and only writes the current state to the screen, which is how Open and
    /// ShowSecondPage use it.
    /// </summary>
    private void Show(float step)
    {
        dimShown = Math.Min(1f, dimShown + step);
        firstShown = Math.Min(1f, firstShown + step);
        secondShown = Math.Min(1f, secondShown + step);
        dim.Color = DimColor with { A = DimColor.A * dimShown };
        // Max holds the page invisible at its starting place while firstShown is still negative.
        Place(firstGroup, Math.Max(0f, firstShown));
        Place(secondGroup, secondShown);
    }

    private static void Place(CanvasGroup group, float shown)
    {
        // Opacity and height follow the same value: at 0.5 the page is half transparent and 15
        // units below its final place, at 1 it is opaque and at rest.
        group.Alpha = shown;
        group.GameObject.RectTransform!.AnchoredPosition = new System.Numerics.Vector2(0, -30f * (1f - shown));
    }

    public void ShowRank() => rank.SetActive(true);
    public float PlayMissionStars(float baseDelay) => missionDetail.SetDataWithEffect(missions, baseDelay);
    public int DropCount => drops.Count;
    /// <summary>
    /// The index follows the order of the entries given to Open and must be from 0 to DropCount -
    /// 1; anything else throws.
    /// </summary>
    public void ShowDrop(int index) => drops[index].SetActive(true);

    public void SetGold(int current)
    {
        gold.Value = ResultTexts.Amount(current);
        // An amount equal to the limit is still white; only one above it turns red. The colour is
        // set on every call, so it also goes back to white.
        gold.Color = current <= ResultTexts.MaxNormalGold ? Color.White : new Color(1f, 0.3f, 0.3f, 1f);
    }

    public void SetSecondButtonsInteractable(bool interactable) => score.Interactable = restart.Interactable = next.Interactable = interactable;
    public void SetSecondSkipVisible(bool visible) => secondSkip.GameObject.SetActive(visible);

    public IObservable<Unit> OnFirstNext => firstNext.OnClickAsObservable();
    public IObservable<Unit> OnFirstSkip => firstSkip.OnClickAsObservable();
    public IObservable<Unit> OnSecondSkip => secondSkip.OnClickAsObservable();
    public IObservable<Unit> OnScore => score.OnClickAsObservable();
    public IObservable<Unit> OnRestart => restart.OnClickAsObservable();
    public IObservable<Unit> OnNext => next.OnClickAsObservable();

    /// <summary>
    /// Only hides the view. The figures and entries stay in place, and the next Open reuses the
    /// former and replaces the latter.
    /// </summary>
    public void Close() => GameObject.SetActive(false);
}
