/*
 * Checks how a figure's JSON is read into skeleton data, by editing the text of TestFigures.Json
 * and passing it to SkeletonJson.Read. The failure cases each swap one fragment and expect a
 * SkeletonDataException whose message starts with the file name and holds the bad value or the
 * broken rule. The other tests load a valid figure, one as it stands and one with a scale; the
 * scaled one is also posed through a SkeletonFigure.
 */
using Zarne.Engine.Skeletal;

namespace Zarne.Engine.Tests.Skeletal;

public class SkeletonJsonTests
{
    [Theory]
    [InlineData("{ \"name\": \"arm\", \"bone\": \"arm\"", "{ \"name\": \"arm\", \"bone\": \"hand\"", "slot 'arm': unknown bone 'hand'")]
    [InlineData("\"parent\": \"body\", \"x\": 10", "\"parent\": \"torso\", \"x\": 10", "bone 'arm': unknown parent bone 'torso'")]
    [InlineData("\"bones\": { \"arm\": { \"rotate\"", "\"bones\": { \"elbow\": { \"rotate\"", "animation 'walk': unknown bone 'elbow'")]
    [InlineData("\"slots\": { \"arm\": { \"attachment\"", "\"slots\": { \"leg\": { \"attachment\"", "animation 'up': unknown slot 'leg'")]
    [InlineData("\"arm_up\": { }", "\"arm_up\": { \"region\": \"arm_down\" }", "attachment 'arm_up': unknown atlas region 'arm_down'")]
    [InlineData("\"name\": \"Step\", \"float\"", "\"name\": \"Jump\", \"float\"", "animation 'walk': unknown event 'Jump'")]
    [InlineData("[ \"arm\", \"body\" ]", "[ \"arm\", \"arm\" ]", "must name every slot exactly once")]
    [InlineData("\"attachment\": \"arm\",", "\"attachment\": \"hand\",", "slot 'arm': unknown attachment 'hand'")]
    [InlineData("\"color\": \"ff000080\"", "\"color\": \"red\"", "colour 'red' is not rrggbb")]
    public void A_figure_with_a_bad_reference_fails_naming_it(string find, string replace, string expected)
    {
        // Replace returns the text unchanged when it finds nothing, so an edit to the shared JSON
        // that loses this fragment is reported here and not as a puzzling missing exception.
        Assert.Contains(find, TestFigures.Json);
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonJson.Read(TestFigures.Json.Replace(find, replace), "tester.json"));
        Assert.StartsWith("tester.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void A_figure_loads_with_its_setup_and_animations()
    {
        var data = TestFigures.Data();
        Assert.Equal(["root", "body", "arm"], data.Bones.Select(b => b.Name));
        Assert.Same(data.Bones[1], data.Bones[2].Parent);
        // The slot colour ff000080 ends in an alpha byte of 0x80, which is 128 of 255.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), data.FindSlot("arm")!.Color);
        Assert.Equal(1f, data.FindAnimation("walk")!.Duration);
        // 'short' states no duration, so it gets the time of its last key, 0.5.
        Assert.Equal(0.5f, data.FindAnimation("short")!.Duration);
        Assert.Equal(2, data.FindAnimation("walk")!.Events.Count);
        Assert.Equal("tester.png", data.Atlas.Pages[0].ImageName);
    }

    [Fact]
    public void A_scale_applies_to_positions_and_sizes_but_not_to_angles()
    {
        var data = SkeletonJson.Read(TestFigures.Json.Replace("\"name\": \"tester\",", "\"name\": \"tester\", \"scale\": 0.01,"), "scaled.json");
        Assert.Equal(0.1f, data.FindBone("body")!.Y, 5);
        var figure = new SkeletonFigure(data);
        figure.State.SetAnimation(0, "up", true);
        figure.Update(0f);
        Assert.Equal(90f, figure.FindBone("body")!.Rotation);
        // The body stands at 10 * 0.01 = 0.1 and, turned by 90 degrees, points the arm's 0.1
        // offset straight up: 0.1 + 0.1 = 0.2.
        Assert.Equal(0.2f, figure.FindBone("arm")!.WorldY, 5);
    }
}
