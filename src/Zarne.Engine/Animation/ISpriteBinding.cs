namespace Zarne.Engine.Animation;

/// <summary>An image whose sprite a clip swaps by name.</summary>
public interface ISpriteBinding
{
    void SetSprite(string spriteName);
}
