using System.Globalization;
using Zarne.Engine.Core;
using Zarne.Engine.Skeletal.Components;
using Zarne.SampleGame.Builder.Figures;
using Zarne.SampleGame.Builder.Sources;
using Zarne.Scenario;

namespace Zarne.Client.Scenario;

/// <summary>
/// Makes the sample scene's standing characters from the sample game's figure looks, drawn as the builder draws
/// them for the content; each unit's figure is made once.
/// </summary>
public sealed class SampleStandingUnits(EngineContext context, FigureSource looks) : IAdvStandingUnitFactory
{
    private readonly Dictionary<int, SkeletonDataAsset> _assets = [];

    public IAdvStandingUnit Create(Transform parent, int unitId, float posXOffset)
    {
        if (!_assets.TryGetValue(unitId, out var asset))
        {
            var look = looks.Units.Concat(looks.ClerkLooks).FirstOrDefault(l => l.Id == unitId)
                ?? throw new InvalidOperationException("The sample game has no look for unit " + unitId.ToString(CultureInfo.InvariantCulture));
            var model = HumanFigure.Build(unitId.ToString(CultureInfo.InvariantCulture), look, FigureBuild.Standing(look.Height, look.Build), null);
            model.Animations.AddRange(StandingAnimations.All());
            var written = FigureFile.Write(model);
            asset = SkeletonDataAsset.Load(context.Textures, written.Json, model.Name + ".json", _ => written.AtlasPng);
            _assets[unitId] = asset;
        }
        return new SampleStandingUnit(parent, asset, unitId, posXOffset);
    }
}
