using Zarne.Engine.UI;

namespace Zarne.Engine.Animation.Components;

/// <summary>Where an animator finds the sprites its clips swap in by name (an atlas).</summary>
public interface ISpriteSource
{
    Sprite? FindSprite(string name);
}
