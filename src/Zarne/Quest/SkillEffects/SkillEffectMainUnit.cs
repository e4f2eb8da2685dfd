using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.Quest;

/// <summary>Marks the main figure of a template; its effect and aura points are the points of its own object.</summary>
public sealed class SkillEffectMainUnit : MonoBehaviour
{
    public Vector3 EffectPoint => Transform.Position;
    public Vector3 AuraPoint => Transform.Position;
    public Vector3 GetBoneWorldPosition(string name) => Transform.Position;
}
