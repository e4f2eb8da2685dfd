/*
 * Checks that an animator controller written as JSON is read, written and played as its text says,
 * and that a faulty text is rejected with a useful message. One sample controller feeds nearly all
 * of it: it is round-tripped, run on a fake rig, and broken in one place at a time by text
 * replacement. Behaviours named in the JSON are created through a registry, which Registry builds
 * anew for each read.
 */
using Zarne.Engine.Animation;

namespace Zarne.Engine.Tests.Animation;

public class AnimatorControllerJsonTests
{
    /// <summary>
    /// Keeps the one field it is given, so a test can see that a value from the JSON reached the
    /// behaviour.
    /// </summary>
    private sealed class SoundBehaviour(string se) : StateMachineBehaviour
    {
        public string Se { get; } = se;
    }

    /// <summary>
    /// Ties the type name used in the JSON to a factory that receives the behaviour's fields; a
    /// missing "se" becomes an empty string instead of an error.
    /// </summary>
    private static StateBehaviourRegistry Registry() =>
        new StateBehaviourRegistry().Register("SoundBehaviour", f => new SoundBehaviour(f.GetValueOrDefault("se", "")));

    /// <summary>
    /// The broken-file cases search this text for exact fragments, spaces included, so a change of
    /// layout or values here has to be matched in their rows.
    /// </summary>
    private const string Sample = """
    {
      "name": "CutIn",
      "parameters": [
        { "name": "CutInType", "type": "int", "default": 1 },
        { "name": "IsOpen", "type": "bool", "default": true },
        { "name": "Go", "type": "trigger" }
      ],
      "clips": [
        { "name": "in", "length": 2, "curves": [
            { "path": "Root/Face", "property": "anchoredPosition", "channel": "y",
              "keys": [ { "t": 0, "v": 0, "interp": "hermite", "out": 4 }, { "t": 2, "v": 8, "in": 0 } ] },
            { "path": "Root/Face", "property": "color", "channel": "a",
              "keys": [ { "t": 0, "v": 0, "interp": "smoothStep" }, { "t": 1, "v": 1 } ] },
            { "path": "", "property": "canvasGroupAlpha", "keys": [ { "t": 0, "v": 1, "interp": "constant" }, { "t": 1.5, "v": 0 } ] } ],
          "sprites": [ { "path": "Root/Face", "keys": [ { "t": 0, "sprite": "a" }, { "t": 1, "sprite": "b" } ] } ],
          "events": [ { "t": 1.8, "function": "SetTrigger", "string": "Go" } ] },
        { "name": "loop", "length": 1, "loop": true }
      ],
      "layers": [
        { "name": "Base", "defaultState": "In", "states": [
            { "name": "In", "clip": "in", "behaviours": [ { "type": "SoundBehaviour", "fields": { "se": "CutIn01" } } ], "tag": "intro",
              "transitions": [ { "to": "Loop", "hasExitTime": true, "exitTime": 0.9, "duration": 0.1,
                                 "conditions": [ { "parameter": "CutInType", "mode": "equals", "threshold": 1 } ] } ] },
            { "name": "Loop", "clip": "loop", "speed": 2 } ],
          "anyState": [ { "to": "In", "canTransitionToSelf": false, "conditions": [ { "parameter": "Go", "mode": "if" } ] } ] }
      ]
    }
    """;

    /// <summary>
    /// The two written texts are compared with each other, not with Sample, whose layout a writer
    /// needn't reproduce. Equal texts alone could hide something lost on the first read, so the
    /// fields of the second controller are also checked against the sample's values.
    /// </summary>
    [Fact]
    public void A_controller_survives_a_write_and_read_unchanged()
    {
        var first = AnimatorControllerJson.Read(Sample, "CutIn.json", Registry());
        string written = AnimatorControllerJson.Write(first);
        var second = AnimatorControllerJson.Read(written, "written", Registry());
        Assert.Equal(written, AnimatorControllerJson.Write(second));

        var animator = new Animator(second);
        Assert.Equal(1, animator.GetInteger("CutInType"));
        Assert.True(animator.GetBool("IsOpen"));
        Assert.Equal("CutIn01", animator.GetBehaviour<SoundBehaviour>()!.Se);
        var layer = second.Layers[0];
        Assert.Equal(("In", 2f), (layer.DefaultState, layer.States[1].Speed));
        // Tags are kept, a state without one has none, and the playing state reports its own.
        Assert.Equal(("intro", ""), (layer.States[0].Tag, layer.States[1].Tag));
        // A zero update puts the default state into play without moving time, so its tag can be
        // read.
        animator.Update(0f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsTag("intro"));
        Assert.Equal("", AnimatorStateInfo.None.Tag);
        var transition = Assert.Single(layer.States[0].Transitions);
        Assert.Equal((true, 0.9f, 0.1f), (transition.HasExitTime, transition.ExitTime, transition.Duration));
        Assert.False(Assert.Single(layer.AnyStateTransitions).CanTransitionToSelf);
        var clip = second.FindClip("in")!;
        Assert.Equal((3, 1, 1), (clip.Curves.Count, clip.SpriteCurves.Count, clip.Events.Count));
        // At 0.7 the curve lies between its keys at 0 and 2, where the value depends on the
        // Hermite tangents, so a lost "out" of 4 would show.
        Assert.Equal(new AnimationCurve(new Keyframe(0, 0, KeyInterpolation.Hermite, 0, 4), new Keyframe(2, 8)).Evaluate(0.7f),
            clip.Curves[0].Curve.Evaluate(0.7f));
        // The channel letter "a" is read as index 3, the fourth component of a colour.
        Assert.Equal(3, clip.Curves[1].Channel);
        Assert.True(second.FindClip("loop")!.Loop);
    }

