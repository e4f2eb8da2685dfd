using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.World;

namespace Zarne.Home.Gacha;

/// <summary>Copies one animated colour to a set of sprite renderers whenever it changes.</summary>
public sealed class SpriteColorReflectChildren : MonoBehaviour
{
    public Color rootColor = Color.White;
    public SpriteRenderer[] sprites = [];
    public Color rootPreColor;

    protected override void Start()
    {
        if (sprites.Length > 0) rootPreColor = rootColor;
    }

    protected override void Update()
    {
        if (sprites.Length == 0 || rootColor == rootPreColor) return;
        rootPreColor = rootColor;
        foreach (var sprite in sprites) sprite.Color = rootColor;
    }
}
