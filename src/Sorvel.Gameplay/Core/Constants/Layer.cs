/*
 * Finds a physics layer's index anew on each read: a property passes its own name to the physics
 * settings, so nothing is cached here and the property's spelling has to match the layer's.
 */
using System.Runtime.CompilerServices;

namespace Sorvel.Core;

/// <summary>The index of each physics layer; -1 for one that the game does not define.</summary>
public static class Layer
{
    public static int Verir => ByName();
    public static int Varuva => ByName();
    public static int Notes => ByName();
    public static int BubbleHard => ByName();
    public static int BubbleSoft => ByName();
    public static int Elders => ByName();
    public static int RorevSeparator => ByName();
    public static int ObstacleHard => ByName();
    public static int ObstacleSoft => ByName();
    public static int ObstacleNote => ByName();
    public static int Bypass => ByName();
    public static int Clickeable => ByName();
    public static int NotesParticle => ByName();
    public static int VerirOnly => ByName();
    public static int ObstacleNoteNotBreak => ByName();
    public static int BounceNote => ByName();
    public static int MiniBubble => ByName();
    public static int Wind => ByName();
    public static int Pushable => ByName();

    /// <summary>
    /// The compiler fills in the name of the calling property, so reading Wind looks up "Wind".
    /// Renaming a property therefore changes which layer it finds.
    /// </summary>
    private static int ByName([CallerMemberName] string layer = "") => Physics.Layers.IndexOf(layer);
}
