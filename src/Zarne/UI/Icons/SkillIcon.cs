using System.Numerics;
using System.Reactive.Linq;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Master;

namespace Zarne.UI.Icons;

/// <summary>A tappable skill icon; taps and long presses report the skill id.</summary>
public class SkillIcon : MonoBehaviour
{
    public const string TemplatePath = "Prefabs/UI/Icon/SkillIcon";

    internal SkillImage skillImage = null!;
    internal ButtonEx button = null!;
    internal int skillID;

    public int SkillID => skillID;

    public static SkillIcon Create(Transform parent) => UICreator.Create<SkillIcon>(TemplatePath, parent, Vector3.One);

    protected override void Awake() => LongPressLog.Attach(button, GameObject);

    /// <summary>
    /// The id is kept even when the skill has no master row, so the streams report it; such a skill is
    /// logged and shows an empty icon instead of failing the screen that lists it.
    /// </summary>
    public void SetDataPlane(int skillID)
    {
        this.skillID = skillID;
        if (Skill.Get(skillID) is not { } row)
        {
            Log.Error("mSkillに存在しないスキルID " + skillID);
            skillImage.iconID.Value = null;
            return;
        }
        skillImage.iconID.Value = row.icon_id;
    }

    public IObservable<int> OnClick => button.OnClickAsObservable().Select(_ => skillID);
    public IObservable<int> OnLongPressEnter => button.OnLongPressEnterAsObservable().Select(_ => skillID);
    public IObservable<int> OnLongPressExit => button.OnLongPressExitAsObservable().Select(_ => skillID);
    public IObservable<int> OnLongPressing => button.OnLongPressingAsObservable().Select(_ => skillID);

    internal static GameObject BuildTemplate(EngineContext context)
    {
        var go = IconLayout.Root(context, "SkillIcon", new Vector2(96, 96));
        var icon = go.AddComponent<SkillIcon>();
        icon.button = IconLayout.Button(go);
        icon.skillImage = IconLayout.RawPicture<SkillImage>(go.Transform, "Image");
        return go;
    }
}
