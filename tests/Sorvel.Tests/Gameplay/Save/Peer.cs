using System.Runtime.Serialization;
using System.Runtime.Serialization.Formatters.Binary;
using Sorvel.Core;
using PeerUnit = Sorvel.Core.SaveUnit;

namespace Sorvel.Tests;

/// <summary>The old formatter, which writes and reads the same messages independently of the game.</summary>
internal static class Peer
{
    public static byte[] Write(params object[] roots)
    {
        var blob = new MemoryStream();
        foreach (var root in roots)
            Formatter().Serialize(blob, root);
        return blob.ToArray();
    }

    /// <summary>Every message of the blob, as the old formatter reads it into its own class of the same name.</summary>
    public static List<PeerUnit> Read(byte[] blob)
    {
        var stream = new MemoryStream(blob);
        var units = new List<PeerUnit>();
        while (stream.Position < stream.Length)
            units.Add((PeerUnit)Formatter().Deserialize(stream));
        return units;
    }

    private static BinaryFormatter Formatter() => new() { Binder = new ByClassName() };

    /// <summary>Reads a record of the right class name whatever library it names, and nothing else.</summary>
    private sealed class ByClassName : SerializationBinder
    {
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            assemblyName = null;
            typeName = serializedType == typeof(MistypedSaveUnit) ? typeof(PeerUnit).FullName : null;
        }

        public override Type BindToType(string assemblyName, string typeName) =>
            typeName == typeof(PeerUnit).FullName
                ? typeof(PeerUnit)
                : throw new SerializationException($"Not a save unit: {typeName}");
    }
}
