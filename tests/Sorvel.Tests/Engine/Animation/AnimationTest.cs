namespace Sorvel.Tests;

/// <summary>A creature with a body and a puppet, and clips whose values are easy to reckon.</summary>
public abstract class AnimationTest : GameTest
{
    protected AnimationTest()
    {
        Creature = Scenes.Spawn("Creature");
        Body = Creature.AddChild("Body", new Vector3(0, 5, 0));
        Puppet = Creature.Add<Puppet>();
    }

    protected SceneObject Creature { get; }
    protected SceneObject Body { get; }
    protected Puppet Puppet { get; }

    protected float BodyX => Body.Transform.LocalPosition.X;
    protected string Heard => string.Join(' ', Puppet.heard);

    /// <summary>Moves the body one unit to the right in one second.</summary>
    protected static AnimationClip Slide { get; } =
        AnimationClip.Once(1, clip => clip.On("Body").MoveX(0, (1, 1, Ease.Linear)));

    protected static AnimationClip At(float x) => AnimationClip.Pose(clip => clip.On("Body").MoveX(x));

    protected static Action<ClipBuilder> Saying(params (float At, string What)[] calls) =>
        clip => Array.ForEach(calls, call => clip.Call<Puppet>(call.At, puppet => puppet.Hear(call.What)));

    protected Animator Run(Action<ControllerBuilder> write) => Creature.Add(new Animator { Controller = new(write) });

    protected Animator Run(AnimationClip clip) =>
        Creature.Add(new Animator { Controller = AnimatorController.Playing(clip) });
}
