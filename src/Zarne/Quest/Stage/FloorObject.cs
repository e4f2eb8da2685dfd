using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Particles;
using Zarne.Engine.Particles.Components;
using Zarne.Engine.UI;
using Zarne.Quest.Assets;
using Zarne.Quest.Stage.Templates;

namespace Zarne.Quest.Stage;

/// <summary>
/// The object a floor places on each of its slots. Plain ground's object has no look and does nothing; a drone, each
/// time the floor fires, gives off its spray for its display time of game time (a new firing while it still sprays
/// starts the time again), then stops emitting.
/// </summary>
public sealed class FloorObject : MonoBehaviour
{
    private UiParticleGraphic? spray;
    private Image? lamp;
    private float remaining;

    public float DisplayTime { get; private set; } = 1f;
    public bool IsDisplaying => remaining > 0f;
    public int Performances { get; private set; }

    /// <summary>The floor's object on a slot, or none (logged) when the floor's template is not loaded.</summary>
    public static FloorObject? Create(Transform slot, int floorId, QuestStageTemplates? templates, QuestAssets? assets)
    {
        var template = templates?.Find<FloorTemplate>(QuestAssetPath.GetFloorPrefabPath(floorId));
        if (template is null || template.Object is not ("" or FloorTemplate.Drone))
        {
            Log.Error($"フロアギミックが存在しません. floor_id{floorId}");
            return null;
        }
        var go = new GameObject("FloorObject_" + floorId, slot, rectTransform: true);
        if (template.Object.Length == 0) return go.AddComponent<FloorObject>();
        go.RectTransform!.SizeDelta = new Vector2(template.Width, template.Height);
        var floor = go.AddComponent<FloorObject>();
        floor.DisplayTime = template.DisplayTime;
        var body = go.AddComponent<Image>();
        body.RaycastTarget = false;
        if (assets?.Texture(template.Picture) is { } picture) body.Texture = Zarne.UI.Images.UITextures.Of(picture, go.Context);
        else body.Color = new Color(0.35f, 0.4f, 0.45f);
        var lampObject = new GameObject("Lamp", go.Transform, rectTransform: true);
        lampObject.RectTransform!.SizeDelta = new Vector2(template.Width * 0.2f, template.Width * 0.2f);
        lampObject.RectTransform.AnchoredPosition = new Vector2(0, -template.Height * 0.1f);
        floor.lamp = lampObject.AddComponent<Image>();
        floor.lamp.RaycastTarget = false;
        var sprayObject = new GameObject("Spray", go.Transform, rectTransform: true);
        sprayObject.RectTransform!.AnchoredPosition = new Vector2(0, -template.Height * 0.4f);
        floor.spray = sprayObject.AddComponent<UiParticleGraphic>();
        floor.spray.PlayOnAwake = false;
        var c = template.SprayColor;
        floor.spray.Settings = new ParticleEmitterSettings
        {
            Looping = true,
            Duration = 1f,
            RateOverTime = template.SprayCount,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(90f, 170f),
            StartSize = new FloatRange(8f, 16f),
            StartColor = new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f),
            Direction = -Vector3.UnitY,
            ConeAngle = 30f,
            ColorOverLifetime = new ColorGradient((0f, Color.White), (1f, new Color(1, 1, 1, 0))),
        };
        floor.ShowLamp();
        return floor;
    }

    /// <summary>The floor fired: spray for the display time, from now.</summary>
    public void Performance()
    {
        Performances++;
        if (spray is null) return;
        remaining = DisplayTime;
        spray.Play();
        ShowLamp();
    }

    protected override void Update()
    {
        if (remaining <= 0f) return;
        remaining -= Context.Time.DeltaTime;
        if (remaining > 0f) return;
        spray?.Stop();
        ShowLamp();
    }

    private void ShowLamp()
    {
        if (lamp is not null) lamp.Color = IsDisplaying ? new Color(0.6f, 1f, 0.4f) : new Color(0.25f, 0.3f, 0.28f);
    }
}
