using System.Collections;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;
using Zarne.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Gacha.UI;

/// <summary>The still card of one drawn unit in the animation: its card, rarity, names, flavour and the new mark.</summary>
public sealed class GachaResultEffect : MonoBehaviour
{
    public const float CardInSec = 0.8f;

    internal GameObject root = null!;
    internal UnitCard still = null!;
    internal Text txtRarity = null!, txtName = null!, anotherName = null!, txtFlaver = null!;
    internal GameObject goNew = null!;
    internal Image glow = null!;
    private readonly ReactiveProperty<bool> isEffectEnd = new();
    private readonly ReactiveProperty<string> playResultEffectSE = new(string.Empty);
    private readonly ReactiveProperty<int> playResultEffectVoice = new();
    private Coroutine? cardRoutine;

    public int UnitID { get; private set; }
    public bool IsNewShown => goNew.ActiveSelf;
    public string UnitName => txtName.Value;
    public IReadOnlyReactiveProperty<bool> IsEffectEnd => isEffectEnd;
    public IReadOnlyReactiveProperty<string> PlayResultEffectSE => playResultEffectSE;
    public IReadOnlyReactiveProperty<int> PlayResultEffectVoice => playResultEffectVoice;

    public void SetActive(bool active) => root.SetActive(active);

    public void SetUnitInfo(int rarity, int unitId, string name, string anotherNameText, bool isNew, string flaver)
    {
        UnitID = unitId;
        still.SetUnit(unitId, false);
        txtRarity.Value = new string('★', Math.Max(0, rarity));
        txtName.Value = name;
        anotherName.Value = anotherNameText;
        txtFlaver.Value = rarity == 4 ? flaver : string.Empty;
        goNew.SetActive(isNew);
        glow.Color = RarityColor(rarity);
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
        card.glow = ViewFactory.Box(go.Transform, "Glow", new Vector2(420, 560), new Vector2(-200, 0), Color.White, raycast: false).GetComponent<Image>()!;
        card.still = GachaViewParts.Picture<UnitCard>(go.Transform, "Still", new Vector2(360, 512), new Vector2(-200, 0));
        var plate = ViewFactory.Box(go.Transform, "Plate", new Vector2(520, 300), new Vector2(300, 0), GachaViewParts.PanelColor, raycast: false);
        card.txtRarity = GachaViewParts.Text(plate.Transform, "Rarity", 34, new Vector2(0, 110), new Vector2(480, 44), color: new Color(1f, 0.84f, 0.3f, 1f));
        card.anotherName = GachaViewParts.Text(plate.Transform, "AnotherName", 24, new Vector2(0, 60), new Vector2(480, 36));
        card.txtName = GachaViewParts.Text(plate.Transform, "Name", 40, new Vector2(0, 10), new Vector2(480, 56));
        card.txtFlaver = GachaViewParts.Text(plate.Transform, "Flaver", 22, new Vector2(0, -80), new Vector2(480, 110), Zarne.Engine.Text.TextAnchor.UpperLeft);
        card.goNew = ViewFactory.Box(go.Transform, "New", new Vector2(120, 50), new Vector2(-340, 230), new Color(0.9f, 0.2f, 0.2f, 1f), raycast: false);
        ViewFactory.Label(card.goNew.Transform, "Text", 28, Color.White).Value = "NEW";
        return card;
    }
}
