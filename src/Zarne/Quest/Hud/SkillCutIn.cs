using System.Globalization;
using System.Numerics;
using Zarne.Engine;
using Zarne.Engine.Core;
using Zarne.Engine.UI;

namespace Zarne.Quest.Hud;

/// <summary>
/// The character cut-in before a unit's burst: a band slides in with the unit's attack face, which closes its eyes
/// before the band leaves; type 2 holds it longer for the unit's words. Its state "SeparateAwakeIn" is the awakening
/// flash a burst calls up in its middle, with the awakening faces. It runs on the battle's scaled time.
/// </summary>
public sealed class SkillCutIn : MonoBehaviour
{
    public const string DefaultState = "CutIn";
    public const string AwakeState = "SeparateAwakeIn";
    public const float CutInTime = 1.1f;
    public const float VoiceCutInTime = 1.6f;
    public const float AwakeTime = 0.55f;
    public const int AttackFace = 2, AwakeningFace = 3, CloseEyeFace = 4;

    private RectTransform band = null!;
    private QuestSounds sounds = null!;
    private Image imgChar_0 = null!, imgChar_1 = null!;
    private readonly List<Image> imgChar_2 = new();
    private GameObject awake = null!;
    private string state = DefaultState;
    private float time;
    private int cutInType;

    public bool IsPlaying { get; set; }
    public int CutInType => cutInType;
    public string State => state;

    /// <summary>The picture paths the cut-in shows for a picture id, by face.</summary>
    public static string PicturePath(int charId, int face) =>
        "TextureSdCharacterFace/" + charId.ToString(CultureInfo.InvariantCulture) + "_" + face.ToString(CultureInfo.InvariantCulture);

    public static SkillCutIn Create(Transform parent, QuestSounds sounds)
    {
        ArgumentNullException.ThrowIfNull(sounds);
        var go = new GameObject("SkillCutIn", parent, rectTransform: true);
        go.RectTransform!.Stretch();
        var cutIn = go.AddComponent<SkillCutIn>();
        cutIn.sounds = sounds;
        var bandObject = HudParts.Box(go.Transform, "Band", 0, 40, 1334, 220, new Color(0.08f, 0.12f, 0.3f, 0.92f));
        cutIn.band = bandObject.RectTransform!;
        HudParts.Box(bandObject.Transform, "Edge", 0, 112, 1334, 6, new Color(1f, 0.8f, 0.3f));
        HudParts.Box(bandObject.Transform, "EdgeBottom", 0, -112, 1334, 6, new Color(1f, 0.8f, 0.3f));
        cutIn.imgChar_0 = Picture(bandObject.Transform, "Char0", 0, 0, 200);
        cutIn.imgChar_1 = Picture(bandObject.Transform, "Char1", 0, 0, 200);
        cutIn.awake = new GameObject("Awake", go.Transform, rectTransform: true);
        cutIn.awake.RectTransform!.Stretch();
        HudParts.Box(cutIn.awake.Transform, "Flash", 0, 40, 1334, 300, new Color(1f, 0.95f, 0.7f, 0.35f));
        foreach (var x in new[] { -380f, 0f, 380f }) cutIn.imgChar_2.Add(Picture(cutIn.awake.Transform, "Char2", x, 40, 240));
        go.SetActive(false);
        return cutIn;
    }

    private static Image Picture(Transform parent, string name, float x, float y, float size)
    {
        var image = HudParts.Box(parent, name, x, y, size, size, new Color(1, 1, 1, 0)).GetComponent<Image>()!;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>An enemy's cut-in: its special face in every slot.</summary>
    public void SetEnemy(int enemyModelId)
    {
        cutInType = 1;
        var path = "TextureSdSpecialBoss/" + enemyModelId.ToString(CultureInfo.InvariantCulture);
        // A face the content does not list leaves the pictures as they were; the cut-in still plays.
        if (!Zarne.Content.AssetBundleManagerEx.IsExist(path))
        {
            Log.Error(path + "が存在しない");
            return;
        }
        foreach (var image in imgChar_2.Append(imgChar_0).Append(imgChar_1)) HudParts.LoadPicture(image, path);
    }

    /// <summary>Fills the pictures of a unit's cut-in picture id and keeps the type.</summary>
    public void Set(int charId, int type)
    {
        cutInType = type;
        HudParts.LoadPicture(imgChar_0, PicturePath(charId, AttackFace));
        HudParts.LoadPicture(imgChar_1, PicturePath(charId, CloseEyeFace));
        foreach (var image in imgChar_2) HudParts.LoadPicture(image, PicturePath(charId, AwakeningFace));
    }

    /// <summary>Shows the cut-in in a state from its start; a cut-in already playing is cut short first.</summary>
    public void Play(string stateName)
    {
        if (IsPlaying) Cancel();
        state = stateName;
        time = 0f;
        IsPlaying = true;
        GameObject.SetActive(true);
        band.GameObject.SetActive(state != AwakeState);
        awake.SetActive(state == AwakeState);
        sounds.PlaySE(EnumsExtension.GetCueName(state == AwakeState ? CutInSE.SkillCutInAwake : CutInSE.SkillCutIn));
        Step();
    }

    public void Cancel()
    {
        IsPlaying = false;
        GameObject.SetActive(false);
    }

    public void Finish() => IsPlaying = false;

    public float Length => state == AwakeState ? AwakeTime : cutInType == 2 ? VoiceCutInTime : CutInTime;

    protected override void Update()
    {
        if (!IsPlaying) return;
        time += Context.Time.DeltaTime;
        Step();
        if (time < Length) return;
        IsPlaying = false;
        GameObject.SetActive(false);
    }

    private void Step()
    {
        float length = Length;
        if (state == AwakeState)
        {
            float pulse = 1f + 0.15f * MathF.Sin(time / length * MathF.PI);
            foreach (var image in imgChar_2) image.RectTransform.LocalScale = new Vector3(pulse, pulse, 1f);
            return;
        }
        // In from the left, a hold, out to the right.
        float t = time / length;
        float x = t < 0.2f ? -1334f * (1f - t / 0.2f) : t > 0.85f ? 1334f * ((t - 0.85f) / 0.15f) : 0f;
        band.AnchoredPosition = new Vector2(x, 40);
        bool closed = t > 0.6f;
        imgChar_0.GameObject.SetActive(!closed);
        imgChar_1.GameObject.SetActive(closed);
    }
}