    [Fact]
    public void A_read_controller_plays_its_clips_through_the_bindings()
    {
        var rig = new FakeRig().With("Root/Face", AnimatedProperty.AnchoredPosition, 0, 0).With("Root/Face", AnimatedProperty.Color, 1, 1, 1, 1)
            .With("", AnimatedProperty.CanvasGroupAlpha, 1).WithSprite("Root/Face");
        // The rig is passed twice, once as the target of animated values and once as the receiver
        // of events.
        var animator = new Animator(AnimatorControllerJson.Read(Sample, "CutIn.json", Registry()), rig, rig);
        // At 1.2 s the alpha curve is past its last key and holds 1, the constant canvas alpha
        // still has its first value until 1.5, and the sprite changed at 1. Red has no curve and
        // keeps the rig's value.
        animator.Update(1.2f);
        Assert.Equal(1f, rig["Root/Face", AnimatedProperty.Color, 3]);
        Assert.Equal(1f, rig["Root/Face", AnimatedProperty.Color, 0]);
        Assert.Equal(1f, rig["", AnimatedProperty.CanvasGroupAlpha, 0]);
        Assert.Equal("b", rig.SpriteOf("Root/Face"));
        // Time reaches 1.9 s. That passes the event at 1.8 and also the exit time, 0.9 of 2 s =
        // 1.8; CutInType is 1 by default, so the transition starts. Its duration of 0.1 makes Loop
        // the next state, not yet the current one.
        animator.Update(0.7f);
        Assert.Equal(["SetTrigger:In"], rig.Log);
        Assert.Equal("Loop", animator.GetNextAnimatorStateInfo(0).Name);
    }

    /// <summary>
    /// Each row spoils one fragment of the sample and gives the words that must name the fault.
    /// </summary>
    [Theory]
    [InlineData("\"clip\": \"in\", \"behaviours\"", "\"clip\": \"inn\", \"behaviours\"", "unknown clip 'inn'")]
    [InlineData("\"parameter\": \"CutInType\"", "\"parameter\": \"Type\"", "unknown parameter 'Type'")]
    [InlineData("\"type\": \"SoundBehaviour\"", "\"type\": \"Shake\"", "unknown behaviour type 'Shake'")]
    [InlineData("{ \"to\": \"Loop\"", "{ \"to\": \"Lop\"", "state 'In': transition to unknown state 'Lop'")]
    [InlineData("\"defaultState\": \"In\"", "\"defaultState\": \"Out\"", "unknown default state 'Out'")]
    [InlineData("\"channel\": \"y\"", "\"channel\": \"q\"", "unknown channel 'q'")]
    [InlineData("\"property\": \"color\"", "\"property\": \"glow\"", "unknown AnimatedProperty 'glow'")]
    [InlineData("\"length\": 2,", "\"length\": \"two\",", "'length' must be a number")]
    public void A_broken_file_fails_naming_the_file_and_what_is_wrong(string find, string replace, string expected)
    {
        // Replace leaves the text unchanged when nothing matches, so this check tells an outdated
        // row apart from a reader that accepts bad input.
        Assert.Contains(find, Sample);
        var e = Assert.Throws<AnimationFormatException>(() => AnimatorControllerJson.Read(Sample.Replace(find, replace), "CutIn.json", Registry()));
        Assert.StartsWith("CutIn.json: ", e.Message);
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Text_that_is_not_json_fails_with_the_file_named()
    {
        var e = Assert.Throws<AnimationFormatException>(() => AnimatorControllerJson.Read("{ nope", "Broken.json"));
        Assert.Contains("Broken.json", e.Message);
    }
}
