/*
 * Copies the bones' local values and slot colours as a fixed base, so timelines can add weighted
 * differences to it and tell by stamp whether a value was already written since the last Capture.
 */
namespace Zarne.Engine.Skeletal;

/// <summary>The pose a track mixes against (what the tracks below made)
/// and which bone and slot values this track has already started writing.</summary>
internal sealed class MixPose
{
    public float[] X = [], Y = [], Rotation = [], ScaleX = [], ScaleY = [];
    public Color[] SlotColor = [];
    public int[] TranslateStamp = [], RotateStamp = [], ScaleStamp = [], ColorStamp = [];
    public int Stamp;

    public void Capture(Skeleton skeleton)
    {
        int bones = skeleton.Bones.Count, slots = skeleton.Slots.Count;
        if (X.Length != bones)
        {
            X = new float[bones]; Y = new float[bones]; Rotation = new float[bones]; ScaleX = new float[bones]; ScaleY = new float[bones];
            TranslateStamp = new int[bones]; RotateStamp = new int[bones]; ScaleStamp = new int[bones];
        }
        if (SlotColor.Length != slots)
        {
            SlotColor = new Color[slots];
            ColorStamp = new int[slots];
        }
        // Outdates the earlier marks without clearing the stamp arrays. Fresh arrays hold 0 and
        // the first Capture makes this 1, so a new entry does not look already written.
        Stamp++;
        for (int i = 0; i < bones; i++)
        {
            var b = skeleton.Bones[i];
            X[i] = b.X; Y[i] = b.Y; Rotation[i] = b.Rotation; ScaleX[i] = b.ScaleX; ScaleY[i] = b.ScaleY;
        }
        for (int i = 0; i < slots; i++)
            SlotColor[i] = skeleton.Slots[i].Color;
    }
}
