using System.Collections;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.Home.Gacha.UI;

/// <summary>
/// The still card of one drawn unit in the animation: one group of controls per rarity (its card, name lettering,
/// nickname, style icon, flavour and new mark), of which the drawn unit's rarity shows.
/// </summary>
public sealed class GachaResultEffect : MonoBehaviour
{
    public const float CardInSec = 0.8f;
    public const int RarityCount = 4;

    internal GameObject root = null!;
    internal GachaStillUnitInfo[] unitInfos = [];
    private readonly ReactiveProperty<bool> isEffectEnd = new();
    private readonly ReactiveProperty<string> playResultEffectSE = new(string.Empty);
    private readonly ReactiveProperty<int> playResultEffectVoice = new();
    private Coroutine? cardRoutine;

    public int UnitID { get; private set; }
    public IReadOnlyList<GachaStillUnitInfo> UnitInfos => unitInfos;

    /// <summary>The group the last unit was put in.</summary>
    public GachaStillUnitInfo? Shown { get; private set; }

    public IReadOnlyReactiveProperty<bool> IsEffectEnd => isEffectEnd;
    public IReadOnlyReactiveProperty<string> PlayResultEffectSE => playResultEffectSE;
    public IReadOnlyReactiveProperty<int> PlayResultEffectVoice => playResultEffectVoice;

    public void SetActive(bool active) => root.SetActive(active);

    /// <summary>
    /// Fills the group of the unit's rarity and shows only that one; a rarity without a group is logged and shown in
    /// the nearest, so a content value never stops the animation. The flavour text is for the top rarity only.
    /// </summary>
    public void SetUnitInfo(int rarity, int unitId, int characterId, string anotherNameText, int style, bool isNew, string flaver)
    {
        UnitID = unitId;
        var index = Math.Clamp(rarity - 1, 0, unitInfos.Length - 1);
        if (index != rarity - 1) Log.Error($"GachaResultEffect: no still group for rarity {rarity} (unit {unitId}, character {characterId})");
        for (var i = 0; i < unitInfos.Length; i++) unitInfos[i].root.SetActive(i == index);
        var info = unitInfos[index];
        // The card's window round its centre, as the detail pages show it, not the whole wide picture squeezed.
        foreach (var still in info.stills) still.SetUnit(unitId, true);
        info.characterName.SetNameImage(unitId);
        info.anotherName.Value = anotherNameText;
        info.styleIcon.style.Value = style;
        info.txtFlaver.Value = rarity == RarityCount ? flaver : string.Empty;
        info.goNew.SetActive(isNew);
        Shown = info;
    }

    /// <summary>The card comes in; its end is signalled when its own animation is over.</summary>
    public void StartStill(int rarity)
    {
        isEffectEnd.Value = false;
        if (cardRoutine is not null) StopCoroutine(cardRoutine);
        cardRoutine = StartCoroutine(CardIn(rarity));
    }

    private IEnumerator CardIn(int rarity)
    {
        PlaySE(rarity >= 3 ? "GachaStillHigh" : "GachaStill");
        PlayVoice();
        yield return new WaitForSeconds(CardInSec);
        EndEffect();
        cardRoutine = null;
    }

    public void EndEffect() => isEffectEnd.SetValueAndForceNotify(true);
    public void PlaySE(string cueName) => playResultEffectSE.SetValueAndForceNotify(cueName);
    public void PlayVoice() => playResultEffectVoice.SetValueAndForceNotify(UnitID);

    public static Color RarityColor(int rarity) => rarity switch
    {
        >= 4 => new Color(1f, 0.45f, 0.85f, 0.9f),
        3 => new Color(1f, 0.8f, 0.25f, 0.9f),
        2 => new Color(0.7f, 0.78f, 0.9f, 0.9f),
        _ => new Color(0.55f, 0.45f, 0.35f, 0.9f),
    };

    protected override void OnDestroy()
    {
        isEffectEnd.Dispose();
        playResultEffectSE.Dispose();
        playResultEffectVoice.Dispose();
    }

    internal static GachaResultEffect Build(Transform parent)
    {
        var go = GachaViewParts.Stretched(parent, nameof(GachaResultEffect));
        var card = go.AddComponent<GachaResultEffect>();
        card.root = go;
        card.unitInfos = Enumerable.Range(1, RarityCount).Select(r => BuildGroup(go.Transform, r)).ToArray();
        return card;
    }

    private static GachaStillUnitInfo BuildGroup(Transform parent, int rarity)
    {
        var go = GachaViewParts.Stretched(parent, "Rarity" + rarity.ToString(System.Globalization.CultureInfo.InvariantCulture));
        var info = new GachaStillUnitInfo { root = go };
        // The card brings its own frame in the rarity's colour: no second frame round it.
        info.stills = [GachaViewParts.Picture<UnitCard>(go.Transform, "Still", new Vector2(400, 560), new Vector2(-200, 0))];
        var plate = ViewFactory.Box(go.Transform, "Plate", new Vector2(520, 320), new Vector2(300, 0), GachaViewParts.PanelColor, raycast: false);
        var stars = IconLayout.SpritePicture<RarityIconImage>(plate.Transform, "RarityIcon");
        Place(stars.GameObject.RectTransform, new Vector2(180, 36), new Vector2(-150, 124));
        stars.rarity.Value = rarity;
        info.styleIcon = IconLayout.SpritePicture<GachaStyleIconImage>(plate.Transform, "StyleIcon");
        Place(info.styleIcon.GameObject.RectTransform, new Vector2(72, 72), new Vector2(-200, 50));
        info.anotherName = GachaViewParts.Text(plate.Transform, "AnotherName", 26, new Vector2(40, 50), new Vector2(380, 40));
        info.characterName = GachaViewParts.Picture<CharacterNameImage>(plate.Transform, "CharacterName", new Vector2(480, 120), new Vector2(0, -36));
        info.txtFlaver = GachaViewParts.Text(plate.Transform, "Flaver", 22, new Vector2(0, -126), new Vector2(480, 50),
            Zarne.Engine.Text.TextAnchor.MiddleCenter);
        info.goNew = ViewFactory.Box(go.Transform, "New", new Vector2(120, 50), new Vector2(-340, 230), new Color(0.9f, 0.2f, 0.2f, 1f), raycast: false);
        ViewFactory.Label(info.goNew.Transform, "Text", 28, Color.White).Value = WordManager.GetWord("gacha_new_mark");
        return info;
    }

    private static void Place(RectTransform? rect, Vector2 size, Vector2 position)
    {
        if (rect is null) return;
        rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
    }
}
