/*
 * Turns an enemy model id, held in a reactive property, into an icon path for the texture-loading
 * base class.
 */
using Zarne.Engine.Rx;

namespace Zarne.UI.Images;

/// <summary>An enemy model's icon picture.</summary>
public class EnemyImage : TextureFromAssetBundle<int?>
{
    public readonly ReactiveProperty<int?> enemyModelId = new();

    public override IReadOnlyReactiveProperty<int?> ID => enemyModelId;

    protected override string GetPath(int? id) => AssetPath.ToEnemyIcon(id!.Value);

    /// <summary>
    /// The base cleans up before the property it exposes is disposed.
    /// </summary>
    protected override void OnDestroy()
    {
        base.OnDestroy();
        enemyModelId.Dispose();
    }
}
