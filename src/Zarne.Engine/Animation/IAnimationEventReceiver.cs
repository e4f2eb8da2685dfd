namespace Zarne.Engine.Animation;

/// <summary>Where an animator sends the events of its clips; the object-tree component forwards them to the
/// named method of the components on the animator's object.</summary>
public interface IAnimationEventReceiver
{
    void OnAnimationEvent(AnimationEvent animationEvent, AnimatorStateInfo state);
}
