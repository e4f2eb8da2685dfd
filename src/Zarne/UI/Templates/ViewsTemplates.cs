/*
 * Holds one static table that pairs a template path with the method that builds its root
 * GameObject, and pushes that table into a TemplateRegistry. RegisterAll writes every row to the
 * registry it is given. Ensure is the lazy route: it looks up one path in the running engine's
 * registry and, on a miss, hands that registry to RegisterAll, so a single missing path brings in
 * the whole table. Paths exposes the keys alone and touches no registry. The class keeps no record
 * of what has been registered; the registry itself is the only state consulted, so a new engine
 * context starts with a fresh answer.
 */
using Zarne.Engine.Core;

namespace Zarne.UI;

/// <summary>
/// The templates of the pictures, icons and shared popups, registered under their paths. The start-up
/// registration calls <see cref="RegisterAll"/>; <see cref="Ensure"/> registers them on first use otherwise.
/// </summary>
public static class ViewsTemplates
{
    /// <summary>
    /// Each row stores a method reference, so filling the table builds no GameObject; a builder
    /// needs an EngineContext and gets it only when it is invoked. A path must stay beside its own
    /// builder, because the compiler accepts any method of this signature: swapping the two
    /// ChangeNamePopup builders would still compile and give each path the other layout. The
    /// StandingUnit row takes its key from AssetPath, so its users must ask for that constant. The
    /// table differs from the list in UIRegistration: the gacha, age check, weapon sale and
    /// ReceivePopupContent rows are only here, while CommonPopup, ErrorPopup and the evolve
    /// confirmations are only there.
    /// </summary>
    private static readonly (string Path, Func<EngineContext, GameObject> Build)[] all =
    [
        (CurrencyIcon.TemplatePath, CurrencyIcon.BuildTemplate),
        (BackgroundThumbnailIcon.TemplatePath, BackgroundThumbnailIcon.BuildTemplate),
        (EmblemIcon.TemplatePath, EmblemIcon.BuildTemplate),
        (EmblemBanner.TemplatePath, EmblemBanner.BuildTemplate),
        (UnitIcon.TemplatePath, UnitIcon.BuildTemplate),
        (WeaponIcon.TemplatePath, WeaponIcon.BuildTemplate),
        (ItemIcon.TemplatePath, ItemIcon.BuildTemplate),
        (SkillIcon.TemplatePath, SkillIcon.BuildTemplate),
        (EnemyIcon.TemplatePath, EnemyIcon.BuildTemplate),
        (GimmickIcon.TemplatePath, GimmickIcon.BuildTemplate),
        (GimmickEffectIcon.TemplatePath, GimmickEffectIcon.BuildTemplate),
        (StatusEffectIcon.TemplatePath, StatusEffectIcon.BuildTemplate),
        (EventPointIcon.TemplatePath, EventPointIcon.BuildTemplate),
        (ResourceIcon.TemplatePath, ResourceIcon.BuildTemplate),
        (QuestRewardIcon.TemplatePath, QuestRewardIcon.BuildTemplate),
        (RecipeIcon.TemplatePath, RecipeIcon.BuildTemplate),
        (ConfirmConsumeCurrencyPopup.TemplatePath, ConfirmConsumeCurrencyPopup.BuildTemplate),
        (ResultConsumeCurrencyPopup.TemplatePath, ResultConsumeCurrencyPopup.BuildTemplate),
        (ConfirmFillDeficitPopup.TemplatePath, ConfirmFillDeficitPopup.BuildTemplate),
        (ConfirmLockPopup.TemplatePath, ConfirmLockPopup.BuildTemplate),
        (ConfirmLvupPopup.TemplatePath, ConfirmLvupPopup.BuildTemplate),
        (GaugeFullEffect.TemplatePath, GaugeFullEffect.BuildTemplate),
        (InputFieldPopup.TemplatePath, InputFieldPopup.BuildTemplate),
        (ChangeNamePopup.ProfileTemplatePath, ChangeNamePopup.BuildProfileTemplate),
        (ChangeNamePopup.TutorialTemplatePath, ChangeNamePopup.BuildTutorialTemplate),
        (QuestRetryPopup.TemplatePath, QuestRetryPopup.BuildTemplate),
        (ScorePopup.TemplatePath, ScorePopup.BuildTemplate),
        (ScorePopupContent.TemplatePath, ScorePopupContent.BuildTemplate),
        (ReceivePopup.TemplatePath, ReceivePopup.BuildTemplate),
        (Zarne.Home.ReceivePopupContent.TemplatePath, Zarne.Home.ReceivePopupContent.BuildTemplate),
        (Zarne.Home.ReceivePopupContent.ReplaceTemplatePath, Zarne.Home.ReceivePopupContent.BuildReplaceTemplate),
        (ArchiveReleasePopup.TemplatePath, ArchiveReleasePopup.BuildTemplate),
        (UserLvupPopup.TemplatePath, UserLvupPopup.BuildTemplate),
        (FriendlyReleasePopup.TemplatePath, FriendlyReleasePopup.BuildTemplate),
        (WeaponCountOverPopup.TemplatePath, WeaponCountOverPopup.BuildTemplate),
        (HowToPlayPopup.EventTemplatePath, HowToPlayPopup.BuildEventTemplate),
        (FeatureUnitImageCreatePageView.TemplatePath, FeatureUnitImageCreatePageView.BuildTemplate),
        (Zarne.Home.Gacha.UI.GachaRatePopup.TemplatePath, Zarne.Home.Gacha.UI.GachaRatePopup.BuildTemplate),
        (Zarne.Home.Gacha.UI.GachaRateGroup.TemplatePath, Zarne.Home.Gacha.UI.GachaRateGroup.BuildTemplate),
        (Zarne.Home.Gacha.UI.GachaRateRarityOverview.TemplatePath, Zarne.Home.Gacha.UI.GachaRateRarityOverview.BuildTemplate),
        (Zarne.Home.Gacha.UI.GachaRateRarityOverviewElement.TemplatePath, Zarne.Home.Gacha.UI.GachaRateRarityOverviewElement.BuildTemplate),
        (Zarne.Home.Gacha.UI.GachaRateRarityGroup.TemplatePath, Zarne.Home.Gacha.UI.GachaRateRarityGroup.BuildTemplate),
        (Zarne.Home.Gacha.UI.GachaRateElement.TemplatePath, Zarne.Home.Gacha.UI.GachaRateElement.BuildTemplate),
        (Zarne.Home.Gacha.UI.NormalGachaExecuteButton.TemplatePath, Zarne.Home.Gacha.UI.NormalGachaExecuteButton.BuildTemplate),
        (Zarne.Home.Gacha.UI.StepupGachaExecuteButton.TemplatePath, Zarne.Home.Gacha.UI.StepupGachaExecuteButton.BuildTemplate),
        (ItemDetailPopup.TemplatePath, ItemDetailPopup.BuildTemplate),
        (ItemSelectPopup.TemplatePath, ItemSelectPopup.BuildTemplate),
        (ItemSelectPopupContent.TemplatePath, ItemSelectPopupContent.BuildTemplate),
        (ItemSellPopup.TemplatePath, ItemSellPopup.BuildTemplate),
        (ItemSellResultPopup.TemplatePath, ItemSellResultPopup.BuildTemplate),
        (ItemUsePopup.TemplatePath, ItemUsePopup.BuildTemplate),
        (ItemUseResultPopup.TemplatePath, ItemUseResultPopup.BuildTemplate),
        (RecipeDetailPopup.TemplatePath, RecipeDetailPopup.BuildTemplate),
        (StaminaRecoverPopup.TemplatePath, StaminaRecoverPopup.BuildTemplate),
        (StaminaRecoverCrystalUsePopup.TemplatePath, StaminaRecoverCrystalUsePopup.BuildTemplate),
        (StaminaRecoverResultPopup.TemplatePath, StaminaRecoverResultPopup.BuildTemplate),
        (MenuSpineUnit.TemplatePath, MenuSpineUnit.BuildTemplate),
        (UnitCameraObject.TemplatePath, UnitCameraObject.BuildTemplate),
        (AssetPath.StandingUnitPrefabPath, StandingUnit.BuildTemplate),
        (AdvUnitAlpha.TemplatePath, AdvUnitAlpha.BuildTemplate),
        (UnitDetailPopup.TemplatePath, UnitDetailPopup.BuildTemplate),
        (UnitDetailPopupElement.TemplatePath, UnitDetailPopupElement.BuildTemplate),
        (UnitStatusDetailPopup.TemplatePath, UnitStatusDetailPopup.BuildTemplate),
        (FriendUserUI.TemplatePath, FriendUserUI.BuildTemplate),
        (FriendPopup.TemplatePath, FriendPopup.BuildTemplate),
        (WeaponDetailPopup.TemplatePath, WeaponDetailPopup.BuildTemplate),
        (Zarne.Home.Units.WeaponSellPopup.TemplatePath, Zarne.Home.Units.WeaponSellPopup.BuildTemplate),
        (Zarne.Home.Purchase.ItemPurchaseAgeView.TemplatePath, Zarne.Home.Purchase.ItemPurchaseAgeView.BuildTemplate),
        (Zarne.Home.Purchase.ItemPurchaseAgeVerification.TemplatePath, Zarne.Home.Purchase.ItemPurchaseAgeVerification.BuildTemplate),
        (Zarne.Home.Purchase.ItemPurchaseAgeConfirm.TemplatePath, Zarne.Home.Purchase.ItemPurchaseAgeConfirm.BuildTemplate),
        (Zarne.Home.Purchase.ItemPurchaseAgeRegisterComplete.TemplatePath, Zarne.Home.Purchase.ItemPurchaseAgeRegisterComplete.BuildTemplate),
        (FilterPopup.TemplatePath, FilterPopup.BuildTemplate),
        (SortPopup.TemplatePath, SortPopup.BuildTemplate),
    ];

