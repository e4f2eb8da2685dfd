using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Home.Gacha.UI;

/// <summary>One slot of the featured unit's skill strip: a skill icon made under its place when the slot is made.</summary>
public sealed class GachaSkillIconParent : MonoBehaviour
{
    public const float IconScale = 0.6f;

    internal Transform? parent;
    private SkillIcon? icon;

    public SkillIcon Icon => icon ??= MakeIcon();
    public bool IsShown => (parent ?? Transform).GameObject.ActiveSelf;

    protected override void Awake() => _ = Icon;

    private SkillIcon MakeIcon()
    {
        var made = SkillIcon.Create(parent ?? Transform);
        made.Transform.LocalScale = new Vector3(IconScale, IconScale, 1f);
        return made;
    }

    public void SetSkillIcon(int skillId) => Icon.SetDataPlane(skillId);

    public IObservable<int> OnClick => Icon.OnClick;
    public IObservable<int> OnLongPressing => Icon.OnLongPressing;

    public void SetActive(bool active) => (parent ?? Transform).GameObject.SetActive(active);
}
