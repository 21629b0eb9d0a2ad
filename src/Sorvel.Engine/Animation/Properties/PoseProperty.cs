namespace Sorvel.Engine;

/// <summary>
/// Position, rotation and scale. They are keyed relative to the pose that the object was built with, so one clip fits
/// any object wherever it stands, and several motions add up.
/// </summary>
internal abstract class PoseProperty : AnimatedProperty
{
    public static readonly PoseProperty Position = new Offset { Name = "position" };
    public static readonly PoseProperty Rotation = new Angles { Name = "rotation" };
    public static readonly PoseProperty Scale = new Factor { Name = "scale" };

    public override Destroyable FindOwner(SceneObject sceneObject) => sceneObject.Transform;

    public override Vector4 Neutral(Vector4 rest) => Vector4.Zero;

    public override Vector4 Stack(Vector4 under, Vector4 over) => under + over;

    private sealed class Offset : PoseProperty
    {
        public override Vector4 Read(Destroyable owner) => new(((Transform)owner).LocalPosition, 0);

        public override void Write(Destroyable owner, Vector4 keyed, Vector4 rest) =>
            ((Transform)owner).LocalPosition = (rest + keyed).AsVector3();
    }

    /// <summary>Keyed in degrees, not as rotations, so that a turn can go past 180.</summary>
    private sealed class Angles : PoseProperty
    {
        public override Vector4 Read(Destroyable owner) => ((Transform)owner).LocalRotation.AsVector4();

        public override void Write(Destroyable owner, Vector4 keyed, Vector4 rest) =>
            ((Transform)owner).LocalRotation = rest.AsQuaternion() * Quaternion.Euler(keyed.AsVector3());
    }

    private sealed class Factor : PoseProperty
    {
        public override Vector4 Read(Destroyable owner) => new(((Transform)owner).LocalScale, 1);

        public override void Write(Destroyable owner, Vector4 keyed, Vector4 rest) =>
            ((Transform)owner).LocalScale = (rest * keyed).AsVector3();

        public override Vector4 Neutral(Vector4 rest) => Vector4.One;

        public override Vector4 Stack(Vector4 under, Vector4 over) => under * over;
    }
}
