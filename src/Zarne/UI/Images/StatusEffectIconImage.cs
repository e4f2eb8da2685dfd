using System.Globalization;
using Zarne.Content;
using Zarne.Engine.Content;
using Zarne.Engine.Rx;
using Zarne.Engine.UI;

namespace Zarne.UI.Images;

/// <summary>A status-effect icon from the template's own atlas, named by family and id.</summary>
public class StatusEffectIconImage : SpriteFromAtlas<int?>
{
    public readonly ReactiveProperty<int?> id = new();
    internal SpriteAtlasData? atlas;
    internal StatusEffectIconType iconType;

    public override IReadOnlyReactiveProperty<int?> ID => id;

    public SpriteAtlasData? Atlas { get => atlas; set => atlas = value; }

    public StatusEffectIconType IconType => iconType;

    /// <summary>Changes the family; the id goes through −1 so the same id is looked up again.</summary>
    public void SetIconType(StatusEffectIconType type)
    {
        iconType = type;
        id.Value = -1;
    }

    public static string SpriteName(StatusEffectIconType type, int id)
    {
        var format = type switch
        {
            StatusEffectIconType.StatusAilment => "status_ailment_icon_{0}",
            StatusEffectIconType.Buff => "buff_icon_{0}",
            StatusEffectIconType.Debuff => "debuff_icon_{0}",
            StatusEffectIconType.IntervalEffect => "interval_effect_icon_{0}",
            _ => string.Empty,
        };
        return string.Format(CultureInfo.InvariantCulture, format, id);
    }

    protected override Sprite? GetSprite(int? value)
    {
        var name = SpriteName(iconType, value!.Value);
        // Without content delivery (a bare engine) there is no atlas to draw from.
        if (name.Length == 0 || !ContentContext.IsInstalled) return null;
        return ContentContext.Current.Sprites.Get(atlas ??= Zarne.UI.Icons.QuestBookAtlas.LoadStatusEffects(), name);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        id.Dispose();
    }
}
