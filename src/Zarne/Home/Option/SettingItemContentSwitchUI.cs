/*
 * Builds and runs a settings row that offers its choices as buttons side by side. Create makes the
 * texts and a fixed set of buttons, UpdateView fills them from an item and remembers that item,
 * and OnClickSwitch looks the clicked button's number up in the remembered item. The row does not
 * listen to its own clicks: whoever creates it connects OnSwitch to OnClickSwitch.
 */
using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI.Layout;
using Zarne.Home.Option.Items;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Home.Option;

/// <summary>A setting drawn as one button per choice; the current choice is on and cannot be clicked.</summary>
public sealed class SettingItemContentSwitchUI : MonoBehaviour
{
    public const int ButtonCount = 3;

    internal Text txtName = null!, txtDescription = null!;
    internal OptionSwitchButton[] switches = [];

    public SettingItemBase? SettingItem { get; private set; }

    public IReadOnlyList<OptionSwitchButton> Switches => switches;

    /// <summary>
    /// Merges the buttons of the array held when the property is read, so read it after Create has
    /// filled the array.
    /// </summary>
    public IObservable<OptionSwitchButton> OnSwitch => switches.Select(s => s.OnClick).Merge();

    public void SetView(SettingItemBase item) => UpdateView(item);

    public void UpdateView(SettingItemBase item)
    {
        SettingItem = item;
        txtName.Value = item.Name;
        txtDescription.Value = item.Description;
        // Hiding every button first keeps leftovers away when a row is redrawn: with two choices,
        // buttons 0 and 1 come back and button 2 stays hidden.
        foreach (var s in switches) s.GameObject.SetActive(false);
        for (int i = 0; i < item.ChoiceDatas.Length && i < switches.Length; i++)
        {
            var choice = item.ChoiceDatas[i];
            var s = switches[i];
            s.GameObject.SetActive(true);
            s.SetText(choice.Name);
            // OnClickSwitch finds the choice again by this number, not by the button's position.
            s.SetNumber(choice.Number);
            bool current = choice == item.FirstChoice;
            s.Switch(current);
            s.SetInteractable(!current);
        }
    }

    public void SwitchAll(bool on)
    {
        foreach (var s in switches) s.Switch(on);
    }

    public void InteractableAll(bool interactable)
    {
        foreach (var s in switches) s.SetInteractable(interactable);
    }

    /// <summary>What every screen does with a click: store the choice first, then move the on-look to it.</summary>
    public void OnClickSwitch(OptionSwitchButton clicked)
    {
        var choice = SettingItem?.ChoiceDatas.FirstOrDefault(c => c.Number == clicked.Number);
        choice?.Update();
        // The whole row is reset before the clicked button is set; the other way round would wipe
        // out its on-look and its lock.
        SwitchAll(false);
        InteractableAll(true);
        clicked.Switch(true);
        clicked.SetInteractable(false);
    }

    public static SettingItemContentSwitchUI Create(Transform parent)
    {
        var go = ViewFactory.Box(parent, "SettingItemContentSwitchUI", new Vector2(1140, 110), Vector2.Zero, OptionLayout.RowColor);
        go.AddComponent<LayoutElement>().PreferredHeight = 110;
        var row = go.AddComponent<SettingItemContentSwitchUI>();
        row.txtName = ViewFactory.Label(go.Transform, "Name", 26, Color.White, Zarne.Engine.Text.TextAnchor.UpperLeft);
        row.txtName.RectTransform.Stretch(24, 50, 600, 14);
        row.txtDescription = ViewFactory.Label(go.Transform, "Description", 20, OptionLayout.DimText, Zarne.Engine.Text.TextAnchor.UpperLeft);
        row.txtDescription.RectTransform.Stretch(24, 8, 540, 60);
        row.switches = new OptionSwitchButton[ButtonCount];
        // The buttons stand at x = 110, 270 and 430.
        for (int i = 0; i < ButtonCount; i++)
            row.switches[i] = OptionSwitchButton.Create(go.Transform, "Switch" + i, new Vector2(110 + i * 160, 0));
        return row;
    }
}
