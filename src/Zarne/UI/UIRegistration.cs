/*
 * Declares the shared UI to the feature system: Register hands the FeatureBuilder a series of path
 * and builder pairs, then binds the stamina recovery destination to its opening code. Builders are
 * passed as method references, so no view is created while Register runs. The destination is bound
 * in two stages: the outer function receives the owner, and the inner one runs for each request,
 * passing on the stamina needed and the owner's navigator. Services are resolved in that inner
 * step, so they must be available when the flow opens, not at registration. The user arrives as a
 * Func, leaving StaminaRecoverHandler to decide when to read it.
 */
using Microsoft.Extensions.DependencyInjection;
using Zarne.Features;
using Zarne.Navigation;
using Zarne.Player;
using Zarne.Player.Stamina;

namespace Zarne.UI;

/// <summary>The shared views: pictures, icons, popups, filters and the stamina recovery flow.</summary>
public sealed class UIRegistration : IFeatureRegistration
{
    /// <summary>
    /// Every pair is independent, and a view looked up by path depends on its line here or on a row
    /// in ViewsTemplates. Many pairs stand in both lists, so a changed path constant reaches both
    /// by itself, but an added or removed template has to be edited in each list that should carry
    /// it.
    /// </summary>
    public void Register(FeatureBuilder feature)
    {
        feature.Template(CurrencyIcon.TemplatePath, CurrencyIcon.BuildTemplate);
        feature.Template(BackgroundThumbnailIcon.TemplatePath, BackgroundThumbnailIcon.BuildTemplate);
        feature.Template(EmblemIcon.TemplatePath, EmblemIcon.BuildTemplate);
        feature.Template(EmblemBanner.TemplatePath, EmblemBanner.BuildTemplate);
        feature.Template(UnitIcon.TemplatePath, UnitIcon.BuildTemplate);
        feature.Template(WeaponIcon.TemplatePath, WeaponIcon.BuildTemplate);
        feature.Template(ItemIcon.TemplatePath, ItemIcon.BuildTemplate);
        feature.Template(SkillIcon.TemplatePath, SkillIcon.BuildTemplate);
        feature.Template(EnemyIcon.TemplatePath, EnemyIcon.BuildTemplate);
        feature.Template(GimmickIcon.TemplatePath, GimmickIcon.BuildTemplate);
        feature.Template(GimmickEffectIcon.TemplatePath, GimmickEffectIcon.BuildTemplate);
        feature.Template(StatusEffectIcon.TemplatePath, StatusEffectIcon.BuildTemplate);
        feature.Template(EventPointIcon.TemplatePath, EventPointIcon.BuildTemplate);
        feature.Template(ResourceIcon.TemplatePath, ResourceIcon.BuildTemplate);
        feature.Template(QuestRewardIcon.TemplatePath, QuestRewardIcon.BuildTemplate);
        feature.Template(RecipeIcon.TemplatePath, RecipeIcon.BuildTemplate);
        feature.Template(ConfirmConsumeCurrencyPopup.TemplatePath, ConfirmConsumeCurrencyPopup.BuildTemplate);
        feature.Template(ResultConsumeCurrencyPopup.TemplatePath, ResultConsumeCurrencyPopup.BuildTemplate);
        feature.Template(ConfirmFillDeficitPopup.TemplatePath, ConfirmFillDeficitPopup.BuildTemplate);
        feature.Template(ConfirmLockPopup.TemplatePath, ConfirmLockPopup.BuildTemplate);
        feature.Template(ConfirmLvupPopup.TemplatePath, ConfirmLvupPopup.BuildTemplate);
        // This and the next two confirmations have no row in ViewsTemplates, so
        // ViewsTemplates.Ensure cannot supply them on first use; they rely on this registration.
        feature.Template(ConfirmEvolvePopup.TemplatePath, ConfirmEvolvePopup.BuildTemplate);
        feature.Template(ConfirmEvolveMaterialPopup.TemplatePath, ConfirmEvolveMaterialPopup.BuildTemplate);
        feature.Template(ConfirmReleaseBoardPopup.TemplatePath, ConfirmReleaseBoardPopup.BuildTemplate);
        feature.Template(GaugeFullEffect.TemplatePath, GaugeFullEffect.BuildTemplate);
        feature.Template(InputFieldPopup.TemplatePath, InputFieldPopup.BuildTemplate);
        // One class serves two paths, each with its own builder. Both builders have the same
        // signature, so a mix-up would compile and only show as the wrong layout.
        feature.Template(ChangeNamePopup.ProfileTemplatePath, ChangeNamePopup.BuildProfileTemplate);
        feature.Template(ChangeNamePopup.TutorialTemplatePath, ChangeNamePopup.BuildTutorialTemplate);
        feature.Template(QuestRetryPopup.TemplatePath, QuestRetryPopup.BuildTemplate);
        feature.Template(ScorePopup.TemplatePath, ScorePopup.BuildTemplate);
        feature.Template(ScorePopupContent.TemplatePath, ScorePopupContent.BuildTemplate);
        // Only the popup's frame path is declared here. The two ReceivePopupContent templates,
        // normal and replace, are rows of the ViewsTemplates table instead.
        feature.Template(ReceivePopup.TemplatePath, ReceivePopup.BuildTemplate);
        feature.Template(ArchiveReleasePopup.TemplatePath, ArchiveReleasePopup.BuildTemplate);
        feature.Template(UserLvupPopup.TemplatePath, UserLvupPopup.BuildTemplate);
        feature.Template(FriendlyReleasePopup.TemplatePath, FriendlyReleasePopup.BuildTemplate);
        feature.Template(WeaponCountOverPopup.TemplatePath, WeaponCountOverPopup.BuildTemplate);
        feature.Template(HowToPlayPopup.EventTemplatePath, HowToPlayPopup.BuildEventTemplate);
        feature.Template(FeatureUnitImageCreatePageView.TemplatePath, FeatureUnitImageCreatePageView.BuildTemplate);
        feature.Template(ItemDetailPopup.TemplatePath, ItemDetailPopup.BuildTemplate);
        feature.Template(ItemSelectPopup.TemplatePath, ItemSelectPopup.BuildTemplate);
        // The content has a path of its own beside its popup's, so it can be instantiated apart
        // from the popup. Both lines are needed for both lookups to succeed.
        feature.Template(ItemSelectPopupContent.TemplatePath, ItemSelectPopupContent.BuildTemplate);
        feature.Template(ItemSellPopup.TemplatePath, ItemSellPopup.BuildTemplate);
        feature.Template(ItemSellResultPopup.TemplatePath, ItemSellResultPopup.BuildTemplate);
        feature.Template(ItemUsePopup.TemplatePath, ItemUsePopup.BuildTemplate);
        feature.Template(ItemUseResultPopup.TemplatePath, ItemUseResultPopup.BuildTemplate);
        feature.Template(RecipeDetailPopup.TemplatePath, RecipeDetailPopup.BuildTemplate);
        feature.Template(StaminaRecoverPopup.TemplatePath, StaminaRecoverPopup.BuildTemplate);
        feature.Template(StaminaRecoverCrystalUsePopup.TemplatePath, StaminaRecoverCrystalUsePopup.BuildTemplate);
        feature.Template(StaminaRecoverResultPopup.TemplatePath, StaminaRecoverResultPopup.BuildTemplate);
        feature.Template(MenuSpineUnit.TemplatePath, MenuSpineUnit.BuildTemplate);
        feature.Template(UnitCameraObject.TemplatePath, UnitCameraObject.BuildTemplate);
        // The key belongs to AssetPath, not to StandingUnit, unlike the neighbouring lines. Code
        // that instantiates a standing unit has to use this same constant to find the builder.
        feature.Template(AssetPath.StandingUnitPrefabPath, StandingUnit.BuildTemplate);
        feature.Template(AdvUnitAlpha.TemplatePath, AdvUnitAlpha.BuildTemplate);
        feature.Template(UnitDetailPopup.TemplatePath, UnitDetailPopup.BuildTemplate);
        feature.Template(UnitDetailPopupElement.TemplatePath, UnitDetailPopupElement.BuildTemplate);
        feature.Template(UnitStatusDetailPopup.TemplatePath, UnitStatusDetailPopup.BuildTemplate);
        feature.Template(FriendUserUI.TemplatePath, FriendUserUI.BuildTemplate);
        feature.Template(FriendPopup.TemplatePath, FriendPopup.BuildTemplate);
        feature.Template(WeaponDetailPopup.TemplatePath, WeaponDetailPopup.BuildTemplate);
        feature.Template(FilterPopup.TemplatePath, FilterPopup.BuildTemplate);
        feature.Template(SortPopup.TemplatePath, SortPopup.BuildTemplate);
        // From here down to BeginnersGuidance the templates are absent from the ViewsTemplates
        // table. Removing one of these lines leaves Ensure with nothing to fall back on for that
        // path.
        feature.Template(CommonPopup.TemplatePath, CommonPopup.BuildTemplate);
        // The variant without a close button is a separate template, so the choice between the two
        // is made by path at instantiation.
        feature.Template(CommonPopup.NoCloseButtonTemplatePath, CommonPopup.BuildNoCloseButtonTemplate);
        feature.Template(ErrorPopup.TemplatePath, ErrorPopup.BuildTemplate);
        feature.Template(StoreReviewRequestPopup.TemplatePath, StoreReviewRequestPopup.BuildTemplate);
        feature.Template(TitleMaintenancePopup.TemplatePath, TitleMaintenancePopup.BuildTemplate);
        feature.Template(TitleCloseMaintenancePopup.TemplatePath, TitleCloseMaintenancePopup.BuildTemplate);
        feature.Template(ForceUpdatePopup.TemplatePath, ForceUpdatePopup.BuildTemplate);
        // BeginnersGuidance.Create instantiates by this path straight from the parent's context,
        // without going through Ensure, so the template must be registered there before the first
        // arrow is made.
        feature.Template(BeginnersGuidance.TemplatePath, BeginnersGuidance.BuildTemplate);
        // The scene's overlays and cache are looked up when the flow opens: a navigator without a scene connects it too.
        feature.Opens(Destinations.StaminaRecovery, owner => request => StaminaRecoverHandler.OpenOnCanvas(request.NeedStamina, owner.Navigator,
            owner.Services.GetRequiredService<ShellServices>(), owner.Services.GetRequiredService<Func<LocalUser>>()));
    }
}