    /// <summary>
    /// The query is lazy and walks the table again on each enumeration. It lists what RegisterAll
    /// would register, in table order, and does not tell whether any registry holds those paths
    /// yet.
    /// </summary>
    public static IEnumerable<string> Paths => all.Select(t => t.Path);

    /// <summary>
    /// The registry is a parameter, so this can fill one that does not belong to the running
    /// engine; Ensure passes the running engine's own. Calling it needs no EngineRoot context.
    /// </summary>
    public static void RegisterAll(TemplateRegistry templates)
    {
        // There is no Contains test per row: a path that the registry already holds is passed to
        // Register again. With only FilterPopup present, for example, Ensure for SortPopup misses
        // and this loop then registers FilterPopup a second time along with the rest.
        foreach (var (path, build) in all) templates.Register(path, build);
    }

    /// <summary>The path, after registering the templates when the running engine does not have it yet.</summary>
    public static string Ensure(string path)
    {
        // The context is read on each call instead of being cached, so after an engine is replaced
        // the check goes to the current registry. The engine must therefore be running before the
        // first call. A hit costs one lookup and registers nothing. The argument comes back
        // unchanged in both cases, which lets a caller wrap the path inside an instantiate call; a
        // path without a row in the table is returned too, but RegisterAll adds nothing for it.
        var templates = EngineRoot.Context.Templates;
        if (!templates.Contains(path)) RegisterAll(templates);
        return path;
    }
}
