using Zarne.Quest.Stage.Templates;
using Zarne.SampleGame.Builder.Stages;

namespace Zarne.Tests.Quest.Stage;

public sealed class StageTemplateJsonTests
{
    [Fact]
    public void A_written_stage_reads_back_with_its_layers_end_pieces_slots_and_anchor()
    {
        var stage = StageTemplates.Stage("Quest/Stage/2/1/", 1);

        var read = StageTemplateJson.Read<StageTemplate>(StageTemplateJson.Write(stage), StageTemplate.Format, "stage", out var error);

        Assert.Null(error);
        Assert.NotNull(read);
        Assert.Equal(stage.Layers, read.Layers);
        Assert.Equal(stage.EndBranch, read.EndBranch);
        Assert.Equal(stage.FloorSlots, read.FloorSlots);
        Assert.Equal((stage.GimmickPosition, stage.GimmickApproach, stage.ActionType), (read.GimmickPosition, read.GimmickApproach, read.ActionType));
    }

    [Theory]
    [InlineData("""{"kind":"zarne-floor","object":"drone"}""", "\"zarne-stage\" ではない")]   // another kind of template
    [InlineData("""{"layers":[]}""", "\"zarne-stage\" ではない")]                            // no kind at all
    [InlineData("""{"kind":"zarne-stage","layers":[{"parallax":[1]}]}""", "two numbers")]      // a vector of one number
    [InlineData("""{"kind":"zarne-stage","layers":[{"layer":"sideways"}]}""", "stage:")]         // an unknown layer
    [InlineData("""{"kind":"zarne-stage",""", "stage:")]                                        // cut short
    public void A_text_that_is_not_a_stage_reads_as_none_with_the_reason(string json, string reason)
    {
        var read = StageTemplateJson.Read<StageTemplate>(json, StageTemplate.Format, "stage", out var error);

        Assert.Null(read);
        Assert.Contains(reason, error);
        Assert.StartsWith("stage", error);
    }
}
