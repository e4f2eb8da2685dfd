using Zarne.Engine;
using Zarne.Engine.Core;

namespace Zarne.Quest.Hud;

/// <summary>One status-effect icon that shows each effect of its family in turn, with the icon of each effect id.</summary>
public sealed class QuestIconSwitcher : MonoBehaviour
{
    public float minSwitchTime = 1.0f;
    public float maxSwitchTime = 0.5f;
    public int maxCount = 10;

    private IReadOnlyList<int> effects = Array.Empty<int>();
    private int index;
    private float timer, switchTime;
    private StatusEffectIconImage imgIcon = null!;

    public StatusEffectIconType IconType { get; private set; }
    /// <summary>The effect id shown, -1 for none.</summary>
    public int ShownId { get; private set; } = -1;
    public int Index => index;
    /// <summary>Every effect id the icon turns through.</summary>
    public IReadOnlyList<int> Effects => effects;
    public float SwitchTime => switchTime;

    public static QuestIconSwitcher Create(Transform parent, string name, float x, float y, float size, StatusEffectIconType type)
    {
        var go = HudParts.Box(parent, name, x, y, size, size, Color.Clear);
        var view = go.AddComponent<QuestIconSwitcher>();
        view.imgIcon = go.AddComponent<StatusEffectIconImage>();
        view.IconType = type;
        // The family is given once; it also resets the icon to none.
        view.imgIcon.SetIconType(type);
        view.Initialize();
        return view;
    }

    public void SetCollection(IReadOnlyList<int> list)
    {
        effects = list;
        if (index >= effects.Count) index = 0;
        if (effects.Count == 0)
        {
            Initialize();
            return;
        }
        Show(effects[index]);
        switchTime = effects.Count < maxCount ? minSwitchTime : maxSwitchTime;
    }

    public void Initialize()
    {
        index = 0;
        timer = 0;
        Show(-1);
    }

    protected override void Update()
    {
        if (effects.Count == 0) return;
        timer += Context.Time.DeltaTime;
        if (timer < switchTime) return;
        timer = 0;
        index = (index + 1) % effects.Count;
        Show(effects[index]);
    }

    /// <summary>The icon shown; -1 names none.</summary>
    public StatusEffectIconImage Icon => imgIcon;

    private void Show(int id)
    {
        ShownId = id;
        imgIcon.id.Value = id;
    }
}
