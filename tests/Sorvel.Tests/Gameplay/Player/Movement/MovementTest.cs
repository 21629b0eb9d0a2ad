/*
 * Builds the scene the movement tests share: a rigid body with a round collider and a mover that
 * runs in the fixed update. Derived tests append contributors with Chain, call Start and read the
 * result through Speed and Position. Helm is the contributor whose answers a test can set
 * directly.
 */
using Sorvel.Content;
using Sorvel.Core;
using Sorvel.Game;

namespace Sorvel.Tests;

/// <summary>A round body that is moved on every physics step, as Verir is.</summary>
public abstract class MovementTest : FlowTest
{
    protected MovementTest()
        : base(new GameDefinition { Controls = Controls.Map })
    {
        Body = Node(new RigidBody());
        Body.SceneObject.Add(new CircleCollider { Radius = 0.5f });
        Mover = Body.SceneObject.Add(
            new RigidbodyMovement { m_updateType = UpdateType.FixedUpdate, updateFrequently = true }
        );
    }

    protected RigidBody Body { get; }
    protected RigidbodyMovement Mover { get; }
    protected float Speed => Body.Velocity.Length();

    protected Vector2 Position
    {
        get => Body.Transform.Position.XY;
        set => Body.Transform.Position = value.WithZ(0);
    }

    /// <summary>Adds a contributor to the end of the body's chain.</summary>
    protected T Chain<T>(T input)
        where T : AbstractMovementInput
    {
        // The array is rebuilt with the input last, so the order of Chain calls is the order of
        // the chain.
        Mover.m_inputs.items = [.. Mover.m_inputs.items, input];
        return Body.SceneObject.Add(input);
    }

    /// <summary>Steers wherever the test points it.</summary>
    protected sealed class Helm : CharacterMovementInput
    {
        public Vector2 Heading { get; set; }
        public float Ratio { get; set; } = 1;
        public bool IsPrepared { get; set; } = true;

        protected override Vector2 GetDirection() => Heading;

        protected override float GetMaxSpeedRatio() => Ratio;

        /// <summary>
        /// Activity follows from the heading alone, so a zero heading is a released stick whatever
        /// Ratio says.
        /// </summary>
        protected override bool IsInputActive() => Heading != Vector2.Zero;

        protected override bool Prepare() => IsPrepared;
    }
}
