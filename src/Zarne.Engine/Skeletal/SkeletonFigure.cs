namespace Zarne.Engine.Skeletal;

/// <summary>A figure as the game holds it: skeleton, animation state and draw settings, advanced by
/// <see cref="Update"/> and drawn from <see cref="BuildDrawList"/>. The integrator's component ticks it once a
/// frame with the scaled delta and hands the draw list to the renderer.</summary>
public sealed class SkeletonFigure
{
    private readonly FigureDrawList _drawList = new();

    public SkeletonFigure(SkeletonData data, float defaultMix = 0f) => Initialize(data, defaultMix);

    public SkeletonData Data { get; private set; } = null!;
    public Skeleton Skeleton { get; private set; } = null!;
    public AnimationStateData StateData { get; private set; } = null!;
    public AnimationState State { get; private set; } = null!;
    public FigureDrawSettings DrawSettings { get; } = new();

    /// <summary>Multiplies every picture's colour.</summary>
    public Color Tint
    {
        get => Skeleton.Color;
        set => Skeleton.Color = value;
    }

    public Color FillColor
    {
        get => DrawSettings.FillColor;
        set => DrawSettings.FillColor = value;
    }

    public float Alpha
    {
        get => DrawSettings.Alpha;
        set => DrawSettings.Alpha = value;
    }

    /// <summary>Builds the figure anew from (possibly new) data, dropping the previous pose, tracks and callbacks.</summary>
    public void Initialize(SkeletonData data, float defaultMix = 0f)
    {
        var tint = Skeleton?.Color ?? Color.White;
        Data = data;
        Skeleton = new Skeleton(data) { Color = tint };
        StateData = new AnimationStateData(data) { DefaultMix = defaultMix };
        State = new AnimationState(StateData);
    }

    public bool HasAnimation(string name) => Data.HasAnimation(name);

    public SkeletalAnimation? FindAnimation(string name) => Data.FindAnimation(name);

    public Bone? FindBone(string name) => Skeleton.FindBone(name);

    /// <summary>Advances the tracks, poses the skeleton and updates bone world transforms (0 just re-poses).</summary>
    public void Update(float deltaTime)
    {
        State.Update(deltaTime);
        State.Apply(Skeleton);
        Skeleton.UpdateWorldTransform();
    }

    public FigureDrawList BuildDrawList()
    {
        SkeletonDrawBuilder.Build(Skeleton, DrawSettings, _drawList);
        return _drawList;
    }
}
