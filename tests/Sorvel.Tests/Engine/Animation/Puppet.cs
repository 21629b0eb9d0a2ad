/*
 * Gives the tests members whose keyed values can be read back, and a list that keeps the words of
 * calls in order.
 */
namespace Sorvel.Tests;

/// <summary>Something for clips to key and call.</summary>
public sealed class Puppet : Component
{
    public float level;
    public bool flag;
    public Pieces pieces;
    public List<string> heard = [];

    public Vector3 Aim { get; set; }
    /// <summary>
    /// Has no setter, so keying it must be refused.
    /// </summary>
    public float Doubled => 2 * level;

    public void Hear(string what) => heard.Add(what);

    public void Cue() => Hear("cue");

    public struct Pieces
    {
        public float distance;
        public float spread;
    }
}
