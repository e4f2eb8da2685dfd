/*
 * Shorthands for scene objects: ResetTRS makes an object coincide with its parent's origin, scale
 * and rotation, and AddOnceComponent returns the component already there or adds one, so it can be
 * called repeatedly.
 */
using System.Numerics;
using Zarne.Engine.Core;

namespace Zarne;

public static class TransformExtension
{
    public static void ResetTRS(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalScale = Vector3.One;
        transform.LocalRotation = Quaternion.Identity;
    }

    public static T AddOnceComponent<T>(this GameObject go) where T : Component, new() => go.GetOrAddComponent<T>();

    public static T AddOnceComponent<T>(this Transform transform) where T : Component, new() =>
        transform.GameObject.GetOrAddComponent<T>();
}
