namespace Sorvel.Game.Save;

/// <summary>A world position and world Euler angles in degrees, as saved records hold them: six floats.</summary>
internal readonly record struct SavedPose(Vector3 position, Vector3 eulerAngles)
{
    /// <summary>A damaged record can hold any bits; applied, a NaN would carry the object off for good.</summary>
    public bool IsFinite =>
        float.IsFinite(position.X)
        && float.IsFinite(position.Y)
        && float.IsFinite(position.Z)
        && float.IsFinite(eulerAngles.X)
        && float.IsFinite(eulerAngles.Y)
        && float.IsFinite(eulerAngles.Z);

    public static SavedPose Of(Transform transform) => new(transform.Position, transform.EulerAngles);

    public static SavedPose Read(BinaryReader reader) => new(ReadVector(reader), ReadVector(reader));

    public void Write(BinaryWriter writer)
    {
        WriteVector(writer, position);
        WriteVector(writer, eulerAngles);
    }

    /// <summary>The position first, then the angles.</summary>
    public void ApplyTo(Transform transform)
    {
        transform.Position = position;
        transform.EulerAngles = eulerAngles;
    }

    private static Vector3 ReadVector(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static void WriteVector(BinaryWriter writer, Vector3 vector)
    {
        writer.Write(vector.X);
        writer.Write(vector.Y);
        writer.Write(vector.Z);
    }
}
