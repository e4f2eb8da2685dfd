using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;
using Text = Zarne.Engine.UI.Text;

namespace Zarne.Quest.Hud;

/// <summary>
/// One digit of a battle number in the shipped digit sprites: a plain digit "battlenumber_{0}" tinted over its
/// untinted backing "battlenumber_base_{0}", a critical one "battlenumber_critical_{0}" in its own colours.
/// </summary>
public sealed class BattleEffectNumber : MonoBehaviour
{
    public const float Width = 52f, Height = 70f;

    private Image number = null!, backing = null!;
    private Text written = null!;

    public int Value { get; private set; }
    public bool IsCritical { get; private set; }
    /// <summary>The sprite names shown: the digit's, then its backing's when it has one.</summary>
    public IReadOnlyList<string> SpriteNames { get; private set; } = [];
    public Color Tint => number.Color;

    public static BattleEffectNumber Create(Transform parent)
    {
        var go = new GameObject("BattleEffectTotalNumber", parent, rectTransform: true);
        go.RectTransform!.SizeDelta = new Vector2(Width, Height);
        var digit = go.AddComponent<BattleEffectNumber>();
        digit.backing = Layer(go.Transform, "Base");
        digit.number = Layer(go.Transform, "Number");
        digit.written = ViewFactory.Label(go.Transform, "Text", 60, Color.White);
        digit.written.FontStyle = FontStyle.Bold;
        return digit;
    }

    public void Set(int value, Color color, bool isCritical)
    {
        Value = value;
        IsCritical = isCritical;
        string digitName = BattleNumberSprites.Name(isCritical ? BattleNumberSprites.CriticalFormat : BattleNumberSprites.DigitFormat, value);
        number.Sprite = BattleNumberSprites.Get(digitName);
        number.Color = isCritical ? Color.White : color;
        string? baseName = isCritical ? null : BattleNumberSprites.Name(BattleNumberSprites.BaseFormat, value);
        backing.Sprite = baseName is null ? null : BattleNumberSprites.Get(baseName);
        backing.GameObject.SetActive(backing.Sprite is not null);
        number.GameObject.SetActive(number.Sprite is not null);
        SpriteNames = baseName is null ? [digitName] : [digitName, baseName];
        // Without the digit atlas the digit is written, so it still reads.
        written.Value = number.Sprite is null ? value.ToString(CultureInfo.InvariantCulture) : "";
        written.Color = color;
    }

    private static Image Layer(Transform parent, string name)
    {
        var go = new GameObject(name, parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var image = go.AddComponent<Image>();
        image.RaycastTarget = false;
        return image;
    }
}
