/*
 * Tracks which colliders are inside a trigger and, every tick, eases the rim and glow between a
 * dim resting level and full light.
 */
namespace Sorvel.Content;

/// <summary>A trigger that glows while anything is inside.</summary>
public sealed class LitZone : Component, ITriggerListener
{
    public Color Color;
    public LineRenderer Rim = null!;
    public SpriteRenderer Glow = null!;

    private readonly HashSet<Collider> visitors = [];
    private float brightness;

    /// <summary>
    /// Looks up the collider that Require finds, so the thing must have one.
    /// </summary>
    public bool Holds(SceneObject thing) => visitors.Contains(thing.Require<Collider>());

    public void OnTriggerEnter(Collider other) => visitors.Add(other);

    public void OnTriggerExit(Collider other) => visitors.Remove(other);

    protected override void Tick()
    {
        // A rate of 5 makes a full fade take 0.2 seconds, whatever the frame rate.
        brightness = Maths.MoveTowards(brightness, visitors.Count > 0 ? 1 : 0, 5 * Time.Delta);
        Rim.Color = Color.WithAlpha(Maths.Lerp(0.35f, 1, brightness));
        Glow.Color = Color.WithAlpha(Maths.Lerp(0.08f, 0.7f, brightness));
    }
}
