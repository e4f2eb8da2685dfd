using System.Globalization;
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne.UI.Widgets.Components;

/// <summary>Authoring aid: builds marker objects from lines of "name,x,y,z,rotX,rotY,rotZ".</summary>
public sealed class ObjectPosRotCSV : MonoBehaviour
{
    /// <summary>Replaces the children with one object per line of seven or more fields; shorter lines are skipped.</summary>
    public void BuildObject(string text)
    {
        foreach (var child in Transform.Children.ToArray()) Context.DestroyImmediate(child.GameObject);
        int lineNo = 0;
        foreach (var line in text.Split('\n'))
        {
            lineNo++;
            var f = line.Split(',');
            if (f.Length < 7) continue;
            var values = new float[6];
            for (int i = 0; i < 6; i++)
            {
                if (!float.TryParse(f[i + 1], NumberStyles.Float, CultureInfo.InvariantCulture, out values[i]))
                    throw new FormatException($"Line {lineNo}: field {i + 2} '{f[i + 1].Trim()}' is not a number");
            }
            var go = new GameObject(f[0], Transform);
            go.Transform.LocalPosition = new Vector3(values[0], values[1], values[2]);
            go.Transform.LocalEulerAngles = new Vector3(values[3], values[4], values[5]);
        }
    }
}
