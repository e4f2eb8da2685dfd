/*
 * Exercises the scenario model on its own, without a presenter or a running script: its wait
 * times, its registry of scene objects, named positions, the voice lookup and what Init resets.
 * The tests set model state directly and read it back, and the bed supplies the canvas for
 * objects, the popup layer and the sound sheets that the voice lookup asks about. Destroying an
 * object takes effect in a later frame unless the model deletes it, so some tests run a frame
 * before they look.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Scenario;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Tests.Scenario;

public sealed class ModelTests : IDisposable
{
    private readonly ScenarioTestBed _bed = new();
    private readonly AdvModel _model;

    public ModelTests() => _model = new AdvModel(_bed.Popups);

    /// <summary>
    /// The model goes before the bed, whose canvas holds the objects it registered. One test has
    /// already disposed the model by then, so a second Dispose must do no harm.
    /// </summary>
    public void Dispose()
    {
        _model.Dispose();
        _bed.Dispose();
    }

    private GameObject NewObject(string name) => new(name, _bed.Ui.Canvas.PageParent, rectTransform: true);

    /// <summary>
    /// Both waits clamp on being set: -1 is stored as 0, so code that reads them need not handle
    /// negative time.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.25f)]
    public void Waits_are_never_below_zero(float set, float stored)
    {
        _model.WaitTime = set;
        _model.AutoModeWaitTime = set;
        Assert.Equal(stored, _model.WaitTime);
        Assert.Equal(stored, _model.AutoModeWaitTime);
    }

    /// <summary>
    /// Registering under a taken id ignores the new object and type and returns the existing entry.
    /// The second object gets no AdvObject component and stays with its creator, so it outlives the
    /// model.
    /// </summary>
    [Fact]
    public void A_taken_id_returns_the_first_object_and_only_registered_objects_go_with_the_model()
    {
        var first = NewObject("First");
        var second = NewObject("Second");
        var a = _model.RegisterObject("a", first, ObjectType.Character);
        Assert.Same(a, _model.RegisterObject("a", second, ObjectType.ItemIcon));
        Assert.Equal(ObjectType.Character, a.ObjType);
        Assert.Null(second.GetComponent<Zarne.Scenario.Views.AdvObject>());

        _model.Dispose();
        _bed.Host.RunFrame();
        Assert.True(first.IsDestroyed);
        Assert.False(second.IsDestroyed);
        Assert.Empty(_model.ObjectList);
    }

    /// <summary>
    /// Covers both ways out of the registry. GameObject.Destroy needs a frame before the entry is
    /// gone, while DeleteObject removes the entry and destroys the object at once. Asking for a
    /// null id answers false.
    /// </summary>
    [Fact]
    public void An_object_destroyed_elsewhere_leaves_the_registry_and_a_deleted_one_goes_at_once()
    {
        var go = NewObject("Effect");
        _model.RegisterObject("e", go, ObjectType.Effect);
        GameObject.Destroy(go);
        _bed.Host.RunFrame();
        Assert.False(_model.ExistsObject("e"));

        var other = NewObject("Other");
        _model.RegisterObject("o", other, ObjectType.Character);
        _model.DeleteObject("o");
        Assert.False(_model.ExistsObject("o"));
        Assert.True(other.IsDestroyed);
        Assert.False(_model.ExistsObject(null));
    }

    /// <summary>
    /// The position (100, -50) is an offset: added to (10, 20) it gives (110, -30). An empty or
    /// unknown id adds nothing.
    /// </summary>
    [Fact]
    public void Named_positions_add_to_the_given_coordinates()
    {
        _model.CommonSettings = AdvCommandIO.ReadCommonSettings(ScriptFixtures.Script("<Position position_id=\"p\" x=\"100\" y=\"-50\"/>"));
        Assert.Equal(new Vector2(110, -30), _model.GetPosition("p", 10, 20));
        Assert.Equal(new Vector2(10, 20), _model.GetPosition("", 10, 20));
        Assert.Equal(new Vector2(10, 20), _model.GetPosition("missing", 10, 20));
    }

    [Fact]
    public void A_voice_is_known_only_once_the_script_s_voice_sheet_is_loaded_and_holds_it()
    {
        _model.CommandFile = ScriptFixtures.Read("", "<VoiceCueSheet value=\"voice_101\"/>");
        Assert.False(_model.HasVoice("v_001"));
        _bed.Sound.LoadedSheets["voice_101"] = ["v_001"];
        Assert.True(_model.HasVoice("v_001"));
        Assert.False(_model.HasVoice("v_002"));
        // The sheet is still loaded here, but the new script does not name it, so the voice is no
        // longer known.
        _model.CommandFile = ScriptFixtures.Read("");
        Assert.False(_model.HasVoice("v_001"));
    }

    [Fact]
    public void Init_clears_the_waits_lock_and_log_but_keeps_the_reader_s_modes()
    {
        _model.IsAuto.Value = true;
        _model.IsFullScreen.Value = true;
        _model.IsShowMessageLog.Value = true;
        _model.WaitTime = 2f;
        _model.IsCommandLock = true;
        // Subscribing delivers the current value at once, so the list begins with false, and Init
        // adds a single true.
        var seen = new List<bool>();
        using var _ = _model.IsInitialized.Subscribe(seen.Add);
        _model.Init();
        Assert.Equal([false, true], seen);
        Assert.Equal((true, true, false, 0f, false),
            (_model.IsAuto.Value, _model.IsFullScreen.Value, _model.IsShowMessageLog.Value, _model.WaitTime, _model.IsCommandLock));
    }
}
