using Sorvel.Visuals;

namespace Sorvel.Content;

/// <summary>A bouncer prop, what animates it, and what feels it being met.</summary>
public sealed record Bouncer(SceneObject Root, Bouncer_animMgr Animations, CollisionDetector Detector)
{
    public Animator Animator => Root.Require<Animator>();
}
