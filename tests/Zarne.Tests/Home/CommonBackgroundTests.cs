/*
 * Creates the home backdrop on a views bed and checks it through the frame's draw list. The look
 * is switched by method, a frame is drawn, and the records whose source is the backdrop's own
 * object tell what is visible. Creating a backdrop also sets the static `Instance`, which has to
 * be cleared again once its object is destroyed.
 */
using Zarne.Home;
using Zarne.Tests.UI.Views;

namespace Zarne.Tests.Home;

/// <summary>The home pages' shared backdrop: its four looks as drawn, its visibility and its one instance.</summary>
[Collection(Zarne.Tests.Core.PoolWorkCollection.Name)]
public sealed class CommonBackgroundTests : IDisposable
{
    private readonly ViewsBed _bed = new();

    public void Dispose() => _bed.Dispose();

    public static TheoryData<string, int, bool> Looks => new()
    {
        { "white", 0, false }, { "black", 1, true }, { "blue", 2, true }, { "pink", 3, true },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Each_look_sets_its_number_and_only_white_leaves_the_picture_undimmed(string look, int number, bool dims)
    {
        var background = CommonBackgroundPresenter.Create(_bed.Canvas.DefaultCanvasUIArea);
        // Starting from pink, number 3, makes the white, black and blue rows prove a real change
        // of look.
        background.SwitchPink();
        Action switchTo = look switch
        {
            "white" => background.SwitchWhite,
            "black" => background.SwitchBlack,
            "blue" => background.SwitchBlue,
            _ => background.SwitchPink,
        };

        switchTo();
        _bed.Frame();

        Assert.Equal(number, background.Color);
        Assert.Same(background, CommonBackgroundPresenter.Instance);
        var drawn = _bed.Host.DrawList.Where(r => r.Source == background.GameObject).ToList();
        // A record with alpha above 0.5 counts as dimming; white must produce none.
        Assert.Equal(dims, drawn.Any(r => r.Color.A > 0.5f));
    }

    [Fact]
    public void Hidden_it_draws_nothing_and_destroyed_it_is_no_longer_the_instance()
    {
        var background = CommonBackgroundPresenter.Create(_bed.Canvas.DefaultCanvasUIArea);
        background.SwitchBlack();
        background.SetActive(false);
        _bed.Frame();
        Assert.DoesNotContain(_bed.Host.DrawList, r => r.Source == background.GameObject);

        Zarne.Engine.Core.GameObject.Destroy(background.GameObject);
        // `Instance` is read only after a frame has run on the destroyed object.
        _bed.Frame();
        Assert.Null(CommonBackgroundPresenter.Instance);
    }
}
