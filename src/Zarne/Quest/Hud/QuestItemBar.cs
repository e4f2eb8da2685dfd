/*
 * Slides the battle item menu in and out and keeps both buttons locked while it moves. Open and
 * Close each call Lock, which cancels the earlier wait, disables the buttons and sets the slide's
 * end points. A coroutine then waits for the same length of time and enables the button that fits
 * the new state, while Update moves the menu frame by frame. CreateButton fills the menu with item
 * buttons from left to right.
 */
using System.Collections;
using System.Reactive;
using Zarne.Engine.Core;
using Zarne.Engine.Routines;
using Zarne.Engine.UI.Widgets;

namespace Zarne.Quest.Hud;

/// <summary>
/// The item panel: the button that slides out the menu of the run's battle items and the menu's close button; while
/// the menu opens or closes neither button reacts.
/// </summary>
public sealed class QuestItemBar : MonoBehaviour, IQuestItemView, IQuestItemMenuView
{
    public const float DefaultMoveTime = 0.5f;
    /// <summary>
    /// Anchored X of the menu at rest. Update compares the target with OpenX to pick the duration,
    /// so slide targets must be these exact constants.
    /// </summary>
    private const float ClosedX = -760f, OpenX = -430f;

    private Button open = null!, close = null!;
    private GameObject menu = null!;
    /// <summary>
    /// Number of item buttons made so far; it gives the next one its name and place.
    /// </summary>
    private int buttons;
    private Coroutine? running;
    /// <summary>
    /// The seconds left in the current slide, with its start and end X; zero or less means the menu
    /// is at rest.
    /// </summary>
    private float slide, slideFrom, slideTo;

    /// <summary>
    /// Change the two times only between slides: Update divides the remaining seconds by the
    /// current value.
    /// </summary>
    public float openTime = DefaultMoveTime;
    public float closeTime = DefaultMoveTime;

    public Button OpenButton => open;
    public Button CloseButton => close;
    public GameObject Menu => menu;
    public IQuestItemMenuView QuestMenu => this;
    /// <summary>True from the moment an opening starts until a closing has ended.</summary>
    public bool IsOpen { get; set; }
    public string LastTrigger { get; private set; } = "";

    public static QuestItemBar Create(Transform parent)
    {
        var go = new GameObject("ItemBar", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var bar = go.AddComponent<QuestItemBar>();
        bar.open = HudParts.Button(go.Transform, "ItemOpenButton", -600, -195, 120, 44, WordManager.GetWord("item"), 20).Button;
        bar.menu = HudParts.Box(go.Transform, "ItemMenu", ClosedX, -140, 420, 110, HudParts.Frame, raycast: true);
        bar.close = HudParts.Button(bar.menu.Transform, "CloseButton", 180, 35, 40, 34, "×").Button;
        // Matches the closed state: the menu is off and only the open button can react.
        bar.close.Interactable = false;
        bar.menu.SetActive(false);
        return bar;
    }

    public void SetActive(bool active) => GameObject.SetActive(active);
    public IObservable<Unit> OpenButtonOnClickAsObservable => open.OnClickAsObservable();
    public IObservable<Unit> CloseButtonOnClickAsObservable => close.OnClickAsObservable();
    public void SetOpenButtonInteractable(bool interactable) => open.Interactable = interactable;
    public void SetCloseButtonInteractable(bool interactable) => close.Interactable = interactable;

    public void Open() => Open(null);
    public void Close() => Close(null);

    public void Open(Action? onOpen)
    {
        IsOpen = true;
        Lock("Open", OpenX, openTime);
        running = StartCoroutine(After(openTime, () =>
        {
            SetCloseButtonInteractable(true);
            onOpen?.Invoke();
        }));
    }

    /// <summary>
    /// The menu stays active until the wait ends, so the slide out can be seen. onClose runs while
    /// IsOpen is still true and the open button already reacts.
    /// </summary>
    public void Close(Action? onClose)
    {
        Lock("Close", ClosedX, closeTime);
        running = StartCoroutine(After(closeTime, () =>
        {
            SetOpenButtonInteractable(true);
            onClose?.Invoke();
            IsOpen = false;
            menu.SetActive(false);
        }));
    }

    private void Lock(string trigger, float to, float seconds)
    {
        LastTrigger = trigger;
        SetOpenButtonInteractable(false);
        SetCloseButtonInteractable(false);
        // Only one wait may be pending. A close during an opening drops that opening's end step,
        // so its onOpen is not called and the close button is not enabled midway.
        if (running is not null) StopCoroutine(running);
        menu.SetActive(true);
        // Starting from the present position keeps the menu from jumping when a slide is turned
        // round halfway.
        slideFrom = menu.RectTransform!.AnchoredPosition.X;
        slideTo = to;
        slide = seconds;
    }

    private static IEnumerator After(float seconds, Action then)
    {
        yield return new WaitForSeconds(seconds);
        then();
    }

    // The menu slides over the wait, on the game clock.
    protected override void Update()
    {
        if (slide <= 0f) return;
        var rt = menu.RectTransform!;
        float total = slideTo == OpenX ? openTime : closeTime;
        slide = Math.Max(slide - Context.Time.DeltaTime, 0f);
        // Share of the slide done, from 0 to 1. With 0.2 of 0.5 seconds left on an opening from
        // -760, k is 0.6 and X is -760 + 330 * 0.6 = -562.
        float k = total <= 0 ? 1f : 1f - slide / total;
        rt.AnchoredPosition = new System.Numerics.Vector2(slideFrom + (slideTo - slideFrom) * k, rt.AnchoredPosition.Y);
    }

    public IQuestItemButtonView CreateButton()
    {
        int i = buttons++;
        // Buttons stand 100 apart from X -150: the first at -150, the second at -50, the third at
        // 50.
        return HudButton.Create(menu.Transform, "Item" + i, -150 + i * 100, -8, 88, 88, "", "");
    }
}
