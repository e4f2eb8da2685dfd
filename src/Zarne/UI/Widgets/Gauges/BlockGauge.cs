using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Gauges;

/// <summary>
/// A gauge of equal blocks: as many shown as the value reaches, any value above 0 showing one. Copies of the
/// first block are made when first needed and kept; their layout is the parent's.
/// </summary>
public sealed class BlockGauge : MonoBehaviour
{
    public GameObject? blockOriginal;
    public int maxBlockCount = 1;
    public float value;
    private readonly List<GameObject> createdBlocks = new();
    private int lastUpdatedShowBlockCount = -1;

    public IReadOnlyList<GameObject> CreatedBlocks => createdBlocks;

    /// <summary>The blocks shown now.</summary>
    public int ShownBlockCount => createdBlocks.Count(b => b.ActiveSelf);

    protected override void Awake()
    {
        if (blockOriginal is null) return;
        createdBlocks.Add(blockOriginal);
        blockOriginal.SetActive(false);
    }

    protected override void Update()
    {
        value = Math.Clamp(value, 0f, 1f);
        int n = Math.Min((int)MathF.Ceiling(value / (1f / maxBlockCount)), maxBlockCount);
        if (n == lastUpdatedShowBlockCount || blockOriginal is null) return;
        for (int i = n; i < createdBlocks.Count; i++) createdBlocks[i].SetActive(false);
        for (int i = 0; i < n; i++)
        {
            if (createdBlocks.Count <= i) createdBlocks.Add(ViewCloner.Instantiate(blockOriginal, blockOriginal.Transform.Parent));
            createdBlocks[i].SetActive(true);
        }
        lastUpdatedShowBlockCount = n;
    }
}
