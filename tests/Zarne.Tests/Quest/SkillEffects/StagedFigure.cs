/*
 * Supplies a small battle figure whose skeleton is read from JSON in memory and textured with
 * plain white images, so no content files are needed. Create builds the object with its skeleton
 * on a child, and Asset builds just the skeleton for figures that come from a template. Of the
 * view's calls, PlayState records its argument and SetActive switches the object; the others
 * return fixed values or do nothing.
 */
using System.Numerics;
using Zarne.Battle.Presentation;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.Skeletal;
using Zarne.Engine.Skeletal.Components;

namespace Zarne.Tests.Quest.SkillEffects;

/// <summary>A battle figure for effect tests: a 32 × 32 skeleton with a bone "top" 16 above its root, at a fixed place.</summary>
internal sealed class StagedFigure : MonoBehaviour, IActorView
{
    /// <summary>
    /// Tests depend on these numbers: "top" at 16 with a turn of 30, "shadow" at -4, and a body of
    /// 32 × 32. Changing one shifts the places and sizes they expect.
    /// </summary>
    private const string Json = """
        {
          "name": "box",
          "atlas": { "pages": [ { "image": "a.png", "width": 64, "height": 64, "regions": [ { "name": "body", "x": 0, "y": 0, "width": 32, "height": 32 } ] } ] },
          "bones": [ { "name": "root" }, { "name": "top", "parent": "root", "y": 16, "rotation": 30 }, { "name": "shadow", "parent": "root", "y": -4 } ],
          "slots": [ { "name": "body", "bone": "root", "attachment": "body" } ],
          "skins": [ { "name": "default", "attachments": { "body": { "body": { "width": 32, "height": 32 } } } } ],
          "animations": [ { "name": "idle", "duration": 1, "bones": {} } ]
        }
        """;

    /// <summary>
    /// Set by Create; a component added in another way would leave it null.
    /// </summary>
    public SkeletonGraphic Skeleton { get; private set; } = null!;
    public List<string> States { get; } = new();

    public static StagedFigure Create(Transform parent, string name, Vector2 position)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(40, 40);
        go.RectTransform.AnchoredPosition = position;
        var figure = go.AddComponent<StagedFigure>();
        // The skeleton hangs below the figure's own object, so moving or turning the figure
        // carries it along.
        var body = new GameObject("Skeleton", go.Transform, rectTransform: true);
        figure.Skeleton = body.AddComponent<SkeletonGraphic>();
        figure.Skeleton.SkeletonDataAsset = Asset(go.Context);
        return figure;
    }

    /// <summary>
    /// Each call reads the JSON again and makes new textures, so two figures never share an asset.
    /// The images take their size from the atlas pages, 64 × 64 here.
    /// </summary>
    public static SkeletonDataAsset Asset(EngineContext context)
    {
        var data = SkeletonJson.Read(Json, "box.json");
        var pages = data.Atlas.Pages.Select(p => context.Textures.Create(TextureFactory.SolidImage(p.Width, p.Height, Color.White), p.ImageName)).ToList();
        return new SkeletonDataAsset(data, pages);
    }

    /// <summary>
    /// The last state played, or "Idle" while none has been.
    /// </summary>
    public string CurrentStateName => States.LastOrDefault() ?? "Idle";
    public void PlayState(string stateName) => States.Add(stateName);
    public float GetStateLength(string stateName) => 0.5f;
    public void PlayActorAnimatorState(string stateName) { }
    public void SetAnimatorBool(string name, bool value) { }
    public void SetAnimationSpeed(int speed) { }
    public void SetActive(bool value) => GameObject.SetActive(value);
    public void SetActiveBattleAura(bool value) { }
    public void PlayVoice(string cueName) { }
    public void ResetFigure() { }
    public void SetDepthOffset(SpineDepthOffset offset) { }
    public void CreateBattleAura(int auraId) { }
}
