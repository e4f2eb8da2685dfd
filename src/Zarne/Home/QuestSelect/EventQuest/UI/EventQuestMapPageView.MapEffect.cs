using System.Reactive.Disposables;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Content;
using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.Home.QuestSelect.EventQuest.UI;

public sealed partial class EventQuestMapPageView
{
    private readonly SerialDisposable mapEffectLoad = new();
    private GameObject? mapEffect;

    /// <summary>The map effect shown now, if any.</summary>
    public GameObject? MapEffect => mapEffect is { IsDestroyed: false } e ? e : null;

    public Transform MapEffectParent => mapEffectParent;

    /// <summary>
    /// Replaces the map effect with "EventQuestMapEffect/{id}" (none for 0). The effect lies over the map, so none of
    /// its pictures may catch a tap meant for a place.
    /// </summary>
    public void LoadMapEffect(int effectId)
    {
        // a load still under way for the effect before must not add a second one
        mapEffectLoad.Disposable = null;
        if (mapEffect is { IsDestroyed: false }) Destroy(mapEffect);
        mapEffect = null;
        if (effectId == 0) return;
        var path = AssetPath.ToEventMapEffect(effectId);
        if (!AssetBundleManagerEx.IsExist(path))
        {
            Log.Warning("マップエフェクトがありません " + path);
            return;
        }
        mapEffectLoad.Disposable = ResourceLoader.LoadFromAssetBundleAsync<TextAsset>(path, GameObject).Take(1).Subscribe(text =>
        {
            if (text is null) return;
            var bundle = AssetBundleManagerEx.GetAssetBundleName(path);
            GameObject effect;
            try
            {
                effect = EventQuestMapEffectTemplate.Instantiate(text.Text, "MapEffect" + effectId, name => BundleTexture(bundle, name), mapEffectParent);
            }
            catch (FormatException e)
            {
                Log.Error(e.Message);
                return;
            }
            foreach (var graphic in effect.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.RaycastTarget = false;
            mapEffect = effect;
        }, e => Log.Error($"マップエフェクトを読めません {path}: {e.Message}")); // a decoration: the map stays usable without it
    }

    private Texture? BundleTexture(string bundle, string name) =>
        AssetBundleManagerEx.Loaded.TryGetValue(bundle, out var loaded) && loaded.AssetBundle?.Contains(name) == true
            ? UITextures.Of(AssetBundleManagerEx.LoadAssetFromAssetBundle<TextureData>(bundle, name), Context)
            : null;

    protected override void OnDestroy() => mapEffectLoad.Dispose();
}
