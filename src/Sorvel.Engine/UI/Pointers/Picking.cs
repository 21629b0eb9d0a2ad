/*
 * Asks each canvas for its target along the ray through the pixel and keeps the one with the
 * highest rank. Ranks are tuples, compared field by field from the left, so a later field only
 * breaks ties in those before it. A canvas that is no overlay is seen through the last camera that
 * shows it, and is skipped when there is none.
 */
using Rank = (int Stage, float CameraDepth, int SortingOrder, float Nearness, long Age);

namespace Sorvel.Engine;

/// <summary>Finds the pointer target that is drawn last at a pixel, ranking canvases as the draw list does.</summary>
internal static class Picking
{
    private const int OverlayStage = 2;

    public static Graphic? TargetAt(Vector2 pixel, List<Canvas> canvases)
    {
        (Graphic? Target, Rank Rank) front = default;
        foreach (var canvas in canvases)
        {
            var camera = canvas.IsOverlay ? null : LastCameraFor(canvas);
            if (camera is null && !canvas.IsOverlay)
                continue;

            var view = camera?.View ?? View.OfPixels(Screen.Size);
            if (canvas.TargetAlong(view.ScreenRay(pixel)) is not { } target)
                continue;

            // Overlays outrank every camera, whose stage is 0 or 1. Distance is negated so that
            // the nearer canvas wins.
            Rank rank = camera is null
                ? (OverlayStage, 0, canvas.SortingOrder, 0, canvas.CreationOrder)
                : (Stage(camera), camera.Depth, canvas.SortingOrder, -Distance(canvas, view), canvas.CreationOrder);
            if (front.Target is null || rank.CompareTo(front.Rank) > 0)
                front = (target, rank);
        }
        return front.Target;
    }

    private static Camera? LastCameraFor(Canvas canvas)
    {
        Camera? last = null;
        foreach (var camera in Graphics.Cameras)
        {
            var showsIt = camera.Target is null && (camera.CullingMask >> canvas.SceneObject.Layer & 1) != 0;
            // On equal stage and depth the later camera in the list wins.
            if (showsIt && (last is null || (Stage(camera), camera.Depth).CompareTo((Stage(last), last.Depth)) >= 0))
                last = camera;
        }
        return last;
    }

    private static int Stage(Camera camera) => camera.IsAboveEffects ? 1 : 0;

    /// <summary>
    /// Rounding makes canvases at practically one depth tie, leaving CreationOrder to decide.
    /// </summary>
    private static float Distance(Canvas canvas, in View view) =>
        MathF.Round(view.DepthOf(canvas.Transform.Position), 3);
}
