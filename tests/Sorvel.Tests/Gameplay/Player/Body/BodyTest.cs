using Sorvel.Content;

namespace Sorvel.Tests;

/// <summary>A body whose animator shows what it is told: each trigger is heard, and each value moves a gauge.</summary>
public abstract class BodyTest : FlowTest
{
    private readonly Puppet puppet;

    protected BodyTest(string[] triggers, string[] values)
        : base(new GameDefinition { Layers = GameLayers.Table })
    {
        Body = Root.AddChild("Body");
        puppet = Body.Add<Puppet>();
        Anim = Body.Add(new Animator { Controller = new(controller => Instrument(controller, triggers, values)) });
    }

    protected SceneObject Body { get; }
    protected Animator Anim { get; }

    /// <summary>Runs a frame, and returns the triggers that have played since the last call.</summary>
    protected string Played()
    {
        Frames();
        var names = string.Join(' ', puppet.heard);
        puppet.heard.Clear();
        return names;
    }

    protected float Gauge(string value) => Body.FindChild(value)!.Transform.LocalPosition.X;

    private void Instrument(ControllerBuilder controller, string[] triggers, string[] values)
    {
        // The gauges come last, out of reach of whatever fades the first layers.
        for (var layer = 1; layer < 7; layer++)
            controller.Layer(weight: 0.8f);
        foreach (var trigger in triggers)
        {
            controller.Layer();
            controller.Reaction(trigger, AnimationClip.Once(1, clip => clip.Call<Puppet>(0, it => it.Hear(trigger))));
        }
        foreach (var value in values)
        {
            Body.AddChild(value);
            controller.Layer();
            controller.Blend(value, by: value, (-2, Needle(value, -2)), (2, Needle(value, 2)));
        }
    }

    private static AnimationClip Needle(string gauge, float at) => AnimationClip.Pose(clip => clip.On(gauge).MoveX(at));
}
