using System.Numerics;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Hud;

namespace Zarne.Quest.Stage;

/// <summary>
/// The prop the leading unit holds up while it works on a gimmick ("Quest/GimmickTool_{id}", the gimmick's release
/// motion): a disguise mask or a hacking pad at the figure's weapon hand, hidden until activated, then blinking.
/// </summary>
public sealed class GimmickTool : MonoBehaviour, IGimmickTool
{
    public const string TemplateFormat = "Quest/GimmickTool_{0}";

    private ActorFigure? figure;
    private GameObject animated = null!;
    private Image? screen;
    private float time;

    public int Id { get; private set; }
    public bool IsActive => animated.ActiveSelf;

    public static GimmickTool Create(ActorFigure holder, int id)
    {
        var go = new GameObject(string.Format(System.Globalization.CultureInfo.InvariantCulture, TemplateFormat, id), holder.Transform, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(60, 44);
        var tool = go.AddComponent<GimmickTool>();
        tool.figure = holder;
        tool.Id = id;
        tool.animated = new GameObject("Animator", go.Transform, rectTransform: true);
        tool.animated.RectTransform!.Stretch();
        if (id == (int)Zarne.Quest.Model.GimmickReleaseMotionType.Disguise)
        {
            HudParts.Box(tool.animated.Transform, "Mask", 0, 0, 54, 30, new Color(0.92f, 0.9f, 0.86f));
            HudParts.Box(tool.animated.Transform, "EyeL", -12, 3, 12, 7, new Color(0.1f, 0.1f, 0.12f));
            HudParts.Box(tool.animated.Transform, "EyeR", 12, 3, 12, 7, new Color(0.1f, 0.1f, 0.12f));
        }
        else
        {
            HudParts.Box(tool.animated.Transform, "Pad", 0, 0, 56, 40, new Color(0.12f, 0.13f, 0.16f));
            tool.screen = HudParts.Box(tool.animated.Transform, "Screen", 0, 2, 46, 28, new Color(0.2f, 0.95f, 0.55f)).GetComponent<Image>();
        }
        tool.animated.SetActive(false);
        tool.Follow();
        return tool;
    }

    public void Activate()
    {
        animated.SetActive(true);
        time = 0f;
    }

    public void Destroy()
    {
        if (!IsDestroyed) Zarne.Engine.Core.GameObject.Destroy(GameObject);
    }

    protected override void LateUpdate()
    {
        Follow();
        if (!animated.ActiveSelf || screen is null) return;
        // The pad's screen flickers while it works.
        time += Context.Time.DeltaTime;
        screen.Color = new Color(0.2f, 0.95f, 0.55f, 0.55f + 0.45f * MathF.Abs(MathF.Sin(time * 9f)));
    }

    private void Follow()
    {
        if (figure is not { IsDestroyed: false }) return;
        // A disguise is worn on the face, anything else held in the weapon hand.
        var hand = figure.GetBoneWorldPosition(Id == (int)Zarne.Quest.Model.GimmickReleaseMotionType.Disguise
            ? Constants.SPINE_BORN_DISGUISE_POINT : Constants.SPINE_BORN_WIRE_POINT);
        Transform.Position = new Vector3(hand.X, hand.Y, Transform.Position.Z);
    }
}
