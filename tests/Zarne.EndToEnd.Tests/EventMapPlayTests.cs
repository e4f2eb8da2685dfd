using System.Numerics;
using Zarne.Client.Scripting;
using Zarne.EndToEnd.Tests.Walk;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Home;
using Zarne.Home.QuestSelect.EventQuest;

namespace Zarne.EndToEnd.Tests;

/// <summary>
/// A fresh player opens the sample event's map against the embedded stand-in: its effect lies over the map
/// without catching a tap, the map pans from a drag that starts on the effect and zooms with the wheel, and
/// a place under the effect still leads to its quests.
/// </summary>
public sealed class EventMapPlayTests
{
    private static readonly string QuestsScript = Path.Combine(AppContext.BaseDirectory, "walk", "quests.script");

    [Fact]
    public async Task The_map_effect_never_catches_a_tap_and_the_map_pans_zooms_and_opens_a_place_beneath_it()
    {
        await using var game = await WalkGame.StartAsync(QuestsScript);
        var start = game.Runner.Run(WalkScript.Load(QuestsScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
        // These steps only fit a first visit: the OK, the story's next button and the help's close
        // button are all expected to appear on the way to the map.
        var opened = game.Runner.Run(ScriptParser.Parse("""
            click "クエスト"
            click "イベント" 5
            click "OK" 10
            click "港湾封鎖作戦" 5
            click-through Front/UIArea/AdvView/NextButton 60
            click "×" 5
            """));
        Assert.True(opened.Succeeded, $"{opened.Message}; log: {game.RecentLog}");
        var page = (EventQuestMapPage)HomePresenter.Instance!.CurrentPage!;
        var view = page.View!;
        // The help must be off the popup stack and the touch guard hidden before the pointer is
        // used, since either could take the hover or the drag in place of the map. RunUntil
        // returns null once the condition holds, otherwise a message.
        var waited = game.Runner.RunUntil(() => view.MapEffect is not null && game.Popups.StackCount.Value == 0
            && !Zarne.TouchGuardUnderPopup.IsShown,
            10, "the map effect, with the help closed");
        Assert.True(waited is null, $"{waited}; log: {game.RecentLog}");

        var effect = view.MapEffect!;
        // Inactive children are included, so a picture that is switched off at this moment is
        // checked for its raycast flag too.
        var pictures = effect.GetComponentsInChildren<Graphic>(includeInactive: true);
        Assert.True(pictures.Length >= 3, "the sample effect draws fog, a searchlight and beacons");
        Assert.All(pictures, g => Assert.False(g.RaycastTarget, g.GameObject.Name));
        // The flag alone does not prove what the event system picks, so the pointer is put on each
        // picture in turn. Hovering nothing passes, and so does hovering a map object; only a hit
        // inside the effect's own hierarchy fails.
        foreach (var picture in pictures)
        {
            game.Host.MovePointer(HeadlessHost.ScreenPointOf(picture.GameObject));
            var hit = game.Host.Context.EventSystem.Hovered;
            Assert.False(hit is not null && hit.Transform.IsChildOf(effect.Transform), $"{picture.GameObject.Name} caught the pointer");
        }

        var panZoom = view.Map.PanZoom;
        var fog = effect.Transform.Find("FogLow")!.GameObject;
        var before = panZoom.Content.LocalPosition;
        // The drag is purely horizontal, 200 to the left, so only X is compared. It starts on the
        // fog to show that a press there still reaches the pan beneath.
        game.Host.DragAt(HeadlessHost.ScreenPointOf(fog), new Vector2(-200, 0));
        Assert.NotEqual(before.X, panZoom.Content.LocalPosition.X);
        float rate = panZoom.rate.Value;
        var zoomed = game.Runner.Run(ScriptParser.Parse("wheel \"倉庫街\" 4")); // over a place, the wheel still reaches the map
        Assert.True(zoomed.Succeeded, $"{zoomed.Message}; log: {game.RecentLog}");
        Assert.True(panZoom.rate.Value > rate, "the wheel zooms the map in");

        // The place is tapped only after the pan and the zoom, so this also shows that it can
        // still be clicked on a moved and enlarged map.
        var tapped = game.Runner.Run(ScriptParser.Parse("""
            click "埠頭" 5
            """));
        Assert.True(tapped.Succeeded, $"{tapped.Message}; log: {game.RecentLog}");
        var settled = game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage?.PageType == PageType.EventQuestQuestSelect, 10, "the place's quests");
        Assert.True(settled is null, $"{settled}; log: {game.RecentLog}");
    }

    [Fact]
    public async Task The_mission_button_is_marked_while_a_cleared_event_mission_waits_to_be_received()
    {
        await using var game = await WalkGame.StartAsync(QuestsScript);
        var start = game.Runner.Run(WalkScript.Load(QuestsScript).Start);
        Assert.True(start.Succeeded, $"{start.Message}; log: {game.RecentLog}");
        int userId = Zarne.Player.LocalUser.Instance.UserID;
        var now = game.StandIn.Options.Clock.GetUtcNow();
        // The clear is counted before the client first opens the map, so the very first visit
        // should already show the mark.
        game.StandIn.Players.Missions.CountEventQuestClear(userId, game.StandIn.Master, 40101, now); // as a clear of the event's first quest does

        // Walks from the top page to the map and reads the mark. It can run once per game, because
        // its steps wait for first-visit dialogs that do not return.
        bool Marked()
        {
            var toMap = game.Runner.Run(ScriptParser.Parse("""
                click "クエスト"
                click "イベント" 5
                click "OK" 10 # the ended ranking event's result, on the first visit
                click "港湾封鎖作戦" 5
                click-through Front/UIArea/AdvView/NextButton 60
                click "×" 5
                frames 30
                """));
            Assert.True(toMap.Succeeded, $"{toMap.Message}; log: {game.RecentLog}");
            var page = (EventQuestMapPage)HomePresenter.Instance!.CurrentPage!;
            return page.View!.BtnAchievement.Exclamation.ActiveSelf;
        }

        Assert.True(Marked());
        game.StandIn.Players.Missions.ReceiveMissions(userId, game.StandIn.Master, [10], now);
        // Three steps back lead from the map over the event list and the quest top page to the top
        // page. The way in is then shorter: no ranking result, story or help is left to dismiss.
        var back = game.Runner.Run(ScriptParser.Parse("""
            click "戻る"
            frames 30
            click "戻る"
            frames 30
            click "戻る"
            wait "プレゼント"
            click "クエスト"
            click "イベント" 5
            click "港湾封鎖作戦" 5
            """));
        Assert.True(back.Succeeded, $"{back.Message}; log: {game.RecentLog}");
        // The page must also have an active view before its button is read; being the current page
        // is not enough.
        var reopened = game.Runner.RunUntil(() => HomePresenter.Instance?.CurrentPage is EventQuestMapPage { View.IsActive: true }, 10, "the map again");
        Assert.True(reopened is null, $"{reopened}; log: {game.RecentLog}");
        Assert.False(((EventQuestMapPage)HomePresenter.Instance!.CurrentPage!).View!.BtnAchievement.Exclamation.ActiveSelf);
    }
}
