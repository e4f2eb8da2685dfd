using Zarne.Engine.Animation;
using Zarne.Home.Atelier;
using static Zarne.SampleGame.Builder.Screens.GraphParts;

namespace Zarne.SampleGame.Builder.Screens;

/// <summary>
/// The workshop's make animation: both scenes hidden until a trigger of the kind shows the forge ("Weapon") or
/// the bench ("Item") for the two seconds the page waits. Paths are the popup template's objects.
/// </summary>
public static class MakeAnimator
{
    public const float Length = 2f;
    private const string Weapon = "Window/WeaponAnimation", Item = "Window/ItemAnimation";

    public static AnimatorController Controller()
    {
        var c = new AnimatorController("AtelierMakeAnimation");
        c.AddParameter(AtelierMakeAnimationPopup.TRIGGER_ITEM, AnimatorParameterType.Trigger);
        c.AddParameter(AtelierMakeAnimationPopup.TRIGGER_WEAPON, AnimatorParameterType.Trigger);
        var idle = c.AddClip(new AnimationClip("idle", 0f, curves: [Active(Weapon, false), Active(Item, false)]));
        var forge = c.AddClip(new AnimationClip("make_weapon", Length, curves: [Active(Weapon, true), Active(Item, false)]));
        var bench = c.AddClip(new AnimationClip("make_item", Length, curves: [Active(Weapon, false), Active(Item, true)]));
        var layer = c.AddLayer("Base");
        Observed(layer, "Idle", idle, "");
        Observed(layer, "Weapon", forge, "make");
        Observed(layer, "Item", bench, "make");
        layer.AnyStateTransitions.Add(On("Weapon", If(AtelierMakeAnimationPopup.TRIGGER_WEAPON)));
        layer.AnyStateTransitions.Add(On("Item", If(AtelierMakeAnimationPopup.TRIGGER_ITEM)));
        return c;
    }

    public static string Json() => AnimatorControllerJson.Write(Controller());
}
