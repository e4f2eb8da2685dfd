/*
 * Builds the object trees of the battle and story rows in code and stores their parts in the row
 * component's internal fields, through which the component later shows its data. Siblings added
 * later draw over earlier ones, so the build order matters: row content first, then the grey
 * cover, then a story's two lock covers. Status marks and covers start hidden.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Text;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The templates of the quest rows: battle and story buttons.</summary>
public static class QuestButtonTemplates
{
    internal static GameObject BuildBattle(EngineContext context)
    {
        var go = QuestButtonLayout.Root(context, "BattleQuestButton", QuestButtonLayout.BattleHeight, QuestButtonLayout.RowColor);
        var b = go.AddComponent<BattleQuestButton>();
        b.root = go;
        b.button = go.AddComponent<ButtonEx>();
        // The plate is 72 wide, so from 16 it ends at 88 and leaves 22 before the texts that start
        // at 110.
        b.questNumber = QuestButtonLayout.Number(go.Transform, new Vector2(16, 4));
        b.txtDifficulty = QuestButtonLayout.Text(go.Transform, "Difficulty", 22, new Vector2(220, 40), new Vector2(110, 22), TextAnchor.MiddleLeft);
        // Size 26 gives a strip 3 * 26 + 8 = 86 wide. Centred 24 below the middle it covers -37 to
        // -11, clear of the difficulty text, which covers 2 to 42.
        b.missionStars = MissionStars.Build(go.Transform, 26);
        var srt = b.missionStars.GameObject.RectTransform!;
        srt.AnchorMin = srt.AnchorMax = new Vector2(0, 0.5f);
        srt.Pivot = new Vector2(0, 0.5f);
        srt.AnchoredPosition = new Vector2(110, -24);
        var currency = new GameObject("Currency", go.Transform, rectTransform: true);
        var crt = currency.RectTransform!;
        crt.AnchorMin = crt.AnchorMax = new Vector2(1, 0.5f);
        crt.SizeDelta = new Vector2(128, 128);
        // Whatever goes under currencyParent is laid out on a 128 square and shrinks with it to
        // 51.2, which keeps it inside the 112 high row.
        crt.LocalScale = new Vector3(0.4f, 0.4f, 1);
        crt.AnchoredPosition = new Vector2(-150, 0);
        b.currencyParent = currency.Transform;
        b.txtAmount = QuestButtonLayout.Text(go.Transform, "Amount", 30, new Vector2(100, 50), new Vector2(QuestButtonLayout.Width - 120, 0),
            TextAnchor.MiddleLeft);
        // With its right edge 6 from the corner and a width of 110, this mark reaches 116 inwards.
        // The status marks begin at 124, so it can grow by 8 at most before the two touch.
        b.unacquiredRecipeExist = ViewFactory.Box(go.Transform, "UnacquiredRecipe", new Vector2(110, 26), Vector2.Zero,
            QuestButtonLayout.RecipeColor, raycast: false);
        var rrt = b.unacquiredRecipeExist.RectTransform!;
        rrt.AnchorMin = rrt.AnchorMax = new Vector2(1, 1);
        rrt.Pivot = new Vector2(1, 1);
        rrt.AnchoredPosition = new Vector2(-6, -4);
        ViewFactory.Label(b.unacquiredRecipeExist.Transform, "Label", 16, Color.White).Value = WordManager.GetWord("quest_recipe_mark");
        b.unacquiredRecipeExist.SetActive(false);
        b.imgNew = QuestButtonLayout.Mark(go.Transform, "New", WordManager.GetWord("quest_new_mark"), QuestButtonLayout.NewColor);
        b.imgClear = QuestButtonLayout.Mark(go.Transform, "Clear", WordManager.GetWord("quest_clear_mark"), QuestButtonLayout.ClearColor);
        b.imgComplete = QuestButtonLayout.Mark(go.Transform, "Complete", "COMPLETE", QuestButtonLayout.CompleteColor, QuestButtonLayout.CompleteLabelColor);
        // Comes after the other parts so that the grey lies over them, marks included.
        QuestButtonLayout.Grayout(b, go.Transform);
        return go;
    }

    internal static GameObject BuildStory(EngineContext context)
    {
        var go = QuestButtonLayout.Root(context, "StoryQuestButton", QuestButtonLayout.StoryHeight, QuestButtonLayout.StoryColor);
        var s = go.AddComponent<StoryQuestButton>();
        s.root = go;
        s.button = go.AddComponent<ButtonEx>();
        // Goes to indexNumber and leaves questNumber null, in which case SetQuestNumber does
        // nothing; QuestList numbers stories through SetStoryNumber instead.
        s.indexNumber = QuestButtonLayout.Number(go.Transform, new Vector2(16, 0));
        s.txtQuestName = QuestButtonLayout.Text(go.Transform, "QuestName", 28, new Vector2(QuestButtonLayout.Width - 140, 60),
            new Vector2(110, 0), TextAnchor.MiddleLeft);
        var mark = ViewFactory.Label(go.Transform, "StoryMark", 18, new Color(0.85f, 0.8f, 1f, 1f), TextAnchor.MiddleRight);
        mark.Value = WordManager.GetWord("quest_story_mark");
        mark.RectTransform.Stretch(0, 0, 20, 0);
        // Only the new mark is built. With imgClear and imgComplete null, SetStatus shows no mark
        // for a clear or complete story, even one also flagged new.
        s.imgNew = QuestButtonLayout.Mark(go.Transform, "New", WordManager.GetWord("quest_new_mark"), QuestButtonLayout.NewColor);
        QuestButtonLayout.Grayout(s, go.Transform);
        // over the grey of a locked archived story a light cover takes the tap; its plate, left of the story mark, says locked or offers the unlock
        GameObject Cover(string name, Color color, string word, Color plateColor, out ButtonEx btn)
        {
            var cover = ViewFactory.Panel(go.Transform, name, color);
            btn = cover.AddComponent<ButtonEx>();
            // The plate ignores raycasts so that a tap on it lands on the cover's button. Its
            // right edge is 96 from the row's, so on a 720 row it covers 454 to 624.
            var plate = ViewFactory.Box(cover.Transform, "Plate", new Vector2(170, 52), new Vector2(-96, 0), plateColor, raycast: false);
            var prt = plate.RectTransform!;
            prt.AnchorMin = prt.AnchorMax = prt.Pivot = new Vector2(1, 0.5f);
            ViewFactory.Label(plate.Transform, "Label", 24, Color.White).Value = WordManager.GetWord(word);
            cover.SetActive(false);
            return cover;
        }
        s.goScenarioLock = Cover("ScenarioLock", new Color(0, 0, 0, 0.1f), "archive_locked", new Color(0.35f, 0.35f, 0.4f, 1f), out s.btnScenarioLock);
        s.goScenarioLockout = Cover("ScenarioLockout", new Color(0.9f, 0.6f, 0.1f, 0.12f), "archive_unlock", new Color(0.75f, 0.5f, 0.1f, 1f),
            out s.btnScenarioLockout);
        return go;
    }
}
