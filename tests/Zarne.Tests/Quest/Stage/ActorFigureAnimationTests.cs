using Zarne.Quest.Stage;

namespace Zarne.Tests.Quest.Stage;

/// <summary>Which animation of a battle figure each battle state plays.</summary>
public sealed class ActorFigureAnimationTests
{
    // The sample game's battle figure: the animator's state names and the plain kinds.
    private static readonly string[] Full =
    [
        "Idle", "Battle_Idle", "idle", "Damage", "Battle_Damage", "damage", "Down", "down", "Win", "Run",
        "Battle_Attack", "attack", "Battle_Buff", "skill",
    ];

    // A figure that has only the plain kinds.
    private static readonly string[] Plain = ["idle", "attack", "skill", "damage", "down"];

    [Theory]
    [InlineData("Battle_Attack", "Battle_Attack")]
    [InlineData("Win", "Win")]
    [InlineData("Down", "Down")]
    [InlineData("Action_Run", "Run")]
    [InlineData("ActiveSkill_1", "skill")]
    [InlineData("GoFront", "Idle")]
    public void A_state_plays_its_own_animation_else_a_run_or_its_kind(string state, string expected) =>
        Assert.Equal(expected, ActorFigure.AnimationFor(state, Full));

    [Theory]
    [InlineData("Battle_Attack", "attack")]
    [InlineData("Battle_Damage", "damage")]
    [InlineData("Down", "down")]
    [InlineData("Win", "idle")]
    [InlineData("Action_Run", "idle")]
    public void A_figure_with_only_the_plain_kinds_plays_the_kind(string state, string expected) =>
        Assert.Equal(expected, ActorFigure.AnimationFor(state, Plain));

    [Fact]
    public void A_figure_without_the_kind_plays_nothing_new() =>
        Assert.Null(ActorFigure.AnimationFor("Battle_Attack", ["idle"]));
}
