namespace Zarne.Engine.Particles;

/// <summary>A value picked uniformly between Min and Max for each particle (equal ends: a constant).</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float constant) => new(constant, constant);

    public float Pick(IRandomSource random) => Min == Max ? Min : Min + (Max - Min) * random.NextFloat();
}
