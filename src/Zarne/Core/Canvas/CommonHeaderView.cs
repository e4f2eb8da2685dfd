using Zarne.Engine.Core;

namespace Zarne;

/// <summary>The common header's view; its behaviour lives in the header presenter.</summary>
public sealed class CommonHeaderView : MonoBehaviour
{
}
