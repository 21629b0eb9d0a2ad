using Sorvel.Game;
using Sorvel.Game.UI;
using VUR;

namespace Sorvel.Content;

/// <summary>
/// The strip at the top of the screen that shows whom an Elder's melody needs: <c>elder.AddMelodyTracker(room, verir)</c>.
/// One sign for each kind of Varuva whose note the melody holds, on a line: grey while no such follower is in the
/// level, bright once one follows, and full once it floats before the Elder, where it must sing. The strip shows while
/// Verir is in the Elder's room and the Elder still asks.
/// </summary>
public static class MelodyTrackers
{
    /// <summary>How far from the Elder's middle a follower is before it, where it is heard.</summary>
    public const float HearingRadius = 6;

    private const float SignPixels = 48;
    private const float ShowSeconds = 0.35f;

    public static MelodyTracker AddMelodyTracker(this ElderParts elder, Room room, Verir verir)
    {
        var melody = elder.Settings.melodies[0];
        var ids = melody
            .patterns[0]
            .notes.Select(entry => entry.note.id)
            .Where(id => id >= VaruvaKinds.First)
            .Distinct();
        var kinds = ids.Select(VaruvaKinds.Of).ToArray();

        var owner = elder.Elder.SceneObject.Parent!.AddChild("Melody tracker");
        var surfaceId = $"{room} before the Elder";
        var surface = owner.Add(new CircleSurface { m_radius = HearingRadius });
        surface.m_surfaceId.value = surfaceId;

        var canvas = owner.AddChild("Screen").AsScreenCanvas(order: 40);
        var strip = canvas.AddRect("Strip", new Vector2(300, 60), new Vector2(0, -12), Anchors.Top);
        var group = strip.Add(new CanvasGroup { Alpha = 0 });
        group.BlocksPointers = group.IsInteractable = false;
        var line = strip.AddRect("Line", new Vector2(0, 6));
        line.Add(new Image { Sprite = TrackerArt.Line, Color = Hues.Pearl.WithAlpha(0.6f) });

        var slots = new UIMelodyNote[kinds.Length];
        // The spacing that the tracker gives its line.
        var spacing = 80f;
        for (var k = 0; k < kinds.Length; k++)
        {
            var x = (k - (kinds.Length - 1) / 2f) * spacing;
            var slot = strip.AddRect($"Sign {k}", new Vector2(SignPixels), new Vector2(x, 0));
            var rect = slot.Require<AnchoredRect>();
            var background = slot.AddRect("Background", new Vector2(SignPixels)).Add(new Image());
            var icon = slot.AddRect("Icon", new Vector2(SignPixels)).Add(new Image());
            var animations = slot.Add(
                new UIAnimatableComponent
                {
                    m_Animatables =
                    [
                        slot.Add(
                            new UIAnimation_RectTransformScale
                            {
                                m_Target = rect,
                                m_AnimPkgs = [Scale(0, 1), Scale(1, 0), Scale(1.3f, 1), Scale(1, 1)],
                            }
                        ),
                    ],
                }
            );
            slots[k] = slot.Add(
                new UIMelodyNote
                {
                    m_AnimComponent = animations,
                    m_Background = background,
                    m_Icon = icon,
                }
            );
        }
        var collection = owner.Add(
            new Collection_UINoteResource
            {
                m_Collection = [.. VaruvaKinds.All.Select(TrackerArt.Resource)],
                m_Default = TrackerArt.Resource(VaruvaKinds.Leaf),
            }
        );

        var watcher = owner.Add(new UIMelodyRorevTracker());
        watcher.m_surfaceId.Is(surfaceId);
        var tracker = owner.Add(
            new UIMelodyTracker
            {
                m_Notes = slots,
                m_Collection = collection,
                m_Line = line.Require<AnchoredRect>(),
                m_Tracker = watcher,
            }
        );
        watcher.m_melodyTracker = tracker;
        tracker.m_MelodyTarget.Reads(elder.Settings.currentMelody);
        // Built once, as the Elder first starts (after its settings have picked the melody). Not again on a reset: that
        // would put out the signs of followers that are still before it, whose trackers the watcher still counts.
        elder.Elder.m_onStart.Fires(tracker.m_OnMelodyChange, tracker.m_OnElderRorevSpawn);

        var reveal = owner.Add(
            new TrackerReveal
            {
                Group = group,
                Verir = verir.Transform,
                Centre = room.Centre,
                Radius = room.Radius,
                Elder = elder.Elder,
            }
        );
        return new MelodyTracker(tracker, watcher, reveal, slots);
    }

    private static UIAnimPackage_Vector3 Scale(float from, float to) =>
        new()
        {
            m_InitV3 = new Vector3(from),
            m_EndV3 = new Vector3(to),
            m_AnimCurve_Loop = new()
            {
                m_Curve = Curve.EaseInOut(),
                m_Duration = ShowSeconds,
                m_LoopCycles = 1,
            },
        };
}

public sealed record MelodyTracker(
    UIMelodyTracker Tracker,
    UIMelodyRorevTracker Watcher,
    TrackerReveal Reveal,
    UIMelodyNote[] Signs
)
{
    public bool Shows => Reveal.Group.Alpha > 0.5f;
}
