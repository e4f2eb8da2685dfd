namespace Zarne.Engine.Animation;

/// <summary>One animatable property of one object, read and written per channel.</summary>
public interface IPropertyBinding
{
    float Get(int channel);
    void Set(int channel, float value);
}
