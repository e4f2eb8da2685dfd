using System.Numerics;
using Zarne.Battle.Flow;
using Zarne.Engine;
using Zarne.Engine.Animation.Components;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Zarne.Quest.Assets;
using Zarne.Quest.Stage.Templates;

namespace Zarne.Quest.Stage;

/// <summary>
/// The gimmick of a gimmick wave on its anchor: its parts moved by its animator graph, which the triggers "Success"
/// and "Failed" take to the success or failure animation; the wait of either ends with that animation's length. A
/// failure's sound plays after its delay of game time, dropped when the gimmick goes first.
/// </summary>
public sealed class QuestGimmickObject : MonoBehaviour
{
    public const string SUCCESS_TRIGGER_NAME = "Success";
    public const string FAILED_TRIGGER_NAME = "Failed";

    private AnimatorComponent? animator;
    private string cueName = "";
    private float delayTime;
    private float soundIn = -1f;

    public Zarne.Master.QuestGimmick? Gimmick { get; private set; }
    public AnimatorComponent? Animator => animator;

    /// <summary>The sound a pending failure plays when its delay is over (for the scene's sound).</summary>
    public Action<string> PlaySound { get; set; } = null!;

    /// <summary>The gimmick of the template, or none (logged) when its template is not loaded.</summary>
    public static QuestGimmickObject? Create(Transform anchor, int gimmickId, QuestStageTemplates? templates, QuestAssets? assets, QuestSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        var template = templates?.Find<GimmickTemplate>(QuestAssetPath.GetGimmickPrefabPath(gimmickId));
        if (template is null)
        {
            Log.Error($"ギミックが存在しません. gimmick_id{gimmickId}");
            return null;
        }
        var go = new GameObject("Gimmick_" + gimmickId, anchor, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(template.Width, template.Height);
        go.RectTransform.Pivot = new Vector2(0.5f, 0f);
        var gimmick = go.AddComponent<QuestGimmickObject>();
        gimmick.PlaySound = cue => sounds.PlaySE(cue);
        gimmick.Gimmick = Zarne.Master.QuestGimmick.Get(gimmickId);
        gimmick.cueName = template.CueName;
        gimmick.delayTime = template.DelayTime;
        foreach (var part in template.Parts)
        {
            var p = new GameObject(part.Name, go.Transform, rectTransform: true);
            p.RectTransform!.AnchorMin = p.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
            p.RectTransform.AnchoredPosition = new Vector2(part.X, part.Y);
            p.RectTransform.SizeDelta = new Vector2(part.Width, part.Height);
            var image = p.AddComponent<Image>();
            image.RaycastTarget = false;
            if (assets?.Texture(part.Picture) is { } picture) image.Texture = Zarne.UI.Images.UITextures.Of(picture, go.Context);
            else image.Color = new Color(0.4f, 0.42f, 0.46f);
        }
        if (templates!.Animator(template.Animator) is { } controller)
        {
            gimmick.animator = go.AddComponent<AnimatorComponent>();
            gimmick.animator.Controller = controller;
            gimmick.animator.Update(0f);
        }
        else
        {
            Log.Error($"ギミックのアニメーターがない {template.Animator}");
        }
        return gimmick;
    }

    public BattleWait PlaySuccess() => Play(SUCCESS_TRIGGER_NAME);

    public BattleWait PlayFailed() => Play(FAILED_TRIGGER_NAME);

    /// <summary>Sets the trigger, takes its transition at once and waits the length of the state it reached.</summary>
    public BattleWait Play(string trigger)
    {
        if (animator?.Animator is null) return BattleWait.Done;
        animator.SetTrigger(trigger);
        animator.Update(0f);
        var state = animator.GetCurrentAnimatorStateInfo(0);
        return BattleWait.Seconds(state.Speed > 0f ? state.Length / state.Speed : state.Length);
    }

    /// <summary>The failure's sound, after its delay; nothing without a cue.</summary>
    public void PlaySE()
    {
        if (string.IsNullOrEmpty(cueName)) return;
        soundIn = delayTime;
        if (soundIn <= 0f) Sound();
    }

    protected override void Update()
    {
        if (soundIn <= 0f) return;
        soundIn -= Context.Time.DeltaTime;
        if (soundIn <= 0f) Sound();
    }

    private void Sound()
    {
        soundIn = -1f;
        PlaySound(cueName);
    }
}
