/*
 * Colours one day cell by comparing its reward day with the model's current day. Set first lets
 * the base class fill the day, amount, icon and stamp, then tints and scales its own parts.
 * LoginBonusView reads CharacterPosition to place the walker on the cell's ground.
 */
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.UI;

namespace Zarne.Home.LoginBonus;

/// <summary>A day cell of the normal sheet: ground, balloon and route look collected up to today.</summary>
public sealed class LoginBonusRewardUI : LoginBonusRewardUIBase
{
    public const float CollectedBalloonScale = 0.8f;

    internal Image imgRewordGround = null!;
    internal Image imgRoute = null!;
    internal Color texDefaultGround = new(0.3f, 0.34f, 0.42f, 1f);
    internal Color texGetGround = new(0.95f, 0.72f, 0.25f, 1f);
    internal Color texDefaultBalloon = new(0.85f, 0.88f, 0.95f, 1f);
    internal Color texGetBalloon = new(1f, 0.93f, 0.7f, 1f);
    internal Color texDefaultRoute = new(0.3f, 0.34f, 0.42f, 0.8f);
    internal Color texGetRoute = new(0.95f, 0.72f, 0.25f, 0.9f);

    public Image Ground => imgRewordGround;

    public Image Route => imgRoute;

    public float BalloonScale => imgRewordIconFrame.Transform.LocalScale.X;

    public override Vector3 CharacterPosition => imgRewordGround.Transform.Position;

    public override void Set(LoginBonusModelBase model, Zarne.Master.LoginBonusReward reward)
    {
        base.Set(model, reward);
        // Today already counts as collected here: with Day 3, days 1 to 3 are tinted, though the
        // base stamps just days 1 and 2 at first.
        var collected = reward.day <= model.Day;
        imgRewordGround.Color = collected ? texGetGround : texDefaultGround;
        imgRewordIconFrame.Color = collected ? texGetBalloon : texDefaultBalloon;
        imgRoute.Color = collected ? texGetRoute : texDefaultRoute;
        // Strictly earlier days shrink, so today's balloon keeps its full size.
        var scale = reward.day < model.Day ? CollectedBalloonScale : 1f;
        imgRewordIconFrame.Transform.LocalScale = new Vector3(scale, scale, scale);
    }
}
