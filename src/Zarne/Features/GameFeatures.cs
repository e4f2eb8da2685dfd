namespace Zarne.Features;

/// <summary>The game's feature registrations: a new feature folder adds its line here.</summary>
public static class GameFeatures
{
    public static readonly IReadOnlyList<IFeatureRegistration> All =
    [
        new Zarne.Home.Info.InfoRegistration(),
        new Zarne.Home.Profile.ProfileRegistration(),
        new Zarne.Home.Weapons.WeaponsRegistration(),
        new Zarne.UI.StaminaRegistration(),
    ];

    private static readonly Lazy<FeatureCatalogue> catalogue = new(() => Build(All));

    /// <summary>What <see cref="All"/> declares, built and checked once.</summary>
    public static FeatureCatalogue Catalogue => catalogue.Value;

    public static FeatureCatalogue Build(IEnumerable<IFeatureRegistration> registrations)
    {
        var builder = new FeatureBuilder();
        foreach (var registration in registrations) builder.Add(registration);
        return builder.Build();
    }
}
