using Zarne.Engine.Core;

namespace Zarne.Quest.Pools;

/// <summary>
/// The quest scene's pool registry. The pools themselves (<see cref="QuestObjectPool{T}"/>) belong to the parts that
/// rent from them and go with those; this only marks the scene's instance and leaves them be when destroyed.
/// </summary>
public sealed class QuestObjectPoolManager : MonoBehaviour
{
    private static readonly Ambient<QuestObjectPoolManager?> InstanceSlot = new();

    public static QuestObjectPoolManager? Instance { get => InstanceSlot.Value; private set => InstanceSlot.Value = value; }

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
    }
}
