using Zarne.Engine.Core;
using Zarne.Engine.Rendering;
using Zarne.Engine.UI;

namespace Zarne.UI.Widgets.Gauges;

/// <summary>Keeps the blur distance of its graphic's own material up to date; writes only on change.</summary>
public sealed class BlurController : MonoBehaviour
{
    public float value;
    public Graphic? graphic;
    public Shader? shader;
    private float lastValue;

    public Material? Material => graphic?.Material;

    /// <summary>Takes the graphic of its own view and the blur shader, as the template does when it adds this.</summary>
    public void Setup()
    {
        graphic = GameObject.GetComponent<Graphic>();
        shader = Shader.Find(ShaderNames.Blur);
    }

    protected override void Awake()
    {
        if (graphic is not null && shader is not null) graphic.Material = new Material(shader);
    }

    protected override void Update()
    {
        if (value == lastValue) return;
        lastValue = value;
        graphic?.Material?.SetFloat("_Distance", value / 100f);
    }
}
