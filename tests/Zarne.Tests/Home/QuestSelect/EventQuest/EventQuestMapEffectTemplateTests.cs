/*
 * Checks how the JSON text of a map effect becomes objects under a parent, in a headless host that
 * advances by a given number of frames. Refused text must throw a FormatException and leave the
 * parent empty; accepted text gives named children with their size, colour and drift. The texture
 * lookup passed in returns null throughout, so no picture is found.
 */
using Zarne.Engine.Core;
using Zarne.Engine.Hosting;
using Zarne.Engine.UI;
using Zarne.Home.QuestSelect.EventQuest.UI;

namespace Zarne.Tests.Home.QuestSelect.EventQuest;

public sealed class EventQuestMapEffectTemplateTests
{
    /// <summary>
    /// The last case has the right format and a plain node ahead of one whose size is made of
    /// words, so it also checks that no half-built effect stays behind.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"format": "zarne-skill-effect", "root": {}}""")]
    [InlineData("""{"format": "zarne-map-effect", "nodes": [{"name": "Fog"}, {"size": ["wide", "tall"]}]}""")]
    public void Text_that_is_no_map_effect_is_refused_and_builds_nothing(string json)
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent", host.Context, rectTransform: true);

        Assert.Throws<FormatException>(() => EventQuestMapEffectTemplate.Instantiate(json, "MapEffect9", _ => null, parent.Transform));
        Assert.Equal(0, parent.Transform.ChildCount);
    }

    [Fact]
    public void A_node_drifts_back_and_forth_and_one_whose_picture_is_missing_shows_its_colour()
    {
        using var host = new HeadlessHost();
        var parent = new GameObject("Parent", host.Context, rectTransform: true);
        const string json = """
            {"format": "zarne-map-effect", "version": 1, "nodes": [
              {"name": "Fog", "texture": "fog", "size": [200, 80], "position": [-100, 0], "color": [1, 1, 1, 0.4], "move": [120, 0], "period": 1},
              {"name": "Glow", "size": [40, 40], "position": [50, 60], "color": [1, 0, 0, 1]}]}
            """;

        var effect = EventQuestMapEffectTemplate.Instantiate(json, "MapEffect1", _ => null, parent.Transform);
        var fog = effect.Transform.Find("Fog")!;
        var glow = effect.Transform.Find("Glow")!.GetComponent<RawImage>()!;
        float start = fog.LocalPosition.X;
        // With a period of 1, the drift of 120 reaches its far end after about 60 frames and is
        // back after 60 more. Positions are compared to whole units, which absorbs small timing
        // differences.
        host.RunFrames(61);
        float far = fog.LocalPosition.X;
        host.RunFrames(60);

        Assert.Equal(start + 120, far, 0);
        Assert.Equal(start, fog.LocalPosition.X, 0);
        Assert.Null(fog.GetComponent<RawImage>()!.Texture);
        Assert.Equal((1f, 0f, 0f, 1f), (glow.Color.R, glow.Color.G, glow.Color.B, glow.Color.A));
        Assert.Equal(new System.Numerics.Vector2(40, 40), glow.GameObject.RectTransform!.SizeDelta);
    }
}
