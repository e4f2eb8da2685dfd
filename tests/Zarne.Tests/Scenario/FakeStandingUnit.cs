/*
 * Offers the standing character interface on a bare game object, so command tests can run without
 * real character graphics. Animation, blink and alpha mode calls are written to Calls as text,
 * while lip sync and Alpha keep just their latest value.
 */
using System.Numerics;
using Zarne.Engine.Core;
using Zarne.Scenario;
using static Zarne.Scenario.AdvCommandDefine;

namespace Zarne.Tests.Scenario;

/// <summary>A standing character that records the calls the commands make on it.</summary>
internal sealed class FakeStandingUnit : IAdvStandingUnit
{
    public FakeStandingUnit(Transform parent, int unitId)
    {
        UnitId = unitId;
        GameObject = new GameObject("Unit" + unitId, parent, rectTransform: true);
        // A fixed size gives layout and position tests known numbers; the rect transform exists
        // because the object was created with one.
        GameObject.RectTransform!.SizeDelta = new Vector2(400, 800);
    }

    public int UnitId { get; }
    public GameObject GameObject { get; }
    public readonly List<string> Calls = new();
    public IAdvSound? LipSyncSource;
    public float LipSyncRms;
    public float Alpha { get; set; } = 1f;

    public void SetAlphaMode(bool enable, RTQuality quality) => Calls.Add($"alpha:{enable}:{quality}");
    /// <summary>
    /// The entry leaves out forceEnd and mixing, here and for the face, so a test cannot tell calls
    /// apart by them.
    /// </summary>
    public void SetBodyAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing) => Calls.Add($"body:{name}:{isLoop}:{endedToIdle}");
    public void SetFaceAnimation(string name, bool isLoop, bool endedToIdle, bool forceEnd, bool mixing) => Calls.Add($"face:{name}:{isLoop}:{endedToIdle}");
    public void SetEyeAnimation(string name, bool isLoop) => Calls.Add("eye:" + name);
    public void SetCheekAnimation(string name, bool isLoop) => Calls.Add("cheek:" + name);
    public void SetEyeBlink(bool active) => Calls.Add("blink:" + active);
    public void SetEyeBlinkTime(float min, float random) => Calls.Add($"blinktime:{min}:{random}");

    /// <summary>
    /// Not added to Calls: tests read the two fields, and a null player replaces the earlier
    /// source.
    /// </summary>
    public void SetLipSync(IAdvSound? voicePlayer, float lipSyncRms)
    {
        LipSyncSource = voicePlayer;
        LipSyncRms = lipSyncRms;
    }

    /// <summary>
    /// The head bone has a fixed position and other names give null, so callers can be tested with
    /// both outcomes.
    /// </summary>
    public Vector3? GetGraphicsWorldPosition(string boneName) => boneName == "head" ? new Vector3(0, 700, 0) : null;
}
