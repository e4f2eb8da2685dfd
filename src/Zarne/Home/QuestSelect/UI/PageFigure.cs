using System.Reactive;
using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Home.QuestSelect.UI;

/// <summary>The standing figure beside a quest page's list.</summary>
internal static class PageFigure
{
    /// <summary>
    /// Loads the unit's figure into <paramref name="figure"/> (made on first use); a unit the content
    /// index has no figure for leaves the place empty instead of stopping the page with a load error.
    /// </summary>
    /// <param name="random">what the figure's blinks are drawn from</param>
    public static IObservable<Unit> Load(ref StandingUnit? figure, Transform parent, int unitId, IRandom random)
    {
        if (!AssetBundleManagerEx.IsExist(StandingUnit.GetAssetPath(unitId)))
        {
            Log.Warning("立ち絵がないユニット " + unitId);
            return Observable.Return(Unit.Default);
        }
        figure ??= StandingUnit.Create(parent, 0, random);
        return figure.SetUnitAsync(unitId).Select(_ => Unit.Default);
    }
}
