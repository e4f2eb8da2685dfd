/*
 * Names a parameter's kind; controller JSON stores it in camel case.
 */
namespace Zarne.Engine.Animation;

public enum AnimatorParameterType { Float, Int, Bool, Trigger }
