using Zarne.Engine.Core;

/// <summary>A marker that view templates may carry; it has no behaviour.</summary>
public sealed class ResourceTexture : MonoBehaviour
{
}
