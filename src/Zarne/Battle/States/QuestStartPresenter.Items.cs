/*
 * Builds the item menu and carries an item from a press to its use. CreateItemMenu makes the
 * buttons in the order of ItemModelList, and SetItemMenu, which has to run after it, fills them by
 * the same index at each entry of the start state. A press goes through UseItem, which marks the
 * item as registered, and ends in ItemUsed, which lowers the amount and clears the mark.
 */
using Zarne.Engine;
using Zarne.Quest;
using Zarne.Quest.Model;

namespace Zarne.Battle.States;

public sealed partial class QuestStartPresenter
{
    /// <summary>The states in which the item buttons act.</summary>
    private static readonly QuestState[] ItemStates =
        [QuestState.ToNextWave, QuestState.BattleFlow, QuestState.BattleAction, QuestState.SneakingStart, QuestState.BranchStart];

    private readonly List<IQuestItemButtonView> itemButtons = new();

    public IReadOnlyList<IQuestItemButtonView> ItemButtons => itemButtons;

    public void CreateItemMenu()
    {
        var menu = view.ItemUI.QuestMenu;
        if (model.ItemModelList.Count == 0)
        {
            menu.SetOpenButtonInteractable(false);
            return;
        }
        menu.SetOpenButtonInteractable(true);
        LifecycleDisposable.Add(menu.OpenButtonOnClickAsObservable.Subscribe(_ => menu.Open()));
        LifecycleDisposable.Add(menu.CloseButtonOnClickAsObservable.Subscribe(_ => menu.Close()));
        foreach (var item in model.ItemModelList)
        {
            var button = menu.CreateButton();
            itemButtons.Add(button);
            LifecycleDisposable.Add(button.OnClickAsObservable.Subscribe(_ =>
            {
                // The state is read at the press, not when the button is made. In other states the
                // press does nothing, even if the button looks usable.
                if (ItemStates.Contains(model.CurrentState)) UseItem(item, button);
            }));
            // Entering or leaving battle changes the answer for battle-only items, so the button
            // is worked out again each time.
            LifecycleDisposable.Add(model.InBattle.Subscribe(_ => button.SetInteractable(GetItemButtonInteractable(item))));
        }
    }

    public void SetItemMenu()
    {
        for (int i = 0; i < itemButtons.Count && i < model.ItemModelList.Count; i++)
        {
            var item = model.ItemModelList[i];
            itemButtons[i].SetItemCount(null);
            itemButtons[i].SetTexture(item.Id);
            itemButtons[i].SetInteractable(GetItemButtonInteractable(item));
        }
    }

    public bool GetItemButtonInteractable(QuestItemModel item)
    {
        if (item.Amount < 1) return false;
        return item.ItemType != QuestItemModel.BattleOnlyType || model.InBattle.Value;
    }

    /// <summary>Uses an item: queued in a battle, applied at once outside one; a pending use ignores further presses.</summary>
    public void UseItem(QuestItemModel item, IQuestItemButtonView button)
    {
        if (item.IsRegistered) return;
        item.IsRegistered = true;
        // A missing item row and a row without a skill both give 0, which is logged and never
        // reaches the skill model.
        int skillId = item.ItemQuest?.value_1 ?? 0;
        if (skillId == 0)
        {
            Log.Error($"m_item_quest:{item.Id}にskillIDが設定されてません");
            return;
        }
        // The first living slot acts as the user. With none, the mark is taken back so that a
        // later press can try again.
        var slot = Battle.ActorManager.MyActors.Alives.OfType<MyBuddy>().FirstOrDefault();
        if (slot is null)
        {
            item.IsRegistered = false;
            return;
        }
        var user = slot.MainActor;
        var skill = new QuestSkillModel(skillId, SkillCategory.ItemSkill, user);
        if (model.InBattle.Value)
        {
            // A swap of the using slot frees the item for another press; the queued use stays.
            slot.AddLifetime(slot.OnChange.Subscribe(_ => item.IsRegistered = false));
            // Made before the enqueue because the callback below captures it. The amount also
            // falls in that callback, not at the press.
            var pin = CreateUserSkillTimeLinePin(slot);
            Battle.SkillQueue.Enqueue(new SkillQueueItem(skill, user, null, () =>
            {
                ItemUsed(item, button);
                if (pin is not null) Battle.TimeLine?.DestroyPin(pin);
            }, QueueSequence.PlayerSkill));
        }
        else
        {
            StatusEffectCreator.CreateSkill(skill, user, true);
            ItemUsed(item, button);
        }
    }

    private void ItemUsed(QuestItemModel item, IQuestItemButtonView button)
    {
        // The amount has to fall before the button is worked out: the last item goes from 1 to 0,
        // and GetItemButtonInteractable then returns false.
        item.Amount--;
        button.SetInteractable(GetItemButtonInteractable(item));
        item.IsRegistered = false;
        Scene.Score.SetUseBattleItem(item.Id);
        Scene.UsedItems.Write(Scene.Score.GetUseItemList);
    }
}
