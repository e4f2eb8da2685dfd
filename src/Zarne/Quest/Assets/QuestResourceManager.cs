using System.Reactive.Linq;
using Zarne.Content;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Master;
using Zarne.Player;
using Zarne.Player.Models;
using Zarne.Quest.Model;
using Zarne.Quest.Stage.Templates;
using Zarne.Title.Tutorial;

namespace Zarne.Quest.Assets;

/// <summary>
/// The one way the quest's content is made ready: the run's whole set before its first step (the bundles of every
/// path the run can show, then the stage, floor, gimmick and skill-effect templates and the pictures read from them,
/// then the common quest sheets and the run's own), and the same for single kinds. Lists are built when a form is
/// called; each stream loads only when subscribed, reports 0 to 1 and completes. A failed load ends in the content
/// or sound layer's error dialog.
/// </summary>
public sealed partial class QuestResourceManager : IQuestPreloader
{
    /// <summary>The share of a bar the bundles take; the templates and pictures read from them take the rest.</summary>
    public const float BundleShare = 0.8f;

    private readonly Func<LocalUser> user;
    private readonly Func<ICueSheetLoader?> sound;
    private readonly QuestAssets assets;
    private readonly SkillEffectLibrary skillEffects;
    private readonly QuestStageTemplates stageTemplates;

    /// <param name="user">the player's cache the tutorial's bare units are read from</param>
    /// <param name="sound">the sound that registers cue sheets; none before the start-up made it (nothing to register then)</param>
    /// <param name="assets">where the pictures read go, by path</param>
    /// <param name="skillEffects">where the skill-effect templates read go</param>
    /// <param name="stageTemplates">where the stage, floor and gimmick templates read go</param>
    /// <exception cref="ArgumentNullException">a part is missing; the exception names it</exception>
    public QuestResourceManager(Func<LocalUser> user, Func<ICueSheetLoader?> sound, QuestAssets assets, SkillEffectLibrary skillEffects,
        QuestStageTemplates stageTemplates)
    {
        ArgumentNullException.ThrowIfNull(user);
        ArgumentNullException.ThrowIfNull(sound);
        ArgumentNullException.ThrowIfNull(assets);
        ArgumentNullException.ThrowIfNull(skillEffects);
        ArgumentNullException.ThrowIfNull(stageTemplates);
        this.user = user;
        this.sound = sound;
        this.assets = assets;
        this.skillEffects = skillEffects;
        this.stageTemplates = stageTemplates;
    }

    /// <summary>Everything the run can show, loaded for <paramref name="unloadObject"/> and held while it lives.</summary>
    /// <param name="members">the deck's columns; ignored when <paramref name="tutorialData"/> is given</param>
    /// <param name="itemIds">the quest items taken into the run</param>
    public IObservable<float> PreLoadQuestResources(int questId, IReadOnlyList<DeckMemberModel> members, int[] itemIds,
        TutorialQuestData? tutorialData, GameObject unloadObject) =>
        PreLoadQuestResources(questId, members, itemIds, tutorialData, unloadObject, []);

    private IObservable<float> PreLoadQuestResources(int questId, IReadOnlyList<DeckMemberModel> members, int[] itemIds,
        TutorialQuestData? tutorialData, GameObject unloadObject, IEnumerable<int> otherPerformances)
    {
        ArgumentNullException.ThrowIfNull(members);
        ArgumentNullException.ThrowIfNull(itemIds);
        ArgumentNullException.ThrowIfNull(unloadObject);
        var listed = QuestResourceLists.Assets(user(), questId, members, itemIds, tutorialData);
        var stages = listed.Where(IsStageTemplate).Distinct(StringComparer.Ordinal).ToList();
        var pictures = HudPictures(questId, members, itemIds, tutorialData).Concat(listed.Where(IsPicture)).Distinct(StringComparer.Ordinal).ToList();
        var effects = EffectNames(listed, otherPerformances).ToList();
        return AssetsThenRead(PreLoadAsset(listed, unloadObject), () => ReadStageTemplates(stages, unloadObject).Select(p => p * 0.4f)
            .Concat(Observable.Defer(() => ReadPictures(pictures, unloadObject).Select(p => 0.4f + p * 0.4f)))
            .Concat(Observable.Defer(() => ReadSkillEffects(effects, unloadObject).Select(p => 0.8f + p * 0.2f))));
    }

    /// <summary>Logs each path the content index does not list, then loads the bundles of the whole list for the reference.</summary>
    public static IObservable<float> PreLoadAsset(string[] assetPaths, GameObject reference)
    {
        ArgumentNullException.ThrowIfNull(assetPaths);
        ArgumentNullException.ThrowIfNull(reference);
        foreach (var missing in assetPaths.Distinct(StringComparer.Ordinal).Where(p => !AssetBundleManagerEx.IsExist(p)))
            Log.Error(missing + "が存在しません.");
        return ResourceLoader.LoadAssetBundles(assetPaths, reference, ignoreNotFound: false);
    }

    IObservable<float> IQuestPreloader.PreLoadQuestResources(QuestModel model, GameObject unloadObject) =>
        PreLoadQuestResources(model.QuestId, model.Deck.members, ItemIds(model), model.TutorialData, unloadObject,
            model.FriendModel is { FriendSkillId: not 0 } friend && Skill.Get(friend.FriendSkillId) is { } skill ? [skill.performance_id] : []);

    IObservable<float> IQuestPreloader.PreLoadQuestSound(QuestModel model) =>
        PreLoadQuestSound(model.QuestId, model.Deck.members, model.TutorialData);

    private static int[] ItemIds(QuestModel model) =>
        model.ItemModelList.Select(i => i.Id).Concat(model.BoostItem is { } boost ? [boost.Id] : []).ToArray();

    /// <summary>The bundles for the bundle share of the bar, then what is read from them for the rest.</summary>
    private static IObservable<float> AssetsThenRead(IObservable<float> bundles, Func<IObservable<float>> read) =>
        bundles.Select(p => p * BundleShare).Concat(Observable.Defer(() => read().Select(p => BundleShare + p * (1f - BundleShare))));
}
