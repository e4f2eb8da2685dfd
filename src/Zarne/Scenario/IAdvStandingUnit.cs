using System.Numerics;
using Zarne.Engine.Core;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Scenario;

/// <summary>A standing character on the stage as the scenario commands drive it.</summary>
public interface IAdvStandingUnit
{
    GameObject GameObject { get; }
    float Alpha { get; set; }
    void SetAlphaMode(bool enable, RTQuality quality);
    void SetBodyAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing);
    void SetFaceAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing);
    void SetEyeAnimation(string name, bool isLoop);
    void SetCheekAnimation(string name, bool isLoop);
    void SetEyeBlink(bool active);
    void SetEyeBlinkTime(float min, float random);

    /// <summary>The voice level source that moves the mouth (none stops it) and the opening threshold.</summary>
    void SetLipSync(IAdvSound? voicePlayer, float lipSyncRms);

    /// <summary>A bone's position in UI units in the character's space (z = 0); none when it has no such bone.</summary>
    Vector3? GetGraphicsWorldPosition(string boneName);
}
